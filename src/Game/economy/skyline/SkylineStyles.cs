/*
 * Holds two fixed style tables and picks one by country name, so the drawing code gets its window
 * and roof colours, snow flag and building designs from a single object. ForCountry hands out a
 * shared instance built once when the type is initialised, and SkylineView then takes one design
 * per business from it by list position.
 */
using Engine.Graphics;
using Game.Core;

namespace Game.Economy;

/// <summary>The two countries' skylines: brick, glass and water towers; pastel fronts, onion domes and snow.</summary>
internal static class SkylineStyles
{
    /// <summary>
    /// Only an exact match with the Russia scene name gets the Russian set; any other text falls
    /// back to Usa.
    /// </summary>
    public static SkylineStyle ForCountry(string country) => country == SceneNames.Russia ? Russia : Usa;

    /// <summary>
    /// List position is the business number, so reordering entries moves designs between
    /// businesses. SkylineView wraps with b % Count: a shorter list would repeat designs, an empty
    /// one would divide by zero.
    /// </summary>
    public static readonly SkylineStyle Usa = new(
        Lit: Color.FromHex("#FFD978"),
        Dark: Color.FromHex("#56658F"),
        Roof: Color.FromHex("#5B4E6E"),
        Snow: false,
        Designs:
        [
            new(C("#F2E2B6"), C("#C98A4B"), ShopRoof.Flat, 118, 300, 3, RoofTop.WaterTower),
            new(C("#E89A7E"), C("#F5E8D0"), ShopRoof.Gable, 126, 320, 3, RoofTop.Antenna),
            new(C("#9FD8C0"), C("#3E8F7A"), ShopRoof.Steps, 114, 350, 3, RoofTop.Billboard),
            new(C("#A9C8EA"), C("#F0F4FA"), ShopRoof.Round, 122, 370, 4, RoofTop.WaterTower),
            new(C("#C9E3A0"), C("#6E9A42"), ShopRoof.Gable, 120, 390, 3, RoofTop.Garden),
            new(C("#F5D48A"), C("#B98512"), ShopRoof.Flat, 130, 420, 4, RoofTop.Billboard),
            new(C("#DDE6F2"), C("#7C8AA8"), ShopRoof.Steps, 124, 440, 4, RoofTop.Spire),
            new(C("#D7B7E8"), C("#7A5A9A"), ShopRoof.Round, 132, 470, 4, RoofTop.Clock),
            new(C("#F2B7C0"), C("#B85A6A"), ShopRoof.Flat, 122, 490, 4, RoofTop.Dome),
            new(C("#E8EDF2"), C("#D94A4A"), ShopRoof.Gable, 136, 520, 4, RoofTop.Antenna),
        ]);

    /// <summary>
    /// The second and third numbers match Usa entry by entry (business 3 has 370 and 4 in both);
    /// colours, roofs and the first number may differ.
    /// </summary>
    public static readonly SkylineStyle Russia = new(
        Lit: Color.FromHex("#FFE08A"),
        Dark: Color.FromHex("#5B6E96"),
        Roof: Color.FromHex("#4F7F63"),
        Snow: true,
        Designs:
        [
            new(C("#F2D67A"), C("#FFFFFF"), ShopRoof.Gable, 120, 300, 3, RoofTop.Onion),
            new(C("#F0B3B8"), C("#FFFFFF"), ShopRoof.Steps, 124, 320, 3, RoofTop.Clock),
            new(C("#A8CFEF"), C("#FFFFFF"), ShopRoof.Round, 116, 350, 3, RoofTop.Dome),
            new(C("#B6E3C6"), C("#FFFFFF"), ShopRoof.Gable, 122, 370, 4, RoofTop.Spire),
            new(C("#F3E6C9"), C("#C8504A"), ShopRoof.Steps, 126, 390, 3, RoofTop.Onion),
            new(C("#D98E6A"), C("#F6E7D4"), ShopRoof.Flat, 128, 420, 4, RoofTop.Antenna),
            new(C("#CDB8E6"), C("#FFFFFF"), ShopRoof.Round, 122, 440, 4, RoofTop.Dome),
            new(C("#F2A98A"), C("#FFFFFF"), ShopRoof.Gable, 132, 470, 4, RoofTop.Clock),
            new(C("#8CCFC6"), C("#FFFFFF"), ShopRoof.Steps, 126, 490, 4, RoofTop.Onion),
            new(C("#F4F4F0"), C("#3E6FB0"), ShopRoof.Flat, 136, 520, 4, RoofTop.Spire),
        ]);

    private static Color C(string hex) => Color.FromHex(hex);
}
