using System.Globalization;
using Engine.Scenes;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// Owns the country's upgrades in price order, their bought flags (saved by index) and the to-buy list: the
/// longest price-ordered run of open upgrades that the gold on hand pays for together.
/// </summary>
public sealed class UpgradeSegregater : Component
{
    public const string saveKey = "upgrade_Key";

    /// <summary>Entries the panel creates; it shows at most a − 1 upgrades.</summary>
    public static int a = 12;

    public static UpgradeSegregater? Instance;

    /// <summary>All upgrades of the country in ascending price order; the index is the saved identity.</summary>
    public List<UpgradeObject> upgrades = new();

    public List<UpgradeObject> toBuyList = new();

    public IdleFloat toBuyCash;

    /// <summary>Where the to-buy scan resumes; the list length once it has passed the end.</summary>
    public int lastToBuyID;

    private static string KeyOf(int i) => saveKey + i.ToString(CultureInfo.InvariantCulture);

    public bool loadObject(int i) => SaveBroker.GetInt(KeyOf(i), 0) == 1;

    public void saveObject(UpgradeObject uo)
    {
        SaveBroker.SetInt(KeyOf(upgrades.IndexOf(uo)), 1);
        uo.isBought = true;
    }

    public void createToBuyList()
    {
        toBuyList.Clear();
        toBuyCash = default;
        lastToBuyID = 0;
        fallowToBuyList();
    }

    /// <summary>Extends the to-buy list with the upgrades that became affordable; resumes where it stopped.</summary>
    public void fallowToBuyList()
    {
        for (var i = lastToBuyID; i < upgrades.Count; i++)
        {
            var u = upgrades[i];
            if (u.isBought)
            {
                continue;
            }
            var total = toBuyCash + u.floatPrice;
            if (!(total <= Wallet.tg))
            {
                lastToBuyID = i;
                return;
            }
            toBuyList.Add(u);
            toBuyCash = total;
        }
        lastToBuyID = upgrades.Count;
    }

    /// <summary>The first a − 1 upgrades not bought, in price order.</summary>
    public List<UpgradeObject> getFirsts()
    {
        var firsts = new List<UpgradeObject>(a - 1);
        for (var i = 0; i < upgrades.Count && firsts.Count < a - 1; i++)
        {
            if (!upgrades[i].isBought)
            {
                firsts.Add(upgrades[i]);
            }
        }
        return firsts;
    }

    public void claim()
    {
        for (var i = 0; i < upgrades.Count; i++)
        {
            SaveBroker.DeleteKey(KeyOf(i));
        }
    }

    protected override void Awake()
    {
        Instance = this;
        var authored = GetComponent<UpgradeList>();
        if (authored is not null)
        {
            upgrades = authored.upgrades;
        }
        toBuyList.Capacity = upgrades.Count;
        for (var i = 0; i < upgrades.Count; i++)
        {
            upgrades[i].isBought = loadObject(i);
            upgrades[i].floatPrice = new IdleFloat(upgrades[i].price);
        }
    }

    protected override void Start()
    {
        createToBuyList();
        if (Wallet.Instance is { } wallet)
        {
            wallet.OnBuy += createToBuyList;
        }
        if (GameManager.Instance is { } manager)
        {
            manager.OnClaim += claim;
        }
    }

    protected override void Update() => fallowToBuyList();

    protected override void OnDestroy()
    {
        if (Wallet.Instance is { } wallet)
        {
            wallet.OnBuy -= createToBuyList;
        }
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
