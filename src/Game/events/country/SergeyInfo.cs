using Engine.Animation;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Ui;

namespace Game.Events.Country;

/// <summary>
/// Sergey, the second country's guide: a chain of tasks done one after another. Tasks 0, 2 and 4 are bought with
/// gold (0 and 2 pay prestige); the others complete by themselves once their goal is reached. The state is shared
/// by both countries and survives reincarnations.
/// </summary>
public sealed class SergeyInfo : Component, IBackLayer
{
    public const string key = "sergey_state";
    public const string cKey = "checked_sergey";

    public const string showHash = "show";
    public const string hideHash = "hide";
    public const string rewardHash = "reward";

    /// <summary>The state once every task is done.</summary>
    public const int LastState = 7;

    public const float CheckInterval = 1f;

    /// <summary>The level the first Evil business must reach in task 3.</summary>
    public const int EvilGoalLevel = 20;

    public static SergeyInfo? Instance;

    private static readonly IdleFloat s_billion = new(1f, 3);

    private readonly WaitForSeconds _wait = new(CheckInterval);

    /// <summary>Sergey's task state, 0 to <see cref="LastState"/>.</summary>
    public int curState;

    /// <summary>The player has opened Sergey's panel since the last state change.</summary>
    public bool isChecked;

    public IdleFloat fightPrice = new(120f);
    public IdleFloat gangPrice = new(1400f);
    public IdleFloat idPrice = new(3_000_000f);
    public IdleFloat fightReward = new(10f);
    public IdleFloat gangReward = new(100f);

    /// <summary>Sergey's task panel.</summary>
    public GameObject? panel;

    public RussiaAssimilation? assimilation;

    /// <summary>Sergey's animation: "show" calls for attention, "hide" stops.</summary>
    public Animator? sergeyAnim;

    /// <summary>The pointer of the first task; its parent object is removed once that task is done.</summary>
    public Animator? pointer;

    public Text? text;

    /// <summary>Task texts by state, <see cref="LastState"/> + 1 entries.</summary>
    public string[] texts = [];

    /// <summary>The pay buttons of states 0, 2 and 4.</summary>
    public Button[] buttons = [];

    /// <summary>The button groups of the three paid tasks.</summary>
    public GameObject[] butPacks = [];

    /// <summary>The pictures of the three paid tasks, which play "reward" when paid.</summary>
    public Animator[] anims = [];

    /// <summary>Shows which task this is ("TASK 3 / 7").</summary>
    public Text? stepText;

    /// <summary>One dot per task: done, current or still ahead.</summary>
    public Image[] stepDots = [];

    public Color doneColor = Palette.Good;
    public Color currentColor = Pigments.Orange;
    public Color aheadColor = Palette.PanelLight;

    public Character? hero;

    public ScrollObjectsManager? rows;

    public ICountryShares? shares { get; set; }

    public bool IsOpen => panel is { ActiveSelf: true };

    public void Close() => closePanel();

    /// <summary>Looks whether the current task is done or can be paid, and calls the player when it can.</summary>
    public void checkState()
    {
        switch (curState)
        {
            case 0:
                SetPayable(0, fightPrice, false);
                if (Wallet.tg > fightPrice * 2f && pointer is { GameObject.ActiveSelf: false })
                {
                    pointer.GameObject.SetActive(true);
                    pointer.Play(showHash);
                    call();
                }
                break;
            case 1:
                if (hero is { level: > 0 })
                {
                    stateUp();
                }
                break;
            case 2:
                SetPayable(1, gangPrice, true);
                break;
            case 3:
                if (rows is not null && rows.incomeObjects[(int)BussinesType.BAD][0].level >= EvilGoalLevel)
                {
                    stateUp();
                }
                break;
            case 4:
                SetPayable(2, idPrice, true);
                break;
            case 5:
                if (shares is { } owned && owned.shares > default(IdleFloat))
                {
                    stateUp();
                }
                break;
            case 6:
                if (shares is { } rich && rich.shares >= s_billion)
                {
                    stateUp();
                }
                break;
        }
    }

