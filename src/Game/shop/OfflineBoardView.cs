/*
 * Lays out the welcome-back board and hands its changing parts to an OfflineProgress component,
 * which fills them in when an interval is paid. Build makes the component first, since the pile's
 * position and the buttons' handlers come from it, then adds the card's rows from top to bottom.
 * BuildPile and BuildAdButton store further references on the same component. The board ends up
 * hidden, and OfflineProgress.showBoard switches it on.
 */
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Shop;

/// <summary>
/// Builds the welcome-back board, hidden: the time away, a money pile sized by it, the gold and tokens earned, the
/// ad button that doubles the gold (a spinner while no ad is ready, a play symbol once one is) and the OK button.
/// </summary>
public static class OfflineBoardView
{
    public const string Title = "WELCOME BACK!";
    public const string AwayCaption = "You were away for";
    public const string EarnedCaption = "While you were away, your managers earned";
    public const string AdCaption = "DOUBLE IT WITH AN AD";
    public const string OkText = "OK";

    private const float Width = 480f;
    private const float Height = 620f;
    private const float PileWidth = 180f;
    private const float PileHeight = 180f;

    /// <summary>The pile's top edge at height 0; heights lift it from there.</summary>
    private const float PileBaseline = 180f;

    private const int SpinnerDots = 8;

    public static OfflineProgress Build(GameObject popupCanvas)
    {
        var holder = UiFactory.Node(popupCanvas, "OfflineProgress", 0, 0, 0, 0);
        // The component sits on this holder and the board is its child, so hiding the board does
        // not deactivate the component.
        holder.RectTransform!.Stretch();
        var offline = holder.AddComponent<OfflineProgress>();
        var popup = ShopPopup.Build(holder, "Board", Width, Height, Palette.Gold);
        offline.board = popup.Panel;
        offline.boardAnim = popup.Animator;
        var card = popup.Card;
        popup.Title(Title, Palette.Gold, 32);

        UiFactory.Label(card, "Away", new Rect(0, 64, Width, 24), AwayCaption, 18).Color = Palette.TextDim;
        // showBoard rewrites this through timeText: 5400 seconds become "01:30", and the
        // twelve-hour cap gives "12:00 max", the longest text it has to hold.
        var time = UiFactory.Label(card, "Time", new Rect(0, 88, Width, 50), "00:00", 42, FontWeight.Bold);
        time.Shadow = true;
        offline.time = time;

        BuildPile(card, offline);

        var earned = UiFactory.Label(card, "Earned", new Rect(20, 316, Width - 40, 22), EarnedCaption, 16);
        earned.Color = Palette.TextDim;
        Picture(card, "Coin", new Rect(112, 344, 44, 44), CurrencyIcons.Coin());
        var income = UiFactory.Label(card, "Income", new Rect(164, 338, 220, 56), "0", 44, FontWeight.Bold, HorizontalAlign.Left);
        income.Color = Palette.Gold;
        income.Shadow = true;
        offline.income = income;

        // The token line has its own node so that showBoard can hide it whole when no tokens were
        // earned. Its children are placed relative to it: the value starts at 112 + 52 = 164,
        // flush with the gold above.
        var tokens = UiFactory.Node(card, "Tokens", 112, 398, 300, 34);
        Picture(tokens, "Chip", new Rect(6, 2, 30, 30), CurrencyIcons.Chip());
        var count = UiFactory.Label(tokens, "Value", new Rect(52, 0, 110, 34), "0", 26, FontWeight.Bold, HorizontalAlign.Left);
        count.Color = Palette.Token;
        offline.tokens = count;
        // Starts empty; showBoard writes the share of tokens paid, "Tokens 10%" or, from the third
        // genetic level on, "Tokens 20%".
        var note = UiFactory.Label(tokens, "Note", new Rect(160, 0, 140, 34), "", 16, FontWeight.Regular, HorizontalAlign.Left);
        note.Color = Palette.TextDim;
        offline.tokenInfo = note;
        offline.tokensPanel = tokens;

        BuildAdButton(card, offline);
        var ok = ShopPopup.BigButton(card, "OK", new Rect(150, 540, 180, 64), OkText, Palette.PanelLight, out _);
        ok.Clicked += offline.buttonOK;
        // showBoard plays the entrance only when it finds the board inactive, so the board must
        // start hidden.
        popup.Panel.SetActive(false);
        return offline;
    }

