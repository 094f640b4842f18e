namespace Game.Core;

/// <summary>A balance-table amount that is not a number once its suffix is removed.</summary>
public sealed class IdleFloatFormatException : FormatException
{
    public IdleFloatFormatException(string text)
        : base($"{LogText.Quote(text)} is not an amount: expected a number with a point as decimal separator and at most a two-letter suffix.")
    {
        Text = text;
    }

    /// <summary>The offending text, whole; the message quotes only its start.</summary>
    public string Text { get; }
}
