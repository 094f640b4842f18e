using Game.Core;

namespace Game.Tests.Economy;

internal static class BusinessAssert
{
    /// <summary>Equal to single-precision rounding: sums of many prices are added in a different order by the game.</summary>
    public static void Near(IdleFloat expected, IdleFloat actual, double relative = 1e-5)
    {
        Assert.True(expected.d > 0f == actual.d > 0f, $"expected {expected}, got {actual}");
        if (expected.d <= 0f)
        {
            return;
        }
        var gap = Math.Abs(Math.Log10(expected.d) + 3.0 * expected.m - (Math.Log10(actual.d) + 3.0 * actual.m));
        Assert.True(gap < Math.Log10(1 + relative), $"expected {expected} (d {expected.d}, m {expected.m}), got {actual} (d {actual.d}, m {actual.m})");
    }

    public static IdleFloat Big(float d, short m = 0) => new(d, m);
}
