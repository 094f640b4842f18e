using System.Globalization;
using System.Runtime.CompilerServices;

namespace Game.Core;

public partial struct IdleFloat
{
    // Exponent 5 + 27 × 676 − 1 is "zzz", the last one the letter tables can name.
    private const int LastLetterIndex = 5 + 27 * 676 - 1;

    // 210 is "novducentylion", prefix "nov" on the last entry of Names; past it there is nothing to combine.
    private const int LastNameIndex = 210;

    /// <summary>The mantissa as "F2", then the exponent suffix: 1500 prints as 1.50K (1.50e3 in the powers-of-ten notations).</summary>
    public override readonly string ToString() => ToString("F2");

    /// <summary>The mantissa formatted with <paramref name="format"/> in the current culture, then the exponent suffix.</summary>
    public readonly string ToString(string format)
    {
        var text = new DefaultInterpolatedStringHandler(0, 2, CultureInfo.CurrentCulture, stackalloc char[64]);
        if (m > 0 && writesPowers)
        {
            AppendPowerOfTen(ref text, format);
        }
        else
        {
            text.AppendFormatted(d, format);
            AppendSuffix(ref text, m);
        }
        return text.ToStringAndClear();
    }

    /// <summary>Mode 0 shows about three digits (1.25M, 12.5M, 125M), mode 1 two decimals above a thousand; whole numbers below.</summary>
    public readonly string ToString(int mode)
    {
        string format = mode switch
        {
            0 when m == 0 => "F0",
            0 => shownMantissa < 10f ? "F2" : shownMantissa < 100f ? "F1" : "F0",
            1 => m == 0 ? "F0" : "F2",
            _ => "F2",
        };
        return ToString(format);
    }

    /// <summary>The mantissa cut (not rounded) to three digits, then the suffix: 12.99K prints as 12.9K.</summary>
    public readonly string ToString3wIndex()
    {
        CultureInfo culture = CultureInfo.CurrentCulture;
        if (m > 0 && writesPowers)
        {
            var powers = new DefaultInterpolatedStringHandler(0, 2, culture, stackalloc char[64]);
            AppendCutPowerOfTen(ref powers, culture);
            return powers.ToStringAndClear();
        }

        Span<char> buffer = stackalloc char[32];
        ReadOnlySpan<char> digits = d.TryFormat(buffer, out int written, "G9", culture)
            ? buffer[..written]
            : d.ToString("G9", culture);
        int keep = d >= 100f ? 3 : 4;
        if (digits.Length > keep)
        {
            digits = digits[..keep];
        }

        var text = new DefaultInterpolatedStringHandler(0, 2, culture, stackalloc char[64]);
        text.AppendFormatted(digits);
        AppendSuffix(ref text, m);
        return text.ToStringAndClear();
    }

    /// <summary>Like <see cref="ToString3wIndex"/>, but a whole number without suffix below a thousand.</summary>
    public readonly string ToString3() => m != 0 ? ToString3wIndex() : d.ToString("F0", CultureInfo.CurrentCulture);

    /// <summary>The form for multipliers: like <see cref="ToString3"/>, but one decimal below 100 when the fraction shows.</summary>
    public readonly string ToString3f()
    {
        if (m != 0)
        {
            return ToString3wIndex();
        }

        if (d >= 100f)
        {
            return d.ToString("F0", CultureInfo.CurrentCulture);
        }

        float fraction = MathF.Abs(d - MathF.Truncate(d));
        string format = fraction >= 0.1f && fraction <= 0.9f ? "F1" : "F0";
        return d.ToString(format, CultureInfo.CurrentCulture);
    }

    /// <summary>The exponent suffix: "", K, M, B, T, then aa to zz, then aaa to zzz; past zzz the power of ten ("e54771"), and "" below 0.</summary>
    public static string getAlphabetNameOfIndex(int i)
    {
        if (i < 0)
        {
            return "";
        }

        if (i < shortNames.Length)
        {
            return shortNames[i];
        }

        var text = new DefaultInterpolatedStringHandler(0, 1, CultureInfo.InvariantCulture, stackalloc char[16]);
        AppendSuffix(ref text, i);
        return text.ToStringAndClear();
    }

    /// <summary>The long name ("milion", "undecilion", …); "" below 2 and above 210, where the tables end.</summary>
    public static string getNameOfIndex(int i)
    {
        if (i < 2 || i > LastNameIndex)
        {
            return "";
        }

        if (i <= 11)
        {
            return Names[i - 2];
        }

        int k = i - 11;
        return string.Concat(Prefix[k % 10], Names[9 + k / 10]);
    }

    private static void AppendSuffix(ref DefaultInterpolatedStringHandler text, int i)
    {
        if (i < 0)
        {
            return;
        }

        if (i < shortNames.Length)
        {
            text.AppendLiteral(shortNames[i]);
            return;
        }

        int j = i - 5;
        if (i <= 680)
        {
            text.AppendLiteral(Alphabet[j / Asize]);
            text.AppendLiteral(Alphabet[j % Asize]);
            return;
        }

        if (i <= LastLetterIndex)
        {
            text.AppendLiteral(Alphabet[j / (Asize * Asize) - 1]);
            text.AppendLiteral(Alphabet[j % (Asize * Asize) / Asize]);
            text.AppendLiteral(Alphabet[j % Asize]);
            return;
        }

        text.AppendLiteral("e");
        text.AppendFormatted(3 * i);
    }
}
