namespace Engine.Graphics;

/// <summary>
/// The parts of the canvas where one recorded frame differs from the one before, as a few rectangles.
/// </summary>
/// <remarks>
/// The two lists are matched in order; every call left unmatched marks its box, in the old frame and in the new.
/// Outside those boxes every call that touches a pixel was matched, so it is the same call in the same order,
/// and the pixel comes out as it was. Matching is greedy with a short look-ahead: a poor match only marks more.
/// </remarks>
public sealed class FrameDamage
{
    // How far ahead an unmatched call looks for its partner, for calls inserted or removed in between.
    private const int LookAhead = 24;

    // Rectangles closer than this are merged: two passes cost more than the few pixels between them.
    private const float MergeDistance = 16f;

    private const int MaxRegions = 8;

    // Past this share of the view one full redraw is cheaper than several partial ones.
    private const float FullShare = 0.6f;

    private readonly Rect[] _regions = new Rect[MaxRegions + 1];

    public int RegionCount { get; private set; }

    /// <summary>Everything must be drawn again.</summary>
    public bool IsFull { get; private set; }

    public Rect Region(int index) => _regions[index];

    /// <summary>The canvas area the regions cover, in square units.</summary>
    public float CoveredArea { get; private set; }

    /// <summary>How many calls at the start of the two frames are the same.</summary>
    public int UnchangedPrefix { get; private set; }

    /// <summary>Finds what changed from <paramref name="previous"/> to <paramref name="current"/> within <paramref name="view"/>.</summary>
    public void Compare(DrawList previous, DrawList current, Rect view)
    {
        RegionCount = 0;
        IsFull = false;
        var i = 0;
        while (i < previous.Count && i < current.Count && Same(previous, i, current, i))
        {
            i++;
        }
        UnchangedPrefix = i;
        var j = i;
        while (i < previous.Count && j < current.Count)
        {
            if (Same(previous, i, current, j))
            {
                i++;
                j++;
                continue;
            }
            var (skipOld, skipNew) = Resynchronise(previous, i, current, j);
            for (var k = 0; k < skipOld; k++)
            {
                Mark(previous[i + k].Bounds, view);
            }
            for (var k = 0; k < skipNew; k++)
            {
                Mark(current[j + k].Bounds, view);
            }
            i += skipOld;
            j += skipNew;
        }
        for (; i < previous.Count; i++)
        {
            Mark(previous[i].Bounds, view);
        }
        for (; j < current.Count; j++)
        {
            Mark(current[j].Bounds, view);
        }
        CoveredArea = 0f;
        for (var r = 0; r < RegionCount; r++)
        {
            CoveredArea += Area(_regions[r]);
        }
        if (CoveredArea > FullShare * view.Width * view.Height)
        {
            MarkAll(view);
        }
    }

    /// <summary>Asks for a full redraw, as after the canvas was lost or resized.</summary>
    public void MarkAll(Rect view)
    {
        UnchangedPrefix = 0;
        IsFull = true;
        RegionCount = 1;
        _regions[0] = view;
        CoveredArea = Area(view);
    }

    private static bool Same(DrawList a, int i, DrawList b, int j)
    {
        ref readonly var x = ref a[i];
        ref readonly var y = ref b[j];
        return x.SameAs(y) && (x.Kind != DrawKind.Polygon || a.PointsOf(x).SequenceEqual(b.PointsOf(y)));
    }

    /// <summary>How many calls of each list to skip before they match again; one each when nothing near matches.</summary>
    private static (int Old, int New) Resynchronise(DrawList previous, int i, DrawList current, int j)
    {
        for (var k = 1; k <= LookAhead; k++)
        {
            if (j + k < current.Count && Same(previous, i, current, j + k))
            {
                return (0, k);
            }
            if (i + k < previous.Count && Same(previous, i + k, current, j))
            {
                return (k, 0);
            }
        }
        return (1, 1);
    }

    private void Mark(Rect bounds, Rect view)
    {
        if (IsFull)
        {
            return;
        }
        var box = bounds.Intersect(view);
        if (box.Width <= 0f || box.Height <= 0f)
        {
            return;
        }
        // Whole pixels, one more on each side, so rounding at the edge never leaves a stale texel.
        var x = MathF.Floor(box.X - view.X) - 1f + view.X;
        var y = MathF.Floor(box.Y - view.Y) - 1f + view.Y;
        var right = MathF.Ceiling(box.Right - view.X) + 1f + view.X;
        var bottom = MathF.Ceiling(box.Bottom - view.Y) + 1f + view.Y;
        var pixels = new Rect(x, y, right - x, bottom - y).Intersect(view);
        _regions[RegionCount++] = pixels;
        MergeLast();
        if (RegionCount > MaxRegions)
        {
            MergeCheapestPair();
        }
    }

    /// <summary>Merges the two regions whose union adds the fewest pixels, so distant changes stay apart.</summary>
    private void MergeCheapestPair()
    {
        var bestA = 0;
        var bestB = 1;
        var bestGrowth = float.PositiveInfinity;
        for (var a = 0; a < RegionCount; a++)
        {
            for (var b = a + 1; b < RegionCount; b++)
            {
                var growth = Area(Union(_regions[a], _regions[b])) - Area(_regions[a]) - Area(_regions[b]);
                if (growth < bestGrowth)
                {
                    (bestA, bestB, bestGrowth) = (a, b, growth);
                }
            }
        }
        var union = Union(_regions[bestA], _regions[bestB]);
        // The higher index first, so the lower one still names its region.
        RemoveAt(bestB);
        RemoveAt(bestA);
        // The union goes last and is tried against the others again, as in any merge.
        _regions[RegionCount++] = union;
        MergeLast();
    }

    private void RemoveAt(int index) => _regions[index] = _regions[--RegionCount];

    private static float Area(Rect rect) => rect.Width * rect.Height;

    /// <summary>Merges the newest region into any it nears, repeatedly, as a merge can reach further ones.</summary>
    private void MergeLast()
    {
        var merged = true;
        while (merged)
        {
            merged = false;
            var last = RegionCount - 1;
            for (var r = 0; r < last; r++)
            {
                if (Near(_regions[r], _regions[last]))
                {
                    _regions[r] = Union(_regions[r], _regions[last]);
                    // The merged box moves to the end and is tried against the others again.
                    (_regions[r], _regions[last - 1]) = (_regions[last - 1], _regions[r]);
                    RegionCount--;
                    merged = RegionCount > 1;
                    break;
                }
            }
        }
    }

    private static bool Near(Rect a, Rect b) =>
        a.X - MergeDistance < b.Right && b.X - MergeDistance < a.Right &&
        a.Y - MergeDistance < b.Bottom && b.Y - MergeDistance < a.Bottom;

    private static Rect Union(Rect a, Rect b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
    }
}
