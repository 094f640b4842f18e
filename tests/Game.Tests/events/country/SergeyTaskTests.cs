/*
 * Tests Sergey's chain of tasks in the second country, from paid steps to goals that complete on
 * their own. Each test seeds a store with a state and whatever gold or progress it needs, builds a
 * CountryWorld over it and runs the first frame. Goals are checked at an interval, so a test calls
 * Checked before it expects progress, while payments go through stateUp at once. Reaching certain
 * states also slides parts of the interface in and reveals the travel button.
 */
using Game.Career;
using Game.Core;
using Game.Events.Country;

namespace Game.Tests.Events.Country;

public class SergeyTaskTests
{
    /// <summary>
    /// Either state counts as calling, so the helper gives the same answer while the animation
    /// moves from one to the other.
    /// </summary>
    private static bool Calls(CountryWorld world) =>
        world.Sergey.sergeyAnim!.CurrentState is SergeyInfo.showHash or SergeyView.CallingState;

    private static Action<Engine.Storage.MemoryPreferenceStore> Gold(float gold) =>
        store => CountryWorld.Saved(store, Wallet.key, new IdleFloat(gold));

    /// <summary>
    /// The price is 120: 100 cannot pay, 200 and 240 can, and only 241 is past 2 * 120 = 240, which
    /// brings the pointer and the call.
    /// </summary>
    [Theory]
    [InlineData(100f, false, false)]
    [InlineData(200f, true, false)]
    [InlineData(240f, true, false)]
    [InlineData(241f, true, true)]
    public void InTheFirstTaskThePayButtonFollowsTheGoldAndThePointerComesPastTwiceThePrice(float gold, bool payable, bool pointed)
    {
        var world = new CountryWorld(saved: CountryWorld.AtState(0, Gold(gold))).Begin();
        world.Headless.Step();

        Assert.Equal(payable, world.Sergey.buttons[0].Interactable);
        Assert.Equal(pointed, world.Sergey.pointer!.GameObject.ActiveSelf);
        Assert.Equal(pointed, Calls(world));
    }

    [Fact]
    public void TheFirstTaskCosts120GoldAndPays10PrestigeThenAPromotionCompletesTheNext()
    {
        var world = new CountryWorld(saved: CountryWorld.AtState(0, Gold(500f))).Begin();
        var sergey = world.Sergey;
        // Taken before the payment, because paying destroys this holder and the test needs the
        // reference to check that.
        var pointerHolder = sergey.pointer!.GameObject.Parent!;
        world.Headless.Tap(sergey.sergeyAnim!.GameObject);
        world.Headless.RunSeconds(0.3f);

        world.Headless.Tap(sergey.buttons[0].GameObject);

        // 500 - 120 = 380.
        Assert.Equal(380f, (float)Wallet.tg);
        Assert.Equal(10f, (float)Wallet.tp);
        Assert.Equal(1, sergey.curState);
        // Both values are in the store right after the tap, without a quit; the seen flag stays 1
        // because the panel is open.
        Assert.Equal((1, 1), (world.Store.GetInt(SergeyInfo.key, 0), world.Store.GetInt(SergeyInfo.cKey, 0)));
        Assert.True(pointerHolder.IsDestroyed);
        Assert.Equal(SergeyTexts.Tasks[1], sergey.text!.Value);
        // The paid step's buttons are checked after a delay, not straight after the tap.
        world.Headless.RunSeconds(1.2f);
        Assert.False(sergey.butPacks[0].ActiveSelf);

        Character.Instance!.onAwans();
        // The promotion is noticed by the periodic check, not at the moment it happens.
        world.Checked();

        Assert.Equal(2, sergey.curState);
        Assert.True(sergey.butPacks[1].ActiveSelf);
        var evilTab = (SlideInPart)world.Parts.Sergey!.Assimilation.tp[3];
        // isShowing is set as soon as the slide begins; the position is checked after it has had
        // time to finish, within half a unit.
        Assert.True(evilTab.isShowing);
        world.Headless.RunSeconds(1.5f);
        Assert.Equal(evilTab.showPositon.Y, evilTab.RectTransform!.AnchoredPosition.Y, 0.5f);
    }

    /// <summary>
    /// Columns are the saved state, the indexes of the interface parts already in place, and
    /// whether the travel button shows. Parts 0 and 3 are there from state 2, and state 5 adds the
    /// rest.
    /// </summary>
    public static TheoryData<int, int[], bool> SavedStates => new()
    {
        { 0, [0], false },
        { 2, [0, 3], false },
        { 4, [0, 3], false },
        { 5, [0, 1, 2, 3, 4, 5], true },
    };

    [Theory]
    [MemberData(nameof(SavedStates))]
    public void ASavedStateRestoresTheInterfacePartsItHadRevealedInPlace(int state, int[] shown, bool flying)
    {
        var world = new CountryWorld(saved: CountryWorld.AtState(state)).Begin();

        var parts = world.Parts.Sergey!.Assimilation.tp.Cast<SlideInPart>().ToArray();
        // Exact equality after a single frame: restored parts must be put in place directly, since
        // a slide would still be on its way.
        var inPlace = Enumerable.Range(0, parts.Length).Where(i => parts[i].RectTransform!.AnchoredPosition.Y == parts[i].showPositon.Y);
        Assert.Equal(shown, inPlace);
        Assert.All(parts, p => Assert.False(p.isShowing));
        Assert.Equal(flying, world.Travel.Features.flying!.ActiveSelf);
    }

