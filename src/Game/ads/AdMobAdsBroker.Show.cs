using Engine.Diagnostics;

namespace Game.Ads;

public sealed partial class AdMobAdsBroker
{
    /// <summary>
    /// Shows one view of a placement over as many frames as it takes: gathers consent if needed (up to
    /// <see cref="ShowBudget"/> real seconds), waits for the SDK's initialization, loads a fresh ad (up to
    /// <see cref="ShowBudget"/> real seconds again) and shows it. At most one runs per placement.
    /// </summary>
    private IEnumerator<object?> ShowRoutine(string placement, string adUnitId)
    {
        if (!_consentController.IsUpdated)
        {
            Log.Warn("Cannot show ad " + placement + " because consent is not yet initialized.");
            yield break;
        }
        Log.Info("Start showing ad " + placement + " id:" + adUnitId);
        if (!rewardedAdsDuringShowing.Add(placement))
        {
            Log.Warn("Requested ad is already in progress.");
            yield break;
        }
        if (_consentController.CanRequestAds)
        {
            Initialize();
        }
        else
        {
            var budget = ShowBudget;
            _consentController.GatherConsent(s_nothing);
            while (!_consentController.CanRequestAds && budget > 0f)
            {
                budget -= Time.UnscaledDeltaTime;
                yield return null;
            }
            if (!_consentController.CanRequestAds)
            {
                Log.Warn("Cannot show ad " + placement + " because cannot gather consent.");
                rewardedAdsDuringShowing.Remove(placement);
                yield break;
            }
            Log.Info("Consent gathered sucessfully");
            Initialize();
        }
        while (_sdkInitializing)
        {
            yield return null;
        }
        if (!_sdkInitialized)
        {
            Log.Warn("Cannot show ad - initialization failed.");
            rewardedAdsDuringShowing.Remove(placement);
            yield break;
        }
        Log.Info("Start loading ad: " + placement);
        LoadRewarded(placement, adUnitId);
        var loadBudget = ShowBudget;
        while (!rewardedAds.ContainsKey(adUnitId) && loadBudget > 0f)
        {
            loadBudget -= Time.UnscaledDeltaTime;
            yield return null;
        }
        Log.Info("End loading ad: " + placement);
        rewardedAdsDuringShowing.Remove(placement);
        ShowAd(placement, adUnitId);
    }
}
