/*
 * Plays the tutorial in a running game, from the welcome cat through the authored missions to the
 * goodbye cat. TutorialWorld builds the game around a preference store and a starting mission; a
 * test then acts on the businesses, hero or popups and lets frames run so that the manager
 * notices. The manager is busy between missions and checks no progress then, which is why tests
 * wait BetweenMissions after completing one. Progress is kept in the store as the index of the
 * next mission, and an index equal to the mission count means the tutorial is over.
 */
using Engine.Storage;
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Prestige;
using Game.Tests.Support;
using Game.Tutorial;

namespace Game.Tests.Tutorial;

public sealed class TutorialFlowTests
{
    /// <summary>
    /// Tab numbers as TabInView and Tab take them.
    /// </summary>
    private const int HeroTab = 0;
    private const int UpgradesTab = 1;
    private const int GoodTab = 2;
    private const int EvilTab = 3;
    private const int PrestigeTab = 4;
    private const int ShopTab = 5;

    /// <summary>The authored mission that reveals the upgrades tab.</summary>
    private const int ManagerMission = 6;

    private static readonly int[] s_allTabs = [HeroTab, UpgradesTab, GoodTab, EvilTab, PrestigeTab, ShopTab];

    [Fact]
    public void A_new_player_meets_the_welcome_cat_whose_button_works_only_after_five_seconds()
    {
        var world = new TutorialWorld();
        var cat = world.Manager.wc!;
        Assert.Equal(0, world.SavedMission);
        Assert.True(world.Manager.isBusy);
        Assert.True(cat.isSummoned);
        Assert.False(cat.view!.ActiveSelf);

        // The waits add up: hidden at 2.4 seconds, shown at 2.6, hide() refused at 4.5, and the
        // button tapped at 5.0.
        world.Headless.RunSeconds(2.4f);
        Assert.False(cat.view.ActiveSelf);
        world.Headless.RunSeconds(0.2f);
        Assert.True(cat.view.ActiveSelf);

        world.Headless.RunSeconds(1.9f);
        // Comes half a second too early, so it must do nothing: the cat is still there after the
        // next wait and the manager still busy.
        cat.hide();
        world.Headless.RunSeconds(0.5f);
        Assert.True(cat.view.ActiveInHierarchy);
        Assert.True(world.Manager.isBusy);

        Assert.InRange(cat.buf, 5f, 5.05f);
        world.Headless.Tap(cat.view.Find("Bubble/Button")!);
        world.Headless.RunSeconds(TutorialWorld.BetweenMissions);

        Assert.True(cat.GameObject.IsDestroyed);
        Assert.False(world.Manager.isBusy);
        Assert.Equal("CHALLENGE 1", world.Board.titleText.Value);
        Assert.Equal(world.Missions[0].instruction, world.Board.instructionText.Value);
        Assert.Equal("0/1", world.Board.progressText.Value);
    }

    [Fact]
    public void Completing_a_mission_saves_the_next_index_and_a_restart_continues_there_without_the_cat()
    {
        var world = new TutorialWorld();
        world.GreetTheCat();
        world.BuyLevels(BussinesType.GOOD, 0, 1);
        // The purchase alone changes nothing on the board; it takes a frame for the manager to see
        // it, fill the bar and turn busy.
        world.Headless.Step();
        Assert.True(world.Manager.isBusy);
        Assert.Equal(1f, world.Board.progressFill.FillAmount);
        Assert.Equal("1/1", world.Board.progressText.Value);

        // Mission numbers count from 0 and titles from 1, so index 1 shows as "CHALLENGE 2".
        world.Headless.RunSeconds(TutorialWorld.BetweenMissions);
        Assert.Equal(1, world.Manager.curMission);
        Assert.Equal(1, world.SavedMission);
        Assert.Equal("CHALLENGE 2", world.Board.titleText.Value);
        world.Fixture.Host.Quit();

        // A second game on the same store stands for a restart. The index saved there is above 0,
        // so there is no cat and the manager is ready at once.
        var again = new TutorialWorld(world.Store);
        Assert.Equal(1, again.Manager.curMission);
        Assert.Null(again.Manager.wc);
        Assert.False(again.Manager.isBusy);
        Assert.Equal("CHALLENGE 2", again.Board.titleText.Value);
        Assert.True(again.TabInView(GoodTab));
    }

