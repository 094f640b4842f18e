using Engine.Platform;
using Game.Core;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Presentation.Screen;

/// <summary>A headless country on a screen the test sizes; built, its first frame not yet run.</summary>
internal sealed class ScreenRig
{
    public ScreenRig(float width, float height, float? safeHeight = null, Engine.Platform.IPlatform? platform = null)
    {
        Screen.Resize(width, height, safeHeight);
        Fixture = new GameFixture(platform: platform, screen: Screen);
        Parts = Fixture.OpenCountry(new CountrySceneOptions(SceneNames.Usa) { WithAds = false });
    }

    public FixedScreen Screen { get; } = new(576f, 1024f);

    public GameFixture Fixture { get; }

    public CountryParts Parts { get; }

    public Engine.Hosting.GameHost Host => Fixture.Host;

    public Engine.Scenes.GameObject Canvas => Fixture.Host.World.Roots.First(r => r.Name == "CountryCanvas");

    public Engine.UI.RectTransform Rect(string path) => Canvas.Find(path)!.RectTransform!;

    /// <summary>Runs a frame and lays the canvases out as drawing would.</summary>
    public void Step()
    {
        Fixture.Headless.Step();
        Host.Renderer.Layout();
    }
}
