/*
 * Drives the statistics panel inside a headless country and compares the text of its lines with
 * expected strings. Earlier play in Russia is written to the store before the scene is built,
 * while play in the USA happens live, as one tap on the hero. Tests start from Opened, or build
 * the world themselves when they check the opening itself or need a country without the hero. They
 * then select a tab and read a line by its figure.
 */
using Engine.Input;
using Engine.Storage;
using Game.Career;
using Game.Core;
using Game.Settings;
using Game.Stats;
using static Game.Stats.StatisticsFigure;

namespace Game.Tests.Stats;

public sealed class StatisticsPanelTests
{
    private const int Usa = 0;
    private const int Russia = 1;

    /// <summary>What an earlier session in the second country left in the store.</summary>
    private static void PlayedRussia(MemoryPreferenceStore store)
    {
        // Source of the Russia rows in Lines: 3725 seconds are 1 h 2 min 5 s and print as "1h
        // 02m", while 600 seconds print as "10m 00s".
        store.SetFloat(GameManager.onlineTimeKey + "Russia", 3725f);
        store.SetFloat(GameManager.activeTimeKey + "Russia", 600f);
        store.SetInt(Statistics.heroTapsKey + "Russia", 7);
        store.SetInt(Statistics.diamondParcelsKey + "Russia", 2);
        store.SetInt("number_of_reincarnationsRussia", 2);
        store.SetInt("GOODgatherKey4Russia", 12);
        // Large numbers take two keys, d for the value and m for the power of a thousand: 2.5 with
        // m 2 prints as 2.50M, and 40 with m 1 as 40.0K.
        store.SetFloat(Statistics.pastGoldKey + "dRussia", 2.5f);
        store.SetInt(Statistics.pastGoldKey + "mRussia", 2);
        store.SetFloat(Statistics.bestIncomeKey + "dRussia", 40f);
        store.SetInt(Statistics.bestIncomeKey + "mRussia", 1);
        foreach (var (part, value) in new[] { ("year", 2023), ("mon", 7), ("day", 9), ("hour", 8), ("min", 0), ("sec", 0) })
        {
            // Date keys carry the country suffix twice, unlike the other keys here.
            store.SetInt(Statistics.firstStartKey + part + "RussiaRussia", value);
        }
    }

    /// <summary>
    /// The single tap gives the USA its hero count of 1, which the rows in Lines rely on, also in
    /// the sum for both countries.
    /// </summary>
    private static StatisticsWorld Opened(Action<MemoryPreferenceStore>? before = null)
    {
        var world = new StatisticsWorld(before: before);
        world.Fixture.Host.World.Find<HeroTapArea>()!.OnPointerDown(default);
        world.OpenPanel();
        Assert.True(world.Panel.isOpen);
        return world;
    }

    [Fact]
    public void The_settings_button_opens_the_country_being_played_and_the_back_key_closes_it_before_the_settings()
    {
        var world = new StatisticsWorld();
        var settings = world.Parts.Settings!.Settings;

        world.OpenPanel();
        Assert.True(world.Panel.isOpen);
        Assert.Equal(Usa, world.Panel.tab);

        // The two presses must be separate: the first may close only the panel and leave the
        // settings popup active, the second closes the popup.
        world.Headless.PressKey(Key.Escape);
        Assert.False(world.Panel.isOpen);
        Assert.True(settings.popup!.ActiveSelf);
        world.Headless.PressKey(Key.Escape);
        Assert.False(settings.popup.ActiveSelf);
    }

