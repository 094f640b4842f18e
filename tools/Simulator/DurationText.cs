using System.Globalization;
using System.Text.RegularExpressions;

namespace Simulator;

/// <summary>Reads durations written as whole or decimal numbers of hours, minutes and seconds: "48h", "1h30m", "90s".</summary>
public static partial class DurationText
{
    [GeneratedRegex(@"^(?:(?<h>\d+(?:\.\d+)?)h)?(?:(?<m>\d+(?:\.\d+)?)m)?(?:(?<s>\d+(?:\.\d+)?)s)?$")]
    private static partial Regex Form();

    /// <summary>The duration, or none when the text is not one (a bare number, a sign, another unit, nothing).</summary>
    public static TimeSpan? Parse(string text)
    {
        var match = Form().Match(text.Trim());
        if (!match.Success || text.Trim().Length == 0)
        {
            return null;
        }
        var seconds = Part(match, "h") * 3600 + Part(match, "m") * 60 + Part(match, "s");
        return seconds <= TimeSpan.MaxValue.TotalSeconds ? TimeSpan.FromSeconds(seconds) : null;
    }

    private static double Part(Match match, string unit) =>
        match.Groups[unit].Success ? double.Parse(match.Groups[unit].Value, CultureInfo.InvariantCulture) : 0;
}
