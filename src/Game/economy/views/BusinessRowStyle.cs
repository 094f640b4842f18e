using System.Numerics;
using Engine.Graphics;
using Game.Ui;

namespace Game.Economy;

/// <summary>The colours and pictures of the business rows, one family per business type.</summary>
internal static class BusinessRowStyle
{
    public static readonly Color BarTrack = Color.FromHex("#12162A");
    public static readonly Color Harvest = Palette.Gold;
    public static readonly Color BuyFace = Color.FromHex("#2DB84C");
    public static readonly Color BuyFaceOff = Color.FromHex("#E6E1D3");
    public static readonly Color PrestigeChip = Palette.Prestige;
    public static readonly Color PrestigeChipOff = Color.FromHex("#E7E0F7");
    public static readonly Color CrownBadge = Color.FromHex("#F6F2FF");
    public static readonly Color PerLevelPill = Color.FromHex("#1C1836");
    public static readonly Color PerLevelText = Color.FromHex("#DCCFFF");
    public static readonly Color IconShadow = new(0f, 0f, 0f, 0.28f);
    public static readonly Color DisabledTint = new(0.86f, 0.86f, 0.86f);
    public static readonly Color PaybackEdge = Color.FromHex("#4A5178");

    private static readonly Color[] s_card = [Color.FromHex("#22354A"), Color.FromHex("#36233F"), Color.FromHex("#2D2650")];
    private static readonly Color[] s_accent = [Palette.Good, Color.FromHex("#C2417A"), Palette.Prestige];
    private static readonly Color[] s_bar = [Color.FromHex("#45C48B"), Color.FromHex("#D04A7C"), Palette.Prestige];

    public static Color Card(BussinesType type) => s_card[(int)type];

    public static Color Accent(BussinesType type) => s_accent[(int)type];

    /// <summary>The info button's disc: the card, a little lighter, so it stays quieter than the buy button.</summary>
    public static Color InfoFace(BussinesType type) => Color.Lerp(Card(type), Color.White, 0.16f);

    /// <summary>The production bar's colour while it fills.</summary>
    public static Color Bar(BussinesType type) => s_bar[(int)type];

    /// <summary>The flowing arrows: the bar's colour, lighter.</summary>
    public static Color Arrows(BussinesType type) => Color.Lerp(Bar(type), Color.White, 0.35f);

    /// <summary>One chevron pointing right, two convex arms in a 16 x 20 box.</summary>
    public static VectorSprite Chevron() => new VectorSprite(16, 20)
        .Polygon(Color.White, new Vector2(2, 2), new Vector2(8, 2), new Vector2(14, 10), new Vector2(8, 10))
        .Polygon(Color.White, new Vector2(8, 10), new Vector2(14, 10), new Vector2(8, 18), new Vector2(2, 18));
}
