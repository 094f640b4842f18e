/*
 * Builds the loading screen on a single canvas: a gradient sky, then the emblem, the texts and a
 * progress bar laid over it. Build only sets up the picture and gives the bar to a
 * LaunchingLoader, the component left in charge of it, before it has the audio prepared.
 */
using Engine.Graphics;
using Engine.Hosting;
using Engine.UI;
using Game.Core;
using Game.Presentation;
using Game.Ui;

namespace Game.Scenes;

/// <summary>The loading scene: the title over the night sky, then on to the country.</summary>
public static class LaunchingScene
{
    /// <summary>
    /// GameSetup.Identity holds its own copy of this text, so a new title has to be changed in both
    /// places.
    /// </summary>
    public const string Title = "Good & Evil Tycoon";

    public static void Build(GameHost host)
    {
        var canvas = UiFactory.Canvas(host, "LaunchingCanvas");
        var sky = canvas.AddComponent<Image>();
        sky.Color = Palette.NightTop;
        sky.GradientBottom = Palette.NightBottom;

        var emblem = canvas.CreateChild("Emblem");
        emblem.RectTransform!.SetRect(188, 250, 200, 200);
        emblem.AddComponent<Image>().Sprite = Emblem();

        var title = UiFactory.Label(canvas, "Title", new Rect(20, 480, 536, 70), Title, 44, FontWeight.Bold);
        title.Shadow = true;
        var tagline = UiFactory.Label(canvas, "Tagline", new Rect(20, 550, 536, 40), "Build an empire. Pick a side.", 22);
        tagline.Color = Palette.TextDim;

        UiFactory.Panel(canvas, "BarBack", new Rect(138, 760, 300, 16), Palette.PanelLight, 8);
        // Lies exactly over BarBack, so the paler track shows wherever the fill has not reached;
        // it starts empty at 0.
        var bar = UiFactory.Panel(canvas, "BarFill", new Rect(138, 760, 300, 16), Palette.Gold, 8);
        bar.FillAmount = 0f;
        UiFactory.Label(canvas, "Loading", new Rect(138, 786, 300, 30), "Loading…", 18).Color = Palette.TextDim;

        var loader = canvas.AddComponent<LaunchingLoader>();
        loader.Bar = bar;
        SceneScreen.BuildLaunching(host, canvas);
        // The loading screen shows for a while: time enough to make the music.
        AudioPlayers.Prepare(host);
    }

    private static VectorSprite Emblem()
    {
        var good = Palette.Good;
        var evil = Palette.Evil;
        // Later shapes cover earlier ones, so the order matters. The half discs of radius 44 leave
        // a gold rim 4 wide, and the circles of radius 22 at heights 28 and 72 meet at the centre,
        // 50, and touch that rim.
        return new VectorSprite(100, 100)
            .Circle(50, 50, 48, Palette.Gold)
            .Ring(50, 50, 0, 44, good, 0, 180)
            .Ring(50, 50, 0, 44, evil, 180, 360)
            .Circle(50, 28, 22, good)
            .Circle(50, 72, 22, evil)
            .Circle(50, 28, 7, evil)
            .Circle(50, 72, 7, good);
    }
}
