/*
 * Decides whether Text leaves its box's spare height below, above or split evenly.
 */
namespace Engine.UI;

public enum VerticalAlign : byte
{
    Top,
    Middle,
    Bottom,
}
