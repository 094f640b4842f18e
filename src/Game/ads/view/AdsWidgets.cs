/*
 * Builds small controls on top of UiFactory: each method places a panel or label under the given
 * parent, adjusts it and returns the components its caller still has to wire or restyle. No click
 * handler is attached here; ConsentDialog and RewardedAdCard subscribe to the buttons in their
 * Awake.
 */
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Ads.View;

/// <summary>The pieces the ad layers share: buttons with a label, and wrapped texts.</summary>
internal static class AdsWidgets
{
    public const float CloseSize = 48f;

    /// <summary>The round close button every popup has in its top-right corner.</summary>
    public static Button CloseButton(GameObject parent, float parentWidth, float top)
    {
        // With a parentWidth of 520 the button spans 456 to 504, which leaves 16 units to the
        // right edge.
        var close = UiFactory.Panel(parent, "Close", new Rect(parentWidth - CloseSize - 16, top, CloseSize, CloseSize), Palette.PanelLight);
        close.Shape = ImageShape.Circle;
        UiFactory.Label(close.GameObject, "Glyph", new Rect(0, 0, CloseSize, CloseSize), "×", 32, FontWeight.Bold);
        return close.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// Returns the face and label beside the button because the rewarded ad recolours and rewrites
    /// them during its countdown; the consent form keeps only the Button.
    /// </summary>
    public static (Button Button, Image Face, Text Label) LabelButton(GameObject parent, string name, Rect rect, string label, Color face, float fontSize = 26)
    {
        var image = UiFactory.Panel(parent, name, rect, face, rect.Height / 2f);
        var text = UiFactory.Label(image.GameObject, "Label", new Rect(0, 0, rect.Width, rect.Height), label, fontSize, FontWeight.Bold);
        text.Shadow = true;
        return (image.GameObject.AddComponent<Button>(), image, text);
    }

    public static Text Paragraph(GameObject parent, string name, Rect rect, string value, float size, FontWeight weight = FontWeight.Regular)
    {
        var text = UiFactory.Label(parent, name, rect, value, size, weight);
        text.Wrap = true;
        text.VerticalAlign = VerticalAlign.Top;
        return text;
    }
}
