namespace Engine.Graphics;

/// <summary>Measures text as the backend's font draws it.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in canvas units of one line of text at a size; the height equals the size.</summary>
    float MeasureText(string text, float size, FontWeight weight);
}
