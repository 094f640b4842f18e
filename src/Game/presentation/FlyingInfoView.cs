/*
 * Builds the flights popup as a tree under the canvas: a holder that carries FlyingInfo, a dimmed
 * full-size panel, and a card with one ticket per country. Build makes everything once and fills
 * in the FlyingInfo fields, which then handles opening, closing and ticket presses. Only the panel
 * is deactivated at the end; the holder is left as it is. The country's index is the thread
 * through it all: it picks the name, the row, the text and the number a press sends to onTicket.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Ui;

namespace Game.Presentation;

/// <summary>Builds the travel information panel, hidden: a popup card with one ticket per country.</summary>
public static class FlyingInfoView
{
    public const int SortOrder = 45;
    public const string Title = "FLIGHTS";
    public const string Blurb = "Where to next? Each country keeps its own run, just as you left it.";
    public const string HereText = "YOU ARE HERE";
    public const string FlyText = "FLY";

    private const float CardWidth = 480f;
    private const float CardHeight = 420f;

    /// <summary>
    /// The position is the country number that Launcher.getIndex is compared with and that onTicket
    /// receives, so reordering the names would send the hero to the wrong place.
    /// </summary>
    private static readonly string[] s_countries = ["USA", "RUSSIA"];
    private static readonly Color s_ticket = Color.FromHex("#FFCF5A");

    /// <param name="country">The scene the panel is built in: its ticket is the one already used.</param>
    public static FlyingInfo Build(GameObject canvas, string country)
    {
        var holder = canvas.CreateChild("FlyingInfo");
        holder.RectTransform!.Stretch();
        var info = holder.AddComponent<FlyingInfo>();
        // Set before the tickets are built, because Ticket reads it to choose their texts.
        info.current = Launcher.getIndex(country);

        var panel = holder.CreateChild("Panel");
        panel.RectTransform!.Stretch();
        panel.AddComponent<Image>().Color = Color.Black.WithAlpha(0.62f);
        panel.AddComponent<CanvasGroup>();
        var card = UiFactory.Panel(panel, "Card", new Rect((Canvas.ReferenceWidth - CardWidth) / 2f, (Canvas.ReferenceHeight - CardHeight) / 2f, CardWidth, CardHeight), Palette.Panel, 24);
        card.OutlineColor = Palette.Gold.WithAlpha(0.7f);
        card.OutlineThickness = 3f;
        var cardRect = card.RectTransform!;
        // The scale animation grows the card from its pivot, so the pivot moves to the middle.
        // Adding half the size (240, 210) to the position makes up for that and keeps the card
        // where it was.
        cardRect.Pivot = new Vector2(0.5f, 0.5f);
        cardRect.AnchoredPosition += cardRect.SizeDelta / 2f;
        // Sits on the panel because onOpen looks for the Animator there; the scale track finds its
        // target by the child name "Card", so the two names must match.
        panel.AddComponent<Animator>().AddState(new AnimationClip(FlyingInfo.ShowState, 0.18f)
            .Add(new AlphaTrack(0f, 1f) { Duration = 0.15f })
            .Add(new ScaleTrack(0.9f, 1f) { Path = "Card", Ease = Ease.BackOut }));

        UiFactory.Label(card.GameObject, "Title", new Rect(0, 14, CardWidth, 44), Title, 30, FontWeight.Bold).Color = Palette.Gold;
        UiFactory.CloseButton(card.GameObject).Clicked += info.onExit;
        var blurb = UiFactory.Label(card.GameObject, "Blurb", new Rect(36, 66, CardWidth - 72, 56), Blurb, 18);
        blurb.Wrap = true;
        blurb.Color = Palette.TextDim;

        info.tickets = new Button?[s_countries.Length];
        for (var s = 0; s < s_countries.Length; s++)
        {
            // Rows start at 140 and 270 and are 110 tall, so the second ends at 380 inside the 420
            // card; a third would end at 510, past its edge.
            info.tickets[s] = Ticket(card.GameObject, info, s, 140f + s * 130f);
        }
        info.panel = panel;
        panel.SetActive(false);
        return info;
    }

    private static Button Ticket(GameObject card, FlyingInfo info, int s, float y)
    {
        var face = UiFactory.Panel(card, "Ticket" + s, new Rect(36, y, CardWidth - 72, 110), s_ticket, 14);
        // The face is 408 wide, so the stub starts at 288 and ends flush with its right edge. It
        // ignores raycasts, as the plane does, so that presses reach the face below.
        var stub = UiFactory.Panel(face.GameObject, "Stub", new Rect(CardWidth - 72 - 120, 0, 120, 110), IconPen.Shade(s_ticket, 0.86f), 14);
        stub.RaycastTarget = false;
        var plane = UiFactory.Node(face.GameObject, "Icon", 18, 19, 72, 72).AddComponent<Image>();
        plane.Sprite = Plane();
        plane.RaycastTarget = false;
        UiFactory.Label(face.GameObject, "Country", new Rect(104, 18, 170, 44), s_countries[s], 32, FontWeight.Bold, HorizontalAlign.Left).Color = Pigments.Ink;
        var here = s == info.current;
        var note = UiFactory.Label(face.GameObject, "Note", new Rect(104, 62, 180, 28), here ? HereText : "", 16, FontWeight.Bold, HorizontalAlign.Left);
        note.Color = Pigments.Ink.WithAlpha(0.7f);
        UiFactory.Label(stub.GameObject, "Fly", new Rect(0, 0, 120, 110), here ? "" : FlyText, 30, FontWeight.Bold).Color = Pigments.Ink;
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        // Each call has its own s, so every handler keeps its ticket's number. The current
        // country's ticket gets one too, but FlyingInfo disables that button in Start and onTicket
        // ignores the number.
        button.Clicked += () => info.onTicket(s);
        return button;
    }

    private static VectorSprite Plane()
    {
        var body = Pigments.White;
        var wing = Pigments.Blue;
        return new IconPen()
            .Poly(wing, 44, 46, 60, 46, 40, 86, 30, 86)
            .Poly(wing, 80, 36, 88, 36, 94, 18, 86, 18)
            .Ellipse(52, 44, 40, 9, body)
            .Poly(wing, 44, 42, 58, 42, 42, 10, 32, 10)
            .Details()
            .Circle(24, 42, 3, Pigments.Sky).Circle(34, 42, 3, Pigments.Sky).Circle(44, 42, 3, Pigments.Sky)
            .Circle(16, 45, 5, Pigments.Sky)
            .GlintBar(30, 38, 70, 38, 2.5f)
            .Build();
    }
}
