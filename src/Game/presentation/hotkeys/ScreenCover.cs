using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Game.Presentation;

/// <summary>
/// A popup covers the screen when a tap in the middle of the canvas would land on another, higher canvas: every
/// popup lies over a backdrop that fills the screen, while the city and the open panel belong to the country's canvas.
/// </summary>
public sealed class ScreenCover(GameHost host, Canvas country) : IScreenCover
{
    private static readonly Vector2 s_middle = Canvas.ReferenceSize / 2f;

    public bool isCovered
    {
        get
        {
            // Asked only on a key press, so laying out here costs nothing per frame.
            host.Renderer.Layout();
            var hit = host.HitTest(s_middle);
            return hit?.RectTransform is not null && hit.GetComponentInParent<Canvas>() != country;
        }
    }
}
