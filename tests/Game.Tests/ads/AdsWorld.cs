using Engine.Hosting;
using Engine.Platform;
using Engine.Scenes;
using Engine.Storage;
using Game.Ads;
using Game.Ads.Sdk;
using Game.Ads.Settings;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Ads;

/// <summary>
/// A headless scene with a game loop and the ad objects, over the local SDK on a manual timer (or another SDK). Each
/// frame first releases what the SDK has due, on worker threads, then steps the host.
/// </summary>
internal sealed class AdsWorld : IDisposable
{
    public const string Scene = "AdsTest";

    /// <summary>Exact, quick timings: every load fills after one second, every other answer takes half a second.</summary>
    public static readonly AdsSettings Quick = AdsSettings.Default with
    {
        FillRate = 1f,
        LoadDelayMin = 1f,
        LoadDelayMax = 1f,
        AnswerDelay = 0.5f,
        AdSecondsMin = 5,
        AdSecondsMax = 5,
    };

    public AdsWorld(AdsSettings? settings = null, IAdsSdk? sdk = null, MemoryPreferenceStore? store = null, bool consentRequired = true,
        IReadOnlyList<PlacementId>? placements = null)
    {
        Log = new LogCapture(anyThread: true);
        Fixture = new GameFixture(store);
        AdsSetup.ResetStatics();
        MainThread = Environment.CurrentManagedThreadId;
        Timer = new ManualSdkTimer(() => Fixture.Headless.Clock.Now);
        var chosen = settings ?? Quick;
        Config = new AdsConfig(consentRequired ? chosen : chosen with { Geography = AdsRegion.Other }, placements ?? AdsConfig.ShippedPlacements(), Timer) { Sdk = sdk };
        Fixture.OpenCustom(Scene, BuildScene);
        Headless.Render = false;
        if (!consentRequired)
        {
            // Development builds simulate the EEA; without the debug geography the SDK's own region counts.
            Ads.Consent.debugMode = false;
        }
    }

    public GameFixture Fixture { get; }

    public HeadlessHost Headless => Fixture.Headless;

    public GameHost Host => Fixture.Host;

    public LogCapture Log { get; }

    public ManualSdkTimer Timer { get; }

    public AdsConfig Config { get; }

    public RewardProbe Rewards { get; } = new();

    public int MainThread { get; }

    public AdsObjects Ads { get; private set; } = null!;

    public GameManager GameLoop { get; private set; } = null!;

    public AdMobAdsBroker Broker => Ads.Broker;

    public RecordingPlatform Platform => (RecordingPlatform)Host.Platform;

    /// <summary>Builds a scene like a country's: a game loop, then the ads with this scene's rewards.</summary>
    public void BuildScene(GameHost host)
    {
        GameLoop = host.World.CreateRoot("GameManager").AddComponent<GameManager>();
        Ads = AdsSetup.Build(host, Config, Rewards, Rewards);
    }

    public void Step()
    {
        Timer.ReleaseDue();
        Headless.Step();
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / Headless.FrameTime - 1e-4f));

    /// <summary>Steps until the condition holds; fails after <paramref name="maxSeconds"/> of game frames.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / Headless.FrameTime);
        for (var i = 0; i < frames && !condition(); i++)
        {
            Step();
        }
        Assert.True(condition(), $"still waiting after {maxSeconds} s");
    }

    /// <summary>Runs until the frame count is the next multiple of <paramref name="multiple"/>, that frame included.</summary>
    public void RunToFrameMultipleOf(int multiple)
    {
        do
        {
            Step();
        }
        while (Host.Time.FrameCount % multiple != 0);
    }

    /// <summary>Taps an interface object the way a player would, releasing the SDK first.</summary>
    public void Tap(GameObject target)
    {
        Timer.ReleaseDue();
        Headless.Tap(target);
    }

    /// <summary>Runs until the consent information has arrived and the provider has heard of it.</summary>
    public void RunUntilConsentKnown() =>
        RunUntil(() => Ads.Consent.IsUpdated && Log.Has("Calling OnStatusUpdate"));

    /// <summary>From a fresh start with consent required: asks for a view of <paramref name="placement"/> and consents on the form.</summary>
    public void ShowAndConsent(string placement)
    {
        RunUntilConsentKnown();
        Step();
        Broker.Show(placement);
        RunUntil(() => Ads.Dialog.IsShowing);
        Tap(Ads.Dialog.consentButton.GameObject);
    }

    /// <summary>Runs until the ad card is up.</summary>
    public void RunUntilCardShows() => RunUntil(() => Ads.Card.IsShowing, 120f);

    /// <summary>Watches the ad on screen to its end and collects it; the reward is still on its way from the SDK.</summary>
    public void WatchToTheEnd()
    {
        RunUntil(() => Ads.Card.Remaining <= 0f);
        Tap(Ads.Card.collectButton.GameObject);
    }

    public void Dispose() => Log.Dispose();
}
