namespace Game.Events;

/// <summary>What the tree and the detail panel say about one skill.</summary>
public sealed record SkillText(string Name, string Bonus, string Description);
