/*
 * Describes the hero's work scenes: where he is, how his arm swings, and which props surround him.
 * Each scene method returns a new WorkScene whose callbacks paint onto the sprite they are given,
 * and some add a separate sprite with a motion of its own. Paint order matters throughout, since
 * later shapes cover earlier ones. Back and front props use scene coordinates, tools use the arm's
 * box with the grip near (60, 40), and an extra sprite has local coordinates and is placed by its
 * centre. Helpers at the end draw furniture and figures from a few parameters.
 */
using System.Numerics;
using Engine.Graphics;
using Game.Ui;

namespace Game.Career;

public static partial class WorkScenes
{
    /// <summary>
    /// Fills a layer that has no props. The painters of a WorkScene are not nullable, so an empty
    /// layer still needs a method to call.
    /// </summary>
    private static void Nothing(VectorSprite s)
    {
    }

    /// <summary>
    /// The arm rises from 20 degrees below horizontal to 35 above, as if handing out the sheet
    /// drawn in the tool layer. On the board, two rings and a slanted line form a percent sign; the
    /// paler inner polygon must follow the wooden one, or the wood would cover it.
    /// </summary>
    private static WorkScene Leaflets() => new(64, false, -20, 35, 0.9f,
        s => s
            .Polygon(Pigments.Wood, V(110, 58), V(142, 58), V(148, 118), V(104, 118))
            .Polygon(Color.FromHex("#F4E3B5"), V(113, 62), V(139, 62), V(144, 114), V(108, 114))
            .Ring(119, 77, 2, 4.5f, Pigments.Red)
            .Ring(133, 97, 2, 4.5f, Pigments.Red)
            .Line(V(136, 72), V(116, 102), 3.5f, Pigments.Red)
            .Polygon(Pigments.Paper, V(22, 116), V(31, 113), V(33, 117), V(24, 120))
            .Polygon(Pigments.Paper, V(84, 117), V(92, 114), V(94, 118), V(86, 121)),
        s => s
            .RoundedRect(39, 72, 13, 17, 1.5f, Pigments.Paper)
            .Line(V(41, 77), V(50, 77), 1.5f, Pigments.Red)
            .Line(V(41, 81), V(50, 81), 1.2f, Pigments.PaperLine),
        s => s
            .RoundedRect(58, 22, 15, 19, 1.5f, Pigments.Paper)
            .Line(V(61, 27), V(70, 27), 1.8f, Pigments.Red)
            .Line(V(61, 31), V(70, 31), 1.2f, Pigments.PaperLine)
            .Line(V(61, 34), V(68, 34), 1.2f, Pigments.PaperLine));

    /// <summary>
    /// The arm hangs almost straight down and crosses the vertical, -90, on its way from -100 to
    /// -75. That small sweep moves the mop sideways near the floor instead of lifting it.
    /// </summary>
    private static WorkScene Mop() => new(60, false, -100, -75, 1.0f,
        s => s
            .RoundedRect(44, 114, 52, 5, 2.5f, Color.FromHex("#9FD8F5").WithAlpha(0.55f))
            .Polygon(Palette.Gold, V(126, 84), V(140, 84), V(146, 118), V(120, 118))
            .Rect(131.5f, 91, 3, 13, Pigments.Ink)
            .Circle(133, 109, 2, Pigments.Ink),
        s => s
            .Ring(104, 99, 9, 10.5f, Color.FromHex("#2E5F90"), -80, 80)
            .RoundedRect(92, 100, 24, 18, 3, Color.FromHex("#3F7FBF"))
            .Rect(90, 97, 28, 4, Color.FromHex("#2E5F90"))
            .Rect(94, 101, 20, 3, Color.FromHex("#9FD8F5")),
        s =>
        {
            s.Line(V(56, 40), V(96, 40), 3, Pigments.Wood)
                .RoundedRect(94, 33, 6, 14, 2, Pigments.SteelDark);
            // Six strands fan out evenly around the handle's line at y 40. Their near ends run
            // from 34.5 to 45.5 and their far ends from 33.5 to 46.5, so the head is 11 units wide
            // at the bar and 13 at the tips.
            for (var k = 0; k < 6; k++)
            {
                s.Line(V(100, 34.5f + k * 2.2f), V(106, 33.5f + k * 2.6f), 2, Color.FromHex("#E8E2CF"));
            }
        });

