/*
 * Holds a table's entries in a grid of type by number, where null means the line has not been
 * read. The loader calls Has and then Add for each line, CheckComplete once after the last, and
 * only then ToContent, which turns each type's entries into lists ordered by business number.
 */
using Engine.Graphics;
using Game.Core;

namespace Game.Economy;

/// <summary>Collects the checked lines of a business table by type and number, then builds the component lists.</summary>
internal sealed class BusinessLines(int types, int perType)
{
    private readonly BusinessEntry?[,] _entries = new BusinessEntry?[types, perType];

    /// <summary>
    /// Does no range check: an index outside the grid throws, so the number must be checked
    /// beforehand.
    /// </summary>
    public bool Has(BussinesType type, int number) => _entries[(int)type, number] is not null;

    /// <summary>
    /// Replaces whatever is there without complaint; callers ask Has first.
    /// </summary>
    public void Add(BussinesType type, int number, BusinessEntry entry) => _entries[(int)type, number] = entry;

    /// <exception cref="ContentError">A type has fewer than ten businesses.</exception>
    public void CheckComplete(string file)
    {
        for (var t = 0; t < types; t++)
        {
            var present = 0;
            var firstMissing = -1;
            // Scans on past the first gap so that the count is complete: with 4 and 7 absent, the
            // error says 8 of 10 present and number 4 missing.
            for (var n = 0; n < perType; n++)
            {
                if (_entries[t, n] is not null)
                {
                    present++;
                }
                else if (firstMissing < 0)
                {
                    firstMissing = n;
                }
            }
            if (firstMissing >= 0)
            {
                throw new ContentError(file, $"{(BussinesType)t} businesses",
                    $"{present} of {perType} present; number {firstMissing} is missing");
            }
        }
    }

    public BalanceContent ToContent(string source, IReadOnlyList<VectorSprite> typeIcons, IReadOnlyList<VectorSprite> upgradeIcons)
    {
        var names = new List<BussinesNames>();
        var descriptions = new List<BussinesDescription>();
        var prices = new List<StartPrices>();
        var multipliers = new List<BussinesCostMultiplier>();
        var incomes = new List<BaseIncome>();
        var speeds = new List<BussinesSpeed>();
        var images = new List<IconImages>();
        var colours = new List<BackgroundIconColors>();
        // Types go in by enum value, which matters for images and colours: they are looked up by
        // position, so skipping a type there would shift those after it.
        for (var t = 0; t < types; t++)
        {
            var type = (BussinesType)t;
            names.Add(new BussinesNames(type, Column(t, e => e.Name)));
            descriptions.Add(new BussinesDescription(type, Column(t, e => e.Description)));
            prices.Add(new StartPrices(type, Column(t, e => e.StartPrice)));
            multipliers.Add(new BussinesCostMultiplier(type, Column(t, e => e.PriceFactor)));
            incomes.Add(new BaseIncome(type, Column(t, e => e.BaseIncome)));
            if (type != BussinesType.PRESTIGE)
            {
                // Prestige businesses have no cycle; their speed lookups take the fixed 1-second fallback.
                speeds.Add(new BussinesSpeed(type, Column(t, e => e.Cycle)));
            }
            images.Add(new IconImages(type, Column(t, e => e.Icon)));
            colours.Add(new BackgroundIconColors(type, Column(t, e => e.IconColour)));
        }
        // Prestige prices come from the BAD entries alone, the only ones whose cell may be filled.
        // The constructor validates the lists and can still throw a ContentError.
        return new BalanceContent(
            source,
            bussinesNamesList: names,
            multipliersList: multipliers,
            pricesList: prices,
            prestigePricesList: new StartPrices(BussinesType.BAD, Column((int)BussinesType.BAD, e => e.PrestigePrice)),
            incomeList: incomes,
            speedList: speeds,
            imageList: images,
            backColorList: colours,
            typeIcon: new BussinesTypeIcon(typeIcons),
            descriptionList: descriptions,
            upgradeIconList: new UpgradeIcon(upgradeIcons));
    }

    /// <summary>
    /// Picks one field from all entries of a type, with the business number as index. The
    /// null-forgiving mark rests on CheckComplete having passed; with a gap, the pick would fail on
    /// a null entry.
    /// </summary>
    private T[] Column<T>(int type, Func<BusinessEntry, T> pick)
    {
        var values = new T[perType];
        for (var n = 0; n < perType; n++)
        {
            values[n] = pick(_entries[type, n]!);
        }
        return values;
    }
}
