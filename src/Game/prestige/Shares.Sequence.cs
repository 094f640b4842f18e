using Engine.Diagnostics;
using Engine.Timing;
using Game.Core;

namespace Game.Prestige;

public sealed partial class Shares
{
    public const string ascendTrigger = "ascend";

    /// <summary>Seconds from the claim to the music fading out.</summary>
    public const float MusicTime = 5f;

    /// <summary>Seconds from the claim to the fade to black.</summary>
    public const float FadeTime = 6f;

    /// <summary>Seconds from the fade to black to the claim event and the reload.</summary>
    public const float EndTime = 1.05f;

    private static readonly IdleFloat s_worthWithoutWarning = new(2f);

    /// <summary>True from <see cref="claim"/> until the scene reloads; there is no way back.</summary>
    public bool isReincarnating { get; private set; }

    /// <summary>The claim button: a gain below ×2 asks first.</summary>
    public void tryClaim()
    {
        if (sharesMultiplier() < s_worthWithoutWarning)
        {
            openWarning();
        }
        else
        {
            askForAd();
        }
    }

    public void openWarning()
    {
        warningPlane?.SetActive(true);
        if (warningText is not null)
        {
            warningText.Value = "x" + sharesMultiplier().ToString();
        }
    }

    public void closeWarning() => warningPlane?.SetActive(false);

    /// <summary>Offers the share ad when one is ready (never on the country's first claim in the first country), else claims.</summary>
    public void askForAd()
    {
        var ready = ads?.isShareReady() ?? false;
        if (ready && (shares.d > 0f || Launcher.getCurrentIndex() == 1))
        {
            adPlane?.SetActive(true);
        }
        else
        {
            claim();
        }
    }

    public void closeAd() => adPlane?.SetActive(false);

    /// <summary>The reward of a watched share ad: the gold that raises the claim by <see cref="adMulti"/>, then the claim.</summary>
    public void adMultiShares()
    {
        if (isReincarnating)
        {
            return;
        }
        var raised = new IdleFloat(adMulti * curShares.d, curShares.m) + shares;
        var gold = Wallet.lifetimeGold + previousGold;
        var extra = sMulti * raised * raised - gold;
        Log.Info($"Share ad: shares {shares}, claimable {curShares}, raised total {raised}, gold {gold}, extra gold {extra}.");
        // Gold is only ever raised here: without a claim to raise there is nothing to pay.
        if (extra.d > 0f)
        {
            Wallet.totalGold = Wallet.tg + extra;
        }
        calculateShares();
        claim();
    }

    /// <summary>Starts the reincarnation: the ascent, the music, the fade to black, then the claim and the reload.</summary>
    public void claim()
    {
        if (isReincarnating)
        {
            return;
        }
        isReincarnating = true;
        closeAd();
        closeWarning();
        for (var i = 0; i < ascendAnimations.Length; i++)
        {
            ascendAnimations[i].SetTrigger(ascendTrigger);
        }
        fader?.block();
        music?.swapReincarnationMusic();
        sounds?.playReincarnation();
        StartRoutine(MusicRoutine());
        StartRoutine(ClaimRoutine());
    }

    private IEnumerator<object?> MusicRoutine()
    {
        yield return new WaitForSeconds(MusicTime);
        music?.hideMusic();
    }

    private IEnumerator<object?> ClaimRoutine()
    {
        yield return new WaitForSeconds(FadeTime);
        fader?.fadeIn();
        StartRoutine(EndRoutine());
    }

    private IEnumerator<object?> EndRoutine()
    {
        yield return new WaitForSeconds(EndTime);
        SaveBroker.SetIdleFloat(key, shares + curShares);
        var events = GameManager.Instance;
        events?.triggerOnSave();
        events?.triggerOnClaim();
        SaveBroker.SetInt(countKey, getReincarnationCount() + 1);
        Host.Scenes.Reload();
    }
}
