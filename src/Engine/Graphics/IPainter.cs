using System.Numerics;

namespace Engine.Graphics;

/// <summary>
/// The drawing primitives a backend provides, in canvas units (576 x 1024, y down). Angles are degrees,
/// clockwise from the top.
/// </summary>
public interface IPainter : ITextMeasurer
{
    void FillRect(Rect rect, Color color);

    void FillRectGradient(Rect rect, Color top, Color bottom);

    void FillRoundedRect(Rect rect, float radius, Color color);

    void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color);

    void FillCircle(Vector2 center, float radius, Color color);

    /// <summary>A ring or pie sector (inner radius 0) from one angle to another.</summary>
    void FillRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color);

    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    /// <summary>A convex polygon, points in either winding.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>
    /// A vector sprite centred on a point, scaled, rotated (degrees, counter-clockwise on screen) and tinted.
    /// A backend may draw it from a cached picture; by default it is drawn shape by shape.
    /// </summary>
    void DrawSprite(VectorSprite sprite, Vector2 center, float scale, float rotation, Color tint) =>
        SpritePainter.DrawShapes(this, sprite, center, scale, rotation, tint);

    /// <summary>One line of text with its top-left corner at a point.</summary>
    void DrawText(string text, Vector2 topLeft, float size, FontWeight weight, Color color);

    /// <summary>Restricts drawing to a rectangle (intersected with the current clip) until the matching pop.</summary>
    void PushClip(Rect rect);

    void PopClip();
}
