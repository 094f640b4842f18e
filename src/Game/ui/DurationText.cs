using System.Globalization;
using Game.Core;

namespace Game.Ui;

/// <summary>
/// A span of seconds as a player reads it: 45s, 12m 05s, 5h 12m, 12d 05h, and whole years past 365 days (in
/// the big-number form once they pass a thousand).
/// </summary>
public static class DurationText
{
    public const float Minute = 60f;
    public const float Hour = 3600f;
    public const float Day = 86400f;
    public const float Year = 365f * Day;

    // Past this the seconds leave the float's exact whole numbers; only years are shown there anyway.
    private static readonly IdleFloat s_floatLimit = new(1f, 3);
    private static readonly IdleFloat s_year = new(Year);

    public static string Format(IdleFloat seconds)
    {
        if (!(seconds.d > 0f))
        {
            return "0s";
        }
        if (seconds >= s_floatLimit)
        {
            return Years(seconds / s_year);
        }
        var s = (float)seconds;
        var culture = CultureInfo.InvariantCulture;
        if (s < Minute)
        {
            return ((int)s).ToString(culture) + "s";
        }
        if (s < Hour)
        {
            return Pair((int)(s / Minute), "m ", (int)(s % Minute), "s");
        }
        if (s < Day)
        {
            return Pair((int)(s / Hour), "h ", (int)(s % Hour / Minute), "m");
        }
        return s < Year ? Pair((int)(s / Day), "d ", (int)(s % Day / Hour), "h") : Years(new IdleFloat(s / Year));
    }

    /// <summary>The seconds cut to what <see cref="Format"/> shows of them: two spans with the same snap read the same.</summary>
    public static IdleFloat Snap(IdleFloat seconds)
    {
        if (!(seconds.d > 0f))
        {
            return default;
        }
        if (seconds >= s_floatLimit)
        {
            return new IdleFloat(MathF.Floor(seconds.d * 100f) / 100f, seconds.m);
        }
        var s = (float)seconds;
        var unit = s < Hour ? 1f : s < Day ? Minute : s < Year ? Hour : Year;
        return new IdleFloat(MathF.Floor(s / unit) * unit);
    }

    private static string Pair(int first, string firstUnit, int second, string secondUnit) =>
        string.Create(CultureInfo.InvariantCulture, $"{first}{firstUnit}{second:00}{secondUnit}");

    private static string Years(IdleFloat years) => (years.m == 0 ? new IdleFloat(MathF.Floor(years.d)) : years).ToString(0) + "y";
}
