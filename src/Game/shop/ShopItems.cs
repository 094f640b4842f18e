/*
 * Supplies the shop's texts, pictures and disc colours as an array whose positions serve as item
 * numbers. ShopPanelView copies names, descriptions and icons from such a list into ShopManager by
 * position, and ShopManager looks up prices and picks effects by the same number. The amounts in
 * the texts are only wording: the working values are incomeMultis, speedMultis and timeTiers in
 * ShopManager, so both have to change together.
 */
using Engine.Graphics;

namespace Game.Shop;

/// <summary>The nine items of the diamond shop, in the shop's order: two income boosts, two speed boosts, two perks, three time warps.</summary>
public static class ShopItems
{
    /// <summary>
    /// Written by hand, not taken from the array, so it must change along with the entries in
    /// Create.
    /// </summary>
    public const int Count = 9;

    private static readonly Color s_income = Color.FromHex("#6B5520");
    private static readonly Color s_speed = Color.FromHex("#1F5468");
    private static readonly Color s_perk = Color.FromHex("#4B3680");
    private static readonly Color s_warp = Color.FromHex("#22573A");

    /// <summary>
    /// The order matters to ShopManager.confirmItem: positions 0-1 go to buyIncome, 2-3 to
    /// buySpeed, 4 and 5 are TvItem and BiteItem, and 6-8 are warps. "Day Off" at 7 therefore reads
    /// timeTiers[7 - 6], 86400 seconds.
    /// </summary>
    public static ShopItem[] Create() =>
    [
        new("Pay Rise", "Income +2",
            "Adds 2 to this country's income boost: every business earns more, for good. Reincarnation keeps it.",
            ShopIcons.PayRise(), s_income),
        new("Golden Parachute", "Income +20",
            "Adds 20 to this country's income boost. The softest landing money can buy, and it never runs out.",
            ShopIcons.GoldenParachute(), s_income),
        new("Double Espresso", "Speed +2",
            "Adds 2 to this country's speed boost: every business finishes its cycles faster, for good.",
            ShopIcons.DoubleEspresso(), s_speed),
        new("Rocket Fuel", "Speed +8",
            "Adds 8 to this country's speed boost. Nobody asked the workers, but they are very, very fast now.",
            ShopIcons.RocketFuel(), s_speed),
        new("Big Screen TV", "TV bonus",
            "The television's bonus becomes x4 instead of x2, in both countries. Bought once, watched forever.",
            ShopIcons.BigScreen(), s_perk),
        new("Breadcrumbs", "Birds x2",
            "Birds with parcels come twice as often, in both countries. Bought once; the birds never learn.",
            ShopIcons.Breadcrumbs(), s_perk),
        new("Long Lunch", "1 hour",
            "Every managed business and the hero work one hour in an instant, and you keep all of it.",
            ShopIcons.LongLunch(), s_warp),
        new("Day Off", "1 day",
            "Every managed business and the hero work a whole day in an instant, and you keep all of it.",
            ShopIcons.DayOff(), s_warp),
        new("Beach Week", "1 week",
            "Every managed business and the hero work a whole week while you sunbathe, and you keep all of it.",
            ShopIcons.BeachWeek(), s_warp),
    ];
}
