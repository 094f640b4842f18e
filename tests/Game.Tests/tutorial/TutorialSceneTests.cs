/*
 * Checks how TutorialScene.Build turns mission lines into a TutorialManager over a real country
 * scene. Build parses tab-separated text, builds the country without its own tutorial, and hands
 * the country's parts to TutorialScene. An unknown pointer or tab stops the build with a
 * ContentError, while an unknown popup costs just that mission.
 */
using Game.Core;
using Game.Scenes;
using Game.Tests.Support;
using Game.Tutorial;

namespace Game.Tests.Tutorial;

public sealed class TutorialSceneTests
{
    private const string Header = "kind\tinstruction\ttasks\tbusiness\tsignal_off\tprice\tpopup\tpointers\treveal\n";

    private static TutorialManager Build(string lines)
    {
        var content = TutorialContentLoader.Parse("tutorial.tsv", Header + lines);
        // Set inside the scene callback. A ContentError thrown there has to come out through
        // OpenCustom for the failure test to see it.
        TutorialManager? built = null;
        new GameFixture().OpenCustom(SceneNames.Usa, host =>
        {
            var parts = CountryScene.Build(host, new CountrySceneOptions(SceneNames.Usa) { WithTutorial = false });
            var canvas = host.World.Roots.First(r => r.Name == "CountryCanvas");
            built = TutorialScene.Build(host, content, new TutorialScene.Country(canvas, parts.Menu, parts.Rows, parts.Career!, parts.Progression!, parts.Prestige.Shares.popup!));
        });
        return built!;
    }

    [Theory]
    [InlineData("speedup\tTap.\t1\t\t\t\t\thero tab.nowhere\t", "pointers", "no pointer \"tab.nowhere\"")]
    [InlineData("speedup\tTap.\t1\t\t\t\t\t\ttab.attic", "reveal", "no hidden tab \"tab.attic\"")]
    public void A_mission_naming_a_part_the_scene_lacks_stops_the_build_with_its_line(string line, string column, string problem)
    {
        var error = Assert.Throws<ContentError>(() => Build(line + "\n"));

        Assert.Equal($"line 2, column \"{column}\"", error.Entry);
        Assert.Contains(problem, error.Problem);
    }

    [Fact]
    public void A_popup_mission_whose_popup_the_scene_lacks_is_left_out_with_a_log_line()
    {
        // Opened before Build, because the line about the mission left out is logged during the
        // build.
        using var log = new LogCapture();
        var manager = Build("speedup\tTap.\t1\t\t\t\t\thero\t\npopup\tLook.\t1\t\t\t\tvault\thero\t\npopup\tRead.\t1\t\t\t\tinfo\tgood0.info\t\n");

        // "Look." names the popup vault, which the scene lacks. The missions on either side of it
        // stay, in their order.
        Assert.Equal(["Tap.", "Read."], manager.missions.Select(m => m.instruction));
        Assert.Contains("\"Look.\" is left out", log.Text);
    }

    [Fact]
    public void The_shares_mission_watches_the_shares_popup()
    {
        // A popup name the scene did not know would drop the mission and leave the list empty, so
        // its presence shows that shares was found.
        var manager = Build("popup\tLook at your shares.\t1\t\t\t\tshares\tshares\t\n");

        Assert.Equal(["Look at your shares."], manager.missions.Select(m => m.instruction));
    }

    [Fact]
    public void Missions_naming_the_same_pointer_share_one()
    {
        var manager = Build("speedup\tTap.\t1\t\t\t\t\thero tab.good\t\nadvance\tGo.\t1\t\t\t\t\thero\t\n");

        // Both missions list hero first, and it must be one and the same object. The second name,
        // tab.good, becomes a MENU pointer for tab 2.
        Assert.Same(manager.missions[0].pointers[0], manager.missions[1].pointers[0]);
        Assert.Equal(PointerType.MENU, manager.missions[0].pointers[1].type);
        Assert.Equal(2, manager.missions[0].pointers[1].nr);
    }
}
