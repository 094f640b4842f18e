namespace Game.Economy;

/// <summary>
/// Income of one level per production cycle as amount text, by business number; for prestige businesses the
/// prestige gained per level bought.
/// </summary>
public sealed class BaseIncome(BussinesType type, IReadOnlyList<string> incomes)
{
    public readonly BussinesType type = type;
    public readonly IReadOnlyList<string> incomes = incomes;
}