    /// <summary>
    /// The counter is in the front layer, so it covers the hero's legs. The flying patty is an
    /// extra sprite because it moves separately from the arm: y points down, so its offset of -14
    /// lifts its centre from 66 to 52 and back, above the hot plate at 76. The other patty is
    /// painted on the counter and stays put.
    /// </summary>
    private static WorkScene Grill() => new(58, false, -25, 15, 0.7f,
        s => s
            .Polygon(Pigments.Steel, V(84, 14), V(148, 14), V(140, 32), V(92, 32))
            .Rect(108, 0, 16, 14, Pigments.SteelDark)
            .RoundedRect(8, 22, 30, 22, 2, Pigments.Dark)
            .Line(V(12, 28), V(34, 28), 2, Color.White.WithAlpha(0.7f))
            .Line(V(12, 33), V(30, 33), 2, Color.White.WithAlpha(0.5f))
            .Line(V(12, 38), V(32, 38), 2, Color.White.WithAlpha(0.5f)),
        s => s
            .Rect(20, 84, 126, 34, Pigments.Steel)
            .RoundedRect(18, 80, 130, 6, 2, Pigments.SteelDark)
            .Rect(88, 76, 52, 4, Color.FromHex("#222222"))
            .RoundedRect(120, 71, 16, 6, 3, Pigments.Patty)
            .Rect(30, 92, 40, 2, Color.White.WithAlpha(0.35f)),
        s => s
            .Line(V(60, 40), V(76, 40), 3, Color.FromHex("#333333"))
            .RoundedRect(75, 34, 14, 12, 2, Pigments.Steel)
            .Line(V(77, 37), V(87, 37), 1, Pigments.SteelDark),
        new SceneExtra(new VectorSprite(20, 10).RoundedRect(2, 2, 16, 6, 3, Pigments.Patty).Rect(5, 3, 10, 1.5f, Color.FromHex("#A0603A")), V(100, 66), V(0, -14)));

    private static WorkScene Phone() => new(56, true, -5, 30, 1.1f,
        s => WallClock(s, 34, 26),
        s =>
        {
            // The desk goes first so that the things on it are painted over its top edge at y 80.
            // A monitor placed at y 48 has its foot at 78 to 80.5, and the cup, 10 high from y 70,
            // ends exactly at 80. Moving the desk means moving these as well.
            Desk(s, Pigments.Wood, Pigments.WoodDark);
            Monitor(s, 98, 48, Color.FromHex("#6FC3F0"));
            s.RoundedRect(76, 70, 9, 10, 2, Color.White)
                .Ring(86, 75, 2, 3.5f, Color.White)
                .Rect(30, 76, 20, 4, Pigments.Paper);
        },
        Fingers,
        new SceneExtra(new VectorSprite(44, 30)
            .RoundedRect(2, 2, 40, 20, 9, Color.White)
            .Triangle(V(12, 20), V(20, 20), V(10, 28), Color.White)
            .Circle(13, 12, 2.5f, Pigments.Ink)
            .Circle(22, 12, 2.5f, Pigments.Ink)
            .Circle(31, 12, 2.5f, Pigments.Ink), V(110, 24), V(0, -4)));

    /// <summary>
    /// A short period of 0.55 seconds and a swing from -26 to 6 degrees give quick stamping. The
    /// red strip is the part of the tool farthest from the hand, so it leads when the arm comes
    /// down.
    /// </summary>
    private static WorkScene Stamp() => new(50, true, -26, 6, 0.55f,
        Nothing,
        s =>
        {
            Desk(s, Pigments.Wood, Pigments.WoodDark);
            // Each sheet starts where the last one ended: tops at 62, 66.5, 71 and 75.5, with the
            // lowest ending at the desk top, 80. Alternating colours keep the edges visible; a
            // different count or thickness needs a new starting y.
            for (var k = 0; k < 4; k++)
            {
                s.RoundedRect(24, 62 + k * 4.5f, 24, 4.5f, 1, k % 2 == 0 ? Pigments.Paper : Color.FromHex("#E9E2D0"));
            }
            s.Polygon(Pigments.Paper, V(84, 76), V(112, 76), V(115, 80), V(81, 80))
                .RoundedRect(93, 76.5f, 11, 2.5f, 1, Pigments.Red.WithAlpha(0.85f));
        },
        s => s
            .Circle(63, 40, 5, Color.FromHex("#5A3A22"))
            .Line(V(63, 40), V(72, 40), 4, Color.FromHex("#5A3A22"))
            .RoundedRect(71, 33, 8, 14, 2, Pigments.Wood)
            .Rect(79, 34, 3, 12, Pigments.Red));

