/*
 * Checks the business info popup, which is filled from a row and the scene's milestone state. Most
 * tests open a ProgressionTestScene with a chosen table and saved level, call showInfo with a row,
 * then read the texts, bars and active flags of the popup's parts. The rest call setBar or the tab
 * view directly, or tap the screen to close the popup.
 */
using Game.Economy;

namespace Game.Tests.Economy;

public sealed class MilestonePopupTests
{
    private const BussinesType GOOD = BussinesType.GOOD;

    /// <summary>
    /// The level is saved before the scene opens, so the row starts with it. Only GOOD 4 is given
    /// one, which matters for synergy progress.
    /// </summary>
    private static ProgressionTestScene Scene(int level, params string[] lines) =>
        new(milestones: ProgressionTestScene.MilestoneTable(lines), beforeOpen: s => s.SavedLevel(GOOD, 4, level));

    [Fact]
    public void The_popup_shows_the_next_milestone_its_progress_and_the_ones_after_it()
    {
        // At level 30 the milestone at 25 is behind, 50 is next, and 100 and 200 wait after it.
        var scene = Scene(30, "GOOD 4 25 revenue 3", "GOOD 4 50 speed 2", "GOOD 4 100 revenue 3 BAD 5", "GOOD 4 200 speed 2",
            "GOOD all 10 revenue 2", "GOOD all 25 speed 2");
        var info = scene.Parts.Info;

        info.showInfo(scene.Row(GOOD, 4));

        Assert.True(info.popup.ActiveSelf);
        Assert.Equal("Community Garden lv.", info.busName.Value);
        Assert.Equal("30", info.lvl.Value);
        Assert.True(info.bonusFrame.ActiveSelf);
        Assert.False(info.bonusCompleted.ActiveSelf);
        Assert.Equal("x 2", info.bonusMulti.Value);
        Assert.Equal("50", info.levelReq.Value);
        // Progress runs from the last reached milestone to the next: (30 - 25) / (50 - 25) = 0.2.
        Assert.Equal("20%", info.percentage.Value);
        Assert.Equal(0.2f, info.buffor.FillAmount, 5);
        // The milestone at 50 names no other business, so the icon's parent, which is what gets
        // switched, stays hidden.
        Assert.False(info.forSpecial.GameObject.Parent!.ActiveSelf);

        // The entries start after the next milestone, so the first is 100. It names BAD 5 and
        // therefore shows that business's icon.
        var special = info.busUnlocks[0];
        Assert.True(special.square.ActiveSelf);
        Assert.Equal("x3", special.bonusText.Value);
        Assert.Equal("100", special.lvlText.Value);
        Assert.True(special.forIcon!.GameObject.Parent!.ActiveSelf);
        Assert.Same(ConstantReceiver.Instance!.getIconImage(BussinesType.BAD, 5), special.forIcon.Sprite);
        Assert.Equal("200", info.busUnlocks[1].lvlText.Value);
        Assert.False(info.busUnlocks[1].forIcon!.GameObject.Parent!.ActiveSelf);
        // With only two milestones left to list, the remaining entries are hidden.
        Assert.False(info.busUnlocks[2].square.ActiveSelf);
        Assert.False(info.busUnlocks[3].square.ActiveSelf);

        Assert.True(info.synergyFrame.ActiveSelf);
        Assert.Equal("10", info.levelReqSyn.Value);
        Assert.Equal("x 2", info.bonusMultiSyn.Value);
        // Synergy progress counts businesses: only one of ten has reached level 10, hence 10%.
        Assert.Equal("10%", info.percentageSyn.Value);
        Assert.Equal("(on all Good investments)", info.synergyInfo.Value);
        Assert.Equal("25", info.synUnlocks[0].lvlText.Value);
        Assert.False(info.synUnlocks[1].square.ActiveSelf);

        info.exit();
        Assert.False(info.popup.ActiveSelf);
    }

