/*
 * Builds the objects that close a country's story and hands them to the components that run them.
 * Build makes one canvas each for the end screen, the end comic and the fader, stacked in that
 * order from bottom to top by their sort orders. The private builders leave the comic's backdrop
 * and frames, the end screen's contents and the aeroplane inactive, so none of these show until
 * something activates them. The fader's plane alone stays active, so it covers the scene from the
 * start.
 */
using System.Globalization;
using System.Numerics;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using Game.Economy;
using Game.Story;
using Game.Ui;

namespace Game.Scenes;

/// <summary>
/// Adds the story's parts to a country scene: the end comic over everything, the end screen with its diamond
/// bonus under it, and the fader that clears as the scene starts.
/// </summary>
public static class EndingScene
{
    /// <summary>
    /// Higher orders draw on top: 60 over 55 lets the end screen be put up beneath a comic that
    /// still shows, and 100 covers both. The shares' popups at 45 lie under all three, and the
    /// hotkey list at 70 lies between the comic and the fader.
    /// </summary>
    public const int EndScreenOrder = 55;
    public const int EndComicOrder = 60;
    public const int FaderOrder = 100;

    public const string EndTitle = "Country complete!";
    public const string EndText = "You made it to the very top. The city will tell stories about you for years.";
    public const string ClaimText = "Claim";
    public const string CloseText = "Collect and close";
    public const string WatchAgainText = "Watch again";
    public const string ThanksText = "Thank you for playing!";

    /// <summary>Seconds into the end comic at which its music starts and the end screen is put underneath.</summary>
    public const float MusicStart = 6f;

    /// <summary>Seconds into the end comic at which it fades away.</summary>
    public const float FadeOut = 10f;

    /// <summary>What was built, for wiring and tests.</summary>
    public sealed record Parts(EndComic Comic, EndScreen Screen, Fader Fader);

    public static Parts Build(GameHost host, ScrollObjectsManager rows)
    {
        var screen = BuildEndScreen(UiFactory.Canvas(host, "EndScreen", EndScreenOrder));
        screen.businesses = new RowsLevels(rows);
        var comic = BuildEndComic(UiFactory.Canvas(host, "EndComic", EndComicOrder));
        var fader = BuildFader(UiFactory.Canvas(host, "Fader", FaderOrder));
        return new Parts(comic, screen, fader);
    }

    private static EndComic BuildEndComic(GameObject canvas)
    {
        var comic = canvas.AddComponent<EndComic>();
        comic.musicStart = MusicStart;
        comic.fadeOut = FadeOut;
        // Created before the frames, so that as the earlier child it lies behind them.
        var backdrop = canvas.CreateChild("Backdrop");
        backdrop.RectTransform!.Stretch();
        var image = backdrop.AddComponent<Image>();
        image.Color = Color.Black;
        comic.fader = image;
        backdrop.SetActive(false);

        var panels = ComicBook.End();
        comic.frames = new CanvasGroup[panels.Count];
        // Parallel to frames: index i in both arrays belongs to panels[i], so both take their
        // length from the one list and are filled in the same loop.
        comic.timers = new float[panels.Count];
        for (var i = 0; i < panels.Count; i++)
        {
            var frame = ComicView.BuildFrame(canvas, "Frame" + i, panels[i]);
            comic.frames[i] = frame.AddComponent<CanvasGroup>();
            comic.timers[i] = panels[i].Timer;
            frame.SetActive(false);
        }
        return comic;
    }

    private static EndScreen BuildEndScreen(GameObject canvas)
    {
        var holder = canvas.CreateChild("EndScreen");
        holder.RectTransform!.Stretch();
        var end = holder.AddComponent<EndScreen>();
        // Only this child is switched off at the end; the holder with the EndScreen component
        // stays active, so the component is not disabled along with what it shows.
        var screen = holder.CreateChild("Screen");
        screen.RectTransform!.Stretch();
        screen.AddComponent<TouchBlocker>().Color = Color.Black.WithAlpha(0.65f);
        end.screen = screen;

        var card = UiFactory.Panel(screen, "Card", new Rect(40, 250, 496, 470), Palette.Panel, 24f);
        card.OutlineColor = Palette.Gold;
        card.OutlineThickness = 3f;
        var go = card.GameObject;
        UiFactory.Label(go, "Title", new Rect(20, 24, 456, 48), EndTitle, 34, FontWeight.Bold).Color = Palette.Gold;
        var text = UiFactory.Label(go, "Text", new Rect(36, 84, 424, 80), EndText, 20);
        text.Wrap = true;
        UiFactory.Node(go, "Diamond", 150, 178, 64, 64).AddComponent<Image>().Sprite = CurrencyIcons.Diamond();
        // The text is written once, from the bonus the new component holds at this moment;
        // changing bonusDiamonds later does not update the label.
        var amount = UiFactory.Label(go, "Bonus", new Rect(222, 178, 200, 64), "+" + end.bonusDiamonds.ToString(CultureInfo.InvariantCulture), 40, FontWeight.Bold, HorizontalAlign.Left);
        amount.Color = Palette.Diamond;
        amount.Shadow = true;
        UiFactory.Label(go, "Thanks", new Rect(20, 252, 456, 34), ThanksText, 22, FontWeight.Bold).Color = Palette.TextDim;

        end.claimButton = Button(go, "Claim", new Rect(98, 300, 300, 70), ClaimText, Palette.Good, end.onClaim);
        // Shares its rectangle with Claim, so just one of the two may be active at a time; Claim
        // is the one that shows first.
        end.closeButton = Button(go, "Close", new Rect(98, 300, 300, 70), CloseText, Palette.Diamond, end.onClose);
        end.closeButton.SetActive(false);
        Button(go, "WatchAgain", new Rect(148, 388, 200, 52), WatchAgainText, Palette.PanelLight, end.watchAgain);
        screen.SetActive(false);
        return end;
    }

    private static GameObject Button(GameObject parent, string name, Rect rect, string caption, Color color, Action onClick)
    {
        // A corner radius of half the height rounds the ends fully: a 70-high button gets 35.
        // Heights over 60 take the larger caption, so Claim and Close get size 26, while Watch
        // again, 52 high, gets 20.
        var face = UiFactory.Panel(parent, name, rect, color, rect.Height / 2f);
        var label = UiFactory.Label(face.GameObject, "Label", new Rect(0, 0, rect.Width, rect.Height), caption, rect.Height > 60f ? 26 : 20, FontWeight.Bold);
        label.Shadow = true;
        face.GameObject.AddComponent<Button>().Clicked += onClick;
        return face.GameObject;
    }

    private static Fader BuildFader(GameObject canvas)
    {
        var fader = canvas.AddComponent<Fader>();
        var plane = canvas.CreateChild("Plane");
        plane.RectTransform!.Stretch();
        var image = plane.AddComponent<Image>();
        image.Color = Palette.NightTop;
        fader.plane = image;
        // A child of the plane, so it draws over the plane's colour and can show only while the
        // plane is active too.
        var flight = plane.CreateChild("Aeroplane");
        flight.RectTransform!.SetCentred(new Vector2(288, 480), new Vector2(360, 148));
        fader.planeImage = flight.AddComponent<Image>();
        // Both directions are prepared here, but planeImage itself gets no sprite yet; one of the
        // two has to be assigned before the aeroplane is shown.
        fader.planeRight = ComicCast.Plane(left: false);
        fader.planeLeft = ComicCast.Plane(left: true);
        flight.SetActive(false);
        return fader;
    }
}