    /// <summary>
    /// The easel legs are painted before the board, which hides their upper ends. Every bar must
    /// end on the axis at y 70, so its y and height change together: 58 + 12, 50 + 20, 42 + 28 and
    /// 32 + 38. The trend line's segments share end points, so moving one joint takes two edits.
    /// </summary>
    private static WorkScene Chart() => new(48, false, 8, 28, 0.9f,
        s => s
            .Line(V(106, 50), V(98, 118), 3, Pigments.WoodDark)
            .Line(V(134, 50), V(142, 118), 3, Pigments.WoodDark)
            .Line(V(120, 60), V(120, 118), 3, Pigments.WoodDark)
            .RoundedRect(96, 18, 48, 58, 3, Color.White)
            .StrokeRoundedRect(96, 18, 48, 58, 3, 2, Color.FromHex("#8C95A3"))
            .Rect(102, 58, 7, 12, Palette.Good)
            .Rect(112, 50, 7, 20, Color.FromHex("#2E9BD6"))
            .Rect(122, 42, 7, 28, Palette.Good)
            .Rect(132, 32, 7, 38, Color.FromHex("#2E9BD6"))
            .Line(V(100, 70), V(140, 70), 1.5f, Pigments.Ink)
            .Line(V(102, 52), V(114, 44), 2.5f, Pigments.Red)
            .Line(V(114, 44), V(122, 48), 2.5f, Pigments.Red)
            .Line(V(122, 48), V(134, 30), 2.5f, Pigments.Red)
            .Triangle(V(129, 28), V(139, 24), V(137, 34), Pigments.Red),
        Nothing,
        s => s
            .Line(V(62, 40), V(104, 40), 2.5f, Pigments.WoodDark)
            .Circle(104, 40, 2.2f, Pigments.Red));

    /// <summary>
    /// Typing is a 13-degree movement repeated every 0.32 seconds at speed 1. The warning badge
    /// does not travel; Blink switches it on and off instead. Centred at (133, 46) and 12 units
    /// wide, it covers the right end of the chart line while it is on.
    /// </summary>
    private static WorkScene Laptop() => new(56, true, -58, -45, 0.32f,
        Nothing,
        s =>
        {
            Desk(s, Pigments.Wood, Pigments.WoodDark);
            s.RoundedRect(96, 38, 44, 32, 3, Pigments.Dark)
                .Rect(99, 41, 38, 25, Pigments.Screen)
                .Line(V(102, 60), V(110, 54), 2, Palette.Good)
                .Line(V(110, 54), V(118, 57), 2, Palette.Good)
                .Line(V(118, 57), V(126, 48), 2, Palette.Good)
                .Line(V(126, 48), V(134, 45), 2, Palette.Good)
                .Rect(114, 70, 8, 8, Pigments.Dark)
                .Rect(108, 77, 20, 3, Pigments.Dark)
                .RoundedRect(62, 75, 34, 5, 1.5f, Color.FromHex("#D0D4DC"))
                .RoundedRect(30, 70, 9, 10, 2, Pigments.Red);
        },
        Fingers,
        new SceneExtra(new VectorSprite(12, 12).Circle(6, 6, 5.5f, Palette.Gold).Rect(5, 2.5f, 2, 4.5f, Pigments.Ink).Circle(6, 9, 1.1f, Pigments.Ink), V(133, 46), V(0, 0), Blink: true));

