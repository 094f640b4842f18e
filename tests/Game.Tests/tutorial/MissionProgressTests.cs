/*
 * Checks how single tutorial missions turn a game measure into progress, a "done/target" text and
 * visible pointers. Bench builds one mission on a MissionBench and wires it to the fakes, SetCount
 * moves the measure behind it, and the test then calls checkProgress by hand. Prestige and gold
 * are read from the static Wallet instead of a fake. Upgrade and popup missions do not count
 * towards a target, so they are built in their own tests.
 */
using Game.Core;
using Game.Tutorial;

namespace Game.Tests.Tutorial;

public sealed class MissionProgressTests
{
    /// <summary>
    /// Names the mission kinds that count something, so one theory can run over them all; Bench and
    /// SetCount must agree on each value.
    /// </summary>
    public enum Measure
    {
        Business,
        Gather,
        SpeedUp,
        Advance,
        Prestige,
    }

    /// <summary>
    /// The mission is created inside the build callback, which has run by the time the bench
    /// exists, hence the null-forgiving return. The default signalOff of 9000 lies far above the
    /// business and gather counts used with it. SpeedUp and Advance take no signalOff.
    /// </summary>
    private static (MissionBench Bench, TutorialMission Mission) Bench(Measure measure, int tasks, int signalOff = 9000)
    {
        TutorialMission? mission = null;
        var bench = new MissionBench((b, canvas) =>
        {
            var go = canvas.CreateChild("Mission");
            mission = measure switch
            {
                Measure.Business => Business(go.AddComponent<MissionBusiness>(), b, signalOff),
                Measure.Gather => Gather(go.AddComponent<MissionGather>(), b, signalOff),
                Measure.SpeedUp => SpeedUp(go.AddComponent<MissionSpeedUp>(), b),
                Measure.Advance => Advance(go.AddComponent<MissionAdvance>(), b),
                _ => Prestige(go.AddComponent<MissionPrestige>(), signalOff),
            };
            mission.tasks = tasks;
            mission.pointers = [b.Pointer(canvas, PointerType.INDEPENDENT)];
        });
        return (bench, mission!);
    }

    /// <summary>
    /// Type 1, number 4 is the key SetCount writes; change both together or the mission reads level
    /// 0.
    /// </summary>
    private static MissionBusiness Business(MissionBusiness m, MissionBench b, int signalOff)
    {
        (m.bType, m.bNr, m.signalOff, m.businesses) = (1, 4, signalOff, b.Businesses);
        return m;
    }

    private static MissionGather Gather(MissionGather m, MissionBench b, int signalOff)
    {
        (m.signalOff, m.businesses) = (signalOff, b.Businesses);
        return m;
    }

    private static MissionSpeedUp SpeedUp(MissionSpeedUp m, MissionBench b)
    {
        m.hero = b.Hero;
        return m;
    }

    private static MissionAdvance Advance(MissionAdvance m, MissionBench b)
    {
        m.hero = b.Hero;
        return m;
    }

    private static MissionPrestige Prestige(MissionPrestige m, int signalOff)
    {
        m.signalOff = signalOff;
        return m;
    }

    private static void SetCount(MissionBench bench, Measure measure, int count)
    {
        switch (measure)
        {
            case Measure.Business:
                bench.Businesses.Levels[(1, 4)] = count;
                break;
            case Measure.Gather:
                bench.Businesses.gatheredFirst = count;
                break;
            case Measure.SpeedUp:
                bench.Hero.clicks = count;
                break;
            case Measure.Advance:
                bench.Hero.level = count;
                break;
            default:
                // The extra 0.75 shows that part of a point does not count: 2 becomes 2.75 and
                // must still read "2/3".
                Wallet.totalPrestige = new IdleFloat(count + 0.75f);
                break;
        }
    }

    /// <summary>
    /// The rows cover zero, a part, the exact target, an overshoot and a negative count. With 10
    /// tasks, 25 levels are cut to "10/10" and progress 1; a prestige of -5 becomes -4.25 and is
    /// raised to "0/4".
    /// </summary>
    [Theory]
    [InlineData(Measure.Business, 10, 0, "0/10", 0f)]
    [InlineData(Measure.Business, 10, 3, "3/10", 0.3f)]
    [InlineData(Measure.Business, 10, 25, "10/10", 1f)]
    [InlineData(Measure.Gather, 5, 4, "4/5", 0.8f)]
    [InlineData(Measure.Gather, 5, 5, "5/5", 1f)]
    [InlineData(Measure.SpeedUp, 20, 7, "7/20", 0.35f)]
    [InlineData(Measure.SpeedUp, 20, 400, "20/20", 1f)]
    [InlineData(Measure.Advance, 1, 0, "0/1", 0f)]
    [InlineData(Measure.Advance, 2, 3, "2/2", 1f)]
    [InlineData(Measure.Prestige, 3, 2, "2/3", 2f / 3f)]
    [InlineData(Measure.Prestige, 3, 1000000, "3/3", 1f)]
    [InlineData(Measure.Prestige, 4, -5, "0/4", 0f)]
    public void A_count_becomes_the_done_tasks_within_the_target_and_the_progress_is_their_share(
        Measure measure, int tasks, int count, string info, float progress)
    {
        var (bench, mission) = Bench(measure, tasks);
        SetCount(bench, measure, count);

        Assert.Equal(progress, mission.checkProgress(), 5);
        Assert.Equal(info, mission.getProgressInfo());
    }

