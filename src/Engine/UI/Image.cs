/*
 * Draws a sprite or a plain shape into the object's rectangle, cut down to the fill amount. Draw
 * settles the colour and leaves early when there is nothing to show, then takes one of two ways: a
 * radial circle without a sprite is drawn directly as a pie, and everything else is drawn at full
 * size, under a clip from FillClip when partly filled. A sprite takes precedence over Shape, which
 * DrawShape handles.
 */
using Engine.Graphics;

namespace Engine.UI;

/// <summary>A filled shape or a vector sprite, with an optional gradient, outline and fill amount.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public ImageShape Shape { get; set; }

    public float CornerRadius { get; set; } = 12f;

    /// <summary>When set, the shape is a vertical gradient from <see cref="Graphic.Color"/> to this colour (rect shapes only).</summary>
    public Color? GradientBottom { get; set; }

    public Color OutlineColor { get; set; } = Color.Transparent;

    public float OutlineThickness { get; set; }

    /// <summary>A picture drawn instead of the plain shape, fitted in the rectangle with its aspect kept.</summary>
    public VectorSprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Fraction of the shape shown, from 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    protected override void Draw(IPainter painter, Rect rect, float alpha)
    {
        var color = EffectiveColor(alpha);
        // A transparent fill alone does not end the draw, because a rounded rectangle may still
        // show its outline.
        if (_fillAmount <= 0f || (color.A <= 0f && OutlineColor.A <= 0f))
        {
            return;
        }
        if (Shape == ImageShape.Circle && FillMethod == FillMethod.Radial && Sprite is null)
        {
            var radius = MathF.Min(rect.Width, rect.Height) / 2f;
            // The inner radius of 0 makes the ring a solid pie; a fill of 0.25 sweeps 90 degrees.
            painter.FillRing(rect.Center, 0f, radius, 0f, 360f * _fillAmount, color);
            return;
        }
        var clipped = _fillAmount < 1f;
        if (clipped)
        {
            painter.PushClip(FillClip(rect));
        }
        if (Sprite is not null)
        {
            SpritePainter.DrawFitted(painter, Sprite, rect, Color * Tint with { A = color.A });
        }
        else
        {
            DrawShape(painter, rect, color, alpha);
        }
        if (clipped)
        {
            painter.PopClip();
        }
    }

    private void DrawShape(IPainter painter, Rect rect, Color color, float alpha)
    {
        switch (Shape)
        {
            case ImageShape.Circle:
                painter.FillCircle(rect.Center, MathF.Min(rect.Width, rect.Height) / 2f, color);
                break;
            case ImageShape.RoundedRect:
                painter.FillRoundedRect(rect, CornerRadius, color);
                if (OutlineThickness > 0f)
                {
                    // The outline fades with the enclosing groups but does not take Tint.
                    painter.StrokeRoundedRect(rect, CornerRadius, OutlineThickness, OutlineColor.WithAlpha(OutlineColor.A * alpha));
                }
                break;
            default:
                if (GradientBottom is { } bottom)
                {
                    // This colour does not pass through EffectiveColor, so tint and group alpha
                    // are applied here.
                    var b = bottom * Tint;
                    painter.FillRectGradient(rect, color, b.WithAlpha(b.A * alpha));
                }
                else
                {
                    painter.FillRect(rect, color);
                }
                break;
        }
    }

    /// <summary>
    /// Y grows downwards, so a vertical fill moves the top edge: Y 100, height 200 and fill 0.25
    /// keep 250 to 300.
    /// </summary>
    private Rect FillClip(Rect rect) => FillMethod == FillMethod.Vertical
        ? new Rect(rect.X, rect.Bottom - rect.Height * _fillAmount, rect.Width, rect.Height * _fillAmount)
        : new Rect(rect.X, rect.Y, rect.Width * _fillAmount, rect.Height);
}