    /// <summary>
    /// The club swings through 118 degrees, from -78 to 40, the widest arc among these scenes. The
    /// ball belongs to the back layer and does not fly; it overlaps the top of the tee slightly so
    /// that no gap shows. The dark grip is painted last, over the start of the thinner shaft.
    /// </summary>
    private static WorkScene Golf() => new(56, false, -78, 40, 1.3f,
        s => s
            .Polygon(Color.FromHex("#4FAF5A"), V(0, 104), V(160, 98), V(160, 130), V(0, 130))
            .Polygon(Color.FromHex("#5CBF66"), V(0, 112), V(160, 108), V(160, 116), V(0, 120))
            .Line(V(140, 56), V(140, 100), 1.5f, Color.White)
            .Triangle(V(141, 56), V(141, 68), V(154, 62), Pigments.Red)
            .RoundedRect(136, 99, 8, 3, 1.5f, Color.FromHex("#2F6B36"))
            .Rect(81, 116, 2, 3, Color.FromHex("#E8E4D8"))
            .Circle(82, 114, 2.8f, Color.White),
        Nothing,
        s => s
            .Line(V(60, 40), V(100, 40), 2.5f, Color.FromHex("#C0C7D0"))
            .RoundedRect(96, 40, 12, 6, 2, Pigments.Dark)
            .Line(V(58, 40), V(66, 40), 3.5f, Color.FromHex("#222222")));

    /// <summary>
    /// The arm moves only 12 degrees, enough for the small strokes of writing. This desk is drawn
    /// here in its own colours but keeps its top at y 80, like the shared one. The quill is two
    /// triangles that share the edge from (60, 41) to (50, 4); moving that edge in just one of them
    /// would split the feather.
    /// </summary>
    private static WorkScene Sign() => new(56, true, -46, -34, 0.45f,
        s => s
            .RoundedRect(108, 12, 40, 28, 2, Color.FromHex("#B08D57"))
            .Rect(111, 15, 34, 22, Color.FromHex("#6FA8DC"))
            .Triangle(V(113, 37), V(124, 22), V(135, 37), Color.FromHex("#3F7F5A"))
            .Triangle(V(126, 37), V(136, 26), V(145, 37), Color.FromHex("#2F6B46"))
            .Circle(139, 20, 3, Palette.Gold),
        s => s
            .RoundedRect(18, 80, 128, 8, 2, Color.FromHex("#5E3A26"))
            .Rect(24, 88, 116, 30, Color.FromHex("#4A2D1E"))
            .Line(V(24, 93), V(140, 93), 1.5f, Palette.Gold.WithAlpha(0.8f))
            .Polygon(Pigments.Paper, V(76, 76), V(106, 76), V(110, 80), V(72, 80))
            .Line(V(80, 78), V(100, 78), 0.8f, Pigments.PaperLine)
            .Circle(124, 75, 5, Color.FromHex("#222222")),
        s => s
            .Triangle(V(60, 41), V(68, 39), V(50, 4), Palette.Gold)
            .Triangle(V(60, 41), V(50, 4), V(44, 10), IconPen.Light(Palette.Gold, 0.4f))
            .Line(V(66, 40), V(73, 41), 1.6f, Pigments.Ink));

    private static WorkScene Money() => new(62, false, -15, 40, 0.7f,
        Nothing,
        s =>
        {
            s.Rect(27, 86, 10, 6, Color.FromHex("#A88A55"))
                .Circle(32, 104, 14, Color.FromHex("#C9A66B"))
                .Line(V(26, 90), V(38, 90), 2, Color.FromHex("#7A5A2E"));
            // The sign uses the sack's own centre, (32, 104). With r 6 its bar reaches 7.8 units
            // up and down, which stays inside the sack's radius of 14.
            Dollar(s, 32, 104, 6, Color.FromHex("#7A5A2E"));
            // Coins are 5 thick but rise in steps of 4, from y 112 up to 96, so each covers the
            // top unit of the one below and the stack has no gaps.
            for (var k = 0; k < 5; k++)
            {
                s.RoundedRect(106, 112 - k * 4, 22, 5, 2.5f, k % 2 == 0 ? Palette.Gold : Color.FromHex("#E0AC2C"));
            }
            // The shorter stack swaps the two colours, so coins side by side do not line up in the
            // same shade.
            for (var k = 0; k < 3; k++)
            {
                s.RoundedRect(130, 113 - k * 4, 20, 5, 2.5f, k % 2 == 0 ? Color.FromHex("#E0AC2C") : Palette.Gold);
            }
        },
        s => s
            .RoundedRect(60, 30, 24, 12, 2, Color.FromHex("#4E9F4A"))
            .RoundedRect(62, 24, 24, 12, 2, Color.FromHex("#6FC16A"))
            .Circle(74, 30, 3, Color.FromHex("#3F8F4A")),
        new SceneExtra(new VectorSprite(16, 16).Circle(8, 8, 7, Palette.Gold).Ring(8, 8, 4.5f, 5.8f, Color.FromHex("#E0AC2C")), V(100, 64), V(0, -16)));

