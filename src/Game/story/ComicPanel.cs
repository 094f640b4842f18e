using Engine.Graphics;

namespace Game.Story;

/// <summary>One comic frame: where it sits, its background, its caption, what comes into it, and when it appears.</summary>
public sealed record ComicPanel(Rect Box, VectorSprite Backdrop, string Caption, IReadOnlyList<ComicFigure> Figures, float Timer)
{
    public IReadOnlyList<ComicSign> Signs { get; init; } = [];
}
