/*
 * Tests the IdleFloat constructor that reads text such as "1.5K" or "4zz", along with the lookups
 * between suffixes and exponents. Tables give the accepted amounts, the rejected texts and the
 * numbers too large for a float, and a loop reads back the suffixes that the writer produces. A
 * random test then checks that any text either gives a valid value or raises
 * IdleFloatFormatException.
 */
using CsCheck;
using Game.Core;

namespace Game.Tests.Core;

public class IdleFloatParsingTests
{
    /// <summary>
    /// The suffix sets the exponent and the result is then normalised: 1500K becomes (1.5, 2) and
    /// 0.0005K becomes (0.5, 0). Spaces around a bare number are accepted, and an e followed by
    /// digits is a power of ten, not a suffix.
    /// </summary>
    [Theory]
    [InlineData("7", 7f, 0)]
    [InlineData("0.5", 0.5f, 0)]
    [InlineData("1.5K", 1.5f, 1)]
    [InlineData("1M", 1f, 2)]
    [InlineData("2.5B", 2.5f, 3)]
    [InlineData("3T", 3f, 4)]
    [InlineData("1a", 1f, 5)]
    [InlineData("2ab", 2f, 6)]
    [InlineData("1dr", 1f, 100)]
    [InlineData("4zz", 4f, 680)]
    [InlineData("1500K", 1.5f, 2)]
    [InlineData("0.0005K", 0.5f, 0)]
    [InlineData("-5K", -5f, 1)]
    [InlineData(" 12 ", 12f, 0)]
    [InlineData("1.5e3", 1.5f, 1)]
    public void ParsesBalanceTableAmounts(string text, float expectedD, int expectedM)
    {
        IdleFloatArithmeticTests.AssertValue(expectedD, expectedM, new IdleFloat(text));
    }

    /// <summary>
    /// Suffixes are never combined, need a number before them and allow no space after them, and a
    /// comma is not a decimal separator.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("1.2.3")]
    [InlineData("1abc")]
    [InlineData("K")]
    [InlineData("ab")]
    [InlineData("1aK")]
    [InlineData("1Ka")]
    [InlineData("1,5")]
    [InlineData("1,5K")]
    [InlineData("5K ")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("--1")]
    public void RejectsTextThatIsNotAnAmount(string text)
    {
        var error = Assert.Throws<IdleFloatFormatException>(() => new IdleFloat(text));

        // The message quotes the rejected text and Text carries it unchanged, so a bad entry can
        // be found from the error.
        Assert.Contains($"\"{text}\"", error.Message);
        Assert.Equal(text, error.Text);
    }

    /// <summary>
    /// 1e39 is 1000^13, so it gives (1, 13). In 1e300zz the number adds 100 steps to the 680 of zz,
    /// which makes 780.
    /// </summary>
    [Theory]
    // A number past the float range is carried into the exponent, and one past every exponent saturates.
    [InlineData("1e39", 13, 1f)]
    [InlineData("2e40K", 14, 20f)]
    [InlineData("1e400", short.MaxValue, 999.99994f)]
    [InlineData("-1e400", short.MaxValue, -999.99994f)]
    [InlineData("1e300zz", 780, 1f)]
    public void SaturatesInsteadOfOverflowing(string text, int expectedM, float expectedD)
    {
        var x = new IdleFloat(text);

        Assert.Equal(expectedM, x.m);
        Assert.Equal(expectedD, x.d, 1e-4f);
    }

    /// <summary>
    /// Infinity as a word is an error, unlike digits such as 1e400, which saturate.
    /// </summary>
    [Theory]
    [InlineData("∞")]
    [InlineData("-Infinity")]
    [InlineData("InfinityK")]
    public void RejectsInfinityWrittenAsAWord(string text) => Assert.Throws<IdleFloatFormatException>(() => new IdleFloat(text));

    [Fact]
    public void QuotesOnlyTheStartOfALongText()
    {
        var text = new string('x', 1_000_000);

        var error = Assert.Throws<IdleFloatFormatException>(() => new IdleFloat(text));

        // The message stays short for a million characters, while Text still holds all of them.
        Assert.True(error.Message.Length < 200, $"a message of {error.Message.Length} characters");
        Assert.StartsWith("\"" + new string('x', LogText.QuoteLength) + "…\"", error.Message);
        Assert.Equal(text, error.Text);
    }

    [Fact]
    public void RejectsNull()
    {
        Assert.Throws<ArgumentNullException>(() => new IdleFloat((string)null!));
    }

    [Fact]
    public void ReadsBackEverySuffixItWrites()
    {
        // Index 0 is the empty suffix, 1 to 4 are K, M, B and T, and the 676 two-letter names fill
        // 5 to 680.
        for (int i = 0; i <= 680; i++)
        {
            var x = new IdleFloat("1.5" + IdleFloat.getAlphabetNameOfIndex(i));
            Assert.Equal((1.5f, i), (x.d, (int)x.m));
        }

        // Three-letter suffixes are written but never read.
        Assert.Throws<IdleFloatFormatException>(() => new IdleFloat("1.5" + IdleFloat.getAlphabetNameOfIndex(681)));
    }

    /// <summary>
    /// The lookup is case-sensitive and reports an unknown name by returning errorInt, not by
    /// throwing; the empty name is valid and means exponent 0.
    /// </summary>
    [Theory]
    [InlineData("K", 1)]
    [InlineData("T", 4)]
    [InlineData("", 0)]
    [InlineData("k", IdleFloat.errorInt)]
    [InlineData("KK", IdleFloat.errorInt)]
    [InlineData("a", IdleFloat.errorInt)]
    public void LooksUpShortNames(string letter, int expected)
    {
        Assert.Equal(expected, IdleFloat.getNumberFromShorts(letter));
    }

    /// <summary>
    /// Letters count from zero, a to z giving 0 to 25, and only a single lower-case letter is
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("a", 0)]
    [InlineData("r", 17)]
    [InlineData("z", 25)]
    [InlineData("A", IdleFloat.errorInt)]
    [InlineData("K", IdleFloat.errorInt)]
    [InlineData("", IdleFloat.errorInt)]
    [InlineData("ab", IdleFloat.errorInt)]
    public void LooksUpLetters(string letter, int expected)
    {
        Assert.Equal(expected, IdleFloat.getNumberFromAlbhabet(letter));
    }

    [Fact]
    public async Task ArbitraryTextEitherParsesOrRaisesTheFormatError()
    {
        // Wholly random text is seldom close to a number, so a second generator draws only on
        // characters found in amounts.
        Gen<string> amountLike = Gen.String["0123456789.,-+eE KMBTabdrzN"];
        Gen<string> anyText = Gen.OneOf(Gen.String, amountLike);

        // The sampling runs on another thread so that the wait can give up after 60 seconds, which
        // turns an endless loop in the parser into a failed test.
        await Task.Run(() => anyText.Sample(text =>
        {
            try
            {
                var x = new IdleFloat(text);
                // Negative values are let through because the normal form covers only zero and
                // above. Any exception other than the format error escapes the catch and fails the
                // sample.
                Assert.True(x.d < 0f || IdleFloatArithmeticTests.IsNormalised(x), $"\"{text}\" gave ({x.d}, {x.m})");
            }
            catch (IdleFloatFormatException)
            {
            }
        }, iter: 20_000)).WaitAsync(TimeSpan.FromSeconds(60));
    }
}