    /// <summary>
    /// The hero stands in the middle at x 80, with a flag pole 56 units to each side. The arm stays
    /// above horizontal, between 25 and 75 degrees, for a speaker's gesture, and the lectern in the
    /// front layer hides his legs.
    /// </summary>
    private static WorkScene Podium() => new(80, false, 25, 75, 1.0f,
        s =>
        {
            // The flags fly on opposite sides of their poles so that both cloths point towards the
            // hero: x 25 to 53 on the left and 107 to 135 on the right.
            Flag(s, 24, Pigments.Blue, leftOfPole: false);
            Flag(s, 136, Pigments.Red, leftOfPole: true);
        },
        s => s
            .Polygon(Pigments.Wood, V(60, 78), V(100, 78), V(96, 118), V(64, 118))
            .RoundedRect(56, 73, 48, 7, 2, Pigments.WoodDark)
            .Circle(80, 96, 8, Palette.Gold)
            .Ring(80, 96, 4, 5.5f, Color.FromHex("#B98512"))
            .Line(V(90, 73), V(86, 62), 1.5f, Color.FromHex("#333333"))
            .Circle(85, 60, 2.6f, Color.FromHex("#333333")),
        Fingers);

    /// <summary>
    /// The scissors are one fixed drawing, with blades 4 units apart near the hand and 14 at the
    /// tips; they do not close, so the cut is suggested by the arm alone. The confetti is a single
    /// sprite too, and its pieces rise 8 units together.
    /// </summary>
    private static WorkScene Ribbon() => new(48, false, -24, -4, 0.8f,
        s =>
        {
            // Posts come before the ribbon, which is then tied across them at y 80. The bow sits
            // at x 120, halfway between 92 and 148, so moving a post means moving the bow.
            Post(s, 92);
            Post(s, 148);
            s.Line(V(92, 80), V(148, 80), 4, Pigments.Red)
                .Triangle(V(120, 80), V(112, 74), V(112, 86), Pigments.Red)
                .Triangle(V(120, 80), V(128, 74), V(128, 86), Pigments.Red)
                .Circle(120, 80, 2.5f, Color.FromHex("#B02A22"));
        },
        Nothing,
        s => s
            .Line(V(64, 38), V(100, 33), 3.5f, Color.FromHex("#C0C7D0"))
            .Line(V(64, 42), V(100, 47), 3.5f, Color.FromHex("#C0C7D0"))
            .Ring(60, 35, 2, 4, Pigments.Red)
            .Ring(60, 45, 2, 4, Pigments.Red)
            .Circle(66, 40, 1.8f, Pigments.SteelDark),
        new SceneExtra(new VectorSprite(30, 20)
            .Rect(2, 4, 4, 3, Pigments.Red)
            .Rect(12, 1, 3, 4, Palette.Gold)
            .Circle(22, 6, 2, Color.FromHex("#3FD0F0"))
            .Rect(7, 13, 3, 4, Palette.Good)
            .Circle(18, 15, 2, Color.FromHex("#9B6BFF"))
            .Rect(25, 12, 4, 3, Palette.Gold), V(120, 52), V(0, -8)));

