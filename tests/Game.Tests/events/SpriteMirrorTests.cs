/*
 * Checks SpriteMirror.Flip on one sprite holding five kinds of shape, first against hand-worked
 * coordinates, then by flipping the result back and comparing it with the input.
 */
using System.Numerics;
using Engine.Graphics;
using Game.Events;

namespace Game.Tests.Events;

public class SpriteMirrorTests
{
    [Fact]
    public void A_mirrored_picture_has_every_shape_at_the_other_side_and_twice_is_the_original()
    {
        var sprite = new VectorSprite(100, 50)
            .Rect(10, 5, 20, 10, Color.White)
            .Circle(30, 20, 5, Color.White)
            .Ring(70, 20, 2, 6, Color.White, 0f, 90f)
            .Triangle(new(0, 0), new(10, 0), new(0, 10), Color.White)
            .Polygon(Color.White, new(20, 20), new(40, 20), new(30, 40));

        var flipped = SpriteMirror.Flip(sprite);

        // A rectangle keeps its corner in A and its size in B, so x becomes 100 - 10 - 20 = 70
        // while B stays unchanged.
        Assert.Equal(new Vector2(70, 5), flipped.Shapes[0].A);
        Assert.Equal(new Vector2(20, 10), flipped.Shapes[0].B);
        Assert.Equal(new Vector2(70, 20), flipped.Shapes[1].A);
        // A quarter from the top clockwise becomes the quarter from the top counter-clockwise.
        Assert.Equal((270f, 360f), (flipped.Shapes[2].Angle1, flipped.Shapes[2].Angle2));
        Assert.Equal([new(100, 0), new(90, 0), new(100, 10)], new[] { flipped.Shapes[3].A, flipped.Shapes[3].B, flipped.Shapes[3].C });
        Assert.Equal([new(80, 20), new(60, 20), new(70, 40)], flipped.Shapes[4].Points!);
        var back = SpriteMirror.Flip(flipped);
        for (var i = 0; i < sprite.Shapes.Count; i++)
        {
            // Points is cleared on both sides because equality would compare the two collections
            // by reference, not point by point.
            Assert.Equal(sprite.Shapes[i] with { Points = null }, back.Shapes[i] with { Points = null });
        }
    }
}
