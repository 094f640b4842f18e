namespace Game.Economy;

/// <summary>Display names of one line's businesses, by business number.</summary>
public sealed class BussinesNames(BussinesType type, IReadOnlyList<string> names)
{
    public readonly BussinesType type = type;
    public readonly IReadOnlyList<string> names = names;
}
