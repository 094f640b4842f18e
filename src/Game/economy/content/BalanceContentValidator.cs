using Game.Core;
using Game.Ui;
namespace Game.Economy;

/// <summary>
/// The rules every country's tables obey, whatever they were loaded from: ten entries per list, amounts that
/// parse, price factors above 1 and positive cycle times. A line with no list at all is allowed (its lookups
/// fall back to fixed values); a short list is not.
/// </summary>
internal static class BalanceContentValidator
{
    public const int BusinessesPerType = 10;
    public const int TypeCount = 3;
    public const int UpgradeKinds = 3;

    public static void Validate(BalanceContent content)
    {
        var source = content.Source;
        foreach (var c in content.bussinesNamesList)
        {
            CheckTexts(source, Label("BussinesNames", c.type), c.names);
        }
        foreach (var c in content.descriptionList)
        {
            CheckTexts(source, Label("BussinesDescription", c.type), c.description);
        }
        foreach (var c in content.pricesList)
        {
            CheckAmounts(source, Label("StartPrices", c.type), c.prices);
        }
        CheckAmounts(source, "prestige prices", content.prestigePricesList.prices);
        foreach (var c in content.incomeList)
        {
            CheckAmounts(source, Label("BaseIncome", c.type), c.incomes);
        }
        foreach (var c in content.multipliersList)
        {
            // A factor of 1 or less never reaches the price cap, so the price list would never end.
            CheckFloats(source, Label("BussinesCostMultiplier", c.type), c.multipliers, 1f, "a price factor must be above 1");
        }
        foreach (var c in content.speedList)
        {
            CheckFloats(source, Label("BussinesSpeed", c.type), c.speeds, 0f, "a cycle time must be above 0 seconds");
        }
        CheckPositional(source, "IconImages", content.imageList.Count, i => content.imageList[i].icons.Count);
        CheckPositional(source, "BackgroundIconColors", content.backColorList.Count, i => content.backColorList[i].color.Count);
        CheckCount(source, "BussinesTypeIcon", content.typeIcon.icons.Count, TypeCount);
        CheckCount(source, "UpgradeIcon", content.upgradeIconList.sprite.Count, UpgradeKinds);
    }

    private static string Label(string kind, BussinesType type) => $"{kind} of {type}";

    private static void CheckCount(string source, string list, int count, int needed)
    {
        if (count < needed)
        {
            throw new ContentError(source, list, $"has {count} entries, needs {needed}");
        }
    }

    private static void CheckTexts(string source, string list, IReadOnlyList<string> texts)
    {
        CheckCount(source, list, texts.Count, BusinessesPerType);
        for (var i = 0; i < texts.Count; i++)
        {
            if (string.IsNullOrWhiteSpace(texts[i]))
            {
                throw new ContentError(source, $"{list}, entry {i}", "is empty");
            }
        }
    }

    private static void CheckAmounts(string source, string list, IReadOnlyList<string> amounts)
    {
        CheckCount(source, list, amounts.Count, BusinessesPerType);
        for (var i = 0; i < amounts.Count; i++)
        {
            if (!AmountText.TryParse(amounts[i], out _, out var problem))
            {
                throw new ContentError(source, $"{list}, entry {i}", problem);
            }
        }
    }

    private static void CheckFloats(string source, string list, IReadOnlyList<float> values, float above, string problem)
    {
        CheckCount(source, list, values.Count, BusinessesPerType);
        for (var i = 0; i < values.Count; i++)
        {
            if (!(values[i] > above) || !float.IsFinite(values[i]))
            {
                throw new ContentError(source, $"{list}, entry {i}", $"{values[i]}: {problem}");
            }
        }
    }

    private static void CheckPositional(string source, string list, int components, Func<int, int> entries)
    {
        // Icons and colours are found by position, so every line needs its own list in GOOD, BAD, PRESTIGE order.
        CheckCount(source, list, components, TypeCount);
        for (var i = 0; i < TypeCount; i++)
        {
            CheckCount(source, $"{list} of {(BussinesType)i}", entries(i), BusinessesPerType);
        }
    }
}
