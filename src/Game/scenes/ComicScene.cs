using System.Numerics;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Ui;

namespace Game.Scenes;

/// <summary>The comic at the start of a country: one page of story; a tap anywhere goes on to the country.</summary>
public static class ComicScene
{
    public const string UsaTitle = "Chapter 1: A Fresh Start";
    public const string RussiaTitle = "Chapter 2: A New Country";
    public const string ContinueText = "Tap to continue";

    private const string UsaStory =
        "You step off the bus with one gold coin and a head full of plans. " +
        "Honest work or shady schemes? The city does not care, as long as the money flows.\n" +
        "On a bench nearby, an old man with a croissant is already aiming at the pigeons.";

    private const string RussiaStory =
        "The plane touches down on fresh snow. New streets, new rivals, new forms in triplicate.\n" +
        "A cheerful local named Sergey waves from the arrivals hall. " +
        "He has a list of errands for you. A long one.";

    private static readonly Color s_paper = Color.FromHex("#F4ECDC");
    private static readonly Color s_ink = Color.FromHex("#2A2440");

    public static void BuildUsa(GameHost host) => Build(host, UsaTitle, UsaStory, CityAtDusk());

    public static void BuildRussia(GameHost host) => Build(host, RussiaTitle, RussiaStory, FlightOverSnow());

    private static void Build(GameHost host, string title, string story, VectorSprite picture)
    {
        var canvas = UiFactory.Canvas(host, "ComicCanvas");
        var sky = canvas.AddComponent<Image>();
        sky.Color = Palette.NightTop;
        sky.GradientBottom = Palette.NightBottom;

        var heading = UiFactory.Label(canvas, "Title", new Rect(24, 84, 528, 64), title, 34, FontWeight.Bold);
        heading.Color = Palette.Gold;
        heading.Shadow = true;

        var frame = UiFactory.Panel(canvas, "Panel", new Rect(44, 176, 488, 352), s_paper, 10);
        var art = frame.GameObject.CreateChild("Picture");
        art.RectTransform!.SetRect(8, 8, 472, 336);
        art.AddComponent<Image>().Sprite = picture;

        var caption = UiFactory.Panel(canvas, "Caption", new Rect(44, 556, 488, 260), s_paper, 10);
        var text = UiFactory.Label(caption.GameObject, "Story", new Rect(24, 16, 440, 228), story, 22);
        text.Wrap = true;
        text.Color = s_ink;

        var hint = UiFactory.Label(canvas, "Continue", new Rect(44, 880, 488, 40), ContinueText, 22, FontWeight.Bold);
        hint.Color = Palette.TextDim;

        BuildTapAnywhere(host, canvas);
        SceneAudio.BuildComic(host);
        SceneScreen.BuildComic(host, canvas);
    }

    private static void BuildTapAnywhere(GameHost host, GameObject canvas)
    {
        var catcher = canvas.CreateChild("TapAnywhere");
        catcher.RectTransform!.Stretch();
        // Through the scene table, so a stored name that is no country opens the first one instead of failing.
        var blocker = catcher.AddComponent<TouchBlocker>();
        blocker.Tapped += () => host.Scenes.Load(Launcher.sceneNames[Launcher.getIndex(Launcher.getNextScene())]);
    }

    private static VectorSprite CityAtDusk()
    {
        var building = Color.FromHex("#2A2D4F");
        var window = Palette.Gold;
        var sprite = new VectorSprite(472, 336)
            .Gradient(0, 0, 472, 336, Color.FromHex("#4B3F8C"), Color.FromHex("#F2A65A"))
            .Circle(370, 110, 46, Color.FromHex("#FFD27A"));
        ReadOnlySpan<float> heights = [150, 210, 120, 250, 180, 140, 230, 160];
        for (var i = 0; i < heights.Length; i++)
        {
            var x = 6f + i * 58f;
            var top = 300f - heights[i];
            sprite.Rect(x, top, 50, heights[i], building);
            for (var y = top + 14f; y < 280f; y += 26f)
            {
                if ((i + (int)y) % 3 != 0)
                {
                    sprite.Rect(x + 10, y, 10, 12, window);
                }
                sprite.Rect(x + 30, y, 10, 12, (i + (int)y) % 2 == 0 ? window : building);
            }
        }
        return sprite
            .Rect(0, 300, 472, 36, Color.FromHex("#1A1C33"))
            .Rect(20, 316, 60, 4, Palette.Gold)
            .Rect(140, 316, 60, 4, Palette.Gold)
            .Rect(260, 316, 60, 4, Palette.Gold)
            .Rect(380, 316, 60, 4, Palette.Gold);
    }

    private static VectorSprite FlightOverSnow()
    {
        var snow = Color.FromHex("#F7FBFF");
        var body = Color.FromHex("#E3E8F2");
        var accent = Color.FromHex("#C8344A");
        var window = Color.FromHex("#7FA6DA");
        var sprite = new VectorSprite(472, 336)
            .Gradient(0, 0, 472, 336, Color.FromHex("#5E8FD0"), Color.FromHex("#CFE3F6"))
            .Ring(340, 336, 0, 130, Color.FromHex("#DDE8F4"), 270, 450)
            .Ring(110, 336, 0, 104, Color.FromHex("#E6EEF8"), 270, 450)
            .Ring(236, 336, 0, 78, snow, 270, 450)
            .Rect(0, 312, 472, 24, snow);
        ReadOnlySpan<Vector2> flakes = [new(40, 40), new(120, 150), new(420, 60), new(300, 30), new(200, 190), new(440, 170), new(60, 120)];
        for (var i = 0; i < flakes.Length; i++)
        {
            sprite.Circle(flakes[i].X, flakes[i].Y, 4, snow);
        }
        return sprite
            .Triangle(new Vector2(236, 102), new Vector2(282, 102), new Vector2(222, 70), Color.FromHex("#AEB8CC"))
            .Triangle(new Vector2(132, 104), new Vector2(156, 104), new Vector2(124, 62), accent)
            .RoundedRect(130, 100, 230, 40, 20, body)
            .Rect(150, 116, 200, 6, accent)
            .Circle(336, 112, 7, Color.FromHex("#5E8FD0"))
            .Circle(310, 110, 5, window)
            .Circle(292, 110, 5, window)
            .Circle(274, 110, 5, window)
            .Circle(256, 110, 5, window)
            .Triangle(new Vector2(226, 128), new Vector2(288, 128), new Vector2(206, 178), Color.FromHex("#C9D1E0"));
    }
}
