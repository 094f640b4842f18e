/*
 * Assembles the object tree of a business row in code and hands the finished parts to the row
 * component, which fills in texts and drives them later. Create adds the component first, because
 * the Build methods store labels, plates and buttons in its fields and hook its methods to the
 * clicks. Children are then added from back to front: the left side, the buy button, then the
 * first-purchase card that covers both. The small helpers at the end make the pieces that the
 * normal and first-purchase views share. Positions are relative to the parent's top left, with y
 * growing downwards.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Economy;

/// <summary>
/// Builds one business row (552 x 112): a rounded card with the icon on its disc, the name and level, the production
/// bar with income and timer (or, for prestige businesses, the prestige per level), and the buy button on the right;
/// GOOD and BAD rows also get the first-purchase card, and BAD business 9 the armoury text.
/// </summary>
/// <remarks>
/// Object names under "background/LeftObjects" ("earns", "CollectButton", "WarText" with "Image", "BonusText",
/// "armoryBonusText") are looked up by <see cref="IncomeObject"/> for the armoury.
/// </remarks>
public static class BusinessRowView
{
    /// <summary>
    /// Callers place rows by their centre, so a change of size also needs their spacing checked;
    /// the card, the first-purchase card and the attached views all derive from these two
    /// constants.
    /// </summary>
    public const float Width = 552f;
    public const float Height = 112f;

    /// <summary>
    /// The columns must add up by hand: the middle one runs from 108 to 396, the button from 404 to
    /// 542, which leaves gaps of 8 before the button and 10 at the card's right edge.
    /// </summary>
    private const float Left = 108f;
    private const float MiddleWidth = 288f;
    private const float ButtonX = 404f;
    private const float ButtonWidth = 138f;
    /// <summary>
    /// Height of the strip of the button's lower layer that stays visible below its face.
    /// </summary>
    private const float Lip = 4f;

    // The info button's tap area and its drawn disc; the name line gives up the tap area and a gap.
    private const float InfoSize = 40f;
    private const float InfoDisc = 32f;
    /// <summary>
    /// Comes to 288 - 52 - 40 - 6 = 190. The 52 is the width of the level label, so name, level and
    /// info button fit on one line.
    /// </summary>
    private const float NameWidth = MiddleWidth - 52f - InfoSize - 6f;

    /// <summary>Creates the row under <paramref name="content"/>, centred at <paramref name="center"/> (from the content's top left).</summary>
    public static ForSaleObject Create(GameObject content, BussinesType type, int number, Vector2 center)
    {
        // The enum's own name goes into the object name, for example "GOOD 3".
        var go = content.CreateChild($"{type} {number}");
        var rect = go.RectTransform!;
        // Both anchors sit in one corner and the pivot is in the middle, so the position below is
        // the row's centre and the size is absolute, whatever the content's size.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = center;
        rect.SizeDelta = new Vector2(Width, Height);

        // This choice decides the rest of the build: the type tests below and the cast in
        // InfoButton rely on a row being one of these two components.
        ForSaleObject row = type == BussinesType.PRESTIGE ? go.AddComponent<PrestigeObject>() : go.AddComponent<IncomeObject>();
        var card = UiFactory.Panel(go, "background", new Rect(0, 0, Width, Height), BusinessRowStyle.Card(type), 18f);
        card.OutlineColor = BusinessRowStyle.Accent(type).WithAlpha(0.55f);
        card.OutlineThickness = 2f;

        // Ends 4 units before the buy button, so nothing laid out on the left reaches under it.
        var left = UiFactory.Node(card.GameObject, "LeftObjects", 0, 0, ButtonX - 4f, Height);
        BuildIdentity(left, row);
        if (row is IncomeObject income)
        {
            BuildEarnings(left, income, type);
            if (type == BussinesType.BAD && number == 9)
            {
                BuildWarText(left);
            }
        }
        else
        {
            BuildPerLevel(left, row);
        }
        // Lies just under the earnings block, from y 104 to 107, and starts empty until the row
        // sets its fill.
        var unlock = UiFactory.Panel(left, "UnlockBar", new Rect(Left, Height - 8f, MiddleWidth, 3f), BusinessRowStyle.Accent(type));
        unlock.FillAmount = 0f;
        row.unlockBar = unlock;
        // Last under the row's left side, so it takes its taps before the collect area beneath it.
        InfoButton(left, row, type, Left + MiddleWidth - InfoSize, 1f);

        BuildBuyButton(card.GameObject, row, type);
        if (type != BussinesType.PRESTIGE)
        {
            // Added after the buy button so that it lies over it. Prestige rows have no such card,
            // so their "Before" fields are not set here.
            BuildBeforePack(card.GameObject, row, type);
        }
        if (row is IncomeObject shown)
        {
            MultisShowerView.Attach(go, card.GameObject, shown, Width, Height);
            PaybackBadgeView.Attach(go, card, Width);
        }
        return row;
    }

    private static void BuildIdentity(GameObject left, ForSaleObject row)
    {
        // Same size as the disc but 3 units lower and created first, so only a thin crescent shows
        // beneath it.
        UiFactory.Panel(left, "IconShadow", new Rect(12, 17, 84, 84), BusinessRowStyle.IconShadow).Shape = ImageShape.Circle;
        var disc = UiFactory.Panel(left, "IconBg", new Rect(12, 14, 84, 84), Palette.PanelLight);
        disc.Shape = ImageShape.Circle;
        row.iconBg = disc;
        var icon = UiFactory.Node(disc.GameObject, "Icon", 14, 14, 56, 56).AddComponent<Image>();
        icon.RaycastTarget = false;
        row.icon = icon;

        var name = UiFactory.Label(left, "Name", new Rect(Left, 8, NameWidth, 28), "", 19, FontWeight.Bold, HorizontalAlign.Left);
        name.Shadow = true;
        row.bussinesName = name;
        // A child of the name label, so its position counts from the name's left edge. Both start
        // empty at the same spot, so the level has to be moved clear once the name is known.
        var levelText = UiFactory.Label(name.GameObject, "Level", new Rect(0, 0, 52, 28), "", 19, FontWeight.Bold, HorizontalAlign.Left);
        levelText.Color = Palette.Gold;
        levelText.Shadow = true;
        row.levelText = levelText;
    }

    private static void BuildEarnings(GameObject left, IncomeObject row, BussinesType type)
    {
        // Takes y 40 to 104, below the name line and down to the unlock bar.
        var earns = UiFactory.Node(left, "earns", Left, 40, MiddleWidth, 64);
        var track = UiFactory.Panel(earns, "Bar", new Rect(0, 2, MiddleWidth, 26), BusinessRowStyle.BarTrack, 13f);
        // Inset by 3 on each side of the track: 3 + 20 + 3 = 26. It starts empty, and the row gets
        // both colours below so it can switch between filling and harvest.
        var fill = UiFactory.Panel(track.GameObject, "Fill", new Rect(3, 3, MiddleWidth - 6, 20), BusinessRowStyle.Bar(type), 10f);
        fill.FillAmount = 0f;
        row.bufforText = fill;
        row.normalColor = BusinessRowStyle.Bar(type);
        row.harvestColor = BusinessRowStyle.Harvest;
        row.train = BuildStrip(track.GameObject, fill, type);

        var income = UiFactory.Label(earns, "Income", new Rect(0, 34, 190, 26), "", 17, FontWeight.Bold, HorizontalAlign.Left);
        income.Color = Palette.Gold;
        income.Shadow = true;
        row.incomeText = income;
        var timer = UiFactory.Label(earns, "Timer", new Rect(190, 34, MiddleWidth - 190, 26), "", 17, FontWeight.Bold, HorizontalAlign.Right);
        timer.Shadow = true;
        row.timer = timer;

        // Covers nearly the same place as the bar, but hangs under the left side and not under
        // "earns", so hiding the earnings leaves it active.
        row.popPosition = UiFactory.Node(left, "PopPosition", Left, 40, MiddleWidth, 26).RectTransform;

        // Taps anywhere on the icon, name or bar collect a full bar.
        var collect = UiFactory.Node(left, "CollectButton", 0, 0, ButtonX - 4f, Height);
        // The invisible image gives the button a surface to hit; without a graphic of its own the
        // area would have nothing to receive taps.
        collect.AddComponent<Image>().Color = Color.Transparent;
        var button = collect.AddComponent<Button>();
        // Press feedback goes to the bar's track, since the tapped image is transparent, and a
        // pressed scale of 1 keeps the whole area from shrinking.
        button.TargetGraphic = track;
        button.PressedScale = 1f;
        button.Clicked += row.collectCoin;
    }

    private static FlowingStrip BuildStrip(GameObject track, Image fill, BussinesType type)
    {
        // Has the same rectangle as the fill, and the mask cuts off arrows that run past its ends.
        var go = UiFactory.Node(track, "Train", 3, 3, MiddleWidth - 6, 20);
        go.AddComponent<RectMask>();
        var strip = go.AddComponent<FlowingStrip>();
        strip.texture = BusinessRowStyle.Chevron();
        strip.color = BusinessRowStyle.Arrows(type);
        strip.fill = fill;
        // Enough arrows to span the 282 units, plus two spare so the flow shows no hole at the
        // ends. With a spacing of 20, 282 / 20 rounds up to 15, giving 17. The spacing must be
        // above zero.
        var count = (int)MathF.Ceiling((MiddleWidth - 6) / strip.spacing) + 2;
        for (var i = 0; i < count; i++)
        {
            UiFactory.Node(go, "Arrow" + i, 0, 2, 14, 16).AddComponent<Image>().RaycastTarget = false;
        }
        // Starts hidden; the row holds the strip and decides when it runs.
        go.SetActive(false);
        return strip;
    }

    private static void BuildWarText(GameObject left)
    {
        // Uses the same rectangle as "earns", so the two must not be shown together; this one
        // starts inactive.
        var war = UiFactory.Node(left, "WarText", Left, 40, MiddleWidth, 64);
        UiFactory.Node(war, "Image", 0, 0, 28, 28).AddComponent<Image>();
        var bonus = UiFactory.Label(war, "BonusText", new Rect(36, 0, MiddleWidth - 36, 28), "", 17, FontWeight.Bold, HorizontalAlign.Left);
        bonus.Shadow = true;
        var amount = UiFactory.Label(war, "armoryBonusText", new Rect(0, 34, MiddleWidth, 26), "", 18, FontWeight.Bold, HorizontalAlign.Left);
        amount.Color = Palette.Gold;
        amount.Shadow = true;
        war.SetActive(false);
    }

    private static void BuildPerLevel(GameObject left, ForSaleObject row)
    {
        // Shared by the label and the measuring below. The crown only lands in its gap while both
        // use the same size and weight.
        const float size = 20f;
        var pill = UiFactory.Panel(left, "PerLevel", new Rect(Left, 42, MiddleWidth, 32), BusinessRowStyle.PerLevelPill, 16f);
        var text = UiFactory.Label(pill.GameObject, "Value", new Rect(12, 0, 170, 32), "", size, FontWeight.Bold, HorizontalAlign.Left);
        text.Color = BusinessRowStyle.PerLevelText;
        // On prestige rows this field is the gain per level; on BAD rows the same field holds the
        // prestige price.
        row.prestigeText = text;

        // The shown text is "x" and seven spaces before the amount: the crown sits in that gap.
        var measurer = left.Host.TextMeasurer;
        var x = measurer.MeasureText("x", size, FontWeight.Bold);
        var gap = measurer.MeasureText("x       ", size, FontWeight.Bold) - x;
        // At most 24, and at least 2 units clear on either side. If "x" were 10 wide and the
        // spaces 35, the crown would be 24 and start at 12 + 10 + 5.5 = 27.5.
        var crown = MathF.Min(24f, gap - 4f);
        UiFactory.Node(pill.GameObject, "Crown", 12 + x + (gap - crown) / 2f, (32 - crown) / 2f, crown, crown).AddComponent<Image>().Sprite = CurrencyIcons.Crown();

        var caption = UiFactory.Label(pill.GameObject, "Caption", new Rect(182, 0, MiddleWidth - 194, 32), "per level", 15, FontWeight.Regular, HorizontalAlign.Right);
        caption.Color = Palette.TextDim;
    }

    private static void BuildBuyButton(GameObject card, ForSaleObject row, BussinesType type)
    {
        // BAD rows also cost prestige, so their button is shorter to make room for the chip: 8 +
        // 62 + 4 + 30 = 104. Without the chip the button fills y 12 to 100, centred in the row.
        var withPrestige = type == BussinesType.BAD;
        var height = withPrestige ? 62f : 88f;
        var y = withPrestige ? 8f : 12f;
        var parts = BuyButton(card, "BuyButton", ButtonX, y, ButtonWidth, height, "", 20, 22);
        row.buyButton = parts.Button;
        row.buyText = parts.Caption;
        row.prizeText = parts.Price;
        row.prizePlate = parts.Plate;
        row.buyAnim = AddPop(parts.Button.GameObject);
        if (withPrestige)
        {
            var chip = PrestigeChip(card, "PrestigePrice", ButtonX, y + height + 4f, ButtonWidth, 30);
            row.prestigeText = chip.Text;
            row.prestigePlate = chip.Plate;
        }
        // The button on the first-purchase card calls the same method, so a change to buying
        // affects both.
        parts.Button.Clicked += row.buyObject;
    }

    private static void BuildBeforePack(GameObject card, ForSaleObject row, BussinesType type)
    {
        const float x = 100f;
        // Starts at x 100, right of the icon disc that ends at 96, so the icon stays visible. The
        // margin of 2 leaves the card's outline uncovered.
        var pack = UiFactory.Panel(card, "BeforePack", new Rect(x, 2, Width - x - 2, Height - 4), BusinessRowStyle.Card(type), 16f).GameObject;
        row.beforePack = pack;
        // Converts to the card's own coordinates and widens the button by 12 to the left: 404 -
        // 100 - 12 = 292. Its right edge stays at 542 in the row, level with the button
        // underneath.
        var buttonX = ButtonX - x - 12f;
        var infoX = buttonX - 8f - InfoSize;
        var name = UiFactory.Label(pack, "Name", new Rect(16, 12, infoX - 22f, 30), "", 22, FontWeight.Bold, HorizontalAlign.Left);
        name.Shadow = true;
        row.bussinesNameBefore = name;
        var hint = UiFactory.Label(pack, "Hint", new Rect(16, 48, 270, 22), "Buy it to start earning", 15, FontWeight.Regular, HorizontalAlign.Left);
        hint.Color = Palette.TextDim;

        var withPrestige = type == BussinesType.BAD;
        var height = withPrestige ? 62f : 88f;
        // Two less than in BuildBuyButton because this card itself starts 2 lower, so both buttons
        // sit at the same height.
        var y = withPrestige ? 6f : 10f;
        var parts = BuyButton(pack, "BuyButtonBefore", buttonX, y, ButtonWidth + 12f, height, "Buy", 22, 20);
        row.buyButtonBefore = parts.Button;
        row.prizeTextBefore = parts.Price;
        row.prizePlateBefore = parts.Plate;
        if (withPrestige)
        {
            var chip = PrestigeChip(pack, "PrestigePriceBefore", buttonX, y + height + 4f, ButtonWidth + 12f, 30);
            row.prestigeTextBefore = chip.Text;
            row.prestigePlateBefore = chip.Plate;
        }
        parts.Button.Clicked += row.buyObject;
        // Centres the tap area on the name line: the name's middle is at 12 + 15 = 27, so the top
        // is 27 - 20 = 7.
        InfoButton(pack, row, type, infoX, 12f + 15f - InfoSize / 2f);
    }

    /// <summary>A round "i" that opens the business's information popup; <paramref name="x"/>, <paramref name="y"/> is its tap area's top left.</summary>
    private static void InfoButton(GameObject parent, ForSaleObject row, BussinesType type, float x, float y)
    {
        var go = UiFactory.Node(parent, "InfoButton", 0, 0, InfoSize, InfoSize);
        Centre(go.RectTransform!, x, y, InfoSize, InfoSize);
        // Catches taps over the full 40 units, while the disc drawn inside it is only 32 wide.
        go.AddComponent<Image>().Color = Color.Transparent;
        const float inset = (InfoSize - InfoDisc) / 2f;
        var disc = UiFactory.Panel(go, "Face", new Rect(inset, inset, InfoDisc, InfoDisc), BusinessRowStyle.InfoFace(type), InfoDisc / 2f);
        disc.OutlineColor = BusinessRowStyle.Accent(type);
        disc.OutlineThickness = 2f;
        UiFactory.Label(disc.GameObject, "Glyph", new Rect(0, 0, InfoDisc, InfoDisc), "i", 20, FontWeight.Bold);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = disc;
        // A row class that is neither IncomeObject nor PrestigeObject would throw here while the
        // row is being built.
        button.Clicked += row is IncomeObject income ? income.infoDisplay : ((PrestigeObject)row).infoDisplay;
    }

    private static (Button Button, Text Caption, Text Price, PricePlate Plate) BuyButton(GameObject parent, string name,
        float x, float y, float width, float height, string caption, float captionSize, float priceSize)
    {
        var go = UiFactory.Node(parent, name, 0, 0, width, height);
        Centre(go.RectTransform!, x, y, width, height);
        // The lower layer has the full height and the face is 4 shorter, so the lip shows only
        // along the bottom. The plate receives both, to recolour them together with the caption.
        var lip = go.AddComponent<Image>();
        lip.Shape = ImageShape.RoundedRect;
        lip.CornerRadius = 14f;
        var face = UiFactory.Panel(go, "Face", new Rect(0, 0, width, height - Lip), BusinessRowStyle.BuyFaceOff, 14f);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        button.DisabledTint = BusinessRowStyle.DisabledTint;

        var faceHeight = height - Lip;
        var captionHeight = MathF.Min(28f, faceHeight * 0.45f);
        var label = UiFactory.Label(face.GameObject, "BuyText", new Rect(4, 4, width - 8, captionHeight), caption, captionSize, FontWeight.Bold);
        var priceTop = 4f + captionHeight;
        var priceHeight = faceHeight - priceTop - 4f;
        var coin = MathF.Min(20f, priceHeight - 4f);
        UiFactory.Node(face.GameObject, "Coin", 8, priceTop + (priceHeight - coin) / 2f, coin, coin).AddComponent<Image>().Sprite = CurrencyIcons.Coin();
        var price = UiFactory.Label(face.GameObject, "Price", new Rect(10 + coin, priceTop, width - 16 - coin, priceHeight), "", priceSize, FontWeight.Bold);
        // Long amounts may shrink to half the normal size to fit beside the coin.
        price.MinFontSize = priceSize * 0.5f;
        var plate = new PricePlate(face, BusinessRowStyle.BuyFace, BusinessRowStyle.BuyFaceOff, lip, label);
        return (button, label, price, plate);
    }

    private static (Text Text, PricePlate Plate) PrestigeChip(GameObject parent, string name, float x, float y, float width, float height)
    {
        // Only displays a price: it has no button, and the purchase goes through the buy button
        // above it.
        var chip = UiFactory.Panel(parent, name, new Rect(x, y, width, height), BusinessRowStyle.PrestigeChipOff, height / 2f);
        var crown = height - 6f;
        // A light badge keeps the violet crown visible on the violet face of an affordable price.
        var badge = UiFactory.Panel(chip.GameObject, "Badge", new Rect(6, 3, crown, crown), BusinessRowStyle.CrownBadge);
        badge.Shape = ImageShape.Circle;
        badge.RaycastTarget = false;
        UiFactory.Node(badge.GameObject, "Crown", crown * 0.15f, crown * 0.12f, crown * 0.7f, crown * 0.7f).AddComponent<Image>().Sprite = CurrencyIcons.Crown();
        // Starts 4 units after the badge and stops 8 before the right end: at 138 x 30 the badge
        // is 24 wide and the text runs from 34 to 130.
        var text = UiFactory.Label(chip.GameObject, "Value", new Rect(10 + crown, 0, width - 18 - crown, height), "", 16, FontWeight.Bold);
        text.MinFontSize = 9f;
        return (text, new PricePlate(chip, BusinessRowStyle.PrestigeChip, BusinessRowStyle.PrestigeChipOff));
    }

    /// <summary>The purchase pop: the button shrinks a little and springs back past its size.</summary>
    private static Animator AddPop(GameObject target)
    {
        var animator = target.AddComponent<Animator>();
        // A resting state without tracks, so the button keeps its own scale until the trigger
        // plays the pop.
        animator.AddState(new AnimationClip("idle", 0f));
        animator.AddState(new AnimationClip("pop", 0.24f).Add(new ScaleTrack(0.88f, 1f) { Ease = Ease.BackOut }));
        animator.AddTrigger(ForSaleObject.buyHash, "pop");
        return animator;
    }


    // Buttons scale about their centre when pressed or popped.
    private static void Centre(RectTransform rect, float x, float y, float width, float height)
    {
        // Keeps the rectangle that x, y, width and height describe, but moves the pivot from the
        // corner to the middle. For example, 404, 12, 138, 88 gives the position (473, 56).
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(x + width / 2f, y + height / 2f);
        rect.SizeDelta = new Vector2(width, height);
    }
}
