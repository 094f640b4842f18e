using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Randomness;
using Engine.Scenes;
using Engine.Sprites;
using Engine.UI;
using Game.Career;
using Game.Core;

namespace Game.Events;

/// <summary>
/// Sends a bird with a parcel across the sky every two minutes or so; a caught bird drops its parcel, which
/// falls, opens and pays gold or diamonds. Three kinds: normal, fast (twice as fast on a wavy path, double
/// reward) and the ad bird (five times the reward, with a burst).
/// </summary>
public sealed partial class BirdControler : Component
{
    public const string shootHash = "shoot";
    public const string catchKey = "catch_key";

    public static BirdControler? Instance;

    /// <summary>The bird's movement in the last frame, for aiming ahead of it.</summary>
    public static Vector2 dPos;

    /// <summary>The length of that frame in seconds.</summary>
    public static float dTime;

    /// <summary>Seconds waited since the last bird left (counts only while no bird flies).</summary>
    public float buf;

    public float nextBirdTime = 120f;
    public float minDelay = 120f;
    public float maxDelay = 160f;

    /// <summary>Share of the wallet's gold in a gold reward.</summary>
    public float percentGold = 0.008f;

    /// <summary>Seconds of total income per second in a gold reward.</summary>
    public float flatGoldTime = 60f;

    /// <summary>Weights of the reward kinds: index 0 gold, index 1 diamonds.</summary>
    public float[] rewardChances = [0.5f, 1f];

    /// <summary>Reward multiplier by bird kind.</summary>
    public float[] rewardMultis = [1f, 2f, 5f];

    public BirdType curBirdType;

    /// <summary>Direction of flight: +1 to the right, −1 to the left.</summary>
    public float curD;

    /// <summary>The holder's local position at first activation; its x is negative.</summary>
    public Vector2 startPos;

    public bool isFlying;

    /// <summary>Phase and height offset of a fast bird's wave.</summary>
    public float randomX;
    public float randomY;

    public GameObject? curBird;
    public Parcel? parcel;
    public ParcelBoard? board;
    public IdleFloat bonusGold;
    public int bonusDiamond;

    /// <summary>The drawn reward kind: 0 gold, 1 diamonds.</summary>
    public int curReward;

    /// <summary>Birds caught since the game was installed.</summary>
    public int catchCount;

    /// <summary>The holder that carries the bird; the flight moves it.</summary>
    public GameObject? birdTug;

    /// <summary>The bird pictures by kind.</summary>
    public BirdTemplate[] templates = [];

    /// <summary>The catch button; it follows the bird.</summary>
    public Button? button;

    /// <summary>Reward boards by reward kind: 0 gold, 1 diamonds.</summary>
    public ParcelBoard[] boards = [];

    /// <summary>Shown while the shop's bird's bite is owned.</summary>
    public GameObject? bite;

    /// <summary>The world camera, to place the button and the boards over the city.</summary>
    public Camera2D? cam;

    public IAdOffers? ads { get; set; }

    public IShopPerks? shop { get; set; }

    public IIncomeSource? incomeSource { get; set; }

    public IBirdWatcher? oldGuy { get; set; }

    public ICoinBurst? coinIndicator { get; set; }

    public IDiamondBurst? diamondIndicator { get; set; }

    /// <summary>Where the bird's random choices come from; the host's source unless a test sets one.</summary>
    public IRandomSource? random { get; set; }

    private GameManager? _events;

    /// <summary>Raised when a bird is caught, by a tap or by the old guy's cork.</summary>
    public event Action? OnBirdCaught;

    /// <summary>Raised when an opened parcel pays, with its reward kind: 0 gold, 1 diamonds.</summary>
    public event Action<int>? OnParcelOpened;

    private bool isBite => shop?.isBirdBite == true;

    private IRandomSource Random => random ??= Host.Random;

    /// <summary>Sends a bird of a drawn kind.</summary>
    public void launchBird() => launchBird(getNextBird());