    /// <summary>Completes the current task: its effects, then the next task.</summary>
    public void stateUp()
    {
        switch (curState)
        {
            case 0:
                if (!Pay(0, fightPrice))
                {
                    return;
                }
                if (pointer?.GameObject.Parent is { } holder)
                {
                    Host.World.Destroy(holder);
                }
                pointer = null;
                Wallet.totalPrestige = Wallet.tp + fightReward;
                break;
            case 1:
                assimilation?.setsForState(1, false);
                break;
            case 2:
                if (!Pay(1, gangPrice))
                {
                    return;
                }
                Wallet.totalPrestige = Wallet.tp + gangReward;
                break;
            case 4:
                if (!Pay(2, idPrice))
                {
                    return;
                }
                assimilation?.setsForState(2, false);
                break;
            case >= LastState:
                return;
        }
        curState += 1;
        setupState();
        isChecked = IsOpen;
        SaveBroker.SetIntG(key, curState);
        SaveBroker.SetIntG(cKey, isChecked ? 1 : 0);
        if (!isChecked)
        {
            call();
        }
    }

    /// <summary>Shows the button group of the current paid task and the current task's text.</summary>
    public void setupState()
    {
        if (curState == 0)
        {
            setButton(0);
        }
        else if (curState == 2)
        {
            setButton(1);
        }
        else if (curState == 4)
        {
            setButton(2);
        }
        if (text is not null && curState < texts.Length)
        {
            text.Value = texts[curState];
        }
        if (stepText is not null)
        {
            stepText.Value = SergeyTexts.Step(curState);
        }
        for (var i = 0; i < stepDots.Length; i++)
        {
            stepDots[i].Color = i < curState ? doneColor : i == curState ? currentColor : aheadColor;
        }
    }

    public void setButton(int b)
    {
        for (var i = 0; i < butPacks.Length; i++)
        {
            butPacks[i].SetActive(i == b);
        }
    }

    public void openPanel()
    {
        PopupCard.Open(panel);
        isChecked = true;
        SaveBroker.SetIntG(cKey, 1);
        sergeyAnim?.ResetTrigger(showHash);
        sergeyAnim?.SetTrigger(hideHash);
    }

    public void closePanel() => panel?.SetActive(false);

    /// <summary>The end of task picture <paramref name="numeration"/>'s "reward": its button group goes.</summary>
    public void onAnimationEvent(int numeration)
    {
        if (numeration >= 0 && numeration < butPacks.Length)
        {
            butPacks[numeration].SetActive(false);
        }
    }

    protected override void Awake()
    {
        Instance = this;
        curState = SaveBroker.GetIntG(key, 0, 0, LastState);
    }

    protected override void Start()
    {
        isChecked = SaveBroker.GetIntG(cKey, 0) == 1;
        if (curState > 1)
        {
            assimilation?.setsForState(1, true);
        }
        if (curState > 4)
        {
            assimilation?.setsForState(2, true);
        }
        if (curState > 0 && pointer?.GameObject.Parent is { } holder)
        {
            Host.World.Destroy(holder);
            pointer = null;
        }
        setupState();
        if (!isChecked)
        {
            call();
        }
        StartRoutine(CheckLoop());
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private IEnumerator<object?> CheckLoop()
    {
        while (true)
        {
            checkState();
            yield return _wait;
        }
    }

    /// <summary>Makes pay button <paramref name="b"/> clickable exactly while the price is on hand; calls the player as it becomes so.</summary>
    private void SetPayable(int b, IdleFloat price, bool callWhenReady)
    {
        if (b >= buttons.Length)
        {
            return;
        }
        var payable = price <= Wallet.tg;
        if (callWhenReady && payable && !buttons[b].Interactable)
        {
            call();
        }
        buttons[b].Interactable = payable;
    }

    /// <summary>Pays a task's price and plays its reward; false when the gold ran short since the last check.</summary>
    private bool Pay(int b, IdleFloat price)
    {
        // Clickability is refreshed once a second, so gold spent in between must not be spent twice.
        if (!(price <= Wallet.tg))
        {
            Log.Info($"Sergey's task {curState} costs {price}, more than the gold on hand; nothing paid.");
            return false;
        }
        if (b < anims.Length)
        {
            anims[b].Play(rewardHash);
        }
        if (b < buttons.Length)
        {
            buttons[b].GameObject.SetActive(false);
        }
        Wallet.buy(price);
        return true;
    }

    private void call()
    {
        sergeyAnim?.ResetTrigger(hideHash);
        sergeyAnim?.SetTrigger(showHash);
    }
}