    /// <summary>
    /// The light cone is centred on the hero: 40 to 64 at the top and 24 to 80 at the bottom both
    /// have their middle at x 52. A new hero position needs a new cone. It is nearly transparent
    /// and painted first, so the camera stays clear in front of it. The red sign blinks in place,
    /// its pale bar standing in for lettering.
    /// </summary>
    private static WorkScene Broadcast() => new(52, false, 10, 28, 0.9f,
        s => s
            .Polygon(Color.FromHex("#FFF3C4").WithAlpha(0.16f), V(40, 0), V(64, 0), V(80, 118), V(24, 118))
            .Line(V(126, 72), V(112, 118), 2.5f, Pigments.Dark)
            .Line(V(126, 72), V(140, 118), 2.5f, Pigments.Dark)
            .Line(V(126, 72), V(126, 118), 2.5f, Pigments.Dark)
            .RoundedRect(108, 48, 36, 24, 3, Pigments.Dark)
            .Rect(136, 42, 8, 6, Pigments.Dark)
            .Circle(106, 60, 8, Color.FromHex("#111111"))
            .Ring(106, 60, 5, 6.5f, Pigments.SteelDark)
            .Circle(138, 53, 2, Pigments.Red),
        Nothing,
        s => s
            .Line(V(60, 40), V(72, 40), 4, Color.FromHex("#333333"))
            .Rect(67, 36, 4, 8, Pigments.Red)
            .Circle(75, 40, 5, Color.FromHex("#8C95A3"))
            .Line(V(72, 37.5f), V(78, 37.5f), 0.8f, Color.FromHex("#5A6270"))
            .Line(V(71, 40), V(79, 40), 0.8f, Color.FromHex("#5A6270"))
            .Line(V(72, 42.5f), V(78, 42.5f), 0.8f, Color.FromHex("#5A6270")),
        new SceneExtra(new VectorSprite(40, 16).RoundedRect(0, 0, 40, 16, 5, Pigments.Red).RoundedRect(5, 5, 30, 6, 3, Color.FromHex("#FFB3AB")), V(24, 14), V(0, 0), Blink: true));

    /// <summary>
    /// The puppets are an extra sprite, so they bob on their own while the hand tilts the wooden
    /// cross by 14 degrees. Centred at y 80 and 46 high, the sprite ends at 103, over the red strip
    /// of the stage, and rises 6 units halfway through.
    /// </summary>
    private static WorkScene Puppet() => new(46, false, -6, 8, 1.0f,
        s => s
            .RoundedRect(90, 96, 64, 22, 3, Pigments.WoodDark)
            .Rect(94, 99, 56, 4, Pigments.Red),
        Nothing,
        s => s
            .Line(V(62, 40), V(96, 40), 2.5f, Pigments.Wood)
            .Line(V(90, 33), V(90, 47), 2.5f, Pigments.Wood),
        new SceneExtra(Puppets(), V(122, 80), V(0, -6)));

    /// <summary>
    /// The throne back, x 54 to 106, is centred on the hero at 80 and painted over the feet of the
    /// outer spikes. Its 1.6 seconds is the slowest motion here. The blinking glow shares the orb's
    /// centre, (118, 75), and must move with it; its two discs overlap, so the middle looks denser
    /// than the rim.
    /// </summary>
    private static WorkScene Throne() => new(80, false, -28, -10, 1.6f,
        s => s
            .Triangle(V(56, 16), V(62, 2), V(68, 16), Palette.Gold)
            .Triangle(V(74, 14), V(80, -2), V(86, 14), Palette.Gold)
            .Triangle(V(92, 16), V(98, 2), V(104, 16), Palette.Gold)
            .RoundedRect(54, 14, 52, 92, 8, Color.FromHex("#3B1F4F"))
            .RoundedRect(60, 20, 40, 78, 6, Color.FromHex("#5A2E73"))
            .StrokeRoundedRect(54, 14, 52, 92, 8, 2.5f, Palette.Gold)
            .Circle(80, 26, 4, Pigments.Red)
            .Rect(56, 96, 8, 22, Color.FromHex("#2A1538"))
            .Rect(96, 96, 8, 22, Color.FromHex("#2A1538"))
            .Rect(52, 86, 56, 10, Color.FromHex("#2A1538"))
            .RoundedRect(44, 78, 16, 10, 4, Color.FromHex("#2A1538"))
            .RoundedRect(100, 78, 16, 10, 4, Color.FromHex("#2A1538")),
        s => s
            .Rect(112, 88, 12, 30, Color.FromHex("#4B3A5E"))
            .RoundedRect(108, 84, 20, 6, 2, Color.FromHex("#5E4A74"))
            .Circle(118, 75, 9, Palette.Prestige)
            .Circle(115, 72, 3, Color.White.WithAlpha(0.5f)),
        Fingers,
        new SceneExtra(new VectorSprite(36, 36).Circle(18, 18, 17, Palette.Prestige.WithAlpha(0.22f)).Circle(18, 18, 12, Palette.Prestige.WithAlpha(0.22f)), V(118, 75), V(0, 0), Blink: true));

