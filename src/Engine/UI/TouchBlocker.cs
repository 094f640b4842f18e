using System.Numerics;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>Swallows every tap on its rectangle (usually the whole screen behind a popup); may dim what is below.</summary>
public sealed class TouchBlocker : Graphic, IPointerHandler
{
    public TouchBlocker() => Color = Color.Transparent;

    /// <summary>Raised when the blocker itself is tapped, for "tap outside to close".</summary>
    public event Action? Tapped;

    public void OnPointerDown(Vector2 position)
    {
    }

    public void OnPointerUp(Vector2 position)
    {
    }

    public void OnPointerClick(Vector2 position) => Tapped?.Invoke();

    protected override void Draw(IPainter painter, Rect rect, float alpha)
    {
        var color = EffectiveColor(alpha);
        if (color.A > 0f)
        {
            painter.FillRect(rect, color);
        }
    }
}
