using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>Marks an interface root: its tree is laid out on the 576 x 1024 reference canvas and drawn over the world.</summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 576f;
    public const float ReferenceHeight = 1024f;

    public static Vector2 ReferenceSize => new(ReferenceWidth, ReferenceHeight);

    /// <summary>Canvases with a higher order draw on top and get taps first.</summary>
    public int SortOrder { get; set; }
}
