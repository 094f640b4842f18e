/*
 * Checks where a TutorialPositioner puts its part while hidden, while sliding in and at rest. Part
 * lays out a node at (40, 600), adds the positioner with the given hideDelta and steps one frame,
 * so each test starts from the hidden place. The tests then call show, showImmediately or hide and
 * read the anchored position as frames run.
 */
using System.Numerics;
using Game.Tests.Support;
using Game.Tutorial;
using Game.Ui;

namespace Game.Tests.Tutorial;

public sealed class TutorialPositionerTests
{
    private static readonly Vector2 s_layout = new(40, 600);

    private static (GameFixture Fixture, TutorialPositioner Part) Part(Vector2 hideDelta)
    {
        TutorialPositioner? part = null;
        var fixture = new GameFixture().OpenCustom("Bench", host =>
        {
            var canvas = UiFactory.Canvas(host, "Canvas");
            part = UiFactory.Node(canvas, "Part", s_layout.X, s_layout.Y, 100, 80).AddComponent<TutorialPositioner>();
            part.hideDelta = hideDelta;
        });
        fixture.Headless.Step();
        return (fixture, part!);
    }

    private static Vector2 Anchored(TutorialPositioner part) => part.rect.AnchoredPosition;

    /// <summary>
    /// The hidden Y is the layout Y less the delta's Y: 600 - (-300) = 900 and 600 - 120 = 480. The
    /// 250 in X changes nothing. showPositon holds the resting place with Y negated, here (40,
    /// -600).
    /// </summary>
    [Theory]
    [InlineData(0f, -300f, 900f)]
    [InlineData(250f, -300f, 900f)]
    [InlineData(0f, 120f, 480f)]
    public void A_part_waits_moved_vertically_by_its_hide_delta(float dx, float dy, float hiddenY)
    {
        var (_, part) = Part(new Vector2(dx, dy));

        Assert.Equal(new Vector2(s_layout.X, hiddenY), Anchored(part));
        Assert.Equal(new Vector2(s_layout.X, -s_layout.Y), part.showPositon);
    }

    [Fact]
    public void Shown_it_slides_into_its_place_no_faster_than_the_speed_limit_and_rests_there()
    {
        var (fixture, part) = Part(new Vector2(0, -300));
        part.show();

        fixture.Headless.RunSeconds(1f);
        // Y falls from 900 towards 600, so this is the distance covered in the first second: at
        // least 20, and at most the speed limit plus 5 percent.
        var travelled = 900f - Anchored(part).Y;
        Assert.InRange(travelled, 20f, TutorialPositioner.MaxSpeed * 1.05f);

        fixture.Headless.RunSeconds(10f);
        Assert.Equal(s_layout.Y, Anchored(part).Y, 0.5f);
        Assert.True(part.isShowing);
    }

    [Fact]
    public void Show_immediately_jumps_into_place_and_hide_jumps_back()
    {
        var (fixture, part) = Part(new Vector2(0, -300));

        part.showImmediately();
        fixture.Headless.Step();
        Assert.Equal(s_layout, Anchored(part));

        part.hide();
        // Y must be exactly 900 again, with no tolerance as there is after the slide.
        fixture.Headless.RunSeconds(1f);
        Assert.Equal(900f, Anchored(part).Y);
        Assert.False(part.isShowing);
    }
}
