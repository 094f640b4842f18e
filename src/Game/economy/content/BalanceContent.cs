using Game.Core;
namespace Game.Economy;

/// <summary>
/// One country's balance tables: the component lists that <see cref="ConstantReceiver"/> answers from, in the
/// order a designer put them. Checked when built, so a set that exists can be used.
/// </summary>
public sealed class BalanceContent
{
    /// <exception cref="ContentError">A list is too short, an amount does not parse or a factor is out of range.</exception>
    public BalanceContent(
        string source,
        IReadOnlyList<BussinesNames> bussinesNamesList,
        IReadOnlyList<BussinesCostMultiplier> multipliersList,
        IReadOnlyList<StartPrices> pricesList,
        StartPrices prestigePricesList,
        IReadOnlyList<BaseIncome> incomeList,
        IReadOnlyList<BussinesSpeed> speedList,
        IReadOnlyList<IconImages> imageList,
        IReadOnlyList<BackgroundIconColors> backColorList,
        BussinesTypeIcon typeIcon,
        IReadOnlyList<BussinesDescription> descriptionList,
        UpgradeIcon upgradeIconList)
    {
        Source = source;
        this.bussinesNamesList = bussinesNamesList;
        this.multipliersList = multipliersList;
        this.pricesList = pricesList;
        this.prestigePricesList = prestigePricesList;
        this.incomeList = incomeList;
        this.speedList = speedList;
        this.imageList = imageList;
        this.backColorList = backColorList;
        this.typeIcon = typeIcon;
        this.descriptionList = descriptionList;
        this.upgradeIconList = upgradeIconList;
        BalanceContentValidator.Validate(this);
    }

    /// <summary>Where the set came from, for error messages.</summary>
    public string Source { get; }

    public IReadOnlyList<BussinesNames> bussinesNamesList { get; }

    public IReadOnlyList<BussinesCostMultiplier> multipliersList { get; }

    public IReadOnlyList<StartPrices> pricesList { get; }

    /// <summary>Prestige price per level of each Evil business.</summary>
    public StartPrices prestigePricesList { get; }

    public IReadOnlyList<BaseIncome> incomeList { get; }

    public IReadOnlyList<BussinesSpeed> speedList { get; }

    /// <summary>By position: GOOD, BAD, PRESTIGE.</summary>
    public IReadOnlyList<IconImages> imageList { get; }

    /// <summary>By position: GOOD, BAD, PRESTIGE.</summary>
    public IReadOnlyList<BackgroundIconColors> backColorList { get; }

    public BussinesTypeIcon typeIcon { get; }

    public IReadOnlyList<BussinesDescription> descriptionList { get; }

    public UpgradeIcon upgradeIconList { get; }
}
