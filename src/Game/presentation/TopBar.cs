using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Ui;

namespace Game.Presentation;

/// <summary>
/// The currency bar over a country: gold large on the left, prestige and tokens on the right, and under its left
/// end the diamond panel that slides out when diamonds arrive.
/// </summary>
public static class TopBar
{
    public const float Height = 90f;

    /// <summary>The diamond panel's size (narrow enough that its outline is out of sight when tucked away) and the canvas y of its middle.</summary>
    public static readonly Vector2 DiamondPanelSize = new(138f, 46f);

    public const float DiamondPanelY = Height + 8f + 23f;

    private static readonly Color s_backTop = Color.FromHex("#2B3152");
    private static readonly Color s_backBottom = Color.FromHex("#1E2340");
    private static readonly Color s_edge = Color.FromHex("#0F1226");
    private static readonly Color s_pill = Color.FromHex("#141833");

    /// <summary>The built bar: its object and its two reward counters, with the icons their pieces fly to.</summary>
    public sealed record Parts(GameObject Bar, CoinIndicator Gold, RectTransform GoldIcon, DiamondIndicator Diamonds, RectTransform DiamondIcon);

    /// <summary>Builds the bar at the top of a canvas; the wallet's prestige label is the bar's prestige counter.</summary>
    public static Parts Build(GameObject canvas, Wallet wallet)
    {
        var bar = canvas.CreateChild("TopBar");
        bar.RectTransform!.SetRect(0, 0, Canvas.ReferenceWidth, Height);
        var back = bar.AddComponent<Image>();
        back.Color = s_backTop;
        back.GradientBottom = s_backBottom;
        UiFactory.Panel(bar, "Edge", new Rect(0, Height - 3, Canvas.ReferenceWidth, 3), s_edge);

        var gold = Counter(bar, "Gold", new Rect(8, 8, 288, 72), CurrencyIcons.Coin(), Palette.Gold);
        var coin = gold.Pill.GameObject.AddComponent<CoinIndicator>();
        coin.text = Number(gold.Pill, gold.TextRect, 40, Palette.Gold);
        coin.anim = PopAnimator(gold.Icon.GameObject);

        var prestige = Counter(bar, "Prestige", new Rect(304, 8, 264, 34), CurrencyIcons.Crown(), Palette.Prestige);
        wallet.prestigeText = Label(prestige.Pill, prestige.TextRect, 22, Palette.Prestige);
        var tokens = Counter(bar, "Tokens", new Rect(304, 46, 264, 34), CurrencyIcons.Chip(), Palette.Token);
        var poller = tokens.Pill.GameObject.AddComponent<CurrencyLabel>();
        poller.Kind = CurrencyKind.Tokens;
        poller.Label = Label(tokens.Pill, tokens.TextRect, 22, Palette.Token);

        var (diamonds, diamondIcon) = DiamondPanel(bar);
        return new Parts(bar, coin, gold.Icon, diamonds, diamondIcon);
    }

    private static (DiamondIndicator Indicator, RectTransform Icon) DiamondPanel(GameObject bar)
    {
        var size = DiamondPanelSize;
        var panel = Counter(bar, "Diamonds", new Rect(0, 0, size.X, size.Y), CurrencyIcons.Diamond(), Palette.Diamond);
        var rect = panel.Pill.RectTransform!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        var indicator = panel.Pill.GameObject.AddComponent<DiamondIndicator>();
        indicator.rt = rect;
        rect.AnchoredPosition = new Vector2(indicator.xin, DiamondPanelY);
        // The narrow panel's number runs a little closer to its round end, so the largest count still fits.
        var room = panel.TextRect;
        indicator.text = Number(panel.Pill, new Rect(room.X, room.Y, room.Width + size.Y * 0.15f, room.Height), 24, Palette.Diamond);
        indicator.anim = PopAnimator(panel.Icon.GameObject);
        return (indicator, panel.Icon);
    }

    /// <summary>A rounded pill with the currency's icon, and the place of its number.</summary>
    private static (Image Pill, RectTransform Icon, Rect TextRect) Counter(GameObject bar, string name, Rect rect, VectorSprite icon, Color color)
    {
        var pill = UiFactory.Panel(bar, name, rect, s_pill, rect.Height / 2f);
        pill.OutlineColor = color.WithAlpha(0.7f);
        pill.OutlineThickness = 2f;

        var inset = rect.Height * 0.12f;
        var iconSize = rect.Height - 2f * inset;
        var picture = pill.GameObject.CreateChild("Icon");
        var iconRect = picture.RectTransform!;
        iconRect.SetRect(inset + 2f, inset, iconSize, iconSize);
        // Centred pivot, so the icon pops in place when a piece lands.
        iconRect.Pivot = new Vector2(0.5f, 0.5f);
        iconRect.AnchoredPosition += iconRect.SizeDelta / 2f;
        picture.AddComponent<Image>().Sprite = icon;

        var textX = inset + iconSize + rect.Height * 0.18f;
        return (pill, iconRect, new Rect(textX, 0, rect.Width - textX - rect.Height * 0.4f, rect.Height));
    }

    /// <summary>The number of a reward counter, in the currency's colour.</summary>
    private static NumberLabel Number(Image pill, Rect rect, float fontSize, Color color)
    {
        var number = NumberLabel.Create(pill.GameObject, "Value", rect, fontSize, FontWeight.Bold, shadow: true);
        number.Color = color;
        return number;
    }

    /// <summary>A plain label in the number's place, for the counters that other parts keep up to date.</summary>
    private static Text Label(Image pill, Rect rect, float fontSize, Color color)
    {
        var label = UiFactory.Label(pill.GameObject, "Value", rect, "", fontSize, FontWeight.Bold, HorizontalAlign.Left);
        label.Color = color;
        label.Shadow = true;
        label.MinFontSize = fontSize * 0.5f;
        return label;
    }

    /// <summary>The counter's "pop" when a piece lands or gold is collected: the icon jumps up in size and settles.</summary>
    private static Animator PopAnimator(GameObject icon)
    {
        // On the icon itself: a track with a path would look its target up at every pop.
        var animator = icon.AddComponent<Animator>();
        animator.AddState(new AnimationClip("idle", 0f))
            .AddState(new AnimationClip(Indicator.popHash, 0.22f).Add(new ScaleTrack(1.3f, 1f) { Ease = Ease.EaseOut }));
        animator.AddTrigger(Indicator.popHash, Indicator.popHash);
        return animator;
    }
}