    [Fact]
    public void Progress_of_exactly_one_completes_and_nothing_is_checked_until_the_next_board_has_loaded()
    {
        var world = new TutorialWorld(mission: 2);
        var speedUp = (MissionSpeedUp)world.Missions[2];
        var hero = Character.Instance!;
        // As many clicks as the target gives a progress of exactly 1, so completion must include 1
        // and not wait for more.
        for (var i = 0; i < speedUp.tasks; i++)
        {
            hero.speedUp();
        }
        world.Headless.Step();
        Assert.True(world.Manager.isBusy);
        Assert.False(speedUp.isPointers);

        // Lands inside the changeover: the index has already moved to 3, but the manager is still
        // busy until its board has loaded.
        world.Headless.RunSeconds(1.2f);
        Assert.Equal(3, world.Manager.curMission);
        Assert.True(world.Manager.isBusy);
        // Thirty levels bought while busy already exceed the target of ten. The board must stay at
        // "0/10" until checking resumes within the next half second, and then show "10/10".
        world.BuyLevels(BussinesType.GOOD, 0, 30);
        world.Headless.Step();
        Assert.Equal("0/10", world.Board.progressText.Value);

        world.Headless.RunSeconds(0.5f);
        Assert.Equal("10/10", world.Board.progressText.Value);
        world.Headless.RunSeconds(TutorialWorld.BetweenMissions);
        Assert.Equal(4, world.Manager.curMission);
    }

    [Fact]
    public void Tabs_not_needed_yet_wait_out_of_sight_and_a_mission_slides_its_tab_in()
    {
        // Starts one mission before the upgrades tab is revealed, so completing that mission
        // triggers the slide.
        var world = new TutorialWorld(mission: ManagerMission - 1);
        Assert.True(world.TabInView(GoodTab));
        Assert.All([UpgradesTab, HeroTab, EvilTab, PrestigeTab, ShopTab], nr => Assert.False(world.TabInView(nr)));
        var hidden = world.Tab(UpgradesTab).Position.Y;

        var info = BussinesInfo.Instance!;
        info.showInfo(world.Rows.objects[0][0]);
        // The popup must be open for a frame before it closes, or the mission would not know it
        // had been opened.
        world.Headless.Step();
        info.popup.SetActive(false);
        world.Headless.RunSeconds(TutorialWorld.BetweenMissions);
        Assert.Equal(ManagerMission, world.Manager.curMission);

        var tab = world.Tab(UpgradesTab);
        Assert.True(tab.isShowing);
        // Caught on the way: the tab is higher than its hidden place but need not have arrived,
        // which the six seconds below allow for.
        Assert.True(tab.Position.Y > hidden);
        world.Headless.RunSeconds(6f);
        Assert.True(world.TabInView(UpgradesTab));
        Assert.False(world.TabInView(ShopTab));
    }

    [Fact]
    public void A_saved_index_puts_the_tabs_of_every_mission_up_to_it_in_view_at_once()
    {
        var world = new TutorialWorld(mission: ManagerMission);

        for (var i = 0; i < world.Missions.Length; i++)
        {
            // Tabs of missions 0 to 6 must lie within half a unit of their shown place with no
            // time for a slide, and those of later missions must not. A positioner therefore
            // cannot be listed both up to this mission and after it.
            Assert.All(world.Missions[i].positioners, p => Assert.Equal(i <= ManagerMission, MathF.Abs(p.Position.Y - p.showPositon.Y) < 0.5f));
        }
        Assert.Equal($"CHALLENGE {ManagerMission + 1}", world.Board.titleText.Value);
        Assert.Equal(world.Missions[ManagerMission].instruction, world.Board.instructionText.Value);
    }

    [Fact]
    public void With_every_mission_saved_done_the_tutorial_ends_at_once_with_every_tab_in_place()
    {
        // This first world is built just to learn how many missions there are; that count, one
        // past the last index, is the saved value meaning all done.
        var count = new TutorialWorld().Missions.Length;
        var world = new TutorialWorld(mission: count);

        Assert.True(TutorialManager.isEnd);
        Assert.Null(TutorialManager.Instance);
        Assert.True(world.Manager.GameObject.IsDestroyed);
        Assert.All(s_allTabs, nr => Assert.True(world.TabInView(nr)));
    }

    /// <summary>
    /// The expected -1 stands for the mission count, which an attribute cannot hold. So -3 becomes
    /// mission 0, while 99 becomes the count and ends the tutorial.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(99, -1)]
    public void A_saved_index_out_of_range_reads_as_the_nearest_valid_one_with_a_log_line(int saved, int expected)
    {
        using var log = new LogCapture();
        var world = new TutorialWorld(mission: saved);
        var nearest = expected < 0 ? world.Missions.Length : expected;

        Assert.Equal(nearest, world.Manager.curMission);
        Assert.Equal(expected < 0, TutorialManager.isEnd);
        Assert.Contains($"Saved tutorial mission {saved}", log.Text);
    }

    /// <summary>
    /// The store holds one key and no mission index, as in a save that predates the tutorial. A
    /// business or a hero level counts as something owned and skips it; wallet cash alone does not,
    /// and the player starts at mission 0.
    /// </summary>
    [Theory]
    [InlineData("GOODincomeObject3", true)]
    [InlineData("character_level", true)]
    [InlineData("walletcashd", false)]
    public void A_save_from_before_the_tutorial_skips_it_unless_nothing_is_owned(string key, bool skipped)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(key, 2);