    [Fact]
    public void A_business_with_every_milestone_reached_shows_them_completed()
    {
        // Level 60 is past the last milestone, 50, so no next one exists and the completed sign
        // replaces the frame.
        var scene = Scene(60, "GOOD 4 25 revenue 3", "GOOD 4 50 speed 2");
        var info = scene.Parts.Info;

        info.showInfo(scene.Row(GOOD, 4));

        Assert.False(info.bonusFrame.ActiveSelf);
        Assert.True(info.bonusCompleted.ActiveSelf);
        Assert.All(info.busUnlocks, entry => Assert.False(entry.square.ActiveSelf));
    }

    [Fact]
    public void A_prestige_business_shows_no_milestone_frames()
    {
        var scene = new ProgressionTestScene();
        var info = scene.Parts.Info;

        info.showInfo(scene.Row(BussinesType.PRESTIGE, 2));

        Assert.True(info.popup.ActiveSelf);
        // Prestige has no milestone lists at all, so the completed sign stays hidden too, unlike
        // for a business that has reached everything.
        Assert.False(info.bonusFrame.ActiveSelf);
        Assert.False(info.bonusCompleted.ActiveSelf);
        Assert.False(info.synergyFrame.ActiveSelf);
        Assert.False(info.synergyCompleted.ActiveSelf);
        Assert.Equal(ConstantReceiver.Instance!.getDescription(BussinesType.PRESTIGE, 2), info.description.Value);
    }

    /// <summary>
    /// Exact halves go to the even neighbour: 12.5 becomes 12 and 37.5 becomes 38. The bar itself
    /// keeps the unrounded fraction.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(0.5f, "50%")]
    [InlineData(1f, "100%")]
    public void Progress_shows_as_a_whole_percentage_rounded_half_to_even(float fraction, string text)
    {
        var scene = new ProgressionTestScene();
        var info = scene.Parts.Info;

        info.setBar(info.percentage, info.buffor, fraction);

        Assert.Equal(text, info.percentage.Value);
        Assert.Equal(fraction, info.buffor.FillAmount);
    }

    [Theory]
    [InlineData(0, new[] { 2, 1, 0 })]
    [InlineData(1, new[] { 2, 0, 1 })]
    [InlineData(2, new[] { 0, 1, 2 })]
    public void A_tab_brings_its_view_and_its_button_to_the_front(int tab, int[] buttonsBackToFront)
    {
        var scene = new ProgressionTestScene();
        var view = scene.Parts.Info.view!;
        // Pressing a fixed tab first gives each case the same starting order.
        view.onButton(BussinesInfoView.MilestonesTab);

        view.onButton(tab);

        Assert.Equal(3, view.views[tab].SiblingIndex);
        // Pairs each button's sibling index with its number and sorts by index, giving the buttons
        // from back to front; in 2, 0, 1 button 1 is on top.
        Assert.Equal(buttonsBackToFront, view.buttons.Select((b, i) => (b.SiblingIndex, i)).OrderBy(p => p.SiblingIndex).Select(p => p.i));
        Assert.Equal(view.litColor, view.faces[tab].Color);
        // Samples one other tab, wrapping round, so tab 2 is checked against tab 0.
        Assert.Equal(view.dimColor, view.faces[(tab + 1) % 3].Color);
    }

    [Fact]
    public void The_hidden_popup_opens_through_the_scene_instance_and_closes_by_its_button_or_a_tap_outside()
    {
        var scene = new ProgressionTestScene();
        var info = scene.Parts.Info;
        var headless = scene.Fixture.Headless;
        // Instance must be available while the popup is still hidden, since it is what opens the
        // popup.
        Assert.Same(info, BussinesInfo.Instance);
        Assert.False(info.popup.ActiveSelf);

        BussinesInfo.Instance!.showInfo(scene.Row(GOOD, 0));
        Assert.True(info.popup.ActiveSelf);
        headless.Tap(info.popup.Find("Card/Close")!);
        Assert.False(info.popup.ActiveSelf);

        info.showInfo(scene.Row(GOOD, 0));
        // The first tap already closed the popup, so it is opened again; this point lies outside
        // the card.
        headless.Tap(10, 1000);
        Assert.False(info.popup.ActiveSelf);
    }
}
