namespace Game.Tutorial;

/// <summary>The mission sequence of the tutorial, in playing order, and the file it came from.</summary>
public sealed record TutorialContent(string File, IReadOnlyList<MissionEntry> Missions);
