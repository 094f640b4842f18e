using Engine.Graphics;

namespace Engine.RaylibBackend;

/// <summary>
/// Rounded boxes (panel and row backgrounds, buttons, outlines) as pictures the sprite cache can bake, once a box
/// of that size, corner and colour has been drawn before: a bar that grows every frame never becomes one.
/// </summary>
internal sealed class BoxPictures
{
    // Small boxes cost fewer triangles than a copy saves.
    private const float MinArea = 1500f;

    // Past this many, the boxes seen once (a growing bar's every width) are forgotten.
    private const int MaxRemembered = 1024;

    private readonly Dictionary<BoxKey, VectorSprite?> _boxes = new();

    /// <summary>The picture of the box, or null while it has not been drawn before (or is too small to be worth it).</summary>
    public VectorSprite? For(Rect rect, float radius, float thickness, Color color)
    {
        if (rect.Width * rect.Height < MinArea)
        {
            return null;
        }
        var key = new BoxKey(rect.Width, rect.Height, radius, thickness, color);
        if (_boxes.TryGetValue(key, out var picture))
        {
            if (picture is null)
            {
                picture = thickness > 0f
                    ? new VectorSprite(rect.Width, rect.Height).StrokeRoundedRect(0, 0, rect.Width, rect.Height, radius, thickness, color)
                    : new VectorSprite(rect.Width, rect.Height).RoundedRect(0, 0, rect.Width, rect.Height, radius, color);
                _boxes[key] = picture;
            }
            return picture;
        }
        if (_boxes.Count >= MaxRemembered)
        {
            _boxes.Clear();
        }
        _boxes[key] = null;
        return null;
    }

    private readonly record struct BoxKey(float Width, float Height, float Radius, float Thickness, Color Color);
}
