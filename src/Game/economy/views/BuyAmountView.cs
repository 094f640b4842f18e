/*
 * Builds a pill-shaped selector under a given parent and connects it to a shared BuyAmount object.
 * Build lays out the two round arrows and the label from the rectangle's size, subscribes the
 * arrows to the amount's handlers, and adds all three widgets to its lists. Nothing is kept here,
 * so each call adds another set of widgets to whatever amount it is given.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Economy;

/// <summary>The purchase-amount selector: a pill with "BUY 10" between a step-down and a step-up arrow.</summary>
public static class BuyAmountView
{
    private static readonly Color s_pill = Color.FromHex("#141833");
    private static readonly Color s_arrowFace = Color.FromHex("#2DB84C");

    /// <summary>Builds a selector in <paramref name="rect"/> of <paramref name="parent"/> and registers it with <paramref name="amount"/>.</summary>
    public static GameObject Build(GameObject parent, Rect rect, BuyAmount amount)
    {
        var pill = UiFactory.Panel(parent, "BuyAmount", rect, s_pill, rect.Height / 2f);
        pill.OutlineColor = Palette.Gold.WithAlpha(0.6f);
        pill.OutlineThickness = 2f;
        // Leaves 4 units free above and below each arrow. A 200 x 40 pill gets 32-unit arrows, and
        // its label starts at 40 and is 120 wide, clear of both.
        var arrow = rect.Height - 8f;

        var less = Arrow(pill.GameObject, "Less", 4f, arrow, pointsRight: false);
        less.Clicked += amount.onLess;
        amount.less.Add(less);

        var more = Arrow(pill.GameObject, "More", rect.Width - 4f - arrow, arrow, pointsRight: true);
        more.Clicked += amount.onMore;
        amount.more.Add(more);

        var label = UiFactory.Label(pill.GameObject, "Label", new Rect(arrow + 8f, 0, rect.Width - 2f * (arrow + 8f), rect.Height),
            "BUY " + amount.getText(), rect.Height * 0.5f, FontWeight.Bold);
        label.Color = Palette.Gold;
        amount.text.Add(label);
        return pill.GameObject;
    }

    private static Button Arrow(GameObject pill, string name, float x, float size, bool pointsRight)
    {
        var go = pill.CreateChild(name);
        var rect = go.RectTransform!;
        // The pivot set next is the centre, so the position passed is the circle's centre, not its
        // top-left corner.
        rect.SetRect(x + size / 2f, 4f + size / 2f, size, size);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        var face = go.AddComponent<Image>();
        face.Shape = ImageShape.Circle;
        face.Color = s_arrowFace;
        var glyph = go.CreateChild("Glyph");
        glyph.RectTransform!.SetRect(size * 0.25f, size * 0.2f, size * 0.5f, size * 0.6f);
        var image = glyph.AddComponent<Image>();
        image.Sprite = pointsRight
            ? new VectorSprite(10, 12).Triangle(new Vector2(1, 0), new Vector2(10, 6), new Vector2(1, 12), Color.White)
            : new VectorSprite(10, 12).Triangle(new Vector2(9, 0), new Vector2(0, 6), new Vector2(9, 12), Color.White);
        // Keeps the glyph from taking the pointer, so a press on the triangle reaches the face
        // beneath it.
        image.RaycastTarget = false;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }
}
