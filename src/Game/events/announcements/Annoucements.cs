using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Game.Core;
using Game.Settings;
using Game.Ui;

namespace Game.Events.Announcements;

/// <summary>
/// The announcement slots: icons that appear at the side after a slot's minutes of active play, wobble now and then,
/// open their popup when tapped, and go for good once their matter is done or their time has run out. Completion is
/// kept per slot for the whole installation.
/// </summary>
/// <remarks>Slot 0 is closed at the first start, 1 asks for a rating, 2 offers the comic, 3 invites to the social pages.</remarks>
public sealed class Annoucements : Component, IAnnouncements, IBackLayer
{
    public const int ComicSlot = 2;
    public const int ComicDiamonds = 20;
    public const int ComicPieces = 4;

    public static Annoucements? Instance;

    /// <summary>One per slot; tapping icon i opens popup i.</summary>
    public GameObject[] icons = [];

    /// <summary>One per slot; slot 0 has none.</summary>
    public GameObject?[] popUps = [];

    /// <summary>Each icon's animation, with the trigger <see cref="hashBait"/>.</summary>
    public Animator?[] anim = [];

    /// <summary>Minutes of active play after which each slot's icon shows; seconds from creation on.</summary>
    public float[] timers = [];

    /// <summary>Minutes of active play after which each shown icon expires; seconds from creation on.</summary>
    public float[] timersOff = [];

    public float timerMulti = 60.0f;
    public bool[] completed = [];
    public string completeKey = "announcement_completed";

    /// <summary>The icons' vertical positions as laid out in the scene: the stack positions.</summary>
    public float[] yPos = [];

    public RectTransform[] iconsRect = [];

    /// <summary>Seconds until each icon's next wobble.</summary>
    public float[] animTimers = [];

    public float minGap = 10.0f;
    public float maxGap = 17.0f;
    public string hashBait = "bait";

    private readonly WaitForSeconds _pass = new(1f);
    private string[] _keys = [];

    /// <summary>The maker's post with the comic; none when its address was refused.</summary>
    public string? comicLink { get; set; }

    public IDiamondIndicator? diamondIndicator { get; set; }

    bool IBackLayer.IsOpen => topPopup() >= 0;

    /// <summary>Shows icon <paramref name="i"/> and closes up the stack.</summary>
    public void begin(int i)
    {
        icons[i].SetActive(true);
        restack();
    }

    public void open(int i) => popUps[i]?.SetActive(true);

    public void exit(int i) => popUps[i]?.SetActive(false);

    public void complete(int i)
    {
        completed[i] = true;
        exit(i);
        icons[i].SetActive(false);
        for (var j = 0; j < completed.Length; j++)
        {
            SaveBroker.SetIntG(_keys[j], completed[j] ? 1 : 0);
        }
        restack();
    }

    /// <summary>Slot 2's offer: opens the comic, pays its diamonds and closes the slot.</summary>
    public void patreonComic()
    {
        if (comicLink is null)
        {
            return;
        }
        Host.Platform.OpenUrl(comicLink);
        Wallet.totalDiamonds = Wallet.td + ComicDiamonds;
        diamondIndicator?.setExplosion(ComicPieces, ComicDiamonds);
        complete(ComicSlot);
        // The slot's flag is written at once; saving now puts the diamonds in the same commit.
        GameManager.Instance?.triggerOnSave();
    }

    void IBackLayer.Close() => exit(topPopup());

    protected override void Awake()
    {
        for (var i = 0; i < timers.Length; i++)
        {
            timers[i] *= timerMulti;
            timersOff[i] *= timerMulti;
        }
        Instance = this;
        completed = new bool[icons.Length];
        _keys = new string[icons.Length];
        for (var i = 0; i < icons.Length; i++)
        {
            _keys[i] = completeKey + i.ToString(CultureInfo.InvariantCulture);
            completed[i] = SaveBroker.GetIntG(_keys[i], 0) == 1;
        }
    }

    protected override void Start()
    {
        iconsRect = new RectTransform[icons.Length];
        yPos = new float[icons.Length];
        animTimers = new float[icons.Length];
        for (var i = 0; i < icons.Length; i++)
        {
            iconsRect[i] = icons[i].RectTransform!;
            yPos[i] = iconsRect[i].AnchoredPosition.Y;
            animTimers[i] = Host.Random.Range(minGap, maxGap);
        }
        StartRoutine(check());
        if (!completed[0])
        {
            complete(0);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private IEnumerator<object?> check()
    {
        while (true)
        {
            var active = GameManager.Instance?.activeTime ?? 0f;
            for (var i = 0; i < icons.Length; i++)
            {
                if (icons[i].ActiveSelf)
                {
                    animTimers[i] -= 1f;
                    if (animTimers[i] < 0f)
                    {
                        anim[i]?.SetTrigger(hashBait);
                        animTimers[i] = Host.Random.Range(minGap, maxGap);
                    }
                    if (timersOff[i] < active)
                    {
                        complete(i);
                    }
                }
                else if (timers[i] < active && !completed[i])
                {
                    begin(i);
                }
            }
            yield return _pass;
        }
    }

    /// <summary>Shown icons close up in slot order from the first stack position.</summary>
    private void restack()
    {
        // The stack positions are recorded at the first activation; every icon shown later restacks.
        if (yPos.Length != icons.Length)
        {
            return;
        }
        var hidden = 0;
        for (var j = 0; j < icons.Length; j++)
        {
            if (!icons[j].ActiveSelf)
            {
                hidden++;
                continue;
            }
            var rect = icons[j].RectTransform!;
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, yPos[j - hidden]);
        }
    }

    /// <summary>The open popup drawn on top (the last slot's), or -1.</summary>
    private int topPopup()
    {
        for (var i = popUps.Length - 1; i >= 0; i--)
        {
            if (popUps[i]?.ActiveInHierarchy == true)
            {
                return i;
            }
        }
        return -1;
    }
}
