/*
 * Checks how DurationText writes a span of seconds and how Snap rounds it, so that two spans snap
 * to equal values just when their texts are equal.
 */
using Game.Core;
using Game.Ui;

namespace Game.Tests.Kit;

public sealed class DurationTextTests : IDisposable
{
    /// <summary>
    /// The notation is static and one case changes it. xUnit makes a new instance for each case, so
    /// this puts it back before the next.
    /// </summary>
    public void Dispose() => IdleFloat.notation = NumberNotation.Suffixes;

    /// <summary>
    /// The second number is a power of a thousand: 31.536 with 3 is 31,536,000,000 seconds, or 1000
    /// years of 31,536,000 seconds.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, "0s")]
    [InlineData(-5f, 0, "0s")]
    [InlineData(0.9f, 0, "0s")]
    [InlineData(59.9f, 0, "59s")]
    [InlineData(60f, 0, "1m 00s")]
    [InlineData(3725f, 0, "1h 02m")]
    [InlineData(86399f, 0, "23h 59m")]
    [InlineData(90000f, 0, "1d 01h")]
    [InlineData(364f * 86400f, 0, "364d 00h")]
    [InlineData(2.5f * 31536000f, 0, "2y")]
    [InlineData(31.536f, 3, "1.00Ky")]
    [InlineData(3.1536f, 30, "1.00e83y")]
    public void A_span_reads_in_its_two_largest_units_then_in_years(float d, int m, string expected)
    {
        if (m == 30)
        {
            IdleFloat.notation = NumberNotation.Scientific;
        }

        Assert.Equal(expected, DurationText.Format(new IdleFloat(d, (short)m)));
    }

    /// <summary>
    /// 3725 and 3779 both read 1h 02m; 3780 is the first second of 1h 03m.
    /// </summary>
    [Theory]
    [InlineData(45.2f, 45.9f, true)]
    [InlineData(45.9f, 46.1f, false)]
    [InlineData(3725f, 3779f, true)]
    [InlineData(3725f, 3780f, false)]
    [InlineData(90000f, 93000f, true)]
    public void Two_spans_snap_alike_exactly_when_they_read_alike(float a, float b, bool alike)
    {
        var snapA = DurationText.Snap(a);
        var snapB = DurationText.Snap(b);

        Assert.Equal(alike, snapA.d == snapB.d && snapA.m == snapB.m);
        Assert.Equal(alike, DurationText.Format(a) == DurationText.Format(b));
        Assert.Equal(DurationText.Format(a), DurationText.Format(snapA));
    }
}
