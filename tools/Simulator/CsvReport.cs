using System.Globalization;
using System.Text;
using Game.Core;

namespace Simulator;

/// <summary>Writes the samples as comma-separated lines, one per simulated minute, with a header line.</summary>
public static class CsvReport
{
    public static readonly string[] Columns =
        ["minute", "gold", "income_per_second", "prestige", "shares", "hero_level", "reincarnations", "purchases", "away"];

    public static void Write(string path, IReadOnlyList<Sample> samples)
    {
        var text = new StringBuilder();
        text.AppendLine(string.Join(',', Columns));
        foreach (var s in samples)
        {
            text.Append(CultureInfo.InvariantCulture, $"{s.Minute},{Number(s.Gold)},{Number(s.IncomePerSecond)},{Number(s.Prestige)},{Number(s.Shares)},");
            text.Append(CultureInfo.InvariantCulture, $"{s.HeroLevel},{s.Reincarnations},{s.Purchases},{(s.Away ? 1 : 0)}");
            text.AppendLine();
        }
        File.WriteAllText(path, text.ToString());
    }

    /// <summary>An amount in scientific notation that a spreadsheet reads (4.25e+31), past the range of a double too.</summary>
    public static string Number(IdleFloat x)
    {
        if (x.d <= 0f)
        {
            return "0";
        }
        var log = Math.Log10(x.d) + 3.0 * x.m;
        var exponent = (int)Math.Floor(log);
        var mantissa = Math.Pow(10, log - exponent);
        // Rounding can carry the mantissa to 10.00.
        if (mantissa >= 9.995)
        {
            mantissa /= 10;
            exponent++;
        }
        return string.Create(CultureInfo.InvariantCulture, $"{mantissa:F2}e{(exponent < 0 ? "-" : "+")}{Math.Abs(exponent):D2}");
    }
}
