using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// The part of canvas space the host shows and fits to its window: the 576 x 1024 reference area unless the game
/// asks for more around it (a wider screen shows more at the sides, a taller one more above). Interface objects keep
/// their places in canvas units; an object stretched over its whole canvas fills the view, so backdrops and
/// blockers cover it all.
/// </summary>
public sealed class CanvasView
{
    /// <summary>How many reference canvases wide or high a view may be, so an absurd window cannot ask for an absurd texture.</summary>
    public const float MaxReferences = 4f;

    public static Rect Reference => new(0f, 0f, Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    public Rect Bounds { get; private set; } = Reference;

    /// <summary>Shows <paramref name="bounds"/>, limited to a sane size; nothing sensible (empty, not finite) restores the reference.</summary>
    public void Show(Rect bounds)
    {
        if (!(bounds.Width > 0f && bounds.Height > 0f) || !float.IsFinite(bounds.X + bounds.Y + bounds.Width + bounds.Height))
        {
            Bounds = Reference;
            return;
        }
        var width = MathF.Min(bounds.Width, Canvas.ReferenceWidth * MaxReferences);
        var height = MathF.Min(bounds.Height, Canvas.ReferenceHeight * MaxReferences);
        // A view cut down keeps its centre.
        Bounds = new Rect(bounds.Center.X - width / 2f, bounds.Center.Y - height / 2f, width, height);
    }
}
