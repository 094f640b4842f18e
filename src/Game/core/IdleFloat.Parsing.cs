using System.Collections.Immutable;
using System.Globalization;

namespace Game.Core;

public partial struct IdleFloat
{
    /// <summary>Parses a balance-table amount such as "1.5K" or "1dr"; the decimal separator is always a point.</summary>
    /// <exception cref="IdleFloatFormatException">The text is not a finite number once its suffix is removed.</exception>
    public IdleFloat(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        int end = s.Length;
        int exponent = 0;
        if (end > 0)
        {
            int shortIndex = IndexOf(shortNames, s[end - 1]);
            int letter = IndexOf(Alphabet, s[end - 1]);
            if (shortIndex != errorInt)
            {
                exponent = shortIndex;
                end--;
            }
            else if (letter != errorInt)
            {
                exponent = letter + 5;
                end--;

                // Only a letter pair is a two-letter suffix; "1aK" must not read as 1K.
                int high = s.Length >= 3 ? IndexOf(Alphabet, s[end - 1]) : errorInt;
                if (high != errorInt)
                {
                    exponent += Asize * high;
                    end--;
                }
            }
        }

        if (!float.TryParse(s.AsSpan(0, end), NumberStyles.Float, CultureInfo.InvariantCulture, out float mantissa)
            || !float.IsFinite(mantissa))
        {
            throw new IdleFloatFormatException(s);
        }

        this = new IdleFloat(mantissa, (short)exponent);
    }

    /// <summary>Index of <paramref name="letter"/> in <see cref="shortNames"/>, or <see cref="errorInt"/>.</summary>
    public static int getNumberFromShorts(string letter) => IndexOf(shortNames, letter);

    /// <summary>Index of <paramref name="letter"/> in <see cref="Alphabet"/>, or <see cref="errorInt"/>.</summary>
    public static int getNumberFromAlbhabet(string letter) => IndexOf(Alphabet, letter);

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
