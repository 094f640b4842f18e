using System.Globalization;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Prestige;
using Game.Ui;

namespace Game.Economy;

/// <summary>
/// A GOOD or BAD business: fills its production bar over one cycle and earns level × income per level at its end,
/// collected by hand or, with a manager, paid at once for every cycle that fits in the frame. A managed business
/// with a cycle under <see cref="continuousSpeed"/> runs in continuous mode and shows its income per second.
/// </summary>
public sealed class IncomeObject : ForSaleObject
{
    private const int FormPerCollect = 0;
    private const int FormPerSecond = 1;
    private const float PulseSpeed = 5f;

    public Text incomeText = null!;

    /// <summary>The production bar; its fill amount is the progress of the cycle.</summary>
    public Image bufforText = null!;

    /// <summary>Time left in the cycle, or "COLLECT".</summary>
    public Text timer = null!;

    /// <summary>The flowing arrows shown in continuous mode.</summary>
    public FlowingStrip? train;

    /// <summary>Income of one cycle: level × income per level.</summary>
    public IdleFloat income;

    public Color normalColor = Color.White;

    /// <summary>Colour of a full bar waiting to be collected, and of its "COLLECT".</summary>
    public Color harvestColor = Color.White;

    public MultisShower? shower;

    /// <summary>Where collected money pops up.</summary>
    public RectTransform? popPosition;

    /// <summary>How many times the player collected this business by hand.</summary>
    public int gathered;

    public bool haveManager = true;
    public IdleFloat incomePerLevel;

    /// <summary>A full bar waits for the collect button.</summary>
    public bool waitOnHarvest;

    public string saveKey = "incomeObject";
    public string speedKey = "incomeObjectSpeed";
    public string incomeKey = "incomeObjectIncome";
    public string managerKey = "managerKey";
    public string gatherKey = "gatherKey";
    public string bufforKey = "bufforProgressKey";

    /// <summary>Cycle time in seconds.</summary>
    public float speed;

    /// <summary>Below this cycle time a managed business runs in continuous mode.</summary>
    public float continuousSpeed = 0.7f;

    /// <summary>Seconds accumulated in the current cycle.</summary>
    public float buffor;

    /// <summary>Whole seconds last shown by the timer.</summary>
    public float lastIntBuffor = float.NaN;

    /// <summary>BAD business 9 only: its bonus to business 8.</summary>
    public Text? armoryWarBonus;

    private ShownValue _incomeShown;
    private ShownValue _armoryShown;
    private GameManager? _events;

    private bool isArmory => bussinesType == BussinesType.BAD && bussinesNumber == 9;

    private bool isContinuousSpeed => speed < continuousSpeed && haveManager;

    public override void Init()
    {
        if (isArmory)
        {
            setArmory();
        }
        bufforKey = businessKey(bufforKey);
        saveKey = businessKey(saveKey);
        speedKey = businessKey(speedKey);
        incomeKey = businessKey(incomeKey);
        managerKey = businessKey(managerKey);
        gatherKey = businessKey(gatherKey);
        load();
        _events = GameManager.Instance;
        if (_events is not null)
        {
            _events.OnSave += save;
            _events.OnClaim += claim;
        }
        base.Init();
    }

    public void load()
    {
        var receiver = ConstantReceiver.Instance!;
        // A damaged entry reads as the default of a fresh business: a NaN, zero or negative cycle time would freeze
        // the row or pay int.MaxValue cycles a frame, and a negative income would drain the wallet.
        speed = SaveBroker.GetFloat(speedKey, receiver.getSpeed(bussinesType, bussinesNumber), NumberRule.Positive);
        buffor = SaveBroker.GetFloat(bufforKey, 0f, NumberRule.NotNegative);
        if (buffor > speed)
        {
            // Saved progress is at most one full cycle; a managed row would otherwise pay a huge buffer every frame.
            Log.Warn($"Stored \"{bufforKey}\" is {buffor.ToString(CultureInfo.InvariantCulture)} s, more than the cycle of {speed.ToString(CultureInfo.InvariantCulture)} s; reading one full cycle.");
            buffor = speed;
        }
        haveManager = SaveBroker.GetInt(managerKey, 0) != 0;
        level = loadLevel(saveKey);
        incomePerLevel = SaveBroker.GetIdleFloat(incomeKey, receiver.getBaseIncome(bussinesType, bussinesNumber) * Shares.multi, NumberRule.Positive);
        income = incomePerLevel * level;
        gathered = SaveBroker.GetInt(gatherKey, 0, 0, int.MaxValue);
        checkContinuous();
        refreshInfo();
    }

