/*
 * Checks two components that adjust the layout when a label's text changes. TextCenterer shifts
 * its own label by the number of characters, and TextWidthMover shifts a neighbour by the change
 * in measured width. Both are added to a label on a bare canvas and driven through their own
 * setText.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.Support;
using Game.Ui;

namespace Game.Tests.Presentation.Counters;

public class TextLabelTests
{
    /// <summary>
    /// The canvas is made inside the scene's build callback and captured from there; one frame runs
    /// before it is handed out.
    /// </summary>
    private static (GameFixture Fixture, Engine.Scenes.GameObject Canvas) Canvas()
    {
        Engine.Scenes.GameObject? canvas = null;
        var fixture = new GameFixture().OpenCustom("Labels", host => canvas = UiFactory.Canvas(host, "Canvas"));
        fixture.Headless.Step();
        return (fixture, canvas!);
    }

    /// <summary>
    /// The label is built at x = 100 and moves left by dx for each character beyond startChar. With
    /// startChar 2 and dx 6, "12345" gives (5 - 2) * 6 = 18; an empty text counts as -1 character
    /// and moves it right.
    /// </summary>
    public static TheoryData<int, float, string, float> Centred => new()
    {
        // The defaults: each character past the first moves the label 10 units left.
        { 1, 10f, "123", 100f - 20f },
        { 1, 10f, "1", 100f },
        { 1, 10f, "", 100f + 10f },
        { 2, 6f, "12345", 100f - 18f },
    };

    [Theory]
    [MemberData(nameof(Centred))]
    public void TextCentererShiftsItsLabelByItsLength(int startChar, float dx, string text, float x)
    {
        var (_, canvas) = Canvas();
        var label = UiFactory.Label(canvas, "Price", new Rect(100, 40, 120, 30), "", 20);
        var centerer = label.GameObject.AddComponent<TextCenterer>();
        centerer.startChar = startChar;
        centerer.dx = dx;

        // A first text is set so that the second must be placed from the built position; shifts
        // that added up would give a wrong x.
        centerer.setText("9");
        centerer.setText(text);

        Assert.Equal(new Vector2(x, 40), label.RectTransform!.AnchoredPosition);
        Assert.Equal(text, centerer.getText());
        Assert.Same(label, centerer.getUItext());
    }

    [Fact]
    public void TextWidthMoverMovesItsNeighbourByTheChangeOfTheLabelsWidth()
    {
        var (fixture, canvas) = Canvas();
        var label = UiFactory.Label(canvas, "Bonus", new Rect(20, 40, 200, 30), "x2", 20);
        var icon = UiFactory.Node(canvas, "Icon", 130, 42, 26, 26);
        var mover = label.GameObject.AddComponent<TextWidthMover>();
        mover.item = icon.RectTransform;
        mover.change = 0.5f;
        var measure = fixture.Host.TextMeasurer;
        var startWidth = measure.MeasureText("x2", 20, FontWeight.Regular);

        mover.setText("x2500");

        // Half of the width gained, because change is 0.5. The same measurer, size and weight as
        // the label's are used, so the numbers can match exactly.
        var moved = (measure.MeasureText("x2500", 20, FontWeight.Regular) - startWidth) * 0.5f;
        Assert.Equal(new Vector2(130 + moved, 42), icon.RectTransform!.AnchoredPosition);
        // Going back to the first text must bring the icon back to its built place, with no drift
        // left over.
        mover.setText("x2");
        Assert.Equal(new Vector2(130, 42), icon.RectTransform.AnchoredPosition);
    }
}
