using Engine.Graphics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>Something drawn in an interface object's rectangle; a raycast target also takes taps.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>A multiplier set by controls (pressed, disabled), kept apart from <see cref="Color"/>.</summary>
    public Color Tint { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Whether drawing may spill past the rectangle by more than a few units, so it is never culled.</summary>
    internal virtual bool MayDrawOutside => false;

    /// <summary>Draws into the object's rectangle; alpha is the product of the enclosing groups.</summary>
    protected abstract void Draw(IPainter painter, Rect rect, float alpha);

    internal void Render(IPainter painter, Rect rect, float alpha) => Draw(painter, rect, alpha);

    protected Color EffectiveColor(float alpha)
    {
        var c = Color * Tint;
        return c.WithAlpha(c.A * alpha);
    }
}
