namespace Engine.Graphics;

/// <summary>Text widths close to the game font's, for hosts without a font (headless runs).</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float MeasureText(string text, float size, FontWeight weight) =>
        text.Length * size * (weight == FontWeight.Bold ? 0.62f : 0.57f);
}
