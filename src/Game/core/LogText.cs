namespace Game.Core;

/// <summary>How a log line or an error message quotes a stored or authored text it found wrong.</summary>
public static class LogText
{
    /// <summary>The most characters of such a text that a message repeats.</summary>
    public const int QuoteLength = 40;

    /// <summary>The text in double quotes; past <see cref="QuoteLength"/> characters only its start, then "…".</summary>
    public static string Quote(string text)
    {
        if (text.Length <= QuoteLength)
        {
            return "\"" + text + "\"";
        }
        // Never cut a surrogate pair in two.
        var length = char.IsHighSurrogate(text[QuoteLength - 1]) ? QuoteLength - 1 : QuoteLength;
        return string.Concat("\"", text.AsSpan(0, length), "…\"");
    }
}
