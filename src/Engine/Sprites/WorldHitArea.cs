using System.Numerics;
using Engine.Scenes;

namespace Engine.Sprites;

/// <summary>
/// Makes a world object tappable: a box of <see cref="Size"/> world units centred on the object. Taps reach the
/// <see cref="UI.IPointerHandler"/> components of the object or its parents, when no interface element is hit.
/// </summary>
public sealed class WorldHitArea : Component
{
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Higher orders are tested first.</summary>
    public int SortingOrder { get; set; }

    public bool Contains(Vector2 worldPoint)
    {
        var local = Transform.InverseTransformPoint(worldPoint);
        return MathF.Abs(local.X) <= Size.X / 2f && MathF.Abs(local.Y) <= Size.Y / 2f;
    }
}
