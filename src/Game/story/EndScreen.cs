using Engine.Scenes;
using Engine.Timing;
using Game.Core;

namespace Game.Story;

/// <summary>
/// The screen of a completed country: shown once its last business reaches the end level, with a one-time diamond
/// bonus paid when the player closes it, and a replay of the end comic.
/// </summary>
public sealed class EndScreen : Component
{
    /// <summary>Seconds between claiming and the close button.</summary>
    public const float CloseDelay = 5f;

    /// <summary>Pieces of the diamond burst.</summary>
    public const int BurstPieces = 20;

    private const int Bad = 1;
    private const int Prestige = 2;
    private const int LastNumber = 9;

    public static EndScreen? Instance;

    private readonly WaitForSeconds _closeWait = new(CloseDelay);

    public GameObject? screen;
    public GameObject? claimButton;
    public GameObject? closeButton;
    public int bonusDiamonds = 1500;
    public int endLevel = 4500;
    public int endRussiaLevel = 4200;
    public string dKey = "usa_diamonds_claimed";

    public IBusinessLevels? businesses { get; set; }

    public IRewardBurst? diamondIndicator { get; set; }

    private bool isSecondCountry => Launcher.getCurrentIndex() == 1;

    private int endType => isSecondCountry ? Prestige : Bad;

    private int threshold => isSecondCountry ? endRussiaLevel : endLevel;

    private bool isClaimed => SaveBroker.GetInt(dKey, 0) == 1;

    public void checkEnd()
    {
        if ((businesses?.levelOf(endType, LastNumber) ?? 0) < threshold)
        {
            return;
        }
        screen?.SetActive(true);
        if (isClaimed)
        {
            onClaim();
        }
    }

    public void onBuy(int type, int number, int lvl, int added)
    {
        if (type == endType && number == LastNumber && lvl < threshold && lvl + added >= threshold)
        {
            EndComic.Instance?.run();
        }
    }

    /// <summary>The claim button: the close button follows a few seconds later.</summary>
    public void onClaim()
    {
        claimButton?.SetActive(false);
        StartRoutine(ShowClose());
    }

    public void onClose()
    {
        screen?.SetActive(false);
        if (isClaimed)
        {
            return;
        }
        Wallet.totalDiamonds = Wallet.td + bonusDiamonds;
        diamondIndicator?.setExplosion(BurstPieces, bonusDiamonds);
        SaveBroker.SetInt(dKey, 1);
        // The guard and the diamonds it guards are stored together.
        GameManager.Instance?.triggerOnSave();
    }

    public void watchAgain() => EndComic.Instance?.run();

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        checkEnd();
        if (businesses is not null)
        {
            businesses.OnObjectBuy += onBuy;
        }
    }

    protected override void OnDestroy()
    {
        if (businesses is not null)
        {
            businesses.OnObjectBuy -= onBuy;
        }
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private IEnumerator<object?> ShowClose()
    {
        yield return _closeWait;
        closeButton?.SetActive(true);
    }
}
