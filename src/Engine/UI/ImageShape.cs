/*
 * Selects the outline an Image fills when it has no sprite.
 */
namespace Engine.UI;

public enum ImageShape : byte
{
    Rect,
    RoundedRect,
    Circle,
}
