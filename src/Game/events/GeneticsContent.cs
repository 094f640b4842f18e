namespace Game.Events;

/// <summary>The authored genetics: the token price of each purchase and the texts of every skill by branch.</summary>
public sealed record GeneticsContent(IReadOnlyList<int> Prices, IReadOnlyList<IReadOnlyList<SkillText>> Skills)
{
    public SkillText Skill(int branch, int skill) => Skills[branch][skill - 1];
}
