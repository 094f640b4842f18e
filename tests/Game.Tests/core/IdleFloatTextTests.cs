/*
 * Fixes the texts IdleFloat prints and parses and the names it gives to exponents. The print tests
 * pass a form label to Print, which picks the formatting call, and InCulture runs it under a
 * chosen culture and then restores the previous one. CommaCulture supplies a decimal comma, which
 * shows that printing follows the culture while parsing accepts only a point.
 */
using System.Globalization;
using Game.Core;

namespace Game.Tests.Core;

public class IdleFloatTextTests
{
    /// <summary>
    /// The unit is chosen before rounding, so 999.999 prints as 1000.00 and not as 1.00K. The
    /// 3wIndex form cuts digits off, 123.9 giving 123K, while form 3 rounds an amount without a
    /// suffix, 999.6 giving 1000. Form 3f drops a zero decimal, so 2.05 prints as 2.
    /// </summary>
    [Theory]
    [InlineData(1500f, 0, "ToString", "1.50K")]
    [InlineData(12f, 0, "ToString", "12.00")]
    [InlineData(2.5f, 5, "ToString", "2.50aa")]
    [InlineData(999.999f, 0, "ToString", "1000.00")]
    [InlineData(-0f, 0, "ToString", "0.00")]
    [InlineData(-1995f, 0, "ToString", "-1995.00")]
    [InlineData(1.26f, 2, "F1", "1.3M")]
    [InlineData(999.6f, 3, "F0", "1000B")]
    [InlineData(999.6f, 0, "mode0", "1000")]
    [InlineData(1.25f, 2, "mode0", "1.25M")]
    [InlineData(12.5f, 2, "mode0", "12.5M")]
    [InlineData(125f, 2, "mode0", "125M")]
    [InlineData(5.4f, 0, "mode1", "5")]
    [InlineData(1.5f, 1, "mode1", "1.50K")]
    [InlineData(5f, 0, "mode7", "5.00")]
    [InlineData(123.9f, 1, "3wIndex", "123K")]
    [InlineData(12.99f, 1, "3wIndex", "12.9K")]
    [InlineData(1.5f, 2, "3wIndex", "1.5M")]
    [InlineData(1.1f, 1, "3wIndex", "1.10K")]
    [InlineData(999.99994f, 31, "3wIndex", "999ba")]
    [InlineData(7f, 0, "3wIndex", "7")]
    [InlineData(12.99f, 1, "3", "12.9K")]
    [InlineData(999.6f, 0, "3", "1000")]
    [InlineData(42.4f, 0, "3", "42")]
    [InlineData(2.05f, 0, "3f", "2")]
    [InlineData(2.5f, 0, "3f", "2.5")]
    [InlineData(2.95f, 0, "3f", "3")]
    [InlineData(150f, 0, "3f", "150")]
    [InlineData(150.7f, 0, "3f", "151")]
    [InlineData(12.99f, 1, "3f", "12.9K")]
    public void PrintsEveryTextForm(float d, int m, string form, string expected)
    {
        // The constructor normalises first, so 1500 with exponent 0 is printed from 1.5 with
        // exponent 1.
        var x = new IdleFloat(d, (short)m);

        Assert.Equal(expected, InCulture(CultureInfo.InvariantCulture, () => Print(x, form)));
    }

    [Theory]
    [InlineData(1500f, 0, "ToString", "1,50K")]
    [InlineData(1.5f, 2, "3wIndex", "1,5M")]
    [InlineData(12.99f, 1, "3", "12,9K")]
    [InlineData(2.5f, 0, "3f", "2,5")]
    [InlineData(1.25f, 2, "mode0", "1,25M")]
    public void PrintsWithTheCurrentCulturesSeparator(float d, int m, string form, string expected)
    {
        var x = new IdleFloat(d, (short)m);

        Assert.Equal(expected, InCulture(CommaCulture(), () => Print(x, form)));
    }

