/*
 * Follows consent from the first information request to the form, the stored choice and the start
 * of the ads SDK. Most tests use AdsWorld with consent required, where placements report ready
 * before any ad is loaded, so that a tap can open the form. A test waits until the consent
 * information is known, asks the broker for a view and answers by tapping the dialog. The choice
 * is kept in the preference store, which is how it outlives a world.
 */
using Game.Ads;
using Game.Ads.Sdk;
using Game.Ads.Settings;

namespace Game.Tests.Ads;

public class ConsentFlowTests
{
    private const string Gold = "offlineGold";

    [Fact]
    public void WhileConsentIsRequiredEveryPlacementIsReadyAtOnceWithoutALoadAndTheFirstTapOpensTheForm()
    {
        using var world = new AdsWorld();
        world.Step();
        Assert.True(world.Log.Has("Consent not collected - pause ads initialization"));
        // Waiting for any placement and then asserting all of them shows that they become ready in
        // the same frame.
        world.RunUntil(() => AddManager.Placements.Any(world.Broker.IsReady));

        Assert.All(AddManager.Placements, p => Assert.True(world.Broker.IsReady(p), p));
        Assert.True(world.Log.Has("Consent NOT collected - show ad buttons and wait for user"));
        Assert.DoesNotContain(world.Log.Messages, m => m.StartsWith("Load ad ", StringComparison.Ordinal));
        Assert.False(world.Broker.isInitialized);

        world.Broker.Show(Gold);
        world.RunUntil(() => world.Ads.Dialog.IsShowing, 2f);
        Assert.False(world.Ads.Card.IsShowing);
    }

    [Fact]
    public void ARefusedFormWaits100RealSecondsThenGivesUpAndThePlacementStaysReady()
    {
        using var world = new AdsWorld();
        world.RunUntilConsentKnown();
        world.Step();
        world.Broker.Show(Gold);
        var askedAt = world.Host.Time.UnscaledTime;
        world.RunUntil(() => world.Ads.Dialog.IsShowing);
        world.Tap(world.Ads.Dialog.refuseButton.GameObject);
        Assert.Equal((int)ConsentChoice.Refused, world.Fixture.Store.GetInt(LocalAdsSdk.ConsentKey, 0));

        const string GaveUp = "Cannot show ad offlineGold because cannot gather consent.";
        // The wait stops at 99.9 seconds, where the view must still be pending, and the 0.2
        // seconds that follow cross the 100 second limit. The explicit 120 is needed because
        // RunUntil fails after 30 seconds by default.
        world.RunUntil(() => world.Host.Time.UnscaledTime - askedAt >= 99.9, 120f);
        Assert.False(world.Log.Has(GaveUp));
        Assert.Contains(Gold, world.Broker.rewardedAdsDuringShowing);
        world.RunSeconds(0.2f);

        Assert.Equal(1, world.Log.Count(GaveUp));
        Assert.Empty(world.Broker.rewardedAdsDuringShowing);
        Assert.True(AddManager.isGoldReady());
        Assert.False(world.Log.Has("Start admob initialization"));
    }

    [Fact]
    public void ConsentOnTheFormLetsTheViewGoOnAndIsRememberedAfterARestart()
    {
        using var world = new AdsWorld();
        world.ShowAndConsent(Gold);
        world.RunUntilCardShows();
        Assert.True(world.Log.Has("Consent gathered sucessfully"));
        Assert.Equal((int)ConsentChoice.Consented, world.Fixture.Store.GetInt(LocalAdsSdk.ConsentKey, 0));

        // Sharing the store stands for a restart. The new world also takes over the log sink and
        // resets the ad statics, so the first world's results are checked before this point.
        using var restarted = new AdsWorld(store: world.Fixture.Store);
        Assert.True(restarted.Ads.Consent.CanRequestAds);
        restarted.RunUntilConsentKnown();
        Assert.True(restarted.Log.Has("Consent collected - Initialize Ads"));
    }

    /// <summary>
    /// With consentRequired false, AdsWorld sets the region to Other and also turns debugMode off,
    /// since the debug geography would otherwise simulate the EEA and ask for the form.
    /// </summary>
    [Fact]
    public void WhereConsentIsNotRequiredTheSdkStartsAtOnceAndAdsLoadByPolling()
    {
        using var world = new AdsWorld(consentRequired: false);
        world.RunUntilConsentKnown();
        Assert.True(world.Log.Has("Consent collected - Initialize Ads"));
        world.RunUntil(() => AddManager.isGoldReady(), 10f);
        Assert.True(world.Log.Has("Load ad offlineGold success"));
        Assert.False(world.Ads.Dialog.IsShowing);
    }

    [Fact]
    public void TheSettingsPopupReopensTheFormAndItsAnswerReplacesTheStoredOne()
    {
        using var world = new AdsWorld();
        world.ShowAndConsent(Gold);
        world.RunUntilCardShows();
        world.Tap(world.Ads.Card.closeButton.GameObject);

        // Managed thread ids are positive, so -1 means that the callback has not run. The same
        // variable then shows that it ran on the main thread.
        var completedOnThread = -1;
        AdmobConsent.ShowConsent(() => completedOnThread = Environment.CurrentManagedThreadId);
        Assert.True(world.Log.Has("Showing privacy options form."));
        world.RunUntil(() => world.Ads.Dialog.IsShowing);
        world.Tap(world.Ads.Dialog.refuseButton.GameObject);
        world.RunUntil(() => completedOnThread != -1);

        Assert.Equal(world.MainThread, completedOnThread);
        Assert.False(world.Ads.Consent.CanRequestAds);
        Assert.Equal((int)ConsentChoice.Refused, world.Fixture.Store.GetInt(LocalAdsSdk.ConsentKey, 0));
    }

    [Fact]
    public void ThePrivacyLinkOpensThePolicyAddressFromTheSettings()
    {
        const string Policy = "https://policy.example/ads";
        using var world = new AdsWorld(AdsWorld.Quick with { PrivacyPolicyUrl = Policy });
        world.RunUntilConsentKnown();
        world.Step();
        world.Broker.Show(Gold);
        world.RunUntil(() => world.Ads.Dialog.IsShowing);

        world.Tap(world.Ads.Dialog.privacyLink.GameObject);

        Assert.Equal([Policy], world.Platform.Opened);
        // Opening the policy is not an answer, so the form has to stay up for the player to
        // choose.
        Assert.True(world.Ads.Dialog.IsShowing);
    }

    [Fact]
    public void ASecondConsentRequestWhileOneIsOutstandingIsRefused()
    {
        // The 5 second answer delay keeps the first request open after a single step, so the
        // second call meets it. One OnConsentInfoUpdated at the end shows that only the first
        // request was carried through.
        using var world = new AdsWorld(AdsSettings.Default with { AnswerDelay = 5f });
        world.Step();
        world.Ads.Consent.RequestConsentInformation();
        Assert.True(world.Log.Has("Request consent info already in progress."));
        world.RunUntilConsentKnown();
        Assert.Equal(1, world.Log.Count("OnConsentInfoUpdated"));
    }
}
