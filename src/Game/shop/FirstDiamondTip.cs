using Engine.Animation;
using Engine.Scenes;
using Engine.Timing;
using Game.Core;

namespace Game.Shop;

/// <summary>
/// A one-time guide: once the player holds more than 200 diamonds after the tutorial, a guide points to the shop;
/// the first boost bought earns 25 diamonds. It gives up after 300 seconds of active play.
/// </summary>
public sealed class FirstDiamondTip : Component
{
    public const string expiredKey = "expired_diamond_tip";
    public const string showTrigger = "show";
    public const string hideTrigger = "hide";

    /// <summary>Diamonds above which the tip starts; below it, it goes back to waiting.</summary>
    public const int DiamondLimit = 200;

    public const int Reward = 25;
    public const int RewardPieces = 5;

    /// <summary>Seconds between the guide's goodbye and the tip's removal once it has expired.</summary>
    public const float RemoveDelay = 2f;

    public Animator? infoCat;
    public GameObject? rewardInfo;
    public List<GameObject> pointers = new();
    public bool isActive;
    public float startActiveTime;

    /// <summary>Seconds of active play after which the tip gives up.</summary>
    public float expiredTime = 300f;

    /// <summary>The tutorial; the tip waits for its end (none counts as not ended).</summary>
    public ITutorialState? tutorial { get; set; }

    public IDiamondCounter? diamondIndicator { get; set; }

    private bool _expired;

    /// <summary>A boost was bought in this country, or the tip has ended before.</summary>
    public bool isBought()
    {
        var shop = ShopManager.Instance;
        return (shop is not null && (shop.totalIncome > 1f || shop.totalSpeed > 1f)) || _expired;
    }

    /// <summary>The reward's button: 25 diamonds, then the tip is gone.</summary>
    public void claimReward()
    {
        Wallet.totalDiamonds = Wallet.td + Reward;
        diamondIndicator?.setExplosion(RewardPieces, Reward);
        remove();
    }

    protected override void Awake() => _expired = SaveBroker.GetIntG(expiredKey, 0) > 0;

    protected override void Start()
    {
        if (isBought())
        {
            remove();
        }
    }

    protected override void Update()
    {
        if (!isActive)
        {
            if (Wallet.td > DiamondLimit && !isBought() && tutorial is { isEnd: true })
            {
                activate();
            }
            return;
        }
        if (isBought())
        {
            infoCat?.SetTrigger(hideTrigger);
            rewardInfo?.SetActive(true);
            endTip();
        }
        else if (Wallet.td < DiamondLimit)
        {
            infoCat?.SetTrigger(hideTrigger);
            for (var i = 0; i < pointers.Count; i++)
            {
                pointers[i].SetActive(false);
            }
            isActive = false;
        }
        else if ((GameManager.Instance?.activeTime ?? 0f) - startActiveTime > expiredTime)
        {
            infoCat?.SetTrigger(hideTrigger);
            endTip();
            StartRoutine(removeLater());
        }
    }

    private void activate()
    {
        isActive = true;
        startActiveTime = GameManager.Instance?.activeTime ?? 0f;
        if (infoCat is not null)
        {
            if (infoCat.GameObject.ActiveSelf)
            {
                infoCat.SetTrigger(showTrigger);
            }
            else
            {
                infoCat.GameObject.SetActive(true);
            }
        }
        for (var i = 0; i < pointers.Count; i++)
        {
            pointers[i].SetActive(true);
        }
    }

    private void endTip()
    {
        isActive = false;
        removePointers();
        _expired = true;
        SaveBroker.SetIntG(expiredKey, 1);
    }

    private void removePointers()
    {
        for (var i = pointers.Count - 1; i >= 0; i--)
        {
            Host.World.Destroy(pointers[i]);
        }
        pointers.Clear();
    }

    private IEnumerator<object?> removeLater()
    {
        yield return new WaitForSeconds(RemoveDelay);
        remove();
    }

    private void remove()
    {
        removePointers();
        if (rewardInfo is not null)
        {
            Host.World.Destroy(rewardInfo);
        }
        if (infoCat is not null)
        {
            Host.World.Destroy(infoCat.GameObject);
        }
        Host.World.Destroy(GameObject);
    }
}
