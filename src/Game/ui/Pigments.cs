/*
 * Holds the picture colours as independent hex literals, parsed when the type initialises; no
 * entry is computed from another, so changing a base colour leaves its darker partner as it was.
 */
using Engine.Graphics;

namespace Game.Ui;

/// <summary>The named colours the drawn pictures share: icons, props and scenery.</summary>
public static class Pigments
{
    public static readonly Color Ink = Color.FromHex("#2B2540");
    public static readonly Color White = Color.FromHex("#FFFFFF");
    public static readonly Color Cream = Color.FromHex("#FFF3D9");
    public static readonly Color Lemon = Color.FromHex("#FFE45C");
    public static readonly Color Orange = Color.FromHex("#FF9A3C");
    /// <summary>
    /// UiFactory's close button keeps its own literal of this same value, so a change here does not
    /// reach it.
    /// </summary>
    public static readonly Color Red = Color.FromHex("#E8484F");
    public static readonly Color Pink = Color.FromHex("#FF9FB8");
    public static readonly Color Wood = Color.FromHex("#C98A4B");
    public static readonly Color Brown = Color.FromHex("#7A4A25");
    public static readonly Color Metal = Color.FromHex("#D5DCE8");
    public static readonly Color Steel = Color.FromHex("#8C97AB");
    public static readonly Color Leaf = Color.FromHex("#7BDB6E");
    public static readonly Color Sky = Color.FromHex("#6EC3FF");
    public static readonly Color Glass = Color.FromHex("#DDF5FF");
    public static readonly Color Skin = Color.FromHex("#F6C9A0");
    /// <summary>
    /// Not IconPen.Shade of Wood: the default 0.72 would take red from 201 to about 145, while this
    /// has 107.
    /// </summary>
    public static readonly Color WoodDark = Color.FromHex("#6B4329");
    public static readonly Color SteelDark = Color.FromHex("#6F7C8A");
    public static readonly Color Paper = Color.FromHex("#F5F1E6");
    public static readonly Color PaperLine = Color.FromHex("#C9C2B0");
    public static readonly Color Blue = Color.FromHex("#2E6FC7");
    public static readonly Color Dark = Color.FromHex("#2A2F3A");
    public static readonly Color Screen = Color.FromHex("#1F3350");
    /// <summary>
    /// Differs from Brown only in blue, 46 against 37.
    /// </summary>
    public static readonly Color Patty = Color.FromHex("#7A4A2E");
    public static readonly Color Snow = Color.FromHex("#EEF3FA");
}
