/*
 * Tests LocalAdsSdk directly, without the broker in between: its threads, delays, callback errors
 * and consent rules. The Sdk helper builds a separate instance on the world's host, card and
 * dialog, so it shares the world's preference store and screen objects. With the world's manual
 * timer, answers come only as the world is stepped; one test uses the real timer and has to wait
 * for its threads.
 */
using Game.Ads.Sdk;
using Game.Ads.Settings;

namespace Game.Tests.Ads;

public class LocalAdsSdkTests
{
    private static LocalAdsSdk Sdk(AdsWorld world, ISdkTimer timer, AdsSettings? settings = null) =>
        new(settings ?? AdsWorld.Quick, timer, world.Host, world.Ads.Card, world.Ads.Dialog);

    [Fact]
    public void WithItsOwnTimerTheSdkAnswersOnAWorkerThread()
    {
        using var world = new AdsWorld();
        var sdk = Sdk(world, new TaskDelayTimer(), AdsWorld.Quick with { AnswerDelay = 0f, LoadDelayMin = 0f, LoadDelayMax = 0f });
        var threads = new System.Collections.Concurrent.ConcurrentBag<int>();

        sdk.Initialize(_ => threads.Add(Environment.CurrentManagedThreadId));
        sdk.LoadRewardedAd("unit", new AdRequest(), (_, _) => threads.Add(Environment.CurrentManagedThreadId));

        // The real timer does not depend on game frames, so the test waits for both answers
        // instead of stepping the world. The bag is a concurrent one because the two callbacks may
        // add at the same time.
        Assert.True(SpinWait.SpinUntil(() => threads.Count == 2, Workers.Timeout));
        Assert.DoesNotContain(world.MainThread, threads);
    }

    [Fact]
    public void AnAnswerComesNoEarlierThanItsDelay()
    {
        using var world = new AdsWorld(AdsWorld.Quick with { LoadDelayMin = 2f, LoadDelayMax = 2f });
        var sdk = Sdk(world, world.Timer, world.Config.Settings);
        RewardedAd? loaded = null;
        sdk.LoadRewardedAd("unit", new AdRequest(), (ad, _) => loaded = ad);

        // The delay is exactly 2 seconds because minimum and maximum are equal: nothing may arrive
        // by 1.9, and the ad must be there by 2.1.
        world.RunSeconds(1.9f);
        Assert.Null(loaded);
        world.RunSeconds(0.2f);
        Assert.Equal("unit", loaded!.AdUnitId);
        Assert.True(sdk.CanShowAd(loaded));
        sdk.DestroyAd(loaded);
        Assert.False(sdk.CanShowAd(loaded));
    }

    [Fact]
    public void AnExceptionThrownInACallbackIsLoggedAndGoesNoFurther()
    {
        using var world = new AdsWorld();
        var sdk = Sdk(world, world.Timer);
        sdk.Initialize(_ => throw new InvalidOperationException("handler broke"));

        // One second covers the 0.5 second answer delay. The exception must end in the log, as one
        // that escaped the callback would fail this run.
        world.RunSeconds(1f);

        Assert.Contains(world.Log.Lines, l => l.StartsWith("[error] Ads SDK callback failed: ", StringComparison.Ordinal) && l.Contains("handler broke"));
    }

    /// <summary>
    /// Consent is needed if either the region or the debug geography is the EEA, so Other with
    /// debug Eea still shows the form. A stored refusal counts like no choice and the form comes up
    /// again; only a stored consent allows requests there.
    /// </summary>
    [Theory]
    [InlineData(AdsRegion.Eea, DebugGeography.Disabled, ConsentChoice.None, false, true)]
    [InlineData(AdsRegion.Eea, DebugGeography.Disabled, ConsentChoice.Refused, false, true)]
    [InlineData(AdsRegion.Eea, DebugGeography.Disabled, ConsentChoice.Consented, true, false)]
    [InlineData(AdsRegion.Other, DebugGeography.Disabled, ConsentChoice.None, true, false)]
    [InlineData(AdsRegion.Other, DebugGeography.Eea, ConsentChoice.None, false, true)]
    [InlineData(AdsRegion.Other, DebugGeography.Eea, ConsentChoice.Consented, true, false)]
    public void TheConsentInformationSaysWhetherTheFormIsNeeded(AdsRegion region, DebugGeography geography, ConsentChoice stored, bool canRequestAds, bool formShows)
    {
        using var world = new AdsWorld();
        world.Fixture.Store.SetInt(LocalAdsSdk.ConsentKey, (int)stored);
        var sdk = Sdk(world, world.Timer, AdsWorld.Quick with { Geography = region });
        var dismissed = false;

        sdk.RequestConsentInfoUpdate(new ConsentRequestParameters(false, geography), _ => sdk.LoadAndShowConsentFormIfRequired(_ => dismissed = true));
        world.RunSeconds(2f);

        Assert.Equal(canRequestAds, sdk.CanRequestAds());
        Assert.Equal(formShows, world.Ads.Dialog.IsShowing);
        // When no form is needed the dismissal callback still runs, so a caller can always
        // continue from it; with the form up, it waits for the player's answer.
        Assert.Equal(!formShows, dismissed);
    }

    [Fact]
    public void ResetClearsTheStoredChoice()
    {
        using var world = new AdsWorld();
        world.Fixture.Store.SetInt(LocalAdsSdk.ConsentKey, (int)ConsentChoice.Consented);
        var sdk = Sdk(world, world.Timer);
        Assert.True(sdk.CanRequestAds());

        sdk.ResetConsent();
        world.Step();

        Assert.False(sdk.CanRequestAds());
        Assert.False(world.Fixture.Store.HasKey(LocalAdsSdk.ConsentKey));
    }

    [Fact]
    public void TheFormCannotBeLoadedBeforeTheConsentInformationIsKnown()
    {
        using var world = new AdsWorld();
        var sdk = Sdk(world, world.Timer);
        (ConsentForm? Form, SdkError? Error) answer = default;
        // A form of null is also the starting value, so this flag is what proves that the callback
        // ran.
        var answered = false;
        sdk.LoadConsentForm((form, error) => (answer, answered) = ((form, error), true));

        world.RunSeconds(1f);

        Assert.True(answered);
        Assert.Null(answer.Form);
        Assert.NotNull(answer.Error);
    }
}
