using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Ui;

namespace Game.Presentation;

/// <summary>The currency bar over a country: gold large on the left, prestige, diamonds and tokens on the right.</summary>
public static class TopBar
{
    public const float Height = 90f;

    private static readonly Color s_backTop = Color.FromHex("#2B3152");
    private static readonly Color s_backBottom = Color.FromHex("#1E2340");
    private static readonly Color s_edge = Color.FromHex("#0F1226");
    private static readonly Color s_pill = Color.FromHex("#141833");

    /// <summary>Builds the bar at the top of a canvas; the wallet's prestige label is the bar's prestige counter.</summary>
    public static GameObject Build(GameObject canvas, Wallet wallet)
    {
        var bar = canvas.CreateChild("TopBar");
        bar.RectTransform!.SetRect(0, 0, Canvas.ReferenceWidth, Height);
        var back = bar.AddComponent<Image>();
        back.Color = s_backTop;
        back.GradientBottom = s_backBottom;
        UiFactory.Panel(bar, "Edge", new Rect(0, Height - 3, Canvas.ReferenceWidth, 3), s_edge);

        Poll(Counter(bar, "Gold", new Rect(8, 8, 288, 72), CurrencyIcons.Coin(), Palette.Gold, 40), CurrencyKind.Gold);
        wallet.prestigeText = Counter(bar, "Prestige", new Rect(304, 8, 264, 34), CurrencyIcons.Crown(), Palette.Prestige, 22);
        Poll(Counter(bar, "Diamonds", new Rect(304, 46, 128, 34), CurrencyIcons.Diamond(), Palette.Diamond, 22), CurrencyKind.Diamonds);
        Poll(Counter(bar, "Tokens", new Rect(440, 46, 128, 34), CurrencyIcons.Chip(), Palette.Token, 22), CurrencyKind.Tokens);
        return bar;
    }

    /// <summary>A rounded pill with the currency's icon and its number in the currency's colour.</summary>
    private static Text Counter(GameObject bar, string name, Rect rect, VectorSprite icon, Color color, float fontSize)
    {
        var pill = UiFactory.Panel(bar, name, rect, s_pill, rect.Height / 2f);
        pill.OutlineColor = color.WithAlpha(0.7f);
        pill.OutlineThickness = 2f;

        var inset = rect.Height * 0.12f;
        var iconSize = rect.Height - 2f * inset;
        var picture = pill.GameObject.CreateChild("Icon");
        picture.RectTransform!.SetRect(inset + 2f, inset, iconSize, iconSize);
        picture.AddComponent<Image>().Sprite = icon;

        var textX = inset + iconSize + rect.Height * 0.18f;
        var textWidth = rect.Width - textX - rect.Height * 0.4f;
        var label = UiFactory.Label(pill.GameObject, "Value", new Rect(textX, 0, textWidth, rect.Height), "", fontSize,
            FontWeight.Bold, HorizontalAlign.Left);
        label.Color = color;
        label.Shadow = true;
        label.MinFontSize = fontSize * 0.5f;
        return label;
    }

    private static void Poll(Text label, CurrencyKind kind)
    {
        var poller = label.GameObject.AddComponent<CurrencyLabel>();
        poller.Kind = kind;
        poller.Label = label;
    }
}