    /// <summary>Advances the cycle by <paramref name="dtime"/> without paying; what a managed business earned in it.</summary>
    /// <remarks>For offline progress and time boosts, which add up all businesses and pay the sum themselves.</remarks>
    public IdleFloat checkIncome(float dtime) => produce(dtime, pay: false);

    /// <summary>This frame's production, paid into the wallet.</summary>
    public void checkIncome() => produce(Time.DeltaTime, pay: true);

    /// <summary>The collect button's action: pays one cycle of a full, waiting bar.</summary>
    public void collectCoin()
    {
        if (!waitOnHarvest)
        {
            return;
        }
        buffor = 0f;
        gathered++;
        Wallet.totalGold = Wallet.tg + income;

        waitOnHarvest = false;
        bufforText.Color = normalColor;
        bufforText.Tint = Color.White;
        setBuffor();
        setTimer((int)(speed - buffor));
        refreshInfo();

        var manager = ScrollObjectsManager.Instance;
        manager?.goldIndicator?.pop();
        manager?.sounds?.playCashWithdraw();
        manager?.moneyPop?.setPop(bussinesType, bussinesNumber, income.ToString() + "    ");
    }

    /// <summary>The info button's action: opens the business information popup for this row.</summary>
    public void infoDisplay() => BussinesInfo.Instance?.showInfo(this);

    public override void refreshInfo()
    {
        base.refreshInfo();
        income = incomePerLevel * level;
        var perSecond = haveManager && isContinuousSpeed && level > 0;
        if (_incomeShown.Changes(perSecond ? FormPerSecond : FormPerCollect, perSecond ? getCPS() : income))
        {
            incomeText.Value = perSecond ? getCPS().ToString() + " / s" : income.ToString() + " / collect";
        }
        timer.Color = Color.White;
        timer.Shadow = true;
        if (!haveManager && buffor >= speed)
        {
            timer.Value = "COLLECT";
            timer.Color = harvestColor;
            timer.Shadow = false;
        }
        if (armoryWarBonus is not null && _armoryShown.Changes(0, level))
        {
            armoryWarBonus.Value = "+" + level.ToString(CultureInfo.CurrentCulture) + "% Income";
        }
    }

    public override void setMultis(float ms, IdleFloat mr) => setMultis(ms, mr, true);

    public override void setMultis(float ms, IdleFloat mr, bool anim)
    {
        if (anim)
        {
            shower?.multis(ms, mr);
        }
        speed /= ms;
        incomePerLevel *= mr;
        refreshInfo();
        checkContinuous();
    }

    public override void setMultisS(float ms, IdleFloat mr, int c)
    {
        if (!SaveBroker.HasKey(speedKey, c))
        {
            return;
        }
        SaveBroker.SetFloatS(speedKey, SaveBroker.GetFloatS(speedKey, 0f, c) / ms, c);
        SaveBroker.SetIdleFloatS(incomeKey, SaveBroker.GetIdleFloatS(incomeKey, default, c) * mr, c);
    }

    /// <summary>Hires the manager: from now on every cycle pays by itself.</summary>
    public void setManager()
    {
        if (speed < 1.05f)
        {
            // The whole seconds left never change on such a short cycle, so the timer would keep "COLLECT".
            timer.Color = Color.White;
            setTimer(0);
        }
        else
        {
            // The seconds shown before the wait may come round again: make the next frame write them.
            lastIntBuffor = float.NaN;
        }
        bufforText.Color = normalColor;
        bufforText.Tint = Color.White;
        haveManager = true;
        SaveBroker.SetInt(managerKey, 1);
        checkContinuous();
        waitOnHarvest = false;
        refreshInfo();
    }

