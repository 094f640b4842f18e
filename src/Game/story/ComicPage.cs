namespace Game.Story;

/// <summary>One screen of a comic: its frames, and when the tap prompt appears.</summary>
public sealed record ComicPage(IReadOnlyList<ComicPanel> Panels, float ShowTap);
