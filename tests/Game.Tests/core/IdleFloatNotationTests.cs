/*
 * Checks how IdleFloat prints in the suffix, scientific and engineering notations, and that
 * parsing and the suffix names stay the same in each. The notation is a static setting and the
 * text also depends on the current culture, so both are shared state that the constructor and
 * Dispose bracket around each test. Print maps a short tag to one of the text methods, which lets
 * one table cover them. The last tests hold TryFormatPowers, which writes into a caller's buffer,
 * to the same text as ToString.
 */
using System.Globalization;
using Game.Core;
using Game.Ui;

namespace Game.Tests.Core;

/// <summary>The player's number notation: every text form, amounts below a thousand untouched, parsing unchanged.</summary>
public sealed class IdleFloatNotationTests : IDisposable
{
    /// <summary>
    /// The initialiser runs before the constructor body, so this keeps the culture that was current
    /// before the test changed it.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    /// <summary>
    /// Fixes the decimal separator to a point, whatever machine the tests run on. xUnit creates a
    /// new instance for each case, so this runs before every row.
    /// </summary>
    public IdleFloatNotationTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    /// <summary>
    /// Runs after each case, failed ones included, so a notation chosen by one test cannot change
    /// the text another expects.
    /// </summary>
    public void Dispose()
    {
        IdleFloat.notation = NumberNotation.Suffixes;
        CultureInfo.CurrentCulture = _culture;
    }

    /// <summary>
    /// The power of ten is three times m plus the digits moved out of the mantissa: (123.4, 14) is
    /// 123.4e42, which scientific writes as 1.23e44 and engineering, keeping multiples of three, as
    /// 123.40e42. Rounding can carry into the exponent, so (999.999, 1) gives 1.00e6 and not
    /// 1000.00e3. The "3" forms cut digits instead of rounding them: 12.99 becomes 12.9 in
    /// engineering and 1.29 in scientific.
    /// </summary>
    [Theory]
    // The default keeps the suffix forms, rounding quirk included.
    [InlineData(NumberNotation.Suffixes, 1.5f, 1, "ToString", "1.50K")]
    [InlineData(NumberNotation.Suffixes, 999.999f, 1, "ToString", "1000.00K")]
    [InlineData(NumberNotation.Suffixes, 12.99f, 1, "3wIndex", "12.9K")]
    [InlineData(NumberNotation.Scientific, 1.5f, 1, "ToString", "1.50e3")]
    [InlineData(NumberNotation.Scientific, 2.5f, 5, "ToString", "2.50e15")]
    [InlineData(NumberNotation.Scientific, 123.4f, 14, "ToString", "1.23e44")]
    [InlineData(NumberNotation.Scientific, 1f, 100, "ToString", "1.00e300")]
    [InlineData(NumberNotation.Scientific, 9.999f, 1, "ToString", "1.00e4")]
    [InlineData(NumberNotation.Scientific, 999.999f, 1, "ToString", "1.00e6")]
    [InlineData(NumberNotation.Scientific, 1.26f, 2, "F1", "1.3e6")]
    [InlineData(NumberNotation.Scientific, 999.6f, 3, "F0", "1e12")]
    [InlineData(NumberNotation.Scientific, 1.25f, 2, "mode0", "1.25e6")]
    [InlineData(NumberNotation.Scientific, 12.5f, 2, "mode0", "1.25e7")]
    [InlineData(NumberNotation.Scientific, 125f, 2, "mode0", "1.25e8")]
    [InlineData(NumberNotation.Scientific, 1.5f, 1, "mode1", "1.50e3")]
    [InlineData(NumberNotation.Scientific, 12.99f, 1, "3wIndex", "1.29e4")]
    [InlineData(NumberNotation.Scientific, 123.9f, 1, "3wIndex", "1.23e5")]
    [InlineData(NumberNotation.Scientific, 1.5f, 2, "3", "1.5e6")]
    [InlineData(NumberNotation.Scientific, 12.99f, 1, "3f", "1.29e4")]
    [InlineData(NumberNotation.Engineering, 1.5f, 1, "ToString", "1.50e3")]
    [InlineData(NumberNotation.Engineering, 123.4f, 14, "ToString", "123.40e42")]
    [InlineData(NumberNotation.Engineering, 999.999f, 1, "ToString", "1.00e6")]
    [InlineData(NumberNotation.Engineering, 12.5f, 2, "mode0", "12.5e6")]
    [InlineData(NumberNotation.Engineering, 125f, 2, "mode0", "125e6")]
    [InlineData(NumberNotation.Engineering, 12.99f, 1, "3wIndex", "12.9e3")]
    [InlineData(NumberNotation.Engineering, 123.9f, 1, "3", "123e3")]
    // Below a thousand there is no exponent to write, whatever the notation.
    [InlineData(NumberNotation.Scientific, 12f, 0, "ToString", "12.00")]
    [InlineData(NumberNotation.Scientific, 999.6f, 0, "mode0", "1000")]
    [InlineData(NumberNotation.Engineering, 42.4f, 0, "3", "42")]
    [InlineData(NumberNotation.Engineering, 2.5f, 0, "3f", "2.5")]
    [InlineData(NumberNotation.Scientific, 0f, 0, "ToString", "0.00")]
    public void PrintsEveryTextFormInTheChosenNotation(NumberNotation notation, float d, int m, string form, string expected)
    {
        IdleFloat.notation = notation;

        Assert.Equal(expected, Print(new IdleFloat(d, (short)m), form));
    }