    /// <summary>
    /// With signalOff at 3, a count of 3 hides the pointer and 2 shows it again, so the limit
    /// itself belongs to the hidden side. The change also works backwards, although the mission's
    /// ten tasks are not done in either case.
    /// </summary>
    [Theory]
    [InlineData(Measure.Business)]
    [InlineData(Measure.Gather)]
    [InlineData(Measure.Prestige)]
    public void Following_pointers_show_below_the_signal_off_count_and_hide_from_it(Measure measure)
    {
        var (bench, mission) = Bench(measure, tasks: 10, signalOff: 3);
        var pointer = mission.pointers[0];
        mission.setUp();
        Assert.True(pointer.isShow);

        SetCount(bench, measure, 3);
        mission.checkProgress();
        Assert.False(mission.isPointers);
        Assert.False(pointer.activated);
        Assert.False(pointer.isShow);

        SetCount(bench, measure, 2);
        mission.checkProgress();
        Assert.True(pointer.isShow);
    }

    /// <summary>
    /// Five of five clicks finish the mission, yet checkProgress leaves the pointer showing;
    /// cleanUp is what takes it away.
    /// </summary>
    [Fact]
    public void Pointers_that_do_not_follow_stay_on_from_set_up_to_clean_up()
    {
        var (bench, mission) = Bench(Measure.SpeedUp, tasks: 5);
        var pointer = mission.pointers[0];
        mission.setUp();
        SetCount(bench, Measure.SpeedUp, 5);
        mission.checkProgress();
        Assert.True(pointer.isShow);

        mission.cleanUp();
        Assert.False(pointer.isShow);
        Assert.False(pointer.activated);
    }

    /// <summary>
    /// The price is 100, so 99 hides the pointers and exactly 100 shows them.
    /// </summary>
    [Theory]
    [InlineData(99f, false)]
    [InlineData(100f, true)]
    [InlineData(5000f, true)]
    public void An_upgrade_missions_pointers_show_while_the_gold_affords_its_price(float gold, bool shown)
    {
        MissionUpgrade? mission = null;
        var bench = new MissionBench((b, canvas) =>
        {
            mission = canvas.CreateChild("Mission").AddComponent<MissionUpgrade>();
            mission.price = 100f;
            mission.businesses = b.Businesses;
            mission.pointers = [b.Pointer(canvas, PointerType.INDEPENDENT)];
        });
        mission!.setUp();
        Wallet.totalGold = new IdleFloat(gold);

        // Gold moves the pointers but not the progress, which stays 0 however rich the player is.
        Assert.Equal(0f, mission.checkProgress());
        Assert.Equal(shown, mission.pointers[0].isShow);

        // Hiring the first business's manager completes the mission. tasks is not set here, and
        // the text still reads "1/1".
        bench.Businesses.firstHasManager = true;
        Assert.Equal(1f, mission.checkProgress());
        Assert.Equal("1/1", mission.getProgressInfo());
    }

    /// <summary>
    /// A popup that was never opened looks the same as one already closed, so the mission has to
    /// remember the opening in opened. No frame runs between these calls, so it learns of the open
    /// popup from the checks made while isOpen is true.
    /// </summary>
    [Fact]
    public void A_popup_mission_completes_only_once_the_popup_has_been_open_and_is_closed()
    {
        MissionPopup? mission = null;
        var bench = new MissionBench((b, canvas) =>
        {
            mission = canvas.CreateChild("Mission").AddComponent<MissionPopup>();
            mission.popup = b.Popup;
        });

        Assert.Equal(0f, mission!.checkProgress());
        bench.Popup.isOpen = true;
        Assert.Equal(0f, mission.checkProgress());
        Assert.Equal("0/1", mission.getProgressInfo());
        bench.Popup.isOpen = false;
        Assert.Equal(1f, mission.checkProgress());
        Assert.True(mission.opened);
    }
}
