/*
 * Tests FrameDamage by recording two versions of a frame as DrawLists, comparing them, and
 * examining the regions reported. The main test is randomised: Scene makes a list of Ops, Edit
 * changes a copy, Record turns both into DrawLists, and a grid of points outside the damage is
 * checked with SameCallsAt. The other tests use small fixed frames for the limits: no change,
 * scattered changes, a change over most of the view, and one outside it. Randomness comes from
 * seeded generators, so a failing seed can be replayed as long as the order of random draws stays
 * the same.
 */
using System.Numerics;
using Engine.Graphics;

namespace Engine.Tests.Graphics;

/// <summary>
/// What the window relies on to redraw only part of a frame: outside the damaged regions, every pixel is touched
/// by the same calls, in the same order, in both frames.
/// </summary>
public sealed class FrameDamageTests
{
    private static readonly Rect s_view = new(0, 0, 576, 1024);

    /// <summary>
    /// The circle reaches x 53, past the 40-wide design box, so sprite damage has to follow the
    /// shapes and not the nominal size.
    /// </summary>
    private static readonly VectorSprite s_sprite = new VectorSprite(40, 30).Rect(0, 0, 40, 30, Color.White).Circle(45, 15, 8, Color.Black);

    [Fact]
    public void AnUnchangedFrameHasNoDamage()
    {
        // Equal seeds build equal scenes in two separate lists, so the comparison must go by
        // content and not by reference.
        var (previous, current) = (Record(Scene(new Random(1))), Record(Scene(new Random(1))));
        var damage = new FrameDamage();

        damage.Compare(previous, current, s_view);

        Assert.Equal(0, damage.RegionCount);
        Assert.False(damage.IsFull);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void OutsideTheDamageEveryPointIsTouchedByTheSameCallsInTheSameOrder(int seed)
    {
        // One generator feeds the scene first and then the edits, so the seed alone fixes both.
        var random = new Random(seed);
        var scene = Scene(random);
        var edited = Edit(scene, random);
        var previous = Record(scene);
        var current = Record(edited);
        var damage = new FrameDamage();

        damage.Compare(previous, current, s_view);

        // Samples every 5 units, 205 rows of 116 points. The half-unit offset keeps the samples
        // off the whole-number edges of the rectangles.
        for (var y = 0.5f; y < s_view.Height; y += 5f)
        {
            for (var x = 0.5f; x < s_view.Width; x += 5f)
            {
                var point = new Vector2(x, y);
                // Points inside the damage are skipped, since they are redrawn anyway. Too much
                // damage therefore passes here; the tests with fixed frames limit it.
                if (!InDamage(damage, point))
                {
                    Assert.True(SameCallsAt(previous, current, point), $"seed {seed}: the calls at {point} changed outside the damage");
                }
            }
        }
    }

    /// <summary>
    /// Seeds 1 to 150, each run as its own case.
    /// </summary>
    public static TheoryData<int> Seeds() => new(Enumerable.Range(1, 150));

    [Fact]
    public void ScatteredChangesAreGatheredIntoAFewRegions()
    {
        var before = new List<Op>();
        var after = new List<Op>();
        for (var i = 0; i < 40; i++)
        {
            // Small squares far apart, each a different colour in the second frame.
            var rect = new Rect(i % 8 * 70 + 5, i / 8 * 200 + 5, 10, 10);
            // Eight columns 70 apart and five rows 200 apart: i = 9 lands at (75, 205), and the
            // last square ends at (505, 815), inside the view.
            before.Add(new Op(OpKind.Rect, rect, Color.Black));
            after.Add(new Op(OpKind.Rect, rect, Color.White));
        }
        var damage = new FrameDamage();

        damage.Compare(Record(before), Record(after), s_view);

        // Forty separate changes must be merged into at most eight regions, but not lost.
        Assert.InRange(damage.RegionCount, 1, 8);
    }

    [Fact]
    public void AChangeOverMostOfTheViewIsAFullRedraw()
    {
        var damage = new FrameDamage();

        // The changed rect covers 800 of the view's 1024 rows, about 78 percent of its area.
        damage.Compare(
            Record([new Op(OpKind.Rect, new Rect(0, 0, 576, 800), Color.Black)]),
            Record([new Op(OpKind.Rect, new Rect(0, 0, 576, 800), Color.White)]),
            s_view);

        Assert.True(damage.IsFull);
        // When the damage is full, region 0 is the whole view, so code that loops over the regions
        // needs no special case.
        Assert.Equal(s_view, damage.Region(0));
    }

    [Fact]
    public void ACallOutsideTheViewDamagesNothing()
    {
        var damage = new FrameDamage();

        // The rect starts at y 1100, below the view's bottom edge at 1024, so its colour change
        // cannot be seen.
        damage.Compare(
            Record([new Op(OpKind.Rect, new Rect(0, 1100, 576, 100), Color.Black)]),
            Record([new Op(OpKind.Rect, new Rect(0, 1100, 576, 100), Color.White)]),
            s_view);

        Assert.Equal(0, damage.RegionCount);
    }

    private enum OpKind
    {
        Rect,
        Circle,
        Text,
        Sprite,
        Polygon,
        PushClip,
        PopClip,
    }

    /// <summary>
    /// One drawing call as plain data. Being immutable, it can be shared by the original and edited
    /// lists, because an edit puts a new Op in its place. Record decides how each kind reads Rect;
    /// Text and Rotation matter only to text and sprites.
    /// </summary>
    private sealed record Op(OpKind Kind, Rect Rect, Color Color, string Text = "", float Rotation = 0f);

    private static List<Op> Scene(Random random)
    {
        // The background covers the view and stays at index 0, which Edit relies on.
        var ops = new List<Op> { new(OpKind.Rect, s_view, Color.Black) };
        var open = 0;
        for (var i = 0; i < 60; i++)
        {
            var roll = random.Next(10);
            // Clips nest at most two deep. A roll of 0 at that depth, or of 1 with no clip open,
            // falls through to a shape.
            if (roll == 0 && open < 2)
            {
                ops.Add(new Op(OpKind.PushClip, RandomRect(random, 300), Color.White));
                open++;
                continue;
            }
            if (roll == 1 && open > 0)
            {
                ops.Add(new Op(OpKind.PopClip, default, Color.White));
                open--;
                continue;
            }
            ops.Add(RandomShape(random));
        }
        // Closes the clips still open, so each push has its pop.
        for (; open > 0; open--)
        {
            ops.Add(new Op(OpKind.PopClip, default, Color.White));
        }
        return ops;
    }

    /// <summary>A few edits of the kinds frames see: moves, new colours and texts, calls added, removed or swapped.</summary>
    private static List<Op> Edit(List<Op> scene, Random random)
    {
        var ops = new List<Op>(scene);
        var edits = random.Next(1, 5);
        for (var e = 0; e < edits; e++)
        {
            // Starting at 1 leaves the background alone.
            var i = random.Next(1, ops.Count);
            // Clip calls are left in place so that pushes and pops stay balanced. The skipped turn
            // still counts, so a seed may end up with fewer edits, or none.
            if (ops[i].Kind is OpKind.PushClip or OpKind.PopClip)
            {
                continue;
            }
            switch (random.Next(5))
            {
                case 0:
                    ops[i] = ops[i] with { Rect = ops[i].Rect with { X = ops[i].Rect.X + random.Next(-30, 30) } };
                    break;
                case 1:
                    // The new colour may equal the old one, but the longer text still changes a
                    // text call; other kinds ignore it.
                    ops[i] = ops[i] with { Color = RandomColor(random), Text = ops[i].Text + "1" };
                    break;
                case 2:
                    ops.Insert(i, RandomShape(random));
                    break;
                case 3:
                    ops.RemoveAt(i);
                    break;
                default:
                    // Swaps two neighbouring shapes to change only their order, and never moves a
                    // shape across a clip boundary.
                    if (i + 1 < ops.Count && ops[i + 1].Kind is not (OpKind.PushClip or OpKind.PopClip))
                    {
                        (ops[i], ops[i + 1]) = (ops[i + 1], ops[i]);
                    }
                    break;
            }
        }
        return ops;
    }

    private static Op RandomShape(Random random)
    {
        var rect = RandomRect(random, 120);
        var color = RandomColor(random);
        return random.Next(5) switch
        {
            0 => new Op(OpKind.Circle, rect, color),
            1 => new Op(OpKind.Text, rect, color, "label " + random.Next(100)),
            2 => new Op(OpKind.Sprite, rect, color, Rotation: random.Next(2) == 0 ? 0f : random.Next(360)),
            3 => new Op(OpKind.Polygon, rect, color),
            _ => new Op(OpKind.Rect, rect, color),
        };
    }

    /// <summary>
    /// Corners may start 40 units left of or above the view, and shapes may run past its far edges.
    /// Sizes go from 4 to one below the largest, so no rect is empty.
    /// </summary>
    private static Rect RandomRect(Random random, int largest) =>
        new(random.Next(-40, 576), random.Next(-40, 1024), random.Next(4, largest), random.Next(4, largest));

    /// <summary>
    /// Four levels per channel give just 64 colours, so equal colours turn up now and then.
    /// </summary>
    private static Color RandomColor(Random random) => new(random.Next(4) / 3f, random.Next(4) / 3f, random.Next(4) / 3f);

    private static DrawList Record(List<Op> ops)
    {
        var list = new DrawList(new ApproximateTextMeasurer());
        foreach (var op in ops)
        {
            var r = op.Rect;
            switch (op.Kind)
            {
                case OpKind.Rect:
                    list.FillRect(r, op.Color);
                    break;
                case OpKind.Circle:
                    // The radius comes from the width alone, so a rect of 100 by 20 gives a circle
                    // 100 high that reaches beyond it.
                    list.FillCircle(r.Center, r.Width / 2f, op.Color);
                    break;
                case OpKind.Text:
                    list.DrawText(op.Text, r.Min, r.Height / 3f, FontWeight.Regular, op.Color);
                    break;
                case OpKind.Sprite:
                    // The sprite is 40 wide by design, so a rect 80 wide draws it at scale 2.
                    list.DrawSprite(s_sprite, r.Center, r.Width / 40f, op.Rotation, op.Color);
                    break;
                case OpKind.Polygon:
                    list.FillPolygon([r.Min, new Vector2(r.Right, r.Y), new Vector2(r.X, r.Bottom)], op.Color);
                    break;
                case OpKind.PushClip:
                    list.PushClip(r);
                    break;
                case OpKind.PopClip:
                    list.PopClip();
                    break;
            }
        }
        return list;
    }

    private static bool InDamage(FrameDamage damage, Vector2 point)
    {
        for (var i = 0; i < damage.RegionCount; i++)
        {
            if (damage.Region(i).Contains(point))
            {
                return true;
            }
        }
        return false;
    }

    private static bool SameCallsAt(DrawList previous, DrawList current, Vector2 point)
    {
        // Matches calls by their rank among those touching the point, not by list index, so a call
        // inserted elsewhere shifts the indices without counting as a change.
        var before = Touching(previous, point);
        var after = Touching(current, point);
        if (before.Count != after.Count)
        {
            return false;
        }
        for (var i = 0; i < before.Count; i++)
        {
            // The points of a call are held by its list, so they are fetched from each list and
            // compared in addition to SameAs.
            if (!previous[before[i]].SameAs(current[after[i]]) ||
                !previous.PointsOf(previous[before[i]]).SequenceEqual(current.PointsOf(current[after[i]])))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Returns indices in drawing order. A call counts when its bounds contain the point, even if
    /// its exact shape does not.
    /// </summary>
    private static List<int> Touching(DrawList list, Vector2 point)
    {
        var found = new List<int>();
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Bounds.Contains(point))
            {
                found.Add(i);
            }
        }
        return found;
    }
}
