using Game.Core;

namespace Game.Economy;

/// <summary>Builds a row's price list: each level's price is the previous one's times the business's factor.</summary>
internal static class PriceList
{
    private const int Block = 1000;

    /// <summary>
    /// Prices from <paramref name="first"/> on, ending on the first multiple of 1000 entries whose last entry is
    /// above <paramref name="maxPrice"/>.
    /// </summary>
    public static List<IdleFloat> Build(IdleFloat first, float factor, IdleFloat maxPrice)
    {
        if (!(factor > 1f))
        {
            throw new ArgumentOutOfRangeException(nameof(factor), factor, "A price factor must be above 1, or the prices never reach the cap.");
        }
        var prizes = new List<IdleFloat>(EstimateLength(first, factor, maxPrice));
        prizes.Add(first);
        var previous = first;
        for (var a = 1; ; a++)
        {
            if (a % Block == 0 && previous > maxPrice)
            {
                return prizes;
            }
            previous = new IdleFloat(previous.d * factor, previous.m);
            prizes.Add(previous);
        }
    }

    // Sized up front so the list is allocated once; a low guess only costs a regrowth.
    private static int EstimateLength(IdleFloat first, float factor, IdleFloat maxPrice)
    {
        var steps = (Log10(maxPrice) - Log10(first)) / Math.Log10(factor);
        if (!double.IsFinite(steps) || steps < 0)
        {
            return Block;
        }
        var blocks = (int)Math.Min(1000.0, Math.Ceiling((steps + 2) / Block));
        return Math.Max(1, blocks) * Block;
    }

    private static double Log10(IdleFloat x) => Math.Log10(x.d) + 3.0 * x.m;
}