    /// <summary>
    /// The snow on the blade is painted after the metal, so it lies on top. The flake's offset is
    /// positive, which means down: it sinks from y 30 to 40 and then returns, because an extra
    /// without Blink moves there and back.
    /// </summary>
    private static WorkScene Shovel() => new(56, false, -45, 5, 0.9f,
        s => s
            .RoundedRect(0, 110, 160, 20, 6, Pigments.Snow)
            .Circle(122, 108, 16, Color.FromHex("#F4F8FC"))
            .Circle(140, 112, 12, Color.FromHex("#E8EEF6"))
            .Circle(106, 114, 9, Color.FromHex("#F4F8FC")),
        Nothing,
        s => s
            .Line(V(56, 40), V(98, 40), 3, Pigments.Wood)
            .Polygon(Pigments.Steel, V(96, 33), V(112, 31), V(114, 49), V(96, 47))
            .Circle(106, 40, 5, Color.White),
        new SceneExtra(new VectorSprite(12, 12)
            .Line(V(6, 0), V(6, 12), 1.2f, Color.White)
            .Line(V(0, 6), V(12, 6), 1.2f, Color.White)
            .Circle(6, 6, 2, Color.White), V(96, 30), V(0, 10)));

    /// <summary>
    /// The top is 6 units wider than the front on each side, and the shaded strip, painted last,
    /// looks like the shadow under that overhang. The size is fixed, so callers stand their props
    /// on y 80.
    /// </summary>
    private static void Desk(VectorSprite s, Color top, Color front) => s
        .RoundedRect(20, 80, 124, 8, 2, top)
        .Rect(26, 88, 112, 30, front)
        .Rect(26, 88, 112, 3, IconPen.Shade(front, 0.8f));

    /// <summary>
    /// Here x and y are the top left corner of the case, not its centre. The foot ends 32.5 units
    /// below y, which is what a caller needs to stand the monitor on a surface.
    /// </summary>
    private static void Monitor(VectorSprite s, float x, float y, Color screen) => s
        .RoundedRect(x, y, 36, 26, 3, Pigments.Dark)
        .Rect(x + 3, y + 3, 30, 19, screen)
        .Rect(x + 14, y + 26, 8, 5, Pigments.Dark)
        .Rect(x + 8, y + 30, 20, 2.5f, Pigments.Dark);

    /// <summary>
    /// Here x and y are the centre. The pale face is 1.5 units smaller in radius than the dark disc
    /// under it, which leaves the rim. The hands are fixed and show no real time.
    /// </summary>
    private static void WallClock(VectorSprite s, float x, float y) => s
        .Circle(x, y, 11.5f, Pigments.Dark)
        .Circle(x, y, 10, Color.FromHex("#E8E4D8"))
        .Line(V(x, y), V(x, y - 7), 1.5f, Pigments.Ink)
        .Line(V(x, y), V(x + 5, y + 2), 1.5f, Pigments.Ink);

