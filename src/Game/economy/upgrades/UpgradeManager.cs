using System.Globalization;
using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// The upgrades panel: shows the cheapest open upgrades on its entries, buys one or all affordable ones, and
/// applies what was bought to the businesses.
/// </summary>
public sealed class UpgradeManager : Component
{
    public static UpgradeManager? Instance;

    private int _shownAmount = -1;

    /// <summary>The scrolling area the entries live in.</summary>
    public RectTransform content = null!;

    /// <summary>Creates one entry under the given parent; stands for the scene's button template.</summary>
    public Func<GameObject, UpgradeButton> buttonTemplate = null!;

    /// <summary>How many upgrades the buy-all button would buy.</summary>
    public Text upgradeAmount = null!;

    /// <summary>The badge of <see cref="upgradeAmount"/>, shown while there is something to buy.</summary>
    public GameObject upgradeAmountObj = null!;

    public Button allBuyButton = null!;

    /// <summary>The face of <see cref="allBuyButton"/>, green only while it can be pressed.</summary>
    public PricePlate? allBuyPlate;

    public List<UpgradeButton> objects = new();

    /// <summary>Which entry the per-frame availability check looks at; wraps at 256.</summary>
    public byte uBuf;

    public int yStart = -159;
    public int xStart;
    public float yD = 102.5f;

    /// <summary>Content height beyond the entries themselves.</summary>
    public float heightMargin = 400f;

    public void setList()
    {
        var segregater = UpgradeSegregater.Instance!;
        var firsts = segregater.getFirsts();
        content.SizeDelta = new Vector2(content.SizeDelta.X, yD * firsts.Count + heightMargin);
        for (var k = objects.Count - 1; k >= firsts.Count; k--)
        {
            Host.World.Destroy(objects[k].GameObject);
            objects.RemoveAt(k);
        }
        for (var k = 0; k < objects.Count; k++)
        {
            objects[k].data = firsts[k];
            objects[k].Init();
        }
        setAvailability();
    }

    public void onBuy(UpgradeObject uo)
    {
        UpgradeSegregater.Instance!.saveObject(uo);
        applyBonus(uo);
        setList();
    }

    /// <summary>Buys the whole to-buy list in price order and pays its exact total at once.</summary>
    public void onAllBuy()
    {
        var segregater = UpgradeSegregater.Instance!;
        var list = segregater.toBuyList;
        IdleFloat total = default;
        for (var i = 0; i < list.Count; i++)
        {
            total += list[i].floatPrice;
            segregater.saveObject(list[i]);
            applyBonus(list[i]);
        }
        setList();
        Wallet.buy(total);
        resetAvailability();
    }

    public void applyBonus(UpgradeObject uo)
    {
        var rows = ScrollObjectsManager.Instance!;
        if (uo.special)
        {
            if (uo.type == UpgradeType.MANAGER)
            {
                rows.incomeObjects[uo.bussinesType][uo.bussinesNumber].setManager();
            }
            return;
        }
        if (uo.isAll)
        {
            var ofType = rows.objects[uo.bussinesType];
            for (var i = 0; i < ofType.Count; i++)
            {
                ofType[i].setMultis(1f, uo.multi, false);
            }
            return;
        }
        rows.objects[uo.bussinesType][uo.bussinesNumber].setMultis(1f, uo.multi, false);
    }

    /// <summary>Refreshes one entry per frame, in turn.</summary>
    public void checkAvailability()
    {
        if (objects.Count == 0)
        {
            return;
        }
        var entry = objects[uBuf % objects.Count];
        entry.setInteractable(entry.data.floatPrice <= Wallet.tg);
        uBuf++;
    }

    public void setAvailability()
    {
        for (var i = 0; i < objects.Count; i++)
        {
            objects[i].setInteractable(objects[i].data.floatPrice <= Wallet.tg);
        }
    }

    public void resetAvailability()
    {
        for (var i = 0; i < objects.Count; i++)
        {
            objects[i].setInteractable(false);
        }
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        for (var i = 0; i < UpgradeSegregater.a; i++)
        {
            var entry = buttonTemplate(content.GameObject);
            var rect = entry.RectTransform!;
            rect.AnchoredPosition = new Vector2(xStart, -yStart + yD * i);
            rect.Scale = Vector2.One;
            objects.Add(entry);
        }
        setList();
    }

    protected override void Update()
    {
        var n = UpgradeSegregater.Instance!.toBuyList.Count;
        if (n != _shownAmount)
        {
            _shownAmount = n;
            upgradeAmountObj.SetActive(n > 0);
            allBuyButton.Interactable = n > 0;
            allBuyPlate?.show(n > 0);
            upgradeAmount.Value = n.ToString(CultureInfo.CurrentCulture);
        }
        checkAvailability();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
