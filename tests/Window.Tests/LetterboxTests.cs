using System.Numerics;
using Engine.Graphics;
using Engine.RaylibBackend;

namespace Window.Tests;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(576, 1024)]
    [InlineData(540, 960)]
    [InlineData(1200, 1000)] // wide: bars left and right
    [InlineData(600, 2000)] // tall: bars above and below
    [InlineData(577, 1023)] // off by a pixel: no rounding drift
    public void MapsThePresentedCanvasCornersBackToTheCanvasCorners(int width, int height)
    {
        var box = Letterbox.For(width, height);

        var topLeft = box.ToCanvas(box.Offset);
        var bottomRight = box.ToCanvas(box.Offset + box.Size);

        AssertNear(Vector2.Zero, topLeft, 0.01f);
        AssertNear(new Vector2(576, 1024), bottomRight, 0.01f);
        // Centred to the pixel: the bars on either side differ by at most one pixel.
        AssertNear(new Vector2(width, height), box.Offset * 2 + box.Size, 1.01f);
        Assert.Equal(box.Offset, new Vector2(MathF.Round(box.Offset.X), MathF.Round(box.Offset.Y)));
        Assert.True(MathF.Abs(box.Size.X - width) < 0.01f || MathF.Abs(box.Size.Y - height) < 0.01f, "the canvas fills neither side");
    }

    [Theory]
    [InlineData(40, 30, -96f, 0f, 768f, 1024f)] // a tiny window, the widest canvas
    [InlineData(5000, 300, -96f, 0f, 768f, 1024f)] // an extremely wide window: bars at the sides
    [InlineData(300, 5000, 8.727f, -186.18f, 558.55f, 1210.18f)] // an extremely narrow one, a tall canvas: bars above and below
    [InlineData(1300, 1000, -96f, 0f, 768f, 1024f)]
    public void AWiderOrTallerViewIsLetterboxedWholeAndMapsBackToItsOwnCorners(int width, int height, float x, float y, float w, float h)
    {
        var view = new Rect(x, y, w, h);

        var box = Letterbox.For(width, height, view);

        AssertNear(view.Min, box.ToCanvas(box.Offset), 0.01f);
        AssertNear(new Vector2(view.Right, view.Bottom), box.ToCanvas(box.Offset + box.Size), 0.01f);
        Assert.Equal(w / h, box.Size.X / box.Size.Y, 3);
        Assert.True(box.Size.X <= width + 0.01f && box.Size.Y <= height + 0.01f, "the canvas does not fit the window");
        Assert.True(MathF.Abs(box.Size.X - width) < 0.01f || MathF.Abs(box.Size.Y - height) < 0.01f, "the canvas fills neither side");
        AssertNear(new Vector2(width, height), box.Offset * 2 + box.Size, 1.01f);
    }

    [Fact]
    public void AZeroSizedWindowStillMapsToFiniteNumbers()
    {
        var point = Letterbox.For(0, 0).ToCanvas(new Vector2(10, 10));

        Assert.True(float.IsFinite(point.X) && float.IsFinite(point.Y));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance) =>
        Assert.True(MathF.Abs(expected.X - actual.X) <= tolerance && MathF.Abs(expected.Y - actual.Y) <= tolerance,
            $"expected {expected}, got {actual}");
}