    private static void Flag(VectorSprite s, float pole, Color cloth, bool leftOfPole)
    {
        // The cloth is 28 wide and keeps 1 unit from the pole's centre line, hence 29 to the left
        // and 1 to the right. A pole at 136 with the cloth on its left gives 107 to 135.
        var left = leftOfPole ? pole - 29 : pole + 1;
        s.Line(V(pole, 18), V(pole, 118), 2, Color.FromHex("#C0C7D0"))
            .Circle(pole, 17, 2.5f, Palette.Gold)
            .RoundedRect(left, 20, 28, 18, 2, cloth)
            .Line(V(left + 2, 26), V(left + 26, 26), 1.5f, Color.White.WithAlpha(0.8f))
            .Line(V(left + 2, 32), V(left + 26, 32), 1.5f, Color.White.WithAlpha(0.8f));
    }

    /// <summary>
    /// The knob is painted over the pole's upper end at y 72, and the base plate finishes at 118,
    /// level with the pole's foot.
    /// </summary>
    private static void Post(VectorSprite s, float x) => s
        .Line(V(x, 72), V(x, 118), 3, Palette.Gold)
        .Circle(x, 71, 3.5f, Palette.Gold)
        .Rect(x - 5, 115, 10, 3, Color.FromHex("#B98512"));

    /// <summary>
    /// All sizes scale with r, so the sign keeps its proportions. Two arcs of 270 degrees, each
    /// with a different quarter left open, make the S; the first ends at 450 rather than 90 so that
    /// its end stays above its start. With r 6 the arc centres lie 3 units above and below cy.
    /// </summary>
    private static void Dollar(VectorSprite s, float cx, float cy, float r, Color c) => s
        .Ring(cx, cy - r * 0.5f, r * 0.32f, r * 0.55f, c, 180, 450)
        .Ring(cx, cy + r * 0.5f, r * 0.32f, r * 0.55f, c, 0, 270)
        .Line(V(cx, cy - r * 1.3f), V(cx, cy + r * 1.3f), r * 0.22f, c);

    /// <summary>An open hand: three fingers past the palm.</summary>
    private static void Fingers(VectorSprite s) => s
        .Circle(67, 36.5f, 2.3f, HeroFigure.Skin)
        .Circle(68, 40, 2.3f, HeroFigure.Skin)
        .Circle(67, 43.5f, 2.3f, HeroFigure.Skin)
        .Circle(62, 35, 2.1f, HeroFigure.Skin);

    /// <summary>
    /// Both figures share one sprite and so move as a pair. Each reaches about 6 units to either
    /// side of its x, so 14 and 36 keep them apart and inside the width of 50; the height of 46 is
    /// where their feet end.
    /// </summary>
    private static VectorSprite Puppets()
    {
        var s = new VectorSprite(50, 46);
        Puppet(s, 14, Pigments.Blue);
        Puppet(s, 36, Pigments.Red);
        return s;
    }

    /// <summary>
    /// Draws one figure around the vertical line x, with heights fixed for a sprite 46 high. The
    /// strings come first, so the head hides the lower end of the middle one; the outer two stop at
    /// y 30, close to the arms. The shirt is painted after the limbs and covers where they join,
    /// and the eyes must follow the head.
    /// </summary>
    private static void Puppet(VectorSprite s, float x, Color shirt) => s
        .Line(V(x, 0), V(x, 20), 0.8f, Color.White.WithAlpha(0.7f))
        .Line(V(x - 5, 2), V(x - 5, 30), 0.6f, Color.White.WithAlpha(0.5f))
        .Line(V(x + 5, 2), V(x + 5, 30), 0.6f, Color.White.WithAlpha(0.5f))
        .Line(V(x - 3, 38), V(x - 4, 46), 2, Pigments.Ink)
        .Line(V(x + 3, 38), V(x + 4, 46), 2, Pigments.Ink)
        .Line(V(x - 4, 28), V(x - 6, 34), 2, shirt)
        .Line(V(x + 4, 28), V(x + 6, 34), 2, shirt)
        .RoundedRect(x - 4, 26, 8, 13, 2, shirt)
        .Circle(x, 22, 4.5f, HeroFigure.Skin)
        .Circle(x - 1.5f, 21.5f, 0.7f, Pigments.Ink)
        .Circle(x + 1.5f, 21.5f, 0.7f, Pigments.Ink);

    private static Vector2 V(float x, float y) => new(x, y);
}
