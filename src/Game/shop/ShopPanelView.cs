/*
 * Lays out the shop's widgets in fixed coordinates and hands ShopManager those it must update
 * later. Build first copies the item data and sizes the price arrays, then places the header, the
 * groups of tiles and the popup; the tile helpers share Tile for card and button, Disc for the
 * picture and Price for the cost. An item's index ties the parts together: a click passes it to
 * selectItem, which fills the popup, and the popup's buy button leads to confirmItem. Texts drawn
 * here are starting values that the manager overwrites.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Economy;
using Game.Ui;

namespace Game.Shop;

/// <summary>
/// Builds the shop tab's content and the shop's confirmation popup: the diamonds on hand in the header, then the
/// nine items in four groups (income and speed boosts with their totals, perks, time warps), all in view at once.
/// </summary>
public static class ShopPanelView
{
    public const string IncomeCaption = "INCOME BOOST";
    public const string SpeedCaption = "SPEED BOOST";
    public const string PerksCaption = "PERKS";
    public const string WarpsCaption = "TIME WARPS";
    public const string MaxText = "MAX";
    public const string BuyText = "BUY";
    /// <summary>
    /// Shown until ShopManager.showTvMulti replaces it with tvMultiText, on purchase or at Start
    /// when the perk is already owned.
    /// </summary>
    public const string TvDefaultMulti = "x2";

    /// <summary>Where the shop panel stops when open: higher than the other panels, so every item is in view.</summary>
    public const float ShowPos = -140f;

    public static readonly Color SpeedColor = Pigments.Sky;

    /// <summary>
    /// The tile widths below are chosen to fill this width exactly: four boosts give 4 * 132 + 2 *
    /// 8 + 16 = 560, two perks 2 * 276 + 8 = 560, three warps 3 * 181 + 2 * 8.5 = 560. Changing one
    /// width or gap means reworking its row.
    /// </summary>
    private const float BodyWidth = 560f;
    private const float BoostWidth = 132f;
    private const float BoostHeight = 148f;
    private const float PerkWidth = 276f;
    private const float PerkHeight = 96f;
    private const float WarpWidth = 181f;
    private const float WarpHeight = 116f;
    private const float CaptionHeight = 26f;
    /// <summary>
    /// Height of the darker strip left visible under a tile's face. The owned look of a perk
    /// subtracts it too, so that its sprite matches the face.
    /// </summary>
    private const float Lip = 4f;

    private static readonly Color s_tile = Color.FromHex("#2E3456");
    private static readonly Color s_tileLip = Color.FromHex("#1A1E36");
    private static readonly Color s_maxPlate = Color.FromHex("#3B3422");
    private static readonly Color s_priceFace = Color.FromHex("#1FA8C9");
    /// <summary>
    /// Also serves as the outline and text colour of the television badge, so a change here shows
    /// in both places.
    /// </summary>
    private static readonly Color s_pill = Color.FromHex("#141833");

    /// <summary>Fills the shop tab's <paramref name="panel"/> and puts the confirmation on <paramref name="popupCanvas"/>.</summary>
    public static void Build(GameObject panel, GameObject popupCanvas, ShopManager shop, IReadOnlyList<ShopItem> items)
    {
        // These arrays are filled by position, because selectItem and the buy methods index them
        // with the item number.
        shop.itemsIcons = items.Select(i => i.Icon).ToArray();
        shop.itemName = items.Select(i => i.Name).ToArray();
        shop.itemDescription = items.Select(i => i.Description).ToArray();
        // Both arrays must exist before a tile is built, since Price writes into them by index.
        // They share one length because setDiamondInfo loops over pricePlates and reads priceTexts
        // at the same index.
        shop.pricePlates = new PricePlate?[items.Count];
        shop.priceTexts = new Text?[items.Count];

        var mover = panel.GetComponent<PanelMover>();
        // A panel without a mover is still filled; it only misses the raised stop position and the
        // entry in hideObjects.
        if (mover is not null)
        {
            mover.showPos = ShowPos;
        }
        // Without a child named "Header" the pill goes on the panel itself, at the same
        // coordinates.
        var header = panel.Find("Header") ?? panel;
        shop.diamondInfo = DiamondPill(header);

        var body = UiFactory.Node(panel, "Items", 8, MenuLayout.HeaderHeight, BodyWidth, 470);
        mover?.hideObjects.Add(body);

        // Income takes the left half and speed the right, each caption 272 wide with a gap of 16
        // between them, which lines up with the two pairs of tiles below.
        var half = BodyWidth / 2f;
        shop.totalIncomeText = Caption(body, "Income", new Rect(0, 2, half - 8, CaptionHeight), IncomeCaption, Palette.Gold, withTotal: true);
        shop.totalSpeedText = Caption(body, "Speed", new Rect(half + 8, 2, half - 8, CaptionHeight), SpeedCaption, SpeedColor, withTotal: true);
        // Button, price and MAX plate of one boost must sit at the same index in their arrays:
        // refreshButtonsInfo loops over the buttons and reads the other two, and the matching
        // multiplier, with the same number.
        shop.incomeButtons = new Button[2];
        shop.speedButtons = new Button[2];
        shop.incomeVisualPrize = new GameObject[2];
        shop.incomeVisualMax = new GameObject[2];
        shop.speedVisualPrize = new GameObject[2];
        shop.speedVisualMax = new GameObject[2];
        // Each group's top is worked out from the one above, so a height change moves all that
        // follows: boosts at 26 + 6 = 32, perks at 32 + 148 + 8 = 188, warps at 188 + 26 + 4 + 96
        // + 8 = 322. The warp tiles start at 352 and end at 468, just inside the body's 470.
        var boostTop = CaptionHeight + 6f;
        for (var k = 0; k < 2; k++)
        {
            var income = BoostTile(body, shop, items, k, new Rect(k * (BoostWidth + 8f), boostTop, BoostWidth, BoostHeight), Palette.Gold);
            (shop.incomeButtons[k], shop.incomeVisualPrize[k], shop.incomeVisualMax[k]) = income;
            // Speed items follow the two income items, hence k + 2 for the item but k for the
            // speed arrays; confirmItem undoes the same offset with i - 2.
            var speed = BoostTile(body, shop, items, k + 2, new Rect(half + 8f + k * (BoostWidth + 8f), boostTop, BoostWidth, BoostHeight), SpeedColor);
            (shop.speedButtons[k], shop.speedVisualPrize[k], shop.speedVisualMax[k]) = speed;
        }

        var perksTop = boostTop + BoostHeight + 8f;
        Caption(body, "Perks", new Rect(0, perksTop, BodyWidth, CaptionHeight), PerksCaption, Palette.Prestige, withTotal: false);
        shop.tvButSetter = PerkTile(body, shop, items, ShopManager.TvItem, new Rect(0, perksTop + CaptionHeight + 4f, PerkWidth, PerkHeight));
        shop.birdButSetter = PerkTile(body, shop, items, ShopManager.BiteItem, new Rect(PerkWidth + 8f, perksTop + CaptionHeight + 4f, PerkWidth, PerkHeight));
        // Needs the television tile built first, as the badge is hung on that tile's own object.
        shop.tvInfoMulti = TvBadge(shop.tvButSetter.button!.GameObject);

        var warpsTop = perksTop + CaptionHeight + 4f + PerkHeight + 8f;
        Caption(body, "Warps", new Rect(0, warpsTop, BodyWidth, CaptionHeight), WarpsCaption, Palette.Token, withTotal: false);
        for (var k = 0; k < 3; k++)
        {
            // The last tile, k = 2, is item 8; confirmItem turns it back into tier 2, which pays
            // 604800 seconds.
            WarpTile(body, shop, items, ShopManager.FirstTimeItem + k, new Rect(k * (WarpWidth + 8.5f), warpsTop + CaptionHeight + 4f, WarpWidth, WarpHeight));
        }

        // The popup reads no item here: its picture, texts and price stay blank until selectItem
        // fills them.
        BuildConfirmation(popupCanvas, shop);
    }

    private static Text DiamondPill(GameObject header)
    {
        var pill = UiFactory.Panel(header, "Diamonds", new Rect(404, 9, 156, 38), s_pill, 19);
        pill.OutlineColor = Palette.Diamond.WithAlpha(0.7f);
        pill.OutlineThickness = 2f;
        Picture(pill.GameObject, "Icon", new Rect(8, 5, 28, 28), CurrencyIcons.Diamond());
        var count = UiFactory.Label(pill.GameObject, "Value", new Rect(42, 0, 104, 38), "0", 22, FontWeight.Bold, HorizontalAlign.Left);
        count.Color = Palette.Diamond;
        count.Shadow = true;
        // The caller keeps this label as diamondInfo; its "0" lasts until setDiamondInfo runs,
        // first at the manager's Start and then on each diamond change.
        return count;
    }

    /// <summary>A group's caption; with a total, the total's text sits at its right end.</summary>
    private static Text Caption(GameObject body, string name, Rect rect, string caption, Color color, bool withTotal)
    {
        var row = UiFactory.Node(body, name + "Caption", rect.X, rect.Y, rect.Width, rect.Height);
        var label = UiFactory.Label(row, "Label", new Rect(4, 0, rect.Width - 80, rect.Height), caption, 17, FontWeight.Bold, HorizontalAlign.Left);
        label.Color = color;
        UiFactory.Panel(row, "Rule", new Rect(4, rect.Height - 2, rect.Width - 8, 2), color.WithAlpha(0.35f));
        if (!withTotal)
        {
            // Callers without a total ignore this label; it is returned only because the method
            // must return a text.
            return label;
        }
        // "x 1" matches the lowest total ShopManager accepts when loading; refreshButtonsInfo
        // writes the real one.
        var total = UiFactory.Label(row, "Total", new Rect(rect.Width - 90, 0, 86, rect.Height), "x 1", 20, FontWeight.Bold, HorizontalAlign.Right);
        total.Color = color;
        total.Shadow = true;
        return total;
    }

    /// <summary>The tile's card and button; <paramref name="face"/> is what the button tints.</summary>
    private static Button Tile(GameObject body, ShopManager shop, int index, Rect rect, out Image face)
    {
        // The node carries both the button and the full-height lip image, while the face on top is
        // 4 shorter, which leaves the lip showing along the bottom edge.
        var go = UiFactory.Node(body, "Item" + index, rect.X, rect.Y, rect.Width, rect.Height);
        var lip = go.AddComponent<Image>();
        lip.Shape = ImageShape.RoundedRect;
        lip.CornerRadius = 16f;
        lip.Color = s_tileLip;
        face = UiFactory.Panel(go, "Face", new Rect(0, 0, rect.Width, rect.Height - Lip), s_tile, 16f);
        // The face lies over the node that holds the button, so it takes no taps itself and leaves
        // them to that node.
        face.RaycastTarget = false;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        button.DisabledTint = BusinessRowStyle.DisabledTint;
        // The handler captures this call's own index parameter, so tiles built in a loop each keep
        // their own number.
        button.Clicked += () => shop.selectItem(index);
        return button;
    }

    private static Image Disc(GameObject parent, Rect rect, ShopItem item)
    {
        var disc = UiFactory.Panel(parent, "Disc", rect, item.Disc);
        disc.Shape = ImageShape.Circle;
        disc.RaycastTarget = false;
        // The picture is inset by 12% of the width on every side: a disc of 60 gets an inset of
        // 7.2 and a picture of 45.6. Only the width is used, so the rect has to be square.
        var inset = rect.Width * 0.12f;
        return Picture(disc.GameObject, "Icon", new Rect(inset, inset, rect.Width - 2 * inset, rect.Width - 2 * inset), item.Icon);
    }

    private static (Button Button, GameObject Prize, GameObject Max) BoostTile(GameObject body, ShopManager shop, IReadOnlyList<ShopItem> items, int index, Rect rect, Color accent)
    {
        var item = items[index];
        var button = Tile(body, shop, index, rect, out _);
        var tile = button.GameObject;
        Disc(tile, new Rect((rect.Width - 60) / 2f, 8, 60, 60), item);
        var name = UiFactory.Label(tile, "Name", new Rect(4, 70, rect.Width - 8, 18), item.Name, 14, FontWeight.Bold);
        name.Color = Palette.TextDim;
        var effect = UiFactory.Label(tile, "Effect", new Rect(4, 88, rect.Width - 8, 22), item.Effect, 19, FontWeight.Bold);
        effect.Color = accent;
        effect.Shadow = true;
        // Price and MAX plate share this spot, and showMax turns on exactly one of them, so
        // neither may be moved alone.
        var priceRect = new Rect(10, 112, rect.Width - 20, 28);
        var prize = Price(tile, shop, index, priceRect);
        var max = UiFactory.Panel(tile, "Max", priceRect, s_maxPlate, 14);
        max.OutlineColor = Palette.Gold.WithAlpha(0.8f);
        max.OutlineThickness = 2f;
        max.RaycastTarget = false;
        UiFactory.Label(max.GameObject, "Label", new Rect(0, 0, priceRect.Width, priceRect.Height), MaxText, 18, FontWeight.Bold).Color = Palette.Gold;
        // Starts hidden so that the price shows until refreshButtonsInfo has compared the total
        // with its cap.
        max.GameObject.SetActive(false);
        return (button, prize, max.GameObject);
    }

    private static EpicActiveSetter PerkTile(GameObject body, ShopManager shop, IReadOnlyList<ShopItem> items, int index, Rect rect)
    {
        var item = items[index];
        var button = Tile(body, shop, index, rect, out _);
        var tile = button.GameObject;
        Disc(tile, new Rect(10, 10, 72, 72), item);
        // Name and effect go under a node of their own, covering the whole tile, so the setter can
        // be given them as one object. The disc, price and owned mark stay outside it.
        var content = UiFactory.Node(tile, "Content", 0, 0, rect.Width, rect.Height);
        UiFactory.Label(content, "Name", new Rect(92, 8, rect.Width - 100, 24), item.Name, 18, FontWeight.Bold, HorizontalAlign.Left).Shadow = true;
        var effect = UiFactory.Label(content, "Effect", new Rect(92, 32, rect.Width - 100, 20), item.Effect, 15, FontWeight.Bold, HorizontalAlign.Left);
        effect.Color = Palette.Prestige;
        var price = Price(tile, shop, index, new Rect(92, 56, 120, 28));

        var owned = Picture(tile, "Owned", new Rect(rect.Width - 40, 8, 32, 32), ShopIcons.Owned());
        // Hidden at first; ShopManager calls setButton on the setter when the perk is bought, and
        // again at Start if it was saved as owned.
        owned.GameObject.SetActive(false);

        // The setter gets its references only after the parts exist, and all must be set before
        // ShopManager can call setButton. Build also reads its button to place the television
        // badge.
        var setter = tile.AddComponent<EpicActiveSetter>();
        setter.button = button;
        setter.price = price;
        setter.content = content;
        setter.activeIcon = owned.GameObject;
        // Drawn at the face's size, 276 by 92, not the tile's. The outline is 3 thick and inset by
        // half of that, 1.5, with a radius one smaller, so it follows the plate's edge without
        // spilling over.
        setter.buttonSprite = new VectorSprite(rect.Width, rect.Height - Lip)
            .RoundedRect(0, 0, rect.Width, rect.Height - Lip, 16, Color.FromHex("#43357A"))
            .StrokeRoundedRect(1.5f, 1.5f, rect.Width - 3, rect.Height - Lip - 3, 15, 3, Palette.Prestige);
        return setter;
    }

    /// <summary>The television's multiplier, as a badge on the television perk's picture.</summary>
    private static Text TvBadge(GameObject tile)
    {
        // Sits over the disc's lower right: the disc spans 10 to 82 both ways, and the badge ends
        // at 92 across and 82 down.
        var badge = UiFactory.Panel(tile, "TvMulti", new Rect(56, 58, 36, 24), Palette.Gold, 12);
        badge.OutlineColor = s_pill;
        badge.OutlineThickness = 2f;
        badge.RaycastTarget = false;
        var text = UiFactory.Label(badge.GameObject, "Value", new Rect(0, 0, 36, 24), TvDefaultMulti, 15, FontWeight.Bold);
        text.Color = s_pill;
        return text;
    }

    /// <summary>
    /// Returns nothing, unlike the other tiles: a warp has no cap or owned state in ShopManager, so
    /// beyond the price entries that Price registers there is nothing to switch later.
    /// </summary>
    private static void WarpTile(GameObject body, ShopManager shop, IReadOnlyList<ShopItem> items, int index, Rect rect)
    {
        var item = items[index];
        var tile = Tile(body, shop, index, rect, out _).GameObject;
        Disc(tile, new Rect(10, 8, 58, 58), item);
        UiFactory.Label(tile, "Name", new Rect(74, 12, rect.Width - 80, 22), item.Name, 15, FontWeight.Bold, HorizontalAlign.Left).Color = Palette.TextDim;
        var effect = UiFactory.Label(tile, "Effect", new Rect(74, 34, rect.Width - 80, 26), item.Effect, 21, FontWeight.Bold, HorizontalAlign.Left);
        effect.Color = Palette.Token;
        effect.Shadow = true;
        Price(tile, shop, index, new Rect(34, 74, rect.Width - 68, 30));
    }

    /// <summary>The diamond price on its face, lit while the diamonds on hand cover it.</summary>
    private static GameObject Price(GameObject tile, ShopManager shop, int index, Rect rect)
    {
        // Half the height as corner radius gives the plate fully round ends at any height.
        var face = UiFactory.Panel(tile, "Price", rect, s_priceFace, rect.Height / 2f);
        face.RaycastTarget = false;
        Picture(face.GameObject, "Diamond", new Rect(8, 4, rect.Height - 8, rect.Height - 8), CurrencyIcons.Diamond());
        // The label starts where the diamond ends: at height 28 the picture runs from 8 to 28. The
        // price text is read once here, whereas affordability checks and the popup read itemPrizes
        // each time, so a price changed later would need this label updated as well.
        var text = UiFactory.Label(face.GameObject, "Value", new Rect(rect.Height, 0, rect.Width - rect.Height - 8, rect.Height),
            shop.itemPrizes[index].ToString(CultureInfo.CurrentCulture), 18, FontWeight.Bold);
        // Registering plate and text under the item's number is what lets setDiamondInfo recolour
        // them; the returned object is what boost and perk tiles show or hide.
        shop.pricePlates[index] = new PricePlate(face, s_priceFace, BusinessRowStyle.BuyFaceOff);
        shop.priceTexts[index] = text;
        return face.GameObject;
    }

    private static void BuildConfirmation(GameObject popupCanvas, ShopManager shop)
    {
        const float width = 440f;
        const float height = 470f;
        var popup = ShopPopup.Build(popupCanvas, "ShopConfirmation", width, height, Palette.Diamond);
        // Backdrop and close button both just hide the panel; no diamonds move unless confirmItem
        // runs.
        popup.Backdrop.Tapped += shop.closePanel;
        popup.CloseButton().Clicked += shop.closePanel;
        shop.confirmationPanel = popup.Panel;
        shop.confiAnim = popup.Animator;
        shop.confiTitle = popup.Title("", Palette.Diamond);

        var disc = UiFactory.Panel(popup.Card, "Disc", new Rect((width - 150) / 2f, 70, 150, 150), Palette.PanelLight);
        disc.Shape = ImageShape.Circle;
        disc.RaycastTarget = false;
        // No picture yet: selectItem assigns the chosen item's icon each time.
        shop.confiImage = Picture(disc.GameObject, "Icon", new Rect(20, 20, 110, 110), null);

        var description = UiFactory.Label(popup.Card, "Description", new Rect(30, 234, width - 60, 110), "", 19);
        description.Wrap = true;
        description.VerticalAlign = VerticalAlign.Top;
        description.Color = Palette.TextDim;
        shop.confiDescription = description;

        var buy = ShopPopup.BigButton(popup.Card, "Confirm", new Rect(70, 360, width - 140, 80), "", Palette.Good, out var caption);
        // The caption is moved to the left part of the button, ending at 118, to make room for the
        // price group that starts at 120.
        caption.RectTransform!.SetRect(18, 0, 100, 75);
        caption.Value = BuyText;
        caption.HorizontalAlign = HorizontalAlign.Left;
        // The button's target graphic has to be an Image: the next line relies on it being
        // non-null, and the price plate recolours it.
        var face = buy.TargetGraphic as Image;
        var priceGroup = UiFactory.Node(face!.GameObject, "Price", 120, 14, 160, 48);
        Picture(priceGroup, "Diamond", new Rect(0, 6, 36, 36), CurrencyIcons.Diamond());
        var price = UiFactory.Label(priceGroup, "Value", new Rect(42, 0, 118, 48), "", 30, FontWeight.Bold, HorizontalAlign.Left);
        price.Shadow = true;
        shop.confiPrize = price;
        shop.confiPlate = new PricePlate(face, Palette.Good, BusinessRowStyle.BuyFaceOff, caption: caption);
        // The handler takes no item number; confirmItem uses actualItemSelected, which selectItem
        // stored when the tile was clicked.
        buy.Clicked += shop.confirmItem;
        // Has to start closed: selectItem plays the entrance only when it finds the panel
        // inactive, and an active panel counts as an open layer for IBackLayer.
        popup.Panel.SetActive(false);
    }

    /// <summary>
    /// Pictures are decoration laid over buttons and cards, so they take no taps. A null sprite is
    /// allowed for one that is filled in later.
    /// </summary>
    private static Image Picture(GameObject parent, string name, Rect rect, VectorSprite? sprite)
    {
        var image = UiFactory.Node(parent, name, rect.X, rect.Y, rect.Width, rect.Height).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }
}
