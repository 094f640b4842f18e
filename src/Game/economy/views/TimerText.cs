using System.Globalization;

namespace Game.Economy;

/// <summary>
/// The production timer's text, hours, minutes and seconds of at least two digits each ("01:02:05").
/// Texts of up to a day are kept once made: twenty timers tick every second, and each second comes round again.
/// </summary>
internal static class TimerText
{
    private const int CachedSeconds = 24 * 60 * 60;

    private static string?[] s_texts = new string?[64];

    public static string Format(int seconds)
    {
        if (seconds < 0)
        {
            // Momentarily negative while a frame overshoots a cycle that is about to pay.
            seconds = 0;
        }
        if (seconds >= CachedSeconds)
        {
            return Build(seconds);
        }
        if (seconds >= s_texts.Length)
        {
            Array.Resize(ref s_texts, Math.Min(CachedSeconds, Math.Max(seconds + 1, s_texts.Length * 2)));
        }
        return s_texts[seconds] ??= Build(seconds);
    }

    private static string Build(int seconds) => string.Create(CultureInfo.InvariantCulture,
        $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}");
}
