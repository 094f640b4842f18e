/*
 * Selects the painter call SpritePainter makes and how Shape's fields are read.
 */
namespace Engine.Graphics;

public enum ShapeKind : byte
{
    Rect,
    RoundedRect,
    StrokeRoundedRect,
    GradientRect,
    Circle,
    Ring,
    Triangle,
    Polygon,
    Line,
}
