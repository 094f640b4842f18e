using Engine.Graphics;
using Engine.Scenes;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// The one place that answers balance lookups by business type and number for the country scene it sits in.
/// Names, descriptions, prices, factors, incomes and cycles are matched by type, with a fixed fallback when a
/// type has no list; icons and icon colours are taken by position.
/// </summary>
public sealed class ConstantReceiver : Component
{
    public const string MissingName = "Not Egzist";
    public const string MissingDescription = "ave";
    public const float MissingMultiplier = 100f;
    public const float MissingSpeed = 1f;

    public static ConstantReceiver? Instance;

    private string? _country;
    private BalanceContent? _content;
    private bool _awake;

    /// <summary>The country scene ("Usa", "Russia") whose content set is loaded at creation.</summary>
    public string? Country
    {
        get => _country;
        set
        {
            _country = value;
            if (_awake && value is not null)
            {
                _content = BalanceContentLoader.ForCountry(value);
            }
        }
    }

    /// <summary>The tables answered from; available once the component is created.</summary>
    public BalanceContent Content =>
        _content ?? throw new InvalidOperationException("ConstantReceiver has no content: give it a country or a content set.");

    /// <summary>Adds the receiver of a country's tables to a scene object; loading and checking happen at its creation.</summary>
    /// <exception cref="ContentError">The country's content files are missing or malformed (when created at once).</exception>
    public static ConstantReceiver AddTo(GameObject holder, string country)
    {
        var receiver = holder.AddComponent<ConstantReceiver>();
        receiver.Country = country;
        return receiver;
    }

    /// <summary>Adds a receiver that answers from a content set built in code (test scenes, tools).</summary>
    public static ConstantReceiver AddTo(GameObject holder, BalanceContent content)
    {
        var receiver = holder.AddComponent<ConstantReceiver>();
        receiver._content = content;
        return receiver;
    }

    protected override void Awake()
    {
        Instance = this;
        _awake = true;
        if (_content is null && _country is not null)
        {
            _content = BalanceContentLoader.ForCountry(_country);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public string getBussinesName(BussinesType type, int nr)
    {
        var list = Content.bussinesNamesList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].type == type)
            {
                return At(list[i].names, nr);
            }
        }
        return MissingName;
    }

    public string getDescription(BussinesType type, int nr)
    {
        var list = Content.descriptionList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].type == type)
            {
                return At(list[i].description, nr);
            }
        }
        return MissingDescription;
    }

    public IdleFloat getStartPrice(BussinesType type, int nr)
    {
        var list = Content.pricesList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].type == type)
            {
                return new IdleFloat(At(list[i].prices, nr));
            }
        }
        return new IdleFloat(1f);
    }

    /// <summary>Prestige paid per level of Evil business <paramref name="nr"/>.</summary>
    public IdleFloat getPrestigePrices(int nr) => new(At(Content.prestigePricesList.prices, nr));

    public float getMultiplier(BussinesType type, int nr)
    {
        var list = Content.multipliersList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].type == type)
            {
                return At(list[i].multipliers, nr);
            }
        }
        return MissingMultiplier;
    }

    /// <summary>Income of one level per cycle; for prestige businesses the prestige gained per level.</summary>
    public IdleFloat getBaseIncome(BussinesType type, int nr)
    {
        var list = Content.incomeList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].type == type)
            {
                return new IdleFloat(At(list[i].incomes, nr));
            }
        }
        return new IdleFloat(666f);
    }

    /// <summary>Seconds of one production cycle.</summary>
    public float getSpeed(BussinesType type, int nr)
    {
        var list = Content.speedList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].type == type)
            {
                return At(list[i].speeds, nr);
            }
        }
        return MissingSpeed;
    }

    public VectorSprite getIconImage(BussinesType type, int nr) => At(At(Content.imageList, (int)type).icons, nr);

    public Color getIconBackgroundColor(BussinesType type, int nr) => At(At(Content.backColorList, (int)type).color, nr);

    public VectorSprite getBussinesIconType(BussinesType type) => At(Content.typeIcon.icons, (int)type);

    /// <param name="i">0 revenue, 1 speed, 2 manager or cost reduction.</param>
    public VectorSprite getUpgradeIcon(int i) => At(Content.upgradeIconList.sprite, i);

    private static T At<T>(IReadOnlyList<T> list, int index) =>
        (uint)index < (uint)list.Count
            ? list[index]
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"the balance list has entries 0 to {list.Count - 1}");
}
