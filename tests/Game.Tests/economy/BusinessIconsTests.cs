/*
 * Checks the geometry of the business icons without a screen. The theory takes its cases from the
 * icon table itself, so a new icon is covered as soon as it has a name there. Each sprite is drawn
 * on a painter that only counts calls, and then its shapes are measured through Extent, which
 * turns a shape into the points that bound it.
 */
using System.Numerics;
using Engine.Graphics;
using Game.Ui;

namespace Game.Tests.Economy;

public sealed class BusinessIconsTests
{
    public static TheoryData<string> IconNames => new(BusinessIcons.Names.Order());

    [Theory]
    [MemberData(nameof(IconNames))]
    public void Every_icon_draws_on_its_disc_inside_its_box(string name)
    {
        var sprite = BusinessIcons.Get(name);
        var painter = new NullPainter();

        SpritePainter.DrawFitted(painter, sprite, new Rect(0, 0, 48, 48), Color.White);

        Assert.Equal(100f, sprite.Width);
        // One draw call per shape: a shape the painter dropped would leave the count short.
        Assert.Equal(sprite.Shapes.Count, painter.DrawCalls);
        Assert.All(sprite.Shapes, shape =>
        {
            // The painter silently skips polygons it cannot take.
            if (shape.Kind == ShapeKind.Polygon)
            {
                Assert.InRange(shape.Points!.Length, 3, 64);
            }
            foreach (var point in Extent(shape))
            {
                // One unit of slack on either side of the 100 unit box.
                Assert.InRange(point.X, -1f, 101f);
                Assert.InRange(point.Y, -1f, 101f);
            }
        });
    }

    [Fact]
    public void Unknown_names_are_refused()
    {
        Assert.False(BusinessIcons.TryGet("teapot", out _));
        Assert.Throws<KeyNotFoundException>(() => BusinessIcons.Get("Lemonade"));
    }

    private static IEnumerable<Vector2> Extent(Shape s)
    {
        switch (s.Kind)
        {
            case ShapeKind.Circle:
                yield return s.A - new Vector2(s.Radius);
                yield return s.A + new Vector2(s.Radius);
                break;
            case ShapeKind.Ring:
                // A ring is bounded by Radius2, where a circle uses Radius.
                yield return s.A - new Vector2(s.Radius2);
                yield return s.A + new Vector2(s.Radius2);
                break;
            case ShapeKind.Polygon:
                foreach (var p in s.Points!)
                {
                    yield return p;
                }
                break;
            case ShapeKind.Triangle:
                yield return s.A;
                yield return s.B;
                yield return s.C;
                break;
            case ShapeKind.Line:
                yield return s.A;
                yield return s.B;
                break;
            default:
                // The remaining kinds keep a corner in A and a size in B, so the far corner is
                // their sum.
                yield return s.A;
                yield return s.A + s.B;
                break;
        }
    }
}
