/*
 * Checks which UI items the renderer leaves out, judged by the painter's call counters. Each test
 * has Build make a scene with a single item at a given height, runs one frame and reads the
 * counts. Images are skipped when neither the canvas nor their mask can show them, while text is
 * drawn regardless of its box.
 */
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.Hosting;

public class SceneRendererCullingTests
{
    [Theory]
    // Parked just below the canvas: its smooth edge would still touch the last row, so it is drawn.
    [InlineData(1023f, 1)]
    [InlineData(1028f, 0)]
    [InlineData(900f, 1)]
    public void AShapeIsDrawnOnlyWhenItCanReachTheCanvas(float top, int drawn)
    {
        var headless = Build(top, masked: false);

        headless.Step();

        // The camera-less world fills the background once.
        Assert.Equal(1 + drawn, headless.Painter.DrawCalls);
    }

    [Fact]
    public void AShapeScrolledOutOfItsMaskIsNotDrawnButOneInsideIs()
    {
        // The mask spans y 100 to 300. An item at 700 is still on the canvas, so only the mask can
        // rule it out; one at 150 to 200 lies wholly inside.
        var outside = Build(700f, masked: true);
        var inside = Build(150f, masked: true);

        outside.Step();
        inside.Step();

        Assert.Equal(1, outside.Painter.DrawCalls);
        Assert.Equal(2, inside.Painter.DrawCalls);
    }

    [Fact]
    public void TextOutsideTheCanvasIsStillDrawnBecauseItMayOverflowItsBox()
    {
        var headless = Build(2000f, masked: false, text: true);

        headless.Step();

        Assert.Equal(1, headless.Painter.TextCalls);
    }

    private static HeadlessHost Build(float top, bool masked, bool text = false)
    {
        var headless = new HeadlessHost();
        headless.Host.Scenes.Register("s", host =>
        {
            var root = host.World.CreateUiRoot("canvas");
            root.AddComponent<Canvas>();
            root.RectTransform!.Stretch();
            var list = root.CreateChild("list");
            list.RectTransform!.SetRect(0, 100, 576, 200);
            if (masked)
            {
                list.AddComponent<RectMask>();
            }
            var item = list.CreateChild("item");
            // Child rects are relative to the list, which starts at y 100, so the subtraction
            // makes top a canvas coordinate: 1023 becomes 923 here.
            item.RectTransform!.SetRect(0, top - 100, 576, 50);
            if (text)
            {
                item.AddComponent<Text>().Value = "Income";
            }
            else
            {
                item.AddComponent<Image>().Shape = ImageShape.RoundedRect;
            }
        });
        headless.Start("s");
        return headless;
    }
}