    private static void BuildPile(GameObject card, OfflineProgress offline)
    {
        // Starts at the height used without tokens: the top is 180 - 45 = 135 and the bottom 315,
        // just above the caption at 316. With tokens the pile rises by another 14.
        var pile = UiFactory.Node(card, "MoneyPile", (Width - PileWidth) / 2f, PileBaseline - offline.yPosLow, PileWidth, PileHeight);
        var camera = pile.AddComponent<MoneyPileCamera>();
        // The three pictures lie on the same spot, and setPile leaves one visible. The index comes
        // from OfflineProgress.pileTiers, so both arrays need the same length: two hours away
        // picks picture 1, twelve hours picture 2.
        camera.piles = new GameObject[3];
        for (var i = 0; i < camera.piles.Length; i++)
        {
            camera.piles[i] = Picture(pile, "Pile" + i, new Rect(0, 0, PileWidth, PileHeight), ShopIcons.MoneyPile(i)).GameObject;
        }
        offline.moneyPile = pile.RectTransform;
        offline.pileCamera = camera;
        // setMoneyPoleY measures from this value, so it must equal the baseline used for the node
        // above, or the pile would jump when the board opens.
        offline.pileBaseline = PileBaseline;
    }

    private static void BuildAdButton(GameObject card, OfflineProgress offline)
    {
        var ad = ShopPopup.BigButton(card, "Ad", new Rect(40, 446, Width - 80, 84), "", Color.FromHex("#E0912B"), out var label);
        ad.Clicked += offline.watchForGold;
        // BigButton's own label becomes the caption: moved to the strip from y = 6 to 28, it
        // leaves the space from 30 down to the gold.
        label.RectTransform!.SetRect(0, 6, Width - 80, 22);
        label.Value = AdCaption;
        label.FontSize = 16;
        var face = ad.TargetGraphic!.GameObject;
        var gold = UiFactory.Label(face, "AdIncome", new Rect(110, 30, 240, 44), "", 30, FontWeight.Bold, HorizontalAlign.Left);
        gold.Shadow = true;
        offline.adIncome = gold;

        // The symbol fills the gap that the six spaces after the plus leave in the text.
        var symbol = Picture(face, "Play", new Rect(138, 36, 32, 32), ShopIcons.Play());
        offline.playSymbol = symbol.GameObject;
        // Takes the same square as the play symbol, and OfflineProgress.Update shows one or the
        // other. With radius 11 and dots 7 wide the ring reaches 14.5 from the centre, inside the
        // square's 16.
        var spinner = UiFactory.Node(face, "Loading", 138, 36, 32, 32).AddComponent<LoadingSpinner>();
        spinner.radius = 11f;
        spinner.dots = new Image[SpinnerDots];
        for (var i = 0; i < SpinnerDots; i++)
        {
            // Created at 0, 0 because LoadingSpinner moves the dots onto the ring when it starts
            // and at each turn.
            var dot = UiFactory.Node(spinner.GameObject, "Dot" + i, 0, 0, 7, 7).AddComponent<Image>();
            dot.Shape = ImageShape.Circle;
            // Fades from 1 at the head to 0.3 at the eighth dot, following the array's head-first
            // order. With more than ten dots the last would be invisible.
            dot.Color = Color.White.WithAlpha(1f - i * 0.1f);
            dot.RaycastTarget = false;
            spinner.dots[i] = dot;
        }
        offline.loading = spinner;
    }

    /// <summary>
    /// Turns raycasts off, so a picture on the ad button does not take the tap meant for the
    /// button.
    /// </summary>
    private static Image Picture(GameObject parent, string name, Rect rect, VectorSprite sprite)
    {
        var image = UiFactory.Node(parent, name, rect.X, rect.Y, rect.Width, rect.Height).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }
}
