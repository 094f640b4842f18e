using System.Collections.Immutable;
using System.Globalization;

namespace Game.Core;

public partial struct IdleFloat
{
    /// <summary>
    /// Parses a balance-table amount such as "1.5K" or "1dr"; the decimal separator is always a point. A number past the
    /// float range is carried into the exponent ("1e39" is 1 × 1000^13), and one past every exponent saturates.
    /// </summary>
    /// <exception cref="IdleFloatFormatException">The text is not a number once its suffix is removed.</exception>
    public IdleFloat(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        int end = s.Length - SuffixLength(s, out int exponent);
        var number = s.AsSpan(0, end);
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out float mantissa) || float.IsNaN(mantissa))
        {
            throw new IdleFloatFormatException(s);
        }

        if (float.IsFinite(mantissa))
        {
            this = new IdleFloat(mantissa, (short)exponent);
            return;
        }

        // Only digits that overflow a float are a number; "Infinity" and "∞" are words.
        if (!number.ContainsAnyInRange('0', '9'))
        {
            throw new IdleFloatFormatException(s);
        }

        this = Create(double.Parse(number, NumberStyles.Float, CultureInfo.InvariantCulture), exponent);
    }

    /// <summary>Index of <paramref name="letter"/> in <see cref="shortNames"/>, or <see cref="errorInt"/>.</summary>
    public static int getNumberFromShorts(string letter) => IndexOf(shortNames, letter);

    /// <summary>Index of <paramref name="letter"/> in <see cref="Alphabet"/>, or <see cref="errorInt"/>.</summary>
    public static int getNumberFromAlbhabet(string letter) => IndexOf(Alphabet, letter);

    private static int SuffixLength(string s, out int exponent)
    {
        exponent = 0;
        if (s.Length == 0)
        {
            return 0;
        }

        int shortIndex = IndexOf(shortNames, s[^1]);
        if (shortIndex != errorInt)
        {
            exponent = shortIndex;
            return 1;
        }

        int low = IndexOf(Alphabet, s[^1]);
        if (low == errorInt)
        {
            return 0;
        }

        exponent = low + 5;

        // Only a pair of letters is a two-letter suffix: "1aK" must not read as 1K.
        int high = s.Length >= 3 ? IndexOf(Alphabet, s[^2]) : errorInt;
        if (high == errorInt)
        {
            return 1;
        }

        exponent += Asize * high;
        return 2;
    }

    private static int IndexOf(ImmutableArray<string> table, string letter)
    {
        for (int i = 0; i < table.Length; i++)
        {
            if (string.Equals(table[i], letter, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return errorInt;
    }

    private static int IndexOf(ImmutableArray<string> table, char letter)
    {
        for (int i = 0; i < table.Length; i++)
        {
            if (table[i].Length == 1 && table[i][0] == letter)
            {
                return i;
            }
        }

        return errorInt;
    }
}