    [Theory]
    [InlineData(9, SergeyInfo.LastState)]
    [InlineData(SergeyInfo.LastState, SergeyInfo.LastState)]
    [InlineData(-3, 0)]
    public void AStoredStateOutsideTheChainReadsAsItsNearestEnd(int stored, int expected)
    {
        var world = new CountryWorld(saved: CountryWorld.AtState(stored)).Begin().Checked();
        var sergey = world.Sergey;

        // Must change nothing in these cases: the chain cannot go past LastState, and at state 0
        // there is no saved gold to pay with.
        sergey.stateUp();

        Assert.Equal(expected, sergey.curState);
        Assert.Equal(SergeyTexts.Tasks[expected], sergey.text!.Value);
        if (expected == SergeyInfo.LastState)
        {
            Assert.Equal(SergeyTexts.Done, sergey.stepText!.Value);
            Assert.All(sergey.butPacks, pack => Assert.False(pack.ActiveSelf));
            Assert.True(world.Travel.Features.flying!.ActiveSelf);
        }
    }

    [Fact]
    public void APayButtonPressedAfterTheGoldWasSpentPaysNothing()
    {
        var world = new CountryWorld(saved: CountryWorld.AtState(2, Gold(1400f))).Begin().Checked();
        var sergey = world.Sergey;
        Assert.True(sergey.buttons[1].Interactable);
        // No frame runs between this and stateUp, so the button was last refreshed with 1400 gold.
        // The payment has to check the wallet itself instead of relying on the button.
        Wallet.totalGold = new IdleFloat(100f);

        sergey.stateUp();

        Assert.Equal(2, sergey.curState);
        Assert.Equal(100f, (float)Wallet.tg);
        Assert.Equal(0f, (float)Wallet.tp);
        Assert.True(sergey.butPacks[1].ActiveSelf);
    }

    /// <summary>
    /// Cases sit on both sides of a goal: 19 is too few and 20 is enough. For the last goal the
    /// second argument of IdleFloat outranks the first, so 999 at 2 falls short while 1 at 3
    /// reaches it.
    /// </summary>
    public static TheoryData<int, Action<Engine.Storage.MemoryPreferenceStore>, int> Goals => new()
    {
        { 3, s => s.SetInt("BADincomeObject0Russia", 19), 3 },
        { 3, s => s.SetInt("BADincomeObject0Russia", 20), 4 },
        { 5, _ => { }, 5 },
        { 5, s => CountryWorld.Saved(s, "shares_fed_key", new IdleFloat(1f)), 6 },
        { 6, s => CountryWorld.Saved(s, "shares_fed_key", new IdleFloat(999f, 2)), 6 },
        { 6, s => CountryWorld.Saved(s, "shares_fed_key", new IdleFloat(1f, 3)), 7 },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void AGoalTaskCompletesOnItsOwnOnceItsGoalIsReached(int state, Action<Engine.Storage.MemoryPreferenceStore> saved, int expected)
    {
        var world = new CountryWorld(saved: CountryWorld.AtState(state, saved)).Begin().Checked();

        Assert.Equal(expected, world.Sergey.curState);
        Assert.Equal(expected, world.Store.GetInt(SergeyInfo.key, 0));
    }

    [Fact]
    public void PayingForThePermitSlidesTheRestOfTheCountryInAndShowsTheTravelButton()
    {
        var world = new CountryWorld(saved: CountryWorld.AtState(4, Gold(3_000_100f))).Begin().Checked();
        var parts = world.Parts.Sergey!.Assimilation.tp.Cast<SlideInPart>().ToArray();
        Assert.False(world.Travel.Features.flying!.ActiveSelf);

        world.Sergey.stateUp();

        // 3,000,100 less the price of 3,000,000 leaves 100; the tolerance of 1 allows for float
        // rounding at that size.
        Assert.Equal(100f, (float)Wallet.tg, 1f);
        Assert.Equal(5, world.Sergey.curState);
        Assert.True(world.Travel.Features.flying.ActiveSelf);
        // Parts 0 and 3 are left out because state 4 already restored them in place.
        Assert.All(new[] { 1, 2, 4, 5 }, i => Assert.True(parts[i].isShowing));
        world.Headless.RunSeconds(1.5f);
        Assert.All(parts, p => Assert.Equal(p.showPositon.Y, p.RectTransform!.AnchoredPosition.Y, 0.5f));
    }

    [Fact]
    public void ATaskDoneWhileThePanelIsClosedCallsThePlayerUntilThePanelIsOpened()
    {
        var world = new CountryWorld(saved: CountryWorld.AtState(5, s => CountryWorld.Saved(s, "shares_fed_key", new IdleFloat(1f)))).Begin().Checked();
        world.Headless.Step();
        Assert.Equal(6, world.Sergey.curState);
        // AtState stored 1 here, so the 0 comes from completing the task with the panel closed;
        // opening the panel sets it back to 1.
        Assert.Equal(0, world.Store.GetInt(SergeyInfo.cKey, -1));
        Assert.True(Calls(world));

        world.Sergey.openPanel();
        world.Headless.RunSeconds(0.3f);

        Assert.Equal(1, world.Store.GetInt(SergeyInfo.cKey, -1));
        Assert.False(Calls(world));
        Assert.True(world.Sergey.IsOpen);
    }
}
