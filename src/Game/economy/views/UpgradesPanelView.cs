using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Economy;

/// <summary>
/// Builds the upgrades panel's contents: the "Buy all" button with its counter in the header, the scrolling list
/// below it, and the entries (560 x 96): the business or type icon with the bonus-kind badge, the target's name,
/// the effect, the story line and the price on a buy button.
/// </summary>
public static class UpgradesPanelView
{
    public const float EntryWidth = 560f;
    public const float EntryHeight = 96f;

    /// <summary>Free space above the first entry.</summary>
    public const float TopGap = 4f;

    /// <summary>Free space below the last entry.</summary>
    public const float BottomGap = 10f;

    private const float HeaderHeight = MenuLayout.HeaderHeight;

    private const float TextLeft = 96f;
    private const float TextWidth = 290f;
    private const float ButtonX = 396f;
    private const float ButtonWidth = 152f;
    private const float Lip = 4f;

    private static readonly Color s_entryCard = Color.FromHex("#2E3456");
    private static readonly Color s_badgeBack = Color.FromHex("#141833");

    /// <summary>Adds the panel's manager and widgets to a bottom panel that already has its 54-unit header.</summary>
    public static UpgradeManager Build(GameObject panel)
    {
        var manager = panel.AddComponent<UpgradeManager>();
        manager.yStart = -(int)TopGap;
        manager.heightMargin = TopGap + BottomGap;
        manager.buttonTemplate = CreateEntry;
        BuildBuyAll(panel, manager);

        // The list ends at the tab bar, which covers the rest of a shown panel.
        var mover = panel.GetComponent<PanelMover>();
        var shownTop = mover is null ? MenuLayout.OpenPanelTop : PanelMover.CanvasTopAtZero - mover.showPos;
        var viewportHeight = MenuLayout.TabBarTop - shownTop - HeaderHeight;
        var viewport = UiFactory.Node(panel, "Viewport", 8, HeaderHeight, EntryWidth, viewportHeight);
        viewport.AddComponent<Image>().Color = Color.Transparent;
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollView>();
        var content = UiFactory.Node(viewport, "Content", 0, 0, EntryWidth, viewportHeight);
        scroll.Content = content.RectTransform;
        manager.content = content.RectTransform!;
        // Like the business lists, the list is switched off while its panel is down.
        mover?.hideObjects.Add(viewport);

        // Covered by the entries while any are left.
        var done = UiFactory.Label(content, "AllBought", new Rect(0, 24, EntryWidth, 40), "Every upgrade is bought. For now.", 20, FontWeight.Bold);
        done.Color = Palette.TextDim;
        return manager;
    }

    /// <summary>Creates one entry under <paramref name="content"/>, placed by its top-left corner.</summary>
    public static UpgradeButton CreateEntry(GameObject content)
    {
        var card = UiFactory.Panel(content, "Upgrade", new Rect(0, 0, EntryWidth, EntryHeight), s_entryCard, 16f);
        var entry = card.GameObject.AddComponent<UpgradeButton>();

        var disc = UiFactory.Panel(card.GameObject, "IconBg", new Rect(10, 12, 72, 72), Palette.PanelLight);
        disc.Shape = ImageShape.Circle;
        entry.iconBg = disc;
        entry.icon = UiFactory.Node(disc.GameObject, "Icon", 8, 8, 56, 56).AddComponent<Image>();
        var badge = UiFactory.Panel(card.GameObject, "KindBadge", new Rect(54, 54, 36, 36), s_badgeBack);
        badge.Shape = ImageShape.Circle;
        entry.upgradeIcon = UiFactory.Node(badge.GameObject, "Kind", 4, 4, 28, 28).AddComponent<Image>();

        var target = UiFactory.Label(card.GameObject, "Target", new Rect(TextLeft, 6, TextWidth, 22), "", 16, FontWeight.Bold, HorizontalAlign.Left);
        target.Color = Palette.TextDim;
        entry.targetText = target;
        var info = UiFactory.Label(card.GameObject, "Info", new Rect(TextLeft, 28, TextWidth, 28), "", 22, FontWeight.Bold, HorizontalAlign.Left);
        info.Shadow = true;
        entry.infoText = info;
        var story = UiFactory.Label(card.GameObject, "Story", new Rect(TextLeft, 58, TextWidth, 34), "", 14, FontWeight.Regular, HorizontalAlign.Left);
        story.Wrap = true;
        story.LineSpacing = 1.1f;
        story.VerticalAlign = VerticalAlign.Top;
        story.Color = Palette.TextDim;
        entry.storyText = story;

        BuildBuyButton(card.GameObject, entry);
        return entry;
    }

