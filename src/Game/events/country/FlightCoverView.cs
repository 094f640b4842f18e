/*
 * Assembles the flight cover in code: sky, clouds, aeroplane and caption go on one canvas, whose
 * root also carries the FlightCover that animates them. The canvas is returned inactive with an
 * empty caption and no aeroplane picture, because FlightCover.fly fills in both and activates it.
 * FlightCover destroys the canvas once it has cleared, so a later flight needs a new Build.
 */
using Engine.Graphics;
using Engine.Hosting;
using Engine.UI;
using Game.Ui;

namespace Game.Events.Country;

/// <summary>Builds the flight cover, hidden, on a canvas of its own over everything else.</summary>
public static class FlightCoverView
{
    /// <summary>Over the screen fader of the reincarnation.</summary>
    public const int SortOrder = 110;

    private static readonly Color s_skyTop = Color.FromHex("#4FA8F0");
    private static readonly Color s_skyBottom = Color.FromHex("#CDEBFF");

    public static FlightCover Build(GameHost host)
    {
        var canvas = UiFactory.Canvas(host, "FlightCover", SortOrder);
        canvas.AddComponent<CanvasGroup>();
        var sky = canvas.CreateChild("Sky");
        sky.RectTransform!.Stretch();
        // This invisible blocker takes the taps, since the pictures have RaycastTarget off;
        // FlightCover lets taps through on arrival by way of the canvas group.
        var blocker = sky.AddComponent<TouchBlocker>();
        blocker.Color = Color.Transparent;
        var gradient = sky.AddComponent<Image>();
        gradient.Color = s_skyTop;
        gradient.GradientBottom = s_skyBottom;
        gradient.RaycastTarget = false;

        Cloud(canvas, 30, 170, 1f);
        Cloud(canvas, 340, 260, 0.8f);
        Cloud(canvas, 90, 610, 1.2f);
        Cloud(canvas, 360, 720, 0.9f);

        var plane = UiFactory.Node(canvas, "Aeroplane", 0, 0, 260, 130);
        var rect = plane.RectTransform!;
        rect.Pivot = new(0.5f, 0.5f);
        // Only Y lasts: fly reads 460 as the cruising height and Cross bobs 10 either side of it,
        // while X is recomputed from the centre pivot.
        rect.AnchoredPosition = new(Canvas.ReferenceWidth / 2f, 460f);
        var image = plane.AddComponent<Image>();
        image.RaycastTarget = false;

        var caption = UiFactory.Label(canvas, "Caption", new Rect(20, 560, Canvas.ReferenceWidth - 40, 60), "", 34, FontWeight.Bold);
        caption.Color = Pigments.Ink;

        var cover = canvas.AddComponent<FlightCover>();
        cover.aeroplane = image;
        cover.leftSprite = TravelPictures.Aeroplane();
        cover.rightSprite = SpriteMirror.Horizontal(cover.leftSprite);
        cover.caption = caption;
        canvas.SetActive(false);
        return cover;
    }

    private static void Cloud(Engine.Scenes.GameObject canvas, float x, float y, float size)
    {
        // Only the dimensions scale, not the position: size 0.8 gives 128 by 56.
        var cloud = UiFactory.Node(canvas, "Cloud", x, y, 160 * size, 70 * size).AddComponent<Image>();
        cloud.Sprite = TravelPictures.Cloud();
        cloud.RaycastTarget = false;
    }
}
