using System.Globalization;
using System.Runtime.CompilerServices;

namespace Game.Core;

// The powers-of-ten forms of the player's number setting; parsing and saving never use them.
public partial struct IdleFloat
{
    /// <summary>How every text form writes amounts of a thousand and more, for the whole process; the suffixes by default.</summary>
    public static NumberNotation notation;

    private static bool writesPowers => notation != NumberNotation.Suffixes;

    /// <summary>The size of the mantissa as the notation writes it, which picks how many decimals show.</summary>
    private readonly float shownMantissa => notation == NumberNotation.Scientific ? (float)Math.Abs(PowerOfTen().Mantissa) : d;

    /// <summary>The mantissa formatted with <paramref name="format"/>, then "e" and the power of ten.</summary>
    private readonly void AppendPowerOfTen(ref DefaultInterpolatedStringHandler text, string format)
    {
        var (mantissa, exponent) = PowerOfTen();
        var decimals = FixedDecimals(format);
        if (decimals >= 0)
        {
            // Rounding may reach the next step (9.996 as "10.00"); that belongs in the exponent instead.
            var step = notation == NumberNotation.Scientific ? 10.0 : 1000.0;
            if (Math.Abs(Math.Round(mantissa, decimals, MidpointRounding.AwayFromZero)) >= step)
            {
                mantissa /= step;
                exponent += notation == NumberNotation.Scientific ? 1 : 3;
            }
        }
        text.AppendFormatted(mantissa, format);
        text.AppendLiteral("e");
        text.AppendFormatted(exponent);
    }

    /// <summary>The mantissa cut (not rounded) to three or four characters, then "e" and the power of ten.</summary>
    private readonly void AppendCutPowerOfTen(ref DefaultInterpolatedStringHandler text, CultureInfo culture)
    {
        var (mantissa, exponent) = PowerOfTen();
        var single = (float)mantissa;
        Span<char> buffer = stackalloc char[32];
        ReadOnlySpan<char> digits = single.TryFormat(buffer, out int written, "G9", culture)
            ? buffer[..written]
            : single.ToString("G9", culture);
        int keep = Math.Abs(single) >= 100f ? 3 : 4;
        text.AppendFormatted(digits.Length > keep ? digits[..keep] : digits);
        text.AppendLiteral("e");
        text.AppendFormatted(exponent);
    }

    /// <summary>
    /// The default text form in a powers-of-ten notation ("2.50e15") into <paramref name="destination"/>, without
    /// building a string, for counters that change every frame; false in the suffix notation or when it does not fit.
    /// </summary>
    public readonly bool TryFormatPowers(Span<char> destination, out int written)
    {
        written = 0;
        if (!writesPowers || m == 0)
        {
            return false;
        }
        var (mantissa, exponent) = PowerOfTen();
        var step = notation == NumberNotation.Scientific ? 10.0 : 1000.0;
        if (Math.Abs(Math.Round(mantissa, 2, MidpointRounding.AwayFromZero)) >= step)
        {
            mantissa /= step;
            exponent += notation == NumberNotation.Scientific ? 1 : 3;
        }
        if (!mantissa.TryFormat(destination, out var digits, "F2", CultureInfo.CurrentCulture) || digits + 1 >= destination.Length)
        {
            return false;
        }
        destination[digits] = 'e';
        if (!exponent.TryFormat(destination[(digits + 1)..], out var power, default, CultureInfo.InvariantCulture))
        {
            return false;
        }
        written = digits + 1 + power;
        return true;
    }

    private readonly (double Mantissa, int Exponent) PowerOfTen()
    {
        double mantissa = d;
        int exponent = 3 * m;
        if (notation == NumberNotation.Scientific)
        {
            while (Math.Abs(mantissa) >= 10.0)
            {
                mantissa /= 10.0;
                exponent++;
            }
        }
        return (mantissa, exponent);
    }

    /// <summary>The decimals of a fixed-point format ("F2" → 2, "F" → 2); −1 for any other format.</summary>
    private static int FixedDecimals(string format)
    {
        if (format.Length == 0 || (format[0] != 'F' && format[0] != 'f'))
        {
            return -1;
        }
        if (format.Length == 1)
        {
            return NumberFormatInfo.CurrentInfo.NumberDecimalDigits;
        }
        return int.TryParse(format.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var decimals) ? decimals : -1;
    }
}
