/*
 * Keeps a fixed table of outfits, filled once when the class is initialised and only read after
 * that. Index turns the list of records into a dictionary keyed by each record's own Name, and the
 * public members are thin lookups on it. HeroStage.Build passes a job's Portrait to Get, so a
 * portrait name without a row here makes the building of the stage fail; Has lets a caller test a
 * name first.
 */
using Engine.Graphics;

namespace Game.Career;

/// <summary>The hero's outfits by name: the portrait column of the job ladders names one of these.</summary>
public static class HeroOutfits
{
    /// <summary>
    /// Marks a garment that is not worn: as a jacket it makes HeroOutfit.Sleeve fall back to the
    /// shirt, so "cap" gets #F08A3C sleeves while "suit" gets its jacket's #3B5BA5. This field and
    /// s_white must stay above s_byName, because static initialisers run in textual order and the
    /// rows read both.
    /// </summary>
    private static readonly Color s_none = Color.Transparent;
    private static readonly Color s_white = Color.FromHex("#EEF0F5");

    /// <summary>
    /// The positional colours run shirt, jacket, pants, tie, then after the hat its colour and the
    /// backdrop. Two swapped colours still compile, so check the order when adding a row.
    /// </summary>
    private static readonly Dictionary<string, HeroOutfit> s_byName = Index(
    [
        new("cap", Color.FromHex("#F08A3C"), s_none, Color.FromHex("#3F5F8F"), s_none, Headwear.Cap, Color.FromHex("#D9453B"), Color.FromHex("#4A7BD0")),
        new("overalls", Color.FromHex("#7FA7C9"), s_none, Color.FromHex("#3E5A78"), s_none, Headwear.None, s_none, Color.FromHex("#3FA3A0")),
        new("paperhat", s_white, s_none, Color.FromHex("#2F3640"), Color.FromHex("#D9453B"), Headwear.PaperHat, Color.White, Color.FromHex("#E0A030")),
        new("headset", Color.FromHex("#8FD3F4"), s_none, Color.FromHex("#394867"), Color.FromHex("#2B4C8C"), Headwear.Headset, Color.FromHex("#2A2F3A"), Color.FromHex("#6C63C8")),
        new("clerk", s_white, s_none, Color.FromHex("#4A4F5C"), Color.FromHex("#C0392B"), Headwear.None, s_none, Color.FromHex("#5C8DB8")),
        new("suit", s_white, Color.FromHex("#3B5BA5"), Color.FromHex("#2C3E73"), Color.FromHex("#F5C542"), Headwear.None, s_none, Color.FromHex("#2E9BD6")),
        new("greysuit", s_white, Color.FromHex("#6B7280"), Color.FromHex("#4B5160"), Color.FromHex("#8E2D5A"), Headwear.None, s_none, Color.FromHex("#8A9BB8")),
        new("polo", Color.FromHex("#F4D35E"), s_none, Color.FromHex("#E9E4D4"), s_none, Headwear.Visor, Color.White, Color.FromHex("#3FB67A")),
        new("ceo", s_white, Color.FromHex("#23252E"), Color.FromHex("#1B1C22"), Color.FromHex("#D9453B"), Headwear.None, s_none, Color.FromHex("#B08D57")),
        new("tophat", s_white, Color.FromHex("#3A2A4A"), Color.FromHex("#2A1F36"), Color.FromHex("#F5C542"), Headwear.TopHat, Color.FromHex("#1A1A22"), Color.FromHex("#E9B73A"), Monocle: true),
        new("senator", s_white, Color.FromHex("#1F3A68"), Color.FromHex("#182C50"), Color.FromHex("#B22234"), Headwear.None, s_none, Color.FromHex("#7E8FB0")),
        new("sash", s_white, Color.FromHex("#2D2D3A"), Color.FromHex("#23232E"), s_none, Headwear.None, s_none, Color.FromHex("#C8485A"), Sash: Color.FromHex("#F5C542")),
        new("shades", Color.FromHex("#2B2B33"), Color.FromHex("#E8E8EE"), Color.FromHex("#D9D9E2"), s_none, Headwear.None, s_none, Color.FromHex("#E44D8A"), Shades: true),
        new("hood", Color.FromHex("#1A1522"), Color.FromHex("#2E2440"), Color.FromHex("#1A1522"), s_none, Headwear.Hood, Color.FromHex("#2E2440"), Color.FromHex("#4B3A6E")),
        new("crown", Color.FromHex("#15121C"), Color.FromHex("#6A2C91"), Color.FromHex("#3B1F4F"), Color.FromHex("#C0392B"), Headwear.Crown, Color.FromHex("#F5C542"), Color.FromHex("#1B1028")),
        new("ushanka", Color.FromHex("#D9D9D9"), Color.FromHex("#7A4A2E"), Color.FromHex("#3A3A44"), s_none, Headwear.Ushanka, Color.FromHex("#6B4A33"), Color.FromHex("#6FA8DC")),
        new("hardhat", Color.FromHex("#E67E22"), s_none, Color.FromHex("#3D4A5C"), s_none, Headwear.HardHat, Color.FromHex("#F5C542"), Color.FromHex("#4A7BD0")),
    ]);

    public static IEnumerable<string> Names => s_byName.Keys;

    /// <summary>
    /// The match is exact and case-sensitive: "cap" is found, "Cap" is not. A null name throws
    /// instead of giving false.
    /// </summary>
    public static bool Has(string name) => s_byName.ContainsKey(name);

    /// <exception cref="KeyNotFoundException">No outfit has that name.</exception>
    public static HeroOutfit Get(string name) => s_byName[name];

    private static Dictionary<string, HeroOutfit> Index(HeroOutfit[] outfits)
    {
        var byName = new Dictionary<string, HeroOutfit>(StringComparer.Ordinal);
        foreach (var outfit in outfits)
        {
            // Add throws on a repeated name where the indexer would silently replace the earlier
            // outfit. As this runs in a static initialiser, a duplicate row surfaces as a
            // TypeInitializationException when the class is used.
            byName.Add(outfit.Name, outfit);
        }
        return byName;
    }
}
