namespace Game.Tests.Pacing;

/// <summary>A genetic skill bought: its branch and place (1 to 6), its name, its token price and when.</summary>
internal sealed record PlaythroughSkill(int Branch, int Skill, string Name, int Price, double Play, double Wall);
