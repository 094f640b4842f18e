using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Economy;

/// <summary>Builds a row's payback pill, hidden, across the top edge of its card above the buy button.</summary>
internal static class PaybackBadgeView
{
    public const float Width = 150f;
    public const float Height = 22f;

    /// <param name="row">The row's object; the pill is its last child, so it draws over the card and the button.</param>
    /// <param name="right">The x of the card's right edge.</param>
    public static PaybackBadge Attach(GameObject row, Image card, float right)
    {
        var badge = row.AddComponent<PaybackBadge>();
        var face = UiFactory.Panel(row, "Payback", new Rect(right - Width - 8f, -Height / 2f, Width, Height), badge.faceColor, Height / 2f);
        face.OutlineColor = BusinessRowStyle.PaybackEdge;
        face.OutlineThickness = 1.5f;
        face.RaycastTarget = false;
        var text = UiFactory.Label(face.GameObject, "Text", new Rect(6, 0, Width - 12, Height), "", 13, FontWeight.Bold);
        text.Color = badge.textColor;
        text.MinFontSize = 9f;
        badge.pill = face.GameObject;
        badge.face = face;
        badge.text = text;
        badge.card = card;
        badge.cardEdge = card.OutlineColor;
        face.GameObject.SetActive(false);
        return badge;
    }
}
