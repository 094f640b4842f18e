using Game.Core;
using Game.Presentation;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Presentation.Counters;

/// <summary>
/// A country scene with nothing that earns (no hero, no businesses owned), so the wallet changes only when a test
/// pays a reward; the first frame has run.
/// </summary>
internal sealed class CounterWorld
{
    public CounterWorld(Action<GameFixture>? seed = null, int randomSeed = 1)
    {
        Fixture = new GameFixture(seed: randomSeed);
        seed?.Invoke(Fixture);
        Parts = Fixture.OpenCountry(new CountrySceneOptions(SceneNames.Usa) { WithHero = false, WithAds = false, WithProgression = false });
        Fixture.Headless.Step();
    }

    public GameFixture Fixture { get; }

    public CountryParts Parts { get; }

    public CoinIndicator Gold => Parts.TopBar.Gold;

    public DiamondIndicator Diamonds => Parts.TopBar.Diamonds;

    /// <summary>Runs frames until <paramref name="done"/> holds or a time limit passes; the number of frames run.</summary>
    public int RunUntil(Func<bool> done, float limitSeconds = 20f)
    {
        var frames = 0;
        while (!done())
        {
            Assert.True(frames * Fixture.Headless.FrameTime < limitSeconds, "timed out");
            Fixture.Headless.Step();
            frames++;
        }
        return frames;
    }

    /// <summary>
    /// Frame by frame until the counter's burst has landed: how many of its pieces have landed so far and the
    /// amount the counter shows, whenever either changes.
    /// </summary>
    public List<(int Landed, string Shown)> ShownUntilLanded(Indicator indicator)
    {
        var label = indicator.text!;
        var pieces = indicator.count;
        var shown = new List<(int Landed, string Shown)> { (0, label.Value) };
        RunUntil(() =>
        {
            var now = (pieces - indicator.count, label.Value);
            if (now != shown[^1])
            {
                shown.Add(now);
            }
            return !indicator.exploder!.isExploding;
        });
        return shown;
    }
}
