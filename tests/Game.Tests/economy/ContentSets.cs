/*
 * Builds balance content for lookup tests: With starts from a loaded country's set and replaces
 * only the lists it is given, and Amounts writes the ten texts for a price list.
 */
using Game.Economy;

namespace Game.Tests.Economy;

/// <summary>Content sets for lookup tests: a shipped country's set with some lists swapped out.</summary>
internal static class ContentSets
{
    /// <summary>
    /// Asks the loader at each read, so tests that compare members by reference keep one result in
    /// a local.
    /// </summary>
    public static BalanceContent Usa => BalanceContentLoader.ForCountry("Usa");

    /// <summary>
    /// Null keeps the source's list, and an empty list really means empty. Lists are passed on by
    /// reference, and colours, type icons and upgrade icons always come from the source.
    /// </summary>
    public static BalanceContent With(
        BalanceContent from,
        IReadOnlyList<BussinesNames>? names = null,
        IReadOnlyList<BussinesCostMultiplier>? multipliers = null,
        IReadOnlyList<StartPrices>? prices = null,
        StartPrices? prestigePrices = null,
        IReadOnlyList<BaseIncome>? incomes = null,
        IReadOnlyList<BussinesSpeed>? speeds = null,
        IReadOnlyList<IconImages>? images = null,
        IReadOnlyList<BussinesDescription>? descriptions = null) =>
        new(
            "test set",
            names ?? from.bussinesNamesList,
            multipliers ?? from.multipliersList,
            prices ?? from.pricesList,
            prestigePrices ?? from.prestigePricesList,
            incomes ?? from.incomeList,
            speeds ?? from.speedList,
            images ?? from.imageList,
            from.backColorList,
            from.typeIcon,
            descriptions ?? from.descriptionList,
            from.upgradeIconList);

    /// <summary>Ten amounts, all "1" except the ones given.</summary>
    public static string[] Amounts(params (int Index, string Text)[] overrides)
    {
        // An index outside 0 to 9 throws, and the last override of an index wins.
        var texts = Enumerable.Repeat("1", 10).ToArray();
        foreach (var (index, text) in overrides)
        {
            texts[index] = text;
        }
        return texts;
    }
}