    private static void BuildBuyButton(GameObject card, UpgradeButton entry)
    {
        const float height = 72f;
        var go = UiFactory.Node(card, "BuyButton", 0, 0, ButtonWidth, height);
        var rect = go.RectTransform!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(ButtonX + ButtonWidth / 2f, (EntryHeight - height) / 2f + height / 2f);
        var lip = go.AddComponent<Image>();
        lip.Shape = ImageShape.RoundedRect;
        lip.CornerRadius = 14f;
        var face = UiFactory.Panel(go, "Face", new Rect(0, 0, ButtonWidth, height - Lip), BusinessRowStyle.BuyFaceOff, 14f);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        button.DisabledTint = BusinessRowStyle.DisabledTint;
        button.Interactable = false;

        var caption = UiFactory.Label(face.GameObject, "BuyText", new Rect(4, 4, ButtonWidth - 8, 26), "Buy", 20, FontWeight.Bold);
        const float coin = 20f;
        UiFactory.Node(face.GameObject, "Coin", 10, 36, coin, coin).AddComponent<Image>().Sprite = CurrencyIcons.Coin();
        var price = UiFactory.Label(face.GameObject, "Price", new Rect(14 + coin, 32, ButtonWidth - 22 - coin, 28), "", 20, FontWeight.Bold);
        price.MinFontSize = 10f;

        entry.button = button;
        entry.prizeText = price;
        entry.prizePlate = new PricePlate(face, BusinessRowStyle.BuyFace, BusinessRowStyle.BuyFaceOff, lip, caption);
        button.Clicked += entry.onBuy;
    }

    private static void BuildBuyAll(GameObject panel, UpgradeManager manager)
    {
        const float width = 150f;
        const float height = 42f;
        var go = UiFactory.Node(panel, "BuyAll", 0, 0, width, height);
        var rect = go.RectTransform!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(Canvas.ReferenceWidth - 40f - width / 2f, HeaderHeight / 2f + 1f);
        var face = go.AddComponent<Image>();
        face.Shape = ImageShape.RoundedRect;
        face.CornerRadius = height / 2f;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        button.DisabledTint = BusinessRowStyle.DisabledTint;
        button.Interactable = false;
        button.Clicked += manager.onAllBuy;
        var label = UiFactory.Label(go, "Label", new Rect(0, 0, width, height), "Buy all", 20, FontWeight.Bold);
        manager.allBuyButton = button;
        // Green only while there is something to buy, like the entries' buy buttons.
        manager.allBuyPlate = new PricePlate(face, BusinessRowStyle.BuyFace, BusinessRowStyle.BuyFaceOff, caption: label);
        manager.allBuyPlate.show(false);

        // The counter sits on the button's right shoulder, like a notification badge.
        var badge = UiFactory.Panel(go, "Amount", new Rect(width - 20f, -10f, 40f, 28f), Palette.Gold, 14f);
        badge.OutlineColor = s_badgeBack;
        badge.OutlineThickness = 2f;
        var amount = UiFactory.Label(badge.GameObject, "Value", new Rect(2, 0, 36, 28), "0", 17, FontWeight.Bold);
        amount.Color = s_badgeBack;
        amount.MinFontSize = 10f;
        manager.upgradeAmount = amount;
        manager.upgradeAmountObj = badge.GameObject;
        badge.GameObject.SetActive(false);
    }

}
