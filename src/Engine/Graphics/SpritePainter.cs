/*
 * Turns a sprite's design-unit shapes into painter calls on the canvas. DrawFitted works out a
 * scale and goes through Draw, which hands over to the painter's DrawSprite; that method's default
 * implementation comes back to DrawShapes, while a backend may override it to use a cached
 * picture. DrawShapes builds one Placement for the whole sprite and sends the shapes in list
 * order, so later ones paint over earlier ones.
 */
using System.Numerics;

namespace Engine.Graphics;

/// <summary>Draws a <see cref="VectorSprite"/> centred on a canvas point, scaled, rotated and tinted.</summary>
public static class SpritePainter
{
    /// <summary>
    /// Bounds the stack buffer for mapped points; a polygon with more points than this, or fewer
    /// than three, matches no case and is not drawn.
    /// </summary>
    private const int MaxPolygonPoints = 64;

    /// <summary>Draws the sprite fitted (aspect kept) and centred in a rectangle.</summary>
    public static void DrawFitted(IPainter painter, VectorSprite sprite, Rect rect, Color tint)
    {
        // The smaller ratio keeps both sides inside: a 100 x 50 sprite in a 200 x 200 rectangle
        // gets min(2, 4) = 2 and covers 200 x 100.
        var scale = MathF.Min(rect.Width / sprite.Width, rect.Height / sprite.Height);
        Draw(painter, sprite, rect.Center, scale, 0f, tint);
    }

    /// <param name="rotation">Degrees, counter-clockwise on screen.</param>
    public static void Draw(IPainter painter, VectorSprite sprite, Vector2 center, float scale, float rotation, Color tint) =>
        painter.DrawSprite(sprite, center, scale, rotation, tint);

    /// <summary>Draws the sprite shape by shape through the painter's primitives.</summary>
    public static void DrawShapes(IPainter painter, VectorSprite sprite, Vector2 center, float scale, float rotation, Color tint)
    {
        // The pivot is the middle of the design box, not of the shapes' bounds, so that point
        // lands on the centre and stays put under rotation.
        var placement = new Placement(center, new Vector2(sprite.Width / 2f, sprite.Height / 2f), scale, rotation);
        var shapes = sprite.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            DrawShape(painter, shapes[i], placement, tint);
        }
    }

    private static void DrawShape(IPainter painter, in Shape shape, in Placement p, Color tint)
    {
        var color = shape.Color * tint;
        if (color.A <= 0f)
        {
            return;
        }
        switch (shape.Kind)
        {
            case ShapeKind.Rect:
            case ShapeKind.RoundedRect:
            case ShapeKind.GradientRect:
            case ShapeKind.StrokeRoundedRect:
                DrawBox(painter, shape, p, color, shape.Color2 * tint);
                break;
            case ShapeKind.Circle:
                painter.FillCircle(p.Map(shape.A), shape.Radius * p.Scale, color);
                break;
            case ShapeKind.Ring:
                // Ring angles run clockwise while the rotation is counter-clockwise, hence the
                // subtraction: a 0 to 90 sector rotated by 90 becomes -90 to 0, the upper left
                // quarter.
                painter.FillRing(p.Map(shape.A), shape.Radius * p.Scale, shape.Radius2 * p.Scale,
                    shape.Angle1 - p.Rotation, shape.Angle2 - p.Rotation, color);
                break;
            case ShapeKind.Triangle:
                painter.FillTriangle(p.Map(shape.A), p.Map(shape.B), p.Map(shape.C), color);
                break;
            case ShapeKind.Line:
                painter.DrawLine(p.Map(shape.A), p.Map(shape.B), shape.Radius * p.Scale, color);
                break;
            case ShapeKind.Polygon when shape.Points is { Length: >= 3 and <= MaxPolygonPoints } points:
                Span<Vector2> mapped = stackalloc Vector2[points.Length];
                for (var i = 0; i < points.Length; i++)
                {
                    mapped[i] = p.Map(points[i]);
                }
                painter.FillPolygon(mapped, color);
                break;
        }
    }

    private static void DrawBox(IPainter painter, in Shape shape, in Placement p, Color color, Color color2)
    {
        // Only an exact 0 keeps the box aligned with the axes, so mapping one corner and scaling
        // the size is enough; even 360 takes the quad path below.
        if (p.Rotation == 0f)
        {
            var min = p.Map(shape.A);
            var rect = new Rect(min.X, min.Y, shape.B.X * p.Scale, shape.B.Y * p.Scale);
            switch (shape.Kind)
            {
                case ShapeKind.Rect:
                    painter.FillRect(rect, color);
                    break;
                case ShapeKind.RoundedRect:
                    painter.FillRoundedRect(rect, shape.Radius * p.Scale, color);
                    break;
                case ShapeKind.StrokeRoundedRect:
                    painter.StrokeRoundedRect(rect, shape.Radius * p.Scale, shape.Radius2 * p.Scale, color);
                    break;
                // Only GradientRect gets here, as DrawShape sends just the four box kinds.
                default:
                    painter.FillRectGradient(rect, color, color2);
                    break;
            }
            return;
        }
        // Rotated boxes are drawn as plain quads: corner rounding and gradients do not survive rotation.
        Span<Vector2> quad = stackalloc Vector2[4];
        // The corners go round the outline in order, because FillPolygon expects a convex polygon
        // and swapping two would make the edges cross.
        quad[0] = p.Map(shape.A);
        quad[1] = p.Map(shape.A + new Vector2(shape.B.X, 0));
        quad[2] = p.Map(shape.A + shape.B);
        quad[3] = p.Map(shape.A + new Vector2(0, shape.B.Y));
        // A gradient becomes one flat colour halfway between its tinted ends.
        painter.FillPolygon(quad, shape.Kind == ShapeKind.GradientRect ? Color.Lerp(color, color2, 0.5f) : color);
    }

    private readonly struct Placement(Vector2 center, Vector2 pivot, float scale, float rotation)
    {
        /// <summary>
        /// Sine and cosine are computed once per sprite and reused for every mapped point.
        /// </summary>
        private readonly float _sin = MathF.Sin(rotation * (MathF.PI / 180f));
        private readonly float _cos = MathF.Cos(rotation * (MathF.PI / 180f));

        public float Scale => scale;

        public float Rotation => rotation;

        /// <summary>
        /// Moves the pivot to the origin, scales, rotates, then shifts to the centre. With pivot
        /// (50, 50), scale 2 and rotation 90, the point (60, 50) gives v = (20, 0) and ends at
        /// centre + (0, -20), straight above it.
        /// </summary>
        public Vector2 Map(Vector2 design)
        {
            var v = (design - pivot) * scale;
            // Counter-clockwise on a y-down canvas.
            return center + new Vector2(v.X * _cos + v.Y * _sin, -v.X * _sin + v.Y * _cos);
        }
    }
}
