using Game.Core;
using Game.Ui;

namespace Game.Economy;

/// <summary>
/// A PRESTIGE business: produces nothing over time; every level bought for gold adds its prestige per level to the
/// wallet at once. The selected amount applies from level 0, and no bonus changes the prestige per level.
/// </summary>
public sealed class PrestigeObject : ForSaleObject
{
    /// <summary>Prestige gained by the levels owned.</summary>
    public IdleFloat income;

    /// <summary>Prestige gained per level bought.</summary>
    public IdleFloat incomePerLevel;

    public string saveKey = "incomeObject";
    public string incomeKey = "incomeObjectIncome";

    private GameManager? _events;
    private ShownValue _perLevelShown;

    public override void Init()
    {
        saveKey = businessKey(saveKey);
        incomeKey = businessKey(incomeKey);
        load();
        _events = GameManager.Instance;
        if (_events is not null)
        {
            _events.OnSave += save;
            _events.OnClaim += claim;
        }
        base.Init();
        // The level may have been capped at the top of the price list.
        income = incomePerLevel * level;
        showPerLevel();
    }

    /// <remarks>The prestige per level never changes in a run; its text follows the number notation.</remarks>
    public override void refreshInfo()
    {
        base.refreshInfo();
        showPerLevel();
    }

    public void load()
    {
        level = loadLevel(saveKey);
        incomePerLevel = SaveBroker.GetIdleFloat(incomeKey, ConstantReceiver.Instance!.getBaseIncome(bussinesType, bussinesNumber), NumberRule.Positive);
        income = incomePerLevel * level;
        refreshInfo();
    }

    public override void buyObject()
    {
        var before = level;
        base.buyObject();
        if (level == before)
        {
            return;
        }
        Wallet.totalPrestige = Wallet.tp + incomePerLevel * (level - before);
        income = incomePerLevel * level;
    }

    private void showPerLevel()
    {
        if (prestigeText is not null && _perLevelShown.Changes(0, incomePerLevel))
        {
            prestigeText.Value = "x       " + incomePerLevel.ToString("F0");
        }
    }

    /// <summary>The info button's action: opens the business information popup, which has no milestones for this type.</summary>
    public void infoDisplay() => BussinesInfo.Instance?.showInfo(this);

    public void save()
    {
        SaveBroker.SetInt(saveKey, level);
        SaveBroker.SetIdleFloat(incomeKey, incomePerLevel);
    }

    public void claim()
    {
        SaveBroker.DeleteKey(saveKey);
        SaveBroker.DeleteIdleFloatKey(incomeKey);
    }

    protected override void Update()
    {
        if (isInitialised)
        {
            baseUpdate();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_events is not null)
        {
            _events.OnSave -= save;
            _events.OnClaim -= claim;
        }
    }
}
