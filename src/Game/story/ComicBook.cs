/*
 * Assembles the comics as data: pages of frames, each with a backdrop, a caption, figures, a start
 * time and sometimes signs. Usa and Russia return pages with a time for the tap prompt, while End
 * returns bare frames stacked 276 units apart. All of them go through Panel, which draws the
 * backdrop at once to fit its frame. Nothing is cached, so each call draws its pictures anew.
 */
using Engine.Graphics;
using Game.Tutorial;
using Game.Ui;

namespace Game.Story;

/// <summary>The story: the comic of each country and the end comic, frame by frame.</summary>
public static class ComicBook
{
    public const string UsaTitle = "Chapter 1: A Fresh Start";
    public const string RussiaTitle = "Chapter 2: A New Country";

    /// <summary>
    /// The three boxes tile one page: the wide frame spans x from 24 to 552, and the two below it
    /// share that span with a gap of 12 between them, starting 16 units under it.
    /// </summary>
    private static readonly Rect s_wide = new(24, 92, 528, 316);
    private static readonly Rect s_left = new(24, 424, 258, 380);
    private static readonly Rect s_right = new(294, 424, 258, 380);

    /// <summary>
    /// Frames start 1.5 seconds apart, at 0.3, 1.8 and 3.3, and the tap prompt follows at 4.6,
    /// after the last one; a later frame needs a later prompt. Figure boxes keep close to their
    /// picture's proportions: 72 x 156 is the 60 x 130 hero times 1.2.
    /// </summary>
    public static IReadOnlyList<ComicPage> Usa() =>
    [
        new(
        [
            Panel(s_wide, ComicBackdrops.Arrival, "One bus ticket, one gold coin and one very big plan.", 0.3f,
                new ComicFigure(ComicCast.Hero(coin: true), new Rect(150, 150, 72, 156), ComicEntrance.FromLeft)),
            Panel(s_left, ComicBackdrops.Crossroads, "Honest work or shady schemes? The city does not mind.", 1.8f,
                new ComicFigure(ComicCast.Hero(), new Rect(100, 236, 56, 122), ComicEntrance.Pop)) with
            {
                Signs = [new("GOOD", new Rect(30, 90, 96, 40), Palette.TextMain), new("EVIL", new Rect(134, 145, 96, 40), Palette.TextMain)],
            },
            Panel(s_right, ComicBackdrops.Park, "In the park, an old man with a croissant guards the sky.", 3.3f,
                new ComicFigure(ComicCast.OldMan(), new Rect(20, 228, 150, 138), ComicEntrance.Pop),
                new ComicFigure(ComicCast.Bird(), new Rect(150, 100, 90, 70), ComicEntrance.FromLeft)),
        ], 4.6f),
        new(
        [
            Panel(s_wide, ComicBackdrops.Stand, "Every empire starts with a lemon.", 0.3f,
                new ComicFigure(ComicCast.Hero(), new Rect(400, 166, 64, 140), ComicEntrance.FromRight)),
            Panel(s_left, ComicBackdrops.Corner, "A cat in a tie offers to show you the ropes.", 1.8f,
                new ComicFigure(GuideCatSprite.Sitting(), new Rect(50, 200, 150, 150), ComicEntrance.Drop)),
            Panel(s_right, ComicBackdrops.Dream, "Soon the whole skyline will know your name.", 3.3f,
                new ComicFigure(ComicCast.Hero(crown: true), new Rect(94, 236, 64, 130), ComicEntrance.Pop)),
        ], 4.6f),
    ];

    /// <summary>
    /// The plane is drawn flying right because it enters from the left; turning one without the
    /// other would make it come in backwards. Signs are added using a copy, since Panel ends in a
    /// params list of figures and takes none.
    /// </summary>
    public static IReadOnlyList<ComicPage> Russia() =>
    [
        new(
        [
            Panel(s_wide, ComicBackdrops.Runway, "Fresh snow, new rivals and forms in triplicate.", 0.3f,
                new ComicFigure(ComicCast.Plane(left: false), new Rect(150, 110, 240, 98), ComicEntrance.FromLeft)),
            Panel(s_left, ComicBackdrops.Arrivals, "Sergey waves from arrivals. He has a list.", 1.8f,
                new ComicFigure(ComicCast.Sergey(), new Rect(40, 230, 70, 130), ComicEntrance.FromLeft),
                new ComicFigure(ComicCast.Hero(), new Rect(160, 234, 60, 130), ComicEntrance.FromRight)) with
            {
                Signs = [new("ARRIVALS", new Rect(40, 130, 178, 30), ComicCast.Ink)],
            },
            Panel(s_right, ComicBackdrops.SnowStreet, "A long list. Errands first, empire later.", 3.3f,
                new ComicFigure(ComicCast.Scroll(), new Rect(130, 178, 100, 188), ComicEntrance.Drop),
                new ComicFigure(ComicCast.Hero(), new Rect(40, 236, 60, 130), ComicEntrance.Pop)),
        ], 4.6f),
    ];

    /// <summary>The end comic's frames, stacked down the screen; their timers are the seconds they start to fade in.</summary>
    public static IReadOnlyList<ComicPanel> End() =>
    [
        Panel(new Rect(24, 96, 528, 250), ComicBackdrops.Summit, "At the very top, the view is golden…", 1f,
            new ComicFigure(ComicCast.Hero(crown: true), new Rect(240, 71, 48, 105), ComicEntrance.Pop)),
        Panel(new Rect(24, 372, 528, 250), ComicBackdrops.Fog, "…then a strange fog rolls in, and something glows.", 3f,
            new ComicFigure(ComicCast.Tesseract(), new Rect(214, 70, 100, 100), ComicEntrance.Pop)),
        Panel(new Rect(24, 648, 528, 250), ComicBackdrops.Park, "The old man only shrugs. Thank you for playing!", 5f,
            new ComicFigure(ComicCast.OldMan(), new Rect(60, 100, 150, 138), ComicEntrance.Pop),
            new ComicFigure(GuideCatSprite.Sitting(), new Rect(330, 110, 130, 130), ComicEntrance.Pop)),
    ];

    /// <summary>
    /// The border is taken off on both sides, so a box must be larger than twice the border each
    /// way. The backdrop method runs here, and the frame keeps the finished sprite rather than the
    /// method.
    /// </summary>
    private static ComicPanel Panel(Rect box, Func<float, float, VectorSprite> backdrop, string caption, float timer, params ComicFigure[] figures) =>
        new(box, backdrop(box.Width - 2 * ComicView.Border, box.Height - 2 * ComicView.Border), caption, figures, timer);
}
