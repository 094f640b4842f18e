/*
 * Sets where text sits horizontally between the sides of its box.
 */
namespace Engine.UI;

public enum HorizontalAlign : byte
{
    Left,
    Center,
    Right,
}
