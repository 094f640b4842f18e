using Engine.Scenes;

namespace Engine.UI;

/// <summary>Clips the drawing and the taps of an object's descendants to its rectangle.</summary>
public sealed class RectMask : Component
{
}
