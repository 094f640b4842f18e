/*
 * Holds the interface colours as static values parsed from hex when the type initialises; the
 * popup and label builders read them directly, so editing one recolours its users together.
 */
using Engine.Graphics;

namespace Game.Ui;

/// <summary>The game's colours: one per currency everywhere, calm backgrounds, bright numbers.</summary>
public static class Palette
{
    public static readonly Color Gold = Color.FromHex("#F5C542");
    public static readonly Color Prestige = Color.FromHex("#9B6BFF");
    public static readonly Color Diamond = Color.FromHex("#3FD0F0");
    public static readonly Color Token = Color.FromHex("#5ED47A");

    public static readonly Color Good = Color.FromHex("#3FB67A");
    public static readonly Color Evil = Color.FromHex("#8E2D5A");

    public static readonly Color NightTop = Color.FromHex("#1B2140");
    public static readonly Color NightBottom = Color.FromHex("#3A2F5E");
    /// <summary>
    /// PopupCard.Build fills the card with this, inside an accent outline.
    /// </summary>
    public static readonly Color Panel = Color.FromHex("#262B45");
    public static readonly Color PanelLight = Color.FromHex("#343A5C");
    /// <summary>
    /// Starting colour from UiFactory.Label; callers such as PopupCard.Title replace it afterwards.
    /// </summary>
    public static readonly Color TextMain = Color.White;
    public static readonly Color TextDim = Color.FromHex("#B8BEDB");
}