    /// <summary>Sends a bird of kind <paramref name="kind"/>.</summary>
    public void launchBird(BirdType kind)
    {
        if (birdTug is null || templates.Length <= (int)kind)
        {
            return;
        }
        isFlying = true;
        curBirdType = kind;
        var facingRight = Random.Value() > 0.5f;
        curD = facingRight ? 1f : -1f;
        curBird = templates[(int)kind].Instantiate(birdTug, facingRight);
        parcel = FindParcel(curBird);
        if (parcel is not null)
        {
            parcel.birdType = kind;
        }
        var y = startPos.Y;
        if (kind != BirdType.FAST)
        {
            y += Random.Range(-1, 1);
        }
        birdTug.Transform.LocalPosition = new Vector2(startPos.X * curD, y);
        if (kind == BirdType.FAST)
        {
            randomX = Random.Range(0f, 2f * MathF.PI);
            randomY = -0.4f;
        }
        setClickable(true);
        placeButton();
        oldGuy?.birdSended(curBird);
    }

    /// <summary>The kind of the next bird: no ad bird before the first catch, more of them while a bird ad is ready.</summary>
    public BirdType getNextBird()
    {
        var p = ads?.isBirdReady() == true ? 0.35f : 0.2f;
        if (catchCount == 0)
        {
            p = 0f;
        }
        var v = Random.Value();
        return v < p ? BirdType.AD : v < p + 0.2f ? BirdType.FAST : BirdType.NORMAL;
    }

    public IBirdSounds? sounds { get; set; }

    /// <summary>Catches the bird in flight: drops its parcel. Each bird is caught at most once.</summary>
    public void onCatch()
    {
        if (!isFlying || button is not { Interactable: true })
        {
            return;
        }
        setClickable(false);
        if (parcel is not null)
        {
            parcel.GameObject.SetActive(true);
            parcel.onRelease();
            parcel.addImpact(dPos, dTime);
        }
        if (curBird is { Children.Count: > 0 })
        {
            curBird.Children[0].GetComponent<Animator>()?.SetTrigger(shootHash);
        }
        catchCount += 1;
        sounds?.playBird();
        OnBirdCaught?.Invoke();
    }

    /// <summary>The old guy's cork: catches the bird if it can still be caught.</summary>
    public void shooted()
    {
        if (button is { Interactable: true })
        {
            onCatch();
        }
    }

    public void changeDelays(float f)
    {
        minDelay *= f;
        maxDelay *= f;
        Log.Info("MIN " + minDelay + "    MAX " + maxDelay);
    }

    public void changeGoldRevard(float f)
    {
        percentGold *= f;
        flatGoldTime *= f;
    }

    /// <summary>A normal bird pays like a fast one.</summary>
    public void setDistortion() => rewardMultis[0] = 2f;

    /// <summary>The old guy's croissant: every wait a fifth shorter.</summary>
    public void applyCroissant() => changeDelays(0.8f);

    /// <summary>The gold in a parcel of a bird of kind <paramref name="type"/>; never negative.</summary>
    public IdleFloat getGoldReward(int type)
    {
        var salary = Character.Instance?.jobRoute(100f) ?? default;
        var income = NonNegative(incomeSource?.income ?? default) * flatGoldTime;
        var share = NonNegative(Wallet.tg) * percentGold;
        return (new IdleFloat(50f) + NonNegative(salary) + income + share) * rewardMultis[type];
    }

    public int getDiamondReward(int type) => (int)rewardMultis[type];

    /// <summary>The reward kind, drawn by the weights of <see cref="rewardChances"/>: 0 gold, 1 diamonds.</summary>
    public int drawReward()
    {
        var v = Random.Value();
        var sum = 0f;
        for (var i = 0; i < rewardChances.Length; i++)
        {
            sum += rewardChances[i];
            if (sum > v)
            {
                return i;
            }
        }
        return 0;
    }

    /// <summary>Draws the opened parcel's reward, pays it and shows its board.</summary>
    public void setBoard() => setBoard(drawReward());