    /// <summary>
    /// The last four rows show how the countries are joined: taps add up (1 + 7 = 8),
    /// reincarnations too (0 + 2), and the first start is the earlier of 2024-05-03 and 2023-07-09.
    /// </summary>
    public static TheoryData<int, StatisticsFigure, string> Lines => new()
    {
        { Usa, HeroTaps, "1" },
        { Usa, Reincarnations, "0" },
        { Usa, FirstStarted, "2024-05-03" },
        { Usa, PrestigeEarned, "0" },
        { Russia, OnlineTime, "1h 02m" },
        { Russia, ActiveTime, "10m 00s" },
        { Russia, HeroTaps, "7" },
        { Russia, DiamondParcels, "2" },
        { Russia, Reincarnations, "2" },
        { Russia, HandCollections, "12" },
        { Russia, LifetimeGold, "2.50M" },
        { Russia, BestIncome, "40.0K / s" },
        { Russia, FirstStarted, "2023-07-09" },
        { StatisticsPanel.AllTab, HeroTaps, "8" },
        { StatisticsPanel.AllTab, Reincarnations, "2" },
        { StatisticsPanel.AllTab, BestIncome, "40.0K / s" },
        { StatisticsPanel.AllTab, FirstStarted, "2023-07-09" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_tab_shows_its_country_or_both_together(int tab, StatisticsFigure figure, string expected)
    {
        var world = Opened(PlayedRussia);

        world.Panel.selectTab(tab);

        Assert.Equal(expected, world.Shown(figure));
        // The figure's number indexes both Labels and values and also names the label object, so
        // the enum, the two arrays and the built lines must keep the same order.
        Assert.Equal(StatisticsPanel.Labels[(int)figure], world.Panel.values[(int)figure].GameObject.Parent!.Find("Label" + (int)figure)!.GetComponent<Engine.UI.Text>()!.Value);
    }

    [Fact]
    public void A_country_never_played_shows_no_start_and_both_together_add_the_play_time()
    {
        var world = Opened();
        world.Headless.RunSeconds(3f);

        // Nothing was seeded, so Russia has neither a date nor play time, and the joined tab must
        // equal the USA alone. No frame runs between the two readings, so the clock cannot make
        // them differ.
        world.Panel.selectTab(Russia);
        Assert.Equal(StatisticsPanel.NoDate, world.Shown(FirstStarted));
        Assert.Equal("0s", world.Shown(OnlineTime));
        world.Panel.selectTab(Usa);
        var usa = world.Shown(OnlineTime);
        world.Panel.selectTab(StatisticsPanel.AllTab);

        Assert.Equal(usa, world.Shown(OnlineTime));
        Assert.Equal("2024-05-03", world.Shown(FirstStarted));
    }

    [Fact]
    public void The_open_panel_follows_the_clock_and_the_number_notation()
    {
        var world = Opened(PlayedRussia);
        world.Panel.selectTab(Russia);
        Assert.Equal("2.50M", world.Shown(LifetimeGold));

        IdleFloat.notation = NumberNotation.Scientific;
        // No tab is selected after the notation changes, so the new text can only come from the
        // panel's own refresh; the extra 0.1 s carries the run past one interval.
        world.Headless.RunSeconds(StatisticsPanel.RefreshInterval + 0.1f);
        Assert.Equal("2.50e6", world.Shown(LifetimeGold));

        world.Panel.selectTab(Usa);
        var before = world.Shown(OnlineTime);
        world.Headless.RunSeconds(2f);
        Assert.NotEqual(before, world.Shown(OnlineTime));
    }

    [Fact]
    public void An_open_panel_allocates_nothing_while_its_figures_stand_still()
    {
        // No hero and no birds: their pay would rebuild the gold counter's text, which is not the panel's work.
        var world = new StatisticsWorld(before: PlayedRussia, withHero: false);
        world.OpenPanel();
        // Play goes on in the USA, so Russia's figures come from the store and do not move during
        // the measurement.
        world.Panel.selectTab(Russia);
        world.Headless.Render = false;
        // A warm-up second lets one-time allocations happen before the baseline is read.
        world.Headless.RunSeconds(1f);

        // This counter covers the current thread only, so tests running on other threads do not
        // disturb the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Headless.RunSeconds(2f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
