/*
 * Checks that a label's measured width follows its font weight and that wrapped text is split into
 * the expected number of lines. Both tests build a one-label scene on a headless host, whose
 * measurer makes widths predictable and whose painter counts the text calls.
 */
using Engine.Graphics;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

public class TextTests
{
    [Fact]
    public void PreferredWidthFollowsAWeightChangeOfTheSameString()
    {
        var headless = new HeadlessHost();
        Text label = null!;
        headless.Host.Scenes.Register("s", host =>
        {
            var root = host.World.CreateUiRoot("canvas");
            root.AddComponent<Canvas>();
            label = root.CreateChild("label").AddComponent<Text>();
            label.Value = "Income";
        });
        headless.Start("s");
        // Reading the width before the weight changes gives a remembered result the chance to go
        // stale, which the later checks would reveal.
        var regular = label.PreferredWidth;

        label.Weight = FontWeight.Bold;

        Assert.Equal(headless.Host.TextMeasurer.MeasureText("Income", label.FontSize, FontWeight.Bold), label.PreferredWidth);
        Assert.True(label.PreferredWidth > regular);
    }

    // The headless measurer gives 11.4 units a letter at size 20, so 14 letters fit the 160-unit box.
    [Theory]
    [InlineData("", 0)]
    [InlineData("Tap", 1)]
    [InlineData("Tap the hero to earn", 2)]
    [InlineData("Wolkenkratzerversicherungsgesellschaft", 3)]
    [InlineData("Buy Wolkenkratzerversicherungsgesellschaft now", 4)]
    public void WrappedLinesStayInsideTheirBox(string value, int lines)
    {
        var headless = new HeadlessHost();
        Text label = null!;
        headless.Host.Scenes.Register("s", host =>
        {
            var root = host.World.CreateUiRoot("canvas");
            root.AddComponent<Canvas>();
            root.RectTransform!.Stretch();
            var box = root.CreateChild("box");
            box.RectTransform!.SetRect(0, 0, 160, 400);
            label = box.AddComponent<Text>();
            label.Value = value;
            label.Wrap = true;
            label.FontSize = 20f;
        });
        headless.Start("s");

        headless.Step();

        // Each painted line is one text call, and an empty string paints none. "Tap the hero to"
        // has 15 characters, one too many, so "to" moves to the second line. The 38-letter word
        // has no space and is cut into 14, 14 and 10.
        Assert.Equal(lines, headless.Painter.TextCalls);
    }
}
