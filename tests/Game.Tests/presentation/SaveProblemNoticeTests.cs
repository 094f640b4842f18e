/*
 * Checks the strip that warns the player when progress cannot be saved. A fake save health is
 * handed to the USA scene through its options, and the tests change its values and step the game
 * to see the strip follow. They look at the strip's place in the layout, at the text that reaches
 * the painter, and at when it hides.
 */
using Game.Core;
using Game.Presentation;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Presentation;

public class SaveProblemNoticeTests
{
    private sealed class FakeSaveHealth : ISaveHealth
    {
        public bool canSave { get; set; } = true;

        public string problem { get; set; } = "";
    }

    /// <summary>
    /// A null health builds the scene with nothing to ask about saving. The single step lets the
    /// notice update once before a test reads it.
    /// </summary>
    private static (GameFixture Fixture, SaveProblemNotice Notice) Usa(ISaveHealth? health)
    {
        var fixture = new GameFixture();
        fixture.OpenCountry(new CountrySceneOptions(SceneNames.Usa) { SaveHealth = health });
        fixture.Headless.Step();
        return (fixture, fixture.Host.World.Find<SaveProblemNotice>()!);
    }

    [Fact]
    public void TheStripStaysUnderTheTopBarWhileSavingIsOffAndNamesTheProblem()
    {
        var health = new FakeSaveHealth { canSave = false, problem = "/home/p/save.db is read-only" };
        var (fixture, notice) = Usa(health);
        fixture.Host.Renderer.Layout();

        Assert.True(notice.strip!.ActiveInHierarchy);
        var strip = notice.strip.RectTransform!.WorldRect;
        Assert.Equal(TopBar.Height, strip.Y, 1);
        var title = fixture.Host.World.Roots.First(r => r.Name == "CountryCanvas").Find("CountryTitle")!.RectTransform!.WorldRect;
        Assert.True(title.Y >= strip.Bottom, "the country's title is under the strip");
        Assert.NotEmpty(RecordingPainter.Frame(fixture.Host).Drawn("Progress cannot be saved: /home/p/save.db is read-only"));

        // Thirty seconds on, the strip must still show: it ends with the problem, not with a
        // timer.
        fixture.Headless.RunSeconds(30f);
        Assert.True(notice.strip.ActiveInHierarchy);

        // The fake raises no event, so the new text can only come from the notice reading it
        // again.
        health.problem = "/home/p/save.db: disk full";
        fixture.Headless.Step();
        Assert.Equal("Progress cannot be saved: /home/p/save.db: disk full", notice.text!.Value);

        health.canSave = true;
        fixture.Headless.Step();
        Assert.False(notice.strip.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoStripShowsWhileSavingWorksOrWithNothingToAsk(bool withSeam)
    {
        var (fixture, notice) = Usa(withSeam ? new FakeSaveHealth() : null);
        fixture.Headless.RunFrames(3);
        Assert.False(notice.strip!.ActiveInHierarchy);
    }
}
