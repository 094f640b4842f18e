/*
 * Checks the popup a business row shows when its speed or revenue factor changes. The tests call
 * setMultis on a row and then read the shower's texts, positions and animation state, with Check
 * comparing one text and its place. A popup needs the row's panel to be open and animation to be
 * allowed; the income takes the factor even when the row is out of sight.
 */
using System.Numerics;
using Game.Core;
using Game.Economy;

namespace Game.Tests.Economy.Income;

public class MultisShowerTests
{
    /// <summary>
    /// A null text means that the factor is 1 and its text must stay empty. One changed factor sits
    /// at rest height; when both change, speed goes 13 up and revenue 13 down.
    /// </summary>
    public static TheoryData<float, float, string?, float, string?, float, string> Factors => new()
    {
        // speed factor, revenue factor, speed text, its rise, revenue text, its rise, state played
        { 2f, 1f, "x2", 0f, null, 0f, MultisShower.speedHash },
        { 1f, 3f, null, 0f, "x3", 0f, MultisShower.revenueHash },
        { 2f, 3f, "x2", 13f, "x3", -13f, "both" },
        { 1.5f, 1f, "x1.5", 0f, null, 0f, MultisShower.speedHash },
        { 1f, 1f, null, 0f, null, 0f, "idle" },
    };

    [Theory]
    [MemberData(nameof(Factors))]
    public void ARowShowsTheFactorsItReceivesAboveAndBelowRestWhenBothChange(float ms, float mr, string? speedText, float speedRise,
        string? revenueText, float revenueRise, string state)
    {
        var scene = new BusinessScene();
        scene.OpenPanel(BussinesType.GOOD);
        var row = scene.Income(BussinesType.GOOD, 0);
        var shower = row.shower!;

        row.setMultis(ms, new IdleFloat(mr));
        // Zero-length frames let the row and its animators update without moving the animation
        // forward.
        scene.Step(0f);
        scene.Step(0f);

        Assert.Equal(state, shower.anim!.CurrentState);
        Assert.Equal((MultisShowerView.RestCentre, MultisShowerView.RestCentre), (shower.speedPos, shower.revenuePos));
        Check(shower.speedTxt!.Value, shower.speedPack!.AnchoredPosition, speedText, speedRise, shower.dx);
        Check(shower.revenueTxt!.Value, shower.revenuePack!.AnchoredPosition, revenueText, revenueRise, shower.dx);
        Assert.Equal(state == "idle" ? "idle" : MultisShower.playHash, shower.darkAnim!.CurrentState);
    }

    [Fact]
    public void ARowOutOfSightTakesTheFactorsWithoutAPopup()
    {
        var scene = new BusinessScene();
        var row = scene.Income(BussinesType.BAD, 0);
        var revenue = (float)row.incomePerLevel;

        row.setMultis(1f, new IdleFloat(2f));
        // The panel opens only after the factor was set, and the missed popup must not be played
        // then.
        scene.OpenPanel(BussinesType.BAD);

        Assert.Equal(2f * revenue, (float)row.incomePerLevel, revenue * 1e-5f);
        Assert.Equal("idle", row.shower!.anim!.CurrentState);
    }

    [Fact]
    public void BonusesAppliedWithoutAnimationShowNothing()
    {
        var scene = new BusinessScene();
        scene.OpenPanel(BussinesType.GOOD);
        var row = scene.Income(BussinesType.GOOD, 0);

        // With animation allowed, a change of both factors would play the "both" state.
        row.setMultis(3f, new IdleFloat(3f), false);
        scene.Step(0f);

        Assert.Equal(("idle", ""), (row.shower!.anim!.CurrentState, row.shower.speedTxt!.Value));
    }

    /// <summary>
    /// A null expectation checks only for empty text and leaves the position out. Otherwise x moves
    /// by dx per character: "x1.5" shifts by 4 dx, "x2" by 2 dx.
    /// </summary>
    private static void Check(string shown, Vector2 at, string? expected, float rise, float dx)
    {
        if (expected is null)
        {
            Assert.Equal("", shown);
            return;
        }
        Assert.Equal(expected, shown);
        // Longer texts sit further left; a rise is up, a smaller y on the canvas.
        Assert.Equal(MultisShowerView.RestCentre + new Vector2(dx * expected.Length, -rise), at);
    }
}
