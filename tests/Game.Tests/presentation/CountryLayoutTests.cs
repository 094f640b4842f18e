/*
 * Measures the laid-out country scene on the canvas to make sure that rows, hero and job bar are
 * not covered by the panels and bars around them. Usa builds a scene with enough owned rows to
 * overfill the lists, and Open slides a panel fully up and lays the canvas out again. HeroOnCanvas
 * turns the hero's place in the world into a canvas rectangle, which can then be compared with the
 * rectangles of the UI. Canvas y grows downward, so "above" means a smaller y.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Sprites;
using Engine.Storage;
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Presentation;
using Game.Scenes;
using Game.Tests.Support;
using Game.Ui;

namespace Game.Tests.Presentation;

public class CountryLayoutTests
{
    private static (GameFixture Fixture, CountryParts Parts) Usa()
    {
        var store = new MemoryPreferenceStore();
        // Four rows of every kind owned: five are revealed, more than fit.
        foreach (var type in new[] { "GOOD", "BAD", "PRESTIGE" })
        {
            for (var k = 0; k <= 3; k++)
            {
                store.SetInt(type + "incomeObject" + k, 1);
            }
        }
        var fixture = new GameFixture(store);
        var parts = fixture.OpenCountry(new CountrySceneOptions(SceneNames.Usa));
        fixture.Headless.Step();
        return (fixture, parts);
    }

    private static void Open(GameFixture fixture, int tab)
    {
        DownPanelControler.Instance!.tabs[tab]!.toggle!.IsOn = true;
        // A full second lets the slide end. Layout then runs once more because the callers read
        // rectangles straight away, with no further frame.
        fixture.Headless.RunSeconds(1f);
        fixture.Host.Renderer.Layout();
    }

    private static Rect HeroOnCanvas(GameHost host)
    {
        var camera = SceneRenderer.FindCamera(host.World)!;
        var half = WorkScenes.WorldSize / 2f;
        // World y points up and canvas y down, so the top left corner takes +half.Y and the bottom
        // right -half.Y, which keeps the height positive. The result depends on the camera and
        // shifts when the camera moves.
        var topLeft = camera.WorldToCanvas(HeroStage.SceneCentre + new Vector2(-half.X, half.Y));
        var bottomRight = camera.WorldToCanvas(HeroStage.SceneCentre + new Vector2(half.X, -half.Y));
        return new Rect(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AnOpenBusinessPanelShowsThreeWholeRowsAboveTheTabBar(int tab)
    {
        var (fixture, parts) = Usa();
        Open(fixture, tab);

        // Contents and row lists are indexed by business kind, so tabs 2, 3 and 4 become 0, 1 and
        // 2. The content's parent is the area that the rows have to fit in.
        var viewport = parts.Menu.Contents[tab - DownPanelControler.togD].GameObject.Parent!.RectTransform!.WorldRect;
        var tabBar = fixture.Host.World.Roots.First(r => r.Name == "CountryCanvas").Find("TabBar")!.RectTransform!.WorldRect;
        var rows = ScrollObjectsManager.Instance!.objects[tab - DownPanelControler.togD];
        for (var k = 0; k < 3; k++)
        {
            var row = rows[k].RectTransform!.WorldRect;
            Assert.InRange(row.Y, viewport.Y, viewport.Bottom);
            Assert.InRange(row.Bottom, viewport.Y, viewport.Bottom);
            Assert.True(row.Bottom <= tabBar.Y, $"row {k} ends at {row.Bottom}, under the tab bar at {tabBar.Y}");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void WithAPanelOpenTheHeroAndHisBarAtFullSizeStayInSight(int tab)
    {
        var (fixture, parts) = Usa();
        var hero = parts.Career!.Hero;
        Open(fixture, tab);
        // Speeds the hero up until his bar is at its largest, the case that needs the most room;
        // the frames after the loop let the bar grow to that size.
        for (var i = 0; i < 200; i++)
        {
            hero.speedUp();
        }
        fixture.Headless.RunFrames(20);
        fixture.Host.Renderer.Layout();

        var panelTop = parts.Menu.Panels[tab].RectTransform!.WorldRect.Y;
        var bar = parts.Career.Bar;
        // Confirms the full size, as the checks below would prove little with a smaller bar.
        Assert.Equal(JobBarView.MaxScale, bar.RectTransform!.Scale.X, 2);
        var frame = RecordingPainter.Frame(fixture.Host);
        foreach (var badge in new[] { "x9", "x2.00" })
        {
            // The badges are found by their text in a recorded frame. NotEmpty is needed because
            // Assert.All passes on an empty list.
            var lines = frame.Drawn(badge).ToList();
            Assert.NotEmpty(lines);
            Assert.All(lines, line => Assert.True(line.Bounds.Bottom <= panelTop, $"\"{badge}\" ends at {line.Bounds.Bottom}, under the panel at {panelTop}"));
        }
        foreach (var part in bar.GameObject.Children.Where(c => c.ActiveSelf))
        {
            Assert.True(part.RectTransform!.WorldRect.Bottom <= panelTop, $"{part.Name} ends under the panel");
        }

        var figure = HeroOnCanvas(fixture.Host);
        Assert.True(figure.Y >= TopBar.Height, $"the hero's head is under the top bar at {figure.Y}");
        Assert.True(figure.Bottom <= panelTop, $"the hero's feet at {figure.Bottom} are under the panel at {panelTop}");
    }

    [Fact]
    public void TheCityRisesWithThePanelAndSettlesBackWhenItCloses()
    {
        var (fixture, parts) = Usa();
        var camera = SceneRenderer.FindCamera(fixture.Host.World)!;
        var barTop = parts.Career!.Bar.RectTransform!;
        // The resting places are taken from a fresh layout before any panel opens; both later
        // comparisons rest on them.
        fixture.Host.Renderer.Layout();
        var restingBar = barTop.WorldRect.Y;
        var restingHero = HeroOnCanvas(fixture.Host);

        Open(fixture, DownPanelControler.togD);
        // Rising makes y smaller, so resting minus current is positive: a move from 300 to 250
        // gives 50.
        var lifted = restingHero.Y - HeroOnCanvas(fixture.Host).Y;
        Assert.True(lifted > 0f);
        // The bar over the city moves with the world under it.
        Assert.Equal(lifted, restingBar - barTop.WorldRect.Y, 2);

        DownPanelControler.Instance!.tabs[DownPanelControler.togD]!.close();
        fixture.Headless.RunSeconds(1f);
        fixture.Host.Renderer.Layout();
        // The camera has to be back at exactly zero, while the bar is compared to two decimals.
        Assert.Equal(Vector2.Zero, camera.Transform.Position);
        Assert.Equal(restingBar, barTop.WorldRect.Y, 2);
    }
}
