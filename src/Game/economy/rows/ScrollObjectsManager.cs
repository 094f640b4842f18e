using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;

namespace Game.Economy;

/// <summary>
/// Creates the thirty business rows (ten per type, in the type's content area), keeps them indexed by type and
/// number for the rest of the game, and announces every purchase.
/// </summary>
/// <remarks>
/// Rows are created with the manager and initialised, panel by panel and row by row, at its first activation, where
/// they load their levels: components that read levels at their own first activation must run after it.
/// </remarks>
public sealed class ScrollObjectsManager : Component
{
    public const int TypeCount = 3;
    public const int RowsPerType = 10;

    /// <summary>Distance between the rows' centres.</summary>
    public const float spaceY = 122.5f;

    public static ScrollObjectsManager? Instance;

    /// <summary>One content area per business panel, indexed by type.</summary>
    public RectTransform[] contents = [];

    /// <summary>Y of the first row's centre (y-up layout units: negative is below the content's top).</summary>
    public float beginY = -73f;

    /// <summary><c>objects[type][number]</c>.</summary>
    public readonly List<List<ForSaleObject>> objects = new();

    /// <summary><c>incomeObjects[type][number]</c>, GOOD and BAD only.</summary>
    public readonly List<List<IncomeObject>> incomeObjects = new();

    /// <summary>Raised on every purchase with the row, its level before the purchase and the levels bought.</summary>
    public event Action<ForSaleObject, int, int>? OnObjectBuy;

    /// <summary>The type whose business panel is open, if one is; the bottom menu keeps it current.</summary>
    public BussinesType? openType;

    public IMilestoneReporter? milestones { get; set; }

    public IBusinessSounds? sounds { get; set; }

    public IMoneyPop? moneyPop { get; set; }

    public IGoldIndicator? goldIndicator { get; set; }

    /// <summary>Adds the manager to a scene; it fills <paramref name="contents"/> (GOOD, BAD, PRESTIGE) with rows at its creation.</summary>
    public static ScrollObjectsManager Build(GameHost host, RectTransform[] contents)
    {
        if (contents.Length != TypeCount)
        {
            throw new ArgumentException($"Expected one content area per business type ({TypeCount}), got {contents.Length}.", nameof(contents));
        }
        var manager = host.World.CreateRoot("ScrollObjectsManager").AddComponent<ScrollObjectsManager>();
        manager.contents = contents;
        return manager;
    }

    public void TriggerOnObjectBuy(ForSaleObject fso, int level, int added)
    {
        OnObjectBuy?.Invoke(fso, level, added);
        if (openType is { } open)
        {
            refreshPrices(open);
        }
    }

    /// <summary>Recomputes amount and price on every row of a type.</summary>
    public void refreshPrices(BussinesType type)
    {
        var rows = objects[(int)type];
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].refreshPrice();
        }
    }

    protected override void Awake()
    {
        Instance = this;
        for (var t = 0; t < TypeCount; t++)
        {
            var content = contents[t];
            var rows = new List<ForSaleObject>(RowsPerType);
            for (var j = 0; j < RowsPerType; j++)
            {
                var center = new Vector2(content.SizeDelta.X / 2f, -beginY + j * spaceY);
                var row = BusinessRowView.Create(content.GameObject, (BussinesType)t, j, center);
                row.bussinesType = (BussinesType)t;
                row.bussinesNumber = j;
                rows.Add(row);
            }
            objects.Add(rows);
        }
    }

    protected override void Start()
    {
        for (var t = 0; t < objects.Count; t++)
        {
            for (var j = 0; j < objects[t].Count; j++)
            {
                objects[t][j].Init();
            }
        }
        for (var t = 0; t < (int)BussinesType.PRESTIGE; t++)
        {
            var income = new List<IncomeObject>(RowsPerType);
            for (var j = 0; j < objects[t].Count; j++)
            {
                income.Add((IncomeObject)objects[t][j]);
            }
            incomeObjects.Add(income);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