    [Fact]
    public void ParsesWithAPointWhateverTheCulture()
    {
        IdleFloat x = InCulture(CommaCulture(), () => new IdleFloat("1.5K"));

        Assert.Equal((1.5f, (short)1), (x.d, x.m));
        // The comma must raise the exception and not be skipped as a group separator. InCulture
        // restores the culture even though the call throws.
        Assert.Throws<IdleFloatFormatException>(() => InCulture(CommaCulture(), () => new IdleFloat("1,5K")));
    }

    /// <summary>
    /// Index n stands for 1000 to the power n. From 5 on the letters count in base 26: index 100 is
    /// 95 past aa, and 95 = 3 * 26 + 17 gives d and r. Two letters cover 676 indexes and three
    /// cover 26 * 676, so zzz is 5 + 27 * 676 - 1 = 18256. Beyond that the power of ten is written
    /// out: 3 * 18257 = 54771.
    /// </summary>
    [Theory]
    [InlineData(-1, "")]
    [InlineData(0, "")]
    [InlineData(1, "K")]
    [InlineData(4, "T")]
    [InlineData(5, "aa")]
    [InlineData(6, "ab")]
    [InlineData(30, "az")]
    [InlineData(31, "ba")]
    [InlineData(100, "dr")]
    [InlineData(680, "zz")]
    [InlineData(681, "aaa")]
    [InlineData(682, "aab")]
    [InlineData(707, "aba")]
    [InlineData(5 + 27 * 676 - 1, "zzz")]
    [InlineData(5 + 27 * 676, "e54771")]
    [InlineData(short.MaxValue, "e98301")]
    public void NamesTheExponentSuffix(int index, string expected)
    {
        Assert.Equal(expected, IdleFloat.getAlphabetNameOfIndex(index));
    }

    /// <summary>
    /// The Latin number in the name is one less than the index: 11 is decilion and 101 is
    /// centilion. Indexes below 2 and above 210 give an empty text. Spellings are compared letter
    /// for letter.
    /// </summary>
    [Theory]
    [InlineData(-3, "")]
    [InlineData(1, "")]
    [InlineData(2, "milion")]
    [InlineData(3, "bilion")]
    [InlineData(11, "decilion")]
    [InlineData(12, "undecilion")]
    [InlineData(20, "novdecilion")]
    [InlineData(21, "vigintilion")]
    [InlineData(22, "unvigintilion")]
    [InlineData(101, "centilion")]
    [InlineData(111, "viginticentilion")]
    [InlineData(132, "untrigintacentilion")]
    [InlineData(181, "octogintacentylion")]
    [InlineData(199, "octnonagintacentylion")]
    [InlineData(201, "ducentylion")]
    [InlineData(210, "novducentylion")]
    [InlineData(211, "")]
    public void NamesTheExponentInFull(int index, string expected)
    {
        Assert.Equal(expected, IdleFloat.getNameOfIndex(index));
    }

    /// <summary>
    /// A label without an arm of its own is passed on as a format string, which is how F0 and F1
    /// work. A new form needs its own arm.
    /// </summary>
    private static string Print(IdleFloat x, string form) => form switch
    {
        "ToString" => x.ToString(),
        "mode0" => x.ToString(0),
        "mode1" => x.ToString(1),
        "mode7" => x.ToString(7),
        "3wIndex" => x.ToString3wIndex(),
        "3" => x.ToString3(),
        "3f" => x.ToString3f(),
        _ => x.ToString(form),
    };

    private static CultureInfo CommaCulture()
    {
        // Without ICU the named culture falls back to invariant data, so build the comma by hand.
        try
        {
            var german = CultureInfo.GetCultureInfo("de-DE");
            // The separator is tested as well as the name, because a culture can be found and
            // still carry invariant data with a point.
            if (german.NumberFormat.NumberDecimalSeparator == ",")
            {
                return german;
            }
        }
        catch (CultureNotFoundException)
        {
        }

        // InvariantCulture is read-only, and Clone returns a copy whose separator can be set.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        return comma;
    }

    /// <summary>
    /// The culture is restored in finally because the action may throw, as the parsing test
    /// expects. Otherwise later code on the same thread would run with the comma.
    /// </summary>
    private static T InCulture<T>(CultureInfo culture, Func<T> action)
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            return action();
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