        var world = new TutorialWorld(store);

        Assert.Equal(skipped, TutorialManager.isEnd);
        Assert.Equal(skipped ? world.Missions.Length : 0, world.SavedMission);
        Assert.Equal(skipped, world.TabInView(EvilTab));
    }

    [Fact]
    public void The_quick_exit_marks_every_mission_done_and_the_reloaded_scene_has_no_tutorial()
    {
        var world = new TutorialWorld(mission: 3);
        // Gold set just before the exit has to be found in the store afterwards, which shows that
        // the game is saved on the way out.
        Wallet.totalGold = new IdleFloat(77f);

        world.Headless.Tap(world.Board.GameObject.Find("Skip")!);
        world.Headless.Step();

        Assert.Equal(world.Missions.Length, world.SavedMission);
        Assert.True(TutorialManager.isEnd);
        Assert.Null(TutorialManager.Instance);
        Assert.Equal(77f, world.Store.GetFloat(Wallet.key + "d", 0f));
    }

    [Fact]
    public void The_authored_missions_lead_a_new_player_from_the_first_purchase_to_the_goodbye_cat()
    {
        // Capture starts before the world is built, because a pointer without a target is reported
        // while the tutorial is set up.
        using var log = new LogCapture();
        var world = new TutorialWorld();
        Assert.DoesNotContain("found no target", log.Text);
        world.GreetTheCat();
        var hero = Character.Instance!;
        var lemonade = world.Rows.incomeObjects[0][0];
        // Entry i completes authored mission i, so a mission added, removed or moved in the table
        // needs the same change here.
        Action[] play =
        [
            () => world.BuyLevels(BussinesType.GOOD, 0, 1),
            () =>
            {
                for (var i = 0; i < 5; i++)
                {
                    // Waits just over one income cycle, so there is a coin to collect each time
                    // round.
                    world.Headless.RunSeconds(lemonade.speed + 0.05f);
                    lemonade.collectCoin();
                }
            },
            () =>
            {
                for (var i = 0; i < 20; i++)
                {
                    hero.speedUp();
                }
            },
            () => world.BuyLevels(BussinesType.GOOD, 0, 9),
            () => world.BuyLevels(BussinesType.GOOD, 1, 1),
            () =>
            {
                BussinesInfo.Instance!.showInfo(lemonade);
                // Lets the mission see the popup open before the Close button is tapped.
                world.Headless.Step();
                world.Headless.Tap(BussinesInfo.Instance.popup.Find("Card/Close")!);
            },
            lemonade.setManager,
            () => world.BuyLevels(BussinesType.GOOD, 0, 15),
            () =>
            {
                Wallet.totalPrestige = default;
                world.BuyLevels(BussinesType.PRESTIGE, 0, 3);
            },
            () =>
            {
                hero.onAwans();
                NewCareerPopup.Instance!.getReward();
            },
            () => world.BuyLevels(BussinesType.BAD, 0, 1),
            () =>
            {
                world.Headless.Tap(world.Headless.Host.World.Roots.First(r => r.Name == "CountryCanvas").Find("Shares/OpenButton")!);
                world.Headless.RunSeconds(1f);
                Assert.True(Shares.Instance!.popup!.ActiveSelf);
                Shares.Instance.close();
            },
        ];
        // Fails early when the table and the script differ in length, before the loop can blame a
        // single challenge.
        Assert.Equal(play.Length, world.Missions.Length);

        for (var i = 0; i < play.Length; i++)
        {
            Assert.Equal(i, world.Manager.curMission);
            // isShowing tells that the slide has been started, not that the tab has arrived;
            // arrival is checked for all the tabs at the end.
            Assert.All(world.Missions[i].positioners, p => Assert.True(p.isShowing));
            play[i]();
            world.Headless.RunSeconds(TutorialWorld.BetweenMissions);
            // After action i the store must hold i + 1. The last round saves the mission count,
            // which ends the tutorial.
            Assert.True(i + 1 == world.SavedMission, $"challenge {i + 1} \"{world.Missions[i].instruction}\" did not complete");
        }

        Assert.True(TutorialManager.isEnd);
        var goodbye = world.Manager.gc!;
        Assert.True(goodbye.isSummoned);
        // The goodbye cat's button works only after its own buttonTime, so the tap waits a little
        // longer than that.
        world.Headless.RunSeconds(goodbye.buttonTime + 0.1f);
        world.Headless.Tap(goodbye.view!.Find("Bubble/Button")!);
        world.Headless.RunSeconds(1f);
        // isEnd was already true while the cat was on screen; the manager's Instance is expected
        // to be gone once she has been dismissed.
        Assert.Null(TutorialManager.Instance);
        Assert.All(s_allTabs, nr => Assert.True(world.TabInView(nr)));
    }
}
