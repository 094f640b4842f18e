/*
 * Checks which page of the info popup reaches the screen, going by the texts drawn in a frame and
 * not by active flags. Usa opens the scene with one owned GOOD business and hands back the popup.
 * Pages then paints a frame and names the pages whose texts appear, so a page that shows through
 * another makes the list longer than one.
 */
using Engine.Storage;
using Game.Core;
using Game.Economy;
using Game.Scenes;
using Game.Tests.Presentation;
using Game.Tests.Support;

namespace Game.Tests.Economy;

public sealed class BusinessInfoTabsTests
{
    private const string MilestonesPage = "Next bonus";
    private const string SynergiesPage = "Next synergy";

    private static (GameFixture Fixture, BussinesInfo Info) Usa()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("GOODincomeObject0", 25);
        var fixture = new GameFixture(store);
        var parts = fixture.OpenCountry(new CountrySceneOptions(SceneNames.Usa));
        fixture.Headless.Step();
        return (fixture, parts.Progression!.Info);
    }

    private static IEnumerable<string> Pages(GameFixture fixture, BussinesInfo info)
    {
        // One recorded frame serves all three checks, so they describe the same moment.
        var frame = RecordingPainter.Frame(fixture.Host);
        var description = info.description.Value;
        if (frame.Drawn(MilestonesPage).Any())
        {
            yield return MilestonesPage;
        }
        if (frame.Drawn(SynergiesPage).Any())
        {
            yield return SynergiesPage;
        }
        // Wrapped text may be drawn in pieces, so the opening of the description is enough. The
        // length check drops short texts, above all the empty one, which every string starts with.
        if (frame.Texts.Any(t => description.StartsWith(t.Text, StringComparison.Ordinal) && t.Text.Length > 3))
        {
            yield return "About";
        }
    }

    [Fact]
    public void OnlyTheChosenPageIsDrawnWhileThePopupFadesInAndAfter()
    {
        var (fixture, info) = Usa();
        info.showInfo(ScrollObjectsManager.Instance!.objects[0][0]);
        fixture.Headless.Step();
        // An alpha strictly between the ends proves that the fade is still running when the pages
        // are read.
        Assert.InRange(info.popup.GetComponent<Engine.UI.CanvasGroup>()!.Alpha, 0.01f, 0.99f);
        Assert.Equal([MilestonesPage], Pages(fixture, info));

        fixture.Headless.RunSeconds(0.5f);
        fixture.Headless.Tap(info.view!.buttons[BussinesInfoView.SynergiesTab]);
        Assert.Equal([SynergiesPage], Pages(fixture, info));

        fixture.Headless.Tap(info.view.buttons[BussinesInfoView.AboutTab]);
        Assert.Equal(["About"], Pages(fixture, info));
    }

    [Fact]
    public void APrestigeBusinessOpensOnItsDescriptionAlone()
    {
        var (fixture, info) = Usa();
        // Without milestones or synergies to show, the popup has to start on the About page by
        // itself.
        info.showInfo(ScrollObjectsManager.Instance!.objects[(int)BussinesType.PRESTIGE][0]);
        fixture.Headless.Step();
        Assert.Equal(["About"], Pages(fixture, info));
    }
}
