/*
 * Assembles the travel interface and connects it to two objects: FlyingInfo opens and closes the
 * travel panel and handles direct flights, while CountryUnlock handles the ticket that must be
 * bought. BuildPanel walks through Launcher.sceneNames and gives each ticket one of three endings:
 * a mark, a direct fly button or a locked button. The parts that change after a purchase are
 * stored in CountryUnlock's fields. Its prices are read during building, so they must be set
 * before BuildPanel runs.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Ui;

namespace Game.Events.Country;

/// <summary>
/// Builds the travel feature: the button in the city that opens the travel panel, the panel with a ticket per
/// country (this one marked, the others with their fly button), and the first flight's unlock panel.
/// </summary>
public static class TravelView
{
    public const string OpenText = "Travel";
    public const string Title = "TRAVEL";
    public const string Intro = "Each country keeps its own run: gold, prestige, businesses, career and shares. Diamonds, tokens and genetic skills fly with you.";
    public const string HereText = "YOU ARE HERE";
    public const string FlyText = "FLY";
    public const string LockedText = "UNLOCK";
    public const string UnlockTitle = "FIRST FLIGHT";
    public const string UnlockNote = "Buy the ticket once and fly between the countries for free, as often as you like.";
    public const string UnlockText = "BUY TICKET";

    public static readonly Rect ButtonRect = new(8, 178, 132, 40);

    public const float CardWidth = 520f;
    /// <summary>
    /// Two tickets fit: they span 156 to 342 and 360 to 546, which leaves 34 units below. A third
    /// would start at 564 and run off the card.
    /// </summary>
    public const float CardHeight = 580f;
    public const float UnlockWidth = 460f;
    public const float UnlockHeight = 550f;

    private static readonly Color s_pill = Color.FromHex("#141833");
    private static readonly Color s_locked = Color.FromHex("#5A6080");
    /// <summary>
    /// Indexed by country in the order of Launcher.sceneNames, as is s_blurbs. A scene without an
    /// entry in both arrays would make Ticket throw an index error.
    /// </summary>
    private static readonly string[] s_names = ["USA", "RUSSIA"];
    private static readonly string[] s_blurbs = ["Where the story starts.", "Sergey is waiting for you."];

    /// <summary>The travel button: the travel feature's object, shown once it is earned.</summary>
    public static GameObject BuildButton(GameObject canvas, FlyingInfo info)
    {
        // A corner radius of half the height, 20 units, makes the ends full half circles.
        var pill = UiFactory.Panel(canvas, "Flying", ButtonRect, s_pill, ButtonRect.Height / 2f);
        pill.OutlineColor = Pigments.Sky.WithAlpha(0.9f);
        pill.OutlineThickness = 2f;
        UiFactory.Node(pill.GameObject, "Icon", 5, 4, 32, 32).AddComponent<Image>().Sprite = TravelPictures.PlaneBadge();
        var label = UiFactory.Label(pill.GameObject, "Label", new Rect(40, 0, ButtonRect.Width - 46, ButtonRect.Height), OpenText, 18, FontWeight.Bold);
        label.Color = Pigments.Sky;
        label.Shadow = true;
        pill.GameObject.AddComponent<Button>().Clicked += info.onOpen;
        return pill.GameObject;
    }

    /// <summary>
    /// The travel panel under <paramref name="popups"/>; the ticket to the first country flies at once, the ticket to
    /// any other goes through <paramref name="unlock"/>, whose unlock panel is built over the travel panel.
    /// </summary>
    public static void BuildPanel(GameObject popups, FlyingInfo info, CountryUnlock? unlock, int current)
    {
        var popup = PopupCard.Build(popups, "TravelPanel", CardWidth, CardHeight, Pigments.Sky);
        info.panel = popup.Panel;
        popup.Backdrop.Tapped += info.onExit;
        popup.Title(Title, Pigments.Sky);
        popup.CloseButton().Clicked += info.onExit;
        popup.Note("Intro", new Rect(32, 70, CardWidth - 64, 70), Intro, 17);

        for (var country = 0; country < Launcher.sceneNames.Count; country++)
        {
            // Each ticket is 186 high and the step is 204, which leaves 18 units between
            // neighbours.
            var ticket = Ticket(popup.Card, country, new Rect(24, 156 + country * 204, CardWidth - 48, 186));
            if (country == current)
            {
                // Tested first, so the current country gets no button even when it is the first
                // one or would otherwise be locked.
                Here(ticket);
            }
            else if (country == 0 || unlock is null)
            {
                // A null unlock means there is nothing to buy, so every other country then gets a
                // direct button too.
                FlyNow(ticket, info, country);
            }
            else
            {
                Locked(ticket, unlock);
            }
        }
        if (unlock is not null)
        {
            // Built even if no locked ticket was drawn, since it depends only on the unlock object
            // being present.
            BuildUnlockPanel(popups, unlock);
        }
    }

    /// <summary>
    /// Draws what all tickets share and returns the paper, on which the caller places the mark or
    /// button. The stub takes the left 150 units, so those parts start at 172 or beyond, past the
    /// perforation.
    /// </summary>
    private static GameObject Ticket(GameObject card, int country, Rect rect)
    {
        var paper = UiFactory.Panel(card, "Ticket" + s_names[country], rect, Pigments.Paper, 18f);
        paper.RaycastTarget = false;
        // Colour and picture only distinguish the first country from the rest, so a further
        // country would need its own case here.
        var stub = UiFactory.Panel(paper.GameObject, "Stub", new Rect(0, 0, 150, rect.Height), country == 0 ? Color.FromHex("#2E4A8C") : Color.FromHex("#7A2F3A"), 18f);
        stub.RaycastTarget = false;
        var picture = UiFactory.Node(stub.GameObject, "Picture", 15, (rect.Height - 120) / 2f, 120, 120).AddComponent<Image>();
        picture.Sprite = country == 0 ? TravelPictures.UsaPicture() : TravelPictures.RussiaPicture();
        picture.RaycastTarget = false;
        // Dashes 9 units long, one every 18. For a height of 186 they start at 12, 30 and so on up
        // to 156, nine in all, and the last ends at 165, clear of the rounded corner.
        for (var y = 12f; y < rect.Height - 12; y += 18f)
        {
            UiFactory.Panel(paper.GameObject, "Perforation", new Rect(156, y, 4, 9), Pigments.PaperLine, 2f).RaycastTarget = false;
        }
        var name = UiFactory.Label(paper.GameObject, "Name", new Rect(172, 18, rect.Width - 186, 44), s_names[country], 32, FontWeight.Bold, HorizontalAlign.Left);
        name.Color = Pigments.Ink;
        var blurb = UiFactory.Label(paper.GameObject, "Blurb", new Rect(172, 60, rect.Width - 186, 26), s_blurbs[country], 16, FontWeight.Regular, HorizontalAlign.Left);
        blurb.Color = Pigments.SteelDark;
        return paper.GameObject;
    }

    /// <summary>A plain mark, not a button: the player is already here.</summary>
    private static void Here(GameObject ticket)
    {
        var here = UiFactory.Node(ticket, "Here", 172, 104, 260, 58);
        var pin = UiFactory.Node(here, "Pin", 0, 9, 40, 40).AddComponent<Image>();
        pin.Sprite = TravelPictures.Pin(Palette.Good);
        pin.RaycastTarget = false;
        var label = UiFactory.Label(here, "Label", new Rect(46, 0, 214, 58), HereText, 24, FontWeight.Bold, HorizontalAlign.Left);
        label.Color = IconPen.Shade(Palette.Good, 0.8f);
    }

    private static void FlyNow(GameObject ticket, FlyingInfo info, int country)
    {
        var button = PopupCard.BigButton(ticket, "Fly", new Rect(176, 98, 256, 70), FlyText, Palette.Good, out _, 28);
        PlaneOnFace(button);
        // The lambda captures this method's own parameter. Capturing the loop variable in
        // BuildPanel instead would leave every button with the value the loop ended on.
        button.Clicked += () => info.onTicket(country);
    }

    /// <summary>
    /// Fills flyButton, flyAnim, beforeUnlock and afterUnlock, which nothing else in this class
    /// sets. Each call overwrites them, so they can serve a single locked ticket.
    /// </summary>
    private static void Locked(GameObject ticket, CountryUnlock unlock)
    {
        var button = PopupCard.BigButton(ticket, "Fly", new Rect(176, 98, 256, 70), "", s_locked, out var label, 28);
        var face = button.GameObject.Find("Face")!;
        // Despite its name the field holds the image of the button's face, not the Button, so it
        // gives access to the face's look and not to its clicks.
        unlock.flyButton = face.GetComponent<Image>();
        button.Clicked += unlock.wantToFly;
        var pop = button.GameObject.AddComponent<Animator>();
        pop.AddState(new AnimationClip("idle", 0f));
        // Swells to 1.2 times the size in 0.15 seconds and settles back over the next 0.3. It
        // scales the whole button, so the face and either caption move together.
        pop.AddState(new AnimationClip(CountryUnlock.popHash, 0.45f)
            .Add(new ScaleTrack(1f, 1.2f) { Duration = 0.15f, Ease = Ease.EaseOut })
            .Add(new ScaleTrack(1.2f, 1f) { StartTime = 0.15f, Duration = 0.3f, Ease = Ease.BackOut }));
        unlock.flyAnim = pop;

        // The two looks of the caption: a lock before the ticket is bought, an aeroplane after.
        label.GameObject.SetActive(false);
        // Both captions cover the same area of the face, so exactly one should be active; the
        // later one is switched off below. The click handler stays wantToFly whichever is showing.
        var before = UiFactory.Node(face, "BeforeUnlock", 0, 0, 256, 65);
        Glyph(before, TravelPictures.Lock(Pigments.Cream));
        UiFactory.Label(before, "Label", new Rect(56, 0, 190, 65), LockedText, 26, FontWeight.Bold).Shadow = true;
        unlock.beforeUnlock = before;
        var after = UiFactory.Node(face, "AfterUnlock", 0, 0, 256, 65);
        Glyph(after, TravelPictures.PlaneBadge());
        UiFactory.Label(after, "Label", new Rect(56, 0, 190, 65), FlyText, 28, FontWeight.Bold).Shadow = true;
        after.SetActive(false);
        unlock.afterUnlock = after;
    }

    private static void PlaneOnFace(Button button)
    {
        var face = button.GameObject.Find("Face")!;
        Glyph(face, TravelPictures.PlaneBadge());
        var label = face.Find("Label")!.RectTransform!;
        // Makes room for the glyph on the left. The offset of 56 and width of 190 match the
        // captions in Locked, so FLY sits in the same place on both kinds of button.
        label.AnchoredPosition = new Vector2(56, 0);
        label.SizeDelta = new Vector2(190, label.SizeDelta.Y);
    }

    private static void Glyph(GameObject parent, VectorSprite sprite)
    {
        var glyph = UiFactory.Node(parent, "Glyph", 18, 13, 40, 40).AddComponent<Image>();
        glyph.Sprite = sprite;
        glyph.RaycastTarget = false;
    }

    /// <summary>
    /// Builds the purchase panel and stores its root, both price texts and the buy button in
    /// CountryUnlock, so they can be changed later without searching the tree.
    /// </summary>
    private static void BuildUnlockPanel(GameObject popups, CountryUnlock unlock)
    {
        var popup = PopupCard.Build(popups, "UnlockPanel", UnlockWidth, UnlockHeight, Palette.Gold);
        unlock.panel = popup.Panel;
        popup.Backdrop.Tapped += unlock.exit;
        popup.Title(UnlockTitle, Palette.Gold);
        popup.CloseButton().Clicked += unlock.exit;
        var card = popup.Card;

        var glow = UiFactory.Panel(card, "Sky", new Rect(40, 76, UnlockWidth - 80, 150), Pigments.Sky.WithAlpha(0.25f), 20f);
        glow.RaycastTarget = false;
        var plane = UiFactory.Node(card, "Aeroplane", (UnlockWidth - 240) / 2f, 90, 240, 120).AddComponent<Image>();
        // The drawing has its nose on the left, so mirroring makes the plane face right. Its 240 x
        // 120 box keeps the 2:1 shape of the 200 x 100 drawing.
        plane.Sprite = SpriteMirror.Horizontal(TravelPictures.Aeroplane());
        plane.RaycastTarget = false;
        popup.Note("Note", new Rect(40, 238, UnlockWidth - 80, 56), UnlockNote, 18);

        var prices = UiFactory.Panel(card, "Prices", new Rect(40, 306, UnlockWidth - 80, 124), Palette.PanelLight, 18f);
        prices.RaycastTarget = false;
        // The two rows are 48 high and start at 10 and 64, which fills the 124-high box with 6
        // units between them. The prestige price is wrapped in an IdleFloat only to format it.
        unlock.prestigeText = PriceRow(prices.GameObject, 10, CurrencyIcons.Crown(), new IdleFloat(unlock.floatPrice).ToString3());
        unlock.tokenText = PriceRow(prices.GameObject, 64, CurrencyIcons.Chip(), CurrencyLabel.FormatCount(unlock.tokenPrice));

        var buy = PopupCard.BigButton(card, "Unlock", new Rect(80, 446, UnlockWidth - 160, 80), UnlockText, Palette.Good, out _, 28);
        buy.Clicked += unlock.unlock;
        unlock.unlockButton = buy;
    }

    /// <summary>
    /// Returns the amount's label so that the caller can keep it; the icon is never changed after
    /// this.
    /// </summary>
    private static Text PriceRow(GameObject box, float y, VectorSprite icon, string amount)
    {
        var picture = UiFactory.Node(box, "Icon", 96, y, 48, 48).AddComponent<Image>();
        picture.Sprite = icon;
        picture.RaycastTarget = false;
        var label = UiFactory.Label(box, "Amount", new Rect(156, y, 200, 48), amount, 32, FontWeight.Bold, HorizontalAlign.Left);
        label.Shadow = true;
        return label;
    }
}