    [Fact]
    public void WritesTheCulturesSeparatorInThePowersOfTen()
    {
        // The invariant culture is read-only, so a clone is needed before its separator can be
        // changed.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;
        IdleFloat.notation = NumberNotation.Scientific;

        // Two methods are checked because one rounds its digits and the other cuts them, and both
        // must use the culture's separator.
        Assert.Equal("1,23e44", new IdleFloat(123.4f, 14).ToString());
        Assert.Equal("1,29e4", new IdleFloat(12.99f, 1).ToString3());
    }

    [Theory]
    [InlineData(NumberNotation.Scientific)]
    [InlineData(NumberNotation.Engineering)]
    public void ParsingAndTheSuffixLookupsIgnoreTheNotation(NumberNotation notation)
    {
        // Set before parsing, so a parser or name lookup that read the notation would show it
        // here.
        IdleFloat.notation = notation;

        var parsed = new IdleFloat("1.5K");
        var table = new IdleFloat("1dr");

        Assert.Equal((1.5f, (short)1), (parsed.d, parsed.m));
        // After the four short names, two letters count in base 26 from 5: d is 3 and r is 17, so
        // 5 + 3 * 26 + 17 = 100.
        Assert.Equal((short)100, table.m);
        Assert.Equal("aa", IdleFloat.getAlphabetNameOfIndex(5));
    }

    [Fact]
    public void AShownValueAsksForANewTextWhenTheNotationChanges()
    {
        // Changes both answers and remembers: the first call on a default instance says true, and
        // the same value asked again says false. A new notation must count as a change although
        // the number is the same, or the old text would stay on screen.
        var shown = default(ShownValue);
        var value = new IdleFloat(1.5f, 1);
        Assert.True(shown.Changes(0, value));
        Assert.False(shown.Changes(0, value));

        IdleFloat.notation = NumberNotation.Engineering;

        Assert.True(shown.Changes(0, value));
        Assert.False(shown.Changes(0, value));
    }

    /// <summary>
    /// A tag not listed here is passed on as a numeric format string, which is how the "F0" and
    /// "F1" rows work.
    /// </summary>
    private static string Print(IdleFloat x, string form) => form switch
    {
        "ToString" => x.ToString(),
        "mode0" => x.ToString(0),
        "mode1" => x.ToString(1),
        "3wIndex" => x.ToString3wIndex(),
        "3" => x.ToString3(),
        "3f" => x.ToString3f(),
        _ => x.ToString(form),
    };

    /// <summary>
    /// The rows include mantissas that round up into the next power, such as 999.999, and a large
    /// exponent: (1, 300) has the power 900.
    /// </summary>
    [Theory]
    [InlineData(NumberNotation.Scientific, 2.5f, 5)]
    [InlineData(NumberNotation.Scientific, 999.999f, 1)]
    [InlineData(NumberNotation.Scientific, 9.999f, 7)]
    [InlineData(NumberNotation.Engineering, 123.4f, 14)]
    [InlineData(NumberNotation.Engineering, 999.999f, 2)]
    [InlineData(NumberNotation.Engineering, 1f, 300)]
    public void The_counters_allocation_free_form_writes_what_the_text_form_writes(NumberNotation notation, float d, short m)
    {
        IdleFloat.notation = notation;
        var value = new IdleFloat(d, m);
        Span<char> buffer = stackalloc char[32];

        Assert.True(value.TryFormatPowers(buffer, out var written));
        // Only the first written characters belong to the number; the rest of the buffer is not
        // part of the result.
        Assert.Equal(value.ToString(), buffer[..written].ToString());
    }

    [Fact]
    public void The_allocation_free_form_leaves_suffixes_and_small_amounts_to_the_suffix_writer()
    {
        Span<char> buffer = stackalloc char[32];
        // No notation is set before this line, so it relies on the default being Suffixes. The
        // second check has a power notation but an exponent of 0, so there is no power to write.
        Assert.False(new IdleFloat(2.5f, 5).TryFormatPowers(buffer, out _));
        IdleFloat.notation = NumberNotation.Scientific;
        Assert.False(new IdleFloat(250f).TryFormatPowers(buffer, out _));
    }
}