    /// <summary>Pays the opened parcel's reward of kind <paramref name="reward"/> and shows its board.</summary>
    public void setBoard(int reward)
    {
        if (parcel is null || boards.Length == 0)
        {
            return;
        }
        curReward = Math.Clamp(reward, 0, boards.Length - 1);
        var kind = (int)parcel.birdType;
        string text;
        if (curReward == 1)
        {
            bonusDiamond = getDiamondReward(kind);
            text = bonusDiamond.ToString(CultureInfo.CurrentCulture);
        }
        else
        {
            bonusGold = getGoldReward(kind);
            text = bonusGold.ToString();
        }
        applyReward();
        OnParcelOpened?.Invoke(curReward);
        board = boards[curReward];
        parcel.board = board;
        board.GameObject.SetActive(true);
        board.beginAnim(text);
        if (cam is not null && parcel.boardPoint is not null)
        {
            board.placeAt(cam.WorldToCanvas(parcel.boardPoint.Transform.Position));
        }
    }

    public void applyReward()
    {
        var isAd = parcel?.birdType == BirdType.AD;
        if (curReward == 1)
        {
            Wallet.totalDiamonds = (int)Math.Min(int.MaxValue, (long)Wallet.td + bonusDiamond);
            if (isAd)
            {
                diamondIndicator?.setExplosion(5, bonusDiamond);
            }
            return;
        }
        Wallet.totalGold = Wallet.tg + bonusGold;
        if (isAd)
        {
            coinIndicator?.setExplosion(10, bonusGold);
        }
    }

    public void save() => SaveBroker.SetIntG(catchKey, catchCount);

    public void load()
    {
        catchCount = SaveBroker.GetIntG(catchKey, 0);
        if (catchCount < 0)
        {
            Log.Warn($"Stored bird catches {catchCount} under \"{catchKey}\" are negative; counting 0.");
            catchCount = 0;
        }
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        startPos = birdTug?.Transform.LocalPosition ?? Vector2.Zero;
        load();
        _events = GameManager.Instance;
        if (_events is not null)
        {
            _events.OnSave += save;
        }
        bite?.SetActive(isBite);
        setClickable(false);
        applyCroissant();
    }

    protected override void Update()
    {
        if (isFlying)
        {
            fly();
            return;
        }
        buf += Time.DeltaTime;
        if (buf > nextBirdTime)
        {
            buf = 0f;
            nextBirdTime = Random.Range(minDelay, maxDelay) * (isBite ? 0.5f : 1f);
            launchBird();
        }
    }

    protected override void OnDestroy()
    {
        if (_events is not null)
        {
            _events.OnSave -= save;
        }
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void fly()
    {
        if (birdTug is null)
        {
            return;
        }
        var dt = Time.DeltaTime;
        var from = birdTug.Transform.LocalPosition;
        var fast = curBirdType == BirdType.FAST;
        var x = from.X + dt * curD * (fast ? 2f : 1f);
        var y = fast ? startPos.Y + randomY + MathF.Sin((randomX + x) * 0.5f) : from.Y;
        dPos = new Vector2(x - from.X, y - from.Y);
        dTime = dt;
        birdTug.Transform.LocalPosition = new Vector2(x, y);
        if (x < startPos.X || x > -startPos.X)
        {
            if (curBird is not null)
            {
                Host.World.Destroy(curBird);
            }
            curBird = null;
            isFlying = false;
            setClickable(false);
            return;
        }
        placeButton();
    }

    private void setClickable(bool clickable)
    {
        if (button is null)
        {
            return;
        }
        button.Interactable = clickable;
        button.GameObject.SetActive(clickable);
    }

    private void placeButton()
    {
        if (button?.RectTransform is { } rect && cam is not null && birdTug is not null)
        {
            rect.AnchoredPosition = cam.WorldToCanvas(birdTug.Transform.Position);
        }
    }

    private static Parcel? FindParcel(GameObject node)
    {
        var found = node.GetComponent<Parcel>();
        if (found is not null)
        {
            return found;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            found = FindParcel(children[i]);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static IdleFloat NonNegative(IdleFloat x) => x.d > 0f ? x : default;
}