    /// <summary>Enters continuous mode when the business is managed, owned and faster than <see cref="continuousSpeed"/>.</summary>
    public void checkContinuous()
    {
        if (!isContinuousSpeed || level <= 0 || train is null)
        {
            return;
        }
        train.Go();
        bufforText.GameObject.SetActive(false);
        timer.GameObject.SetActive(false);
    }

    /// <summary>Income per second of a managed, owned business.</summary>
    public IdleFloat getCPS() => haveManager ? getVirtualCPS() : default;

    /// <summary>Income per second as if the business had a manager.</summary>
    public IdleFloat getVirtualCPS() => level > 0 ? incomePerLevel * level / new IdleFloat(speed) : default;

    public void save()
    {
        SaveBroker.SetFloat(bufforKey, buffor);
        SaveBroker.SetInt(saveKey, level);
        SaveBroker.SetIdleFloat(incomeKey, incomePerLevel);
        SaveBroker.SetFloat(speedKey, speed);
        SaveBroker.SetInt(gatherKey, gathered);
    }

    public void claim()
    {
        SaveBroker.DeleteKey(bufforKey);
        SaveBroker.DeleteKey(saveKey);
        SaveBroker.DeleteKey(speedKey);
        SaveBroker.DeleteKey(managerKey);
        SaveBroker.DeleteIdleFloatKey(incomeKey);
    }

    /// <summary>Shows the cycle's progress on the bar and its whole seconds left on the timer, while the bar is shown.</summary>
    public void setBuffor()
    {
        if (!bufforText.GameObject.ActiveInHierarchy)
        {
            return;
        }
        bufforText.FillAmount = isContinuousSpeed ? 1f : Math.Clamp(buffor / speed, 0f, 1f);
        if (!waitOnHarvest)
        {
            var r = (int)(speed - buffor);
            if (r != lastIntBuffor)
            {
                setTimer(r);
            }
        }
    }

    /// <summary>Shows <paramref name="r"/> seconds as hours, minutes and seconds.</summary>
    public void setTimer(int r)
    {
        lastIntBuffor = r;
        timer.Value = TimerText.Format(r);
    }

    protected override void Update()
    {
        if (!isInitialised)
        {
            return;
        }
        baseUpdate();
        checkIncome();
        if (waitOnHarvest)
        {
            // A full bar waiting for a tap breathes, so it draws the eye.
            var glow = 0.82f + 0.18f * MathF.Sin((float)(Time.Time * PulseSpeed));
            bufforText.Tint = new Color(glow, glow, glow);
        }
    }

    protected override void onFirstLevelBought() => checkContinuous();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_events is not null)
        {
            _events.OnSave -= save;
            _events.OnClaim -= claim;
        }
    }

    private IdleFloat produce(float dt, bool pay)
    {
        if (level <= 0)
        {
            return default;
        }
        buffor += dt;
        setBuffor();
        if (buffor < speed)
        {
            return default;
        }
        if (haveManager)
        {
            var n = (int)(buffor / speed);
            if (n <= 0)
            {
                return default;
            }
            var earned = income * n;
            if (pay)
            {
                Wallet.totalGold = Wallet.tg + earned;
            }
            buffor -= speed * n;
            return earned;
        }
        buffor = speed;
        if (!waitOnHarvest)
        {
            waitOnHarvest = true;
            bufforText.Color = harvestColor;
            refreshInfo();
        }
        return default;
    }

    // BAD business 9 is the armoury: instead of a bar it shows what it adds to business 8.
    private void setArmory()
    {
        train?.GameObject.SetActive(false);
        var left = GameObject.Find("background/LeftObjects");
        left?.Find("earns")?.SetActive(false);
        left?.Find("CollectButton")?.SetActive(false);
        var war = left?.Find("WarText");
        if (war is null)
        {
            return;
        }
        var receiver = ConstantReceiver.Instance!;
        var picture = war.Find("Image")?.GetComponent<Image>();
        if (picture is not null)
        {
            picture.Sprite = receiver.getIconImage(BussinesType.BAD, 8);
        }
        var bonus = war.Find("BonusText")?.GetComponent<Text>();
        if (bonus is not null)
        {
            bonus.Value = receiver.getBussinesName(BussinesType.BAD, 8) + " Bonus";
        }
        war.SetActive(true);
        armoryWarBonus = war.Find("armoryBonusText")?.GetComponent<Text>();
    }
}
