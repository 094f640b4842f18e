using System.Numerics;
using Engine.Graphics;
using Game.Ui;

namespace Game.Events;

/// <summary>
/// The parcels in the icons' hand: a box with its two flaps apart (each drawn around its hinge, so it turns
/// about it), the parcel hanging on its string, the sparkle of the opening, and the bird feeder of the bite.
/// </summary>
internal static class ParcelPictures
{
    /// <summary>Where the left flap's hinge lies from the box's centre, in design units (y down).</summary>
    public static readonly Vector2 Hinge = new(-36f, -28f);

    /// <summary>Design height of the hanging picture; the box fills its lower 100 units.</summary>
    public const float HangingHeight = 160f;

    private static readonly Color s_card = Pigments.Wood;
    private static readonly Color s_cardFlap = Color.FromHex("#B07438");
    private static readonly Color s_tape = Color.FromHex("#EDD3A2");
    private static readonly Color s_gift = Palette.Prestige;
    private static readonly Color s_giftFlap = Color.FromHex("#7E52E0");

    public static VectorSprite Box(BirdControler.BirdType kind)
    {
        var gift = kind == BirdControler.BirdType.AD;
        var pen = new IconPen().Box(14, 22, 72, 70, gift ? s_gift : s_card, 5).Details();
        if (gift)
        {
            pen.Box(44, 22, 12, 70, Palette.Gold, 0).Box(14, 50, 72, 12, Palette.Gold, 0).Star(50, 56, 9, 4, Pigments.Lemon);
        }
        else
        {
            pen.Box(44, 22, 12, 70, s_tape, 0).Box(22, 66, 18, 14, Pigments.Paper, 2).Bar(25, 71, 37, 71, Pigments.PaperLine, 2);
            if (kind == BirdControler.BirdType.FAST)
            {
                pen.Box(14, 50, 72, 8, Pigments.Red, 0).Box(60, 66, 18, 14, Pigments.Red, 3);
            }
        }
        return pen.GlintBar(20, 30, 20, 48, 4).Build();
    }

    /// <summary>The left flap, lying over the box's top when closed; the right one is its mirror image.</summary>
    public static VectorSprite LeftFlap(BirdControler.BirdType kind)
    {
        var gift = kind == BirdControler.BirdType.AD;
        var pen = new IconPen().Box(50, 45, 37, 10, gift ? s_giftFlap : s_cardFlap, 3);
        if (gift)
        {
            pen.Details().Box(80, 45, 7, 10, Palette.Gold, 0);
        }
        return pen.Build();
    }

    /// <summary>The closed parcel on its string, as the bird carries it.</summary>
    public static VectorSprite Hanging(BirdControler.BirdType kind)
    {
        var sprite = new VectorSprite(100, HangingHeight)
            .Line(new Vector2(50, 0), new Vector2(50, 64), 3, Pigments.PaperLine);
        var box = new Vector2(0, HangingHeight - 100);
        Append(sprite, Box(kind), box);
        Append(sprite, LeftFlap(kind), box + new Vector2(14 - 50, 22 - 50));
        Append(sprite, SpriteMirror.Flip(LeftFlap(kind)), box + new Vector2(86 - 50, 22 - 50));
        if (kind == BirdControler.BirdType.AD)
        {
            sprite.Circle(40, box.Y + 16, 8, Palette.Gold).Circle(60, box.Y + 16, 8, Palette.Gold).Circle(50, box.Y + 18, 5, Pigments.Lemon);
        }
        return sprite;
    }

    public static VectorSprite Sparkle()
    {
        var pen = new IconPen().Details();
        for (var i = 0; i < 8; i++)
        {
            var a = i * (MathF.PI / 4f);
            var length = i % 2 == 0 ? 44f : 30f;
            pen.Bar(50 + MathF.Cos(a) * 14, 50 + MathF.Sin(a) * 14, 50 + MathF.Cos(a) * length, 50 + MathF.Sin(a) * length, Pigments.Lemon, 5);
        }
        return pen.Circle(50, 50, 9, Pigments.White).Build();
    }

    /// <summary>A little feeder house on a pole, full of seeds.</summary>
    public static VectorSprite Feeder() => new IconPen()
        .Bar(50, 50, 50, 97, Pigments.WoodDark, 6)
        .Box(24, 38, 52, 18, Pigments.Wood, 3)
        .Tri(18, 30, 50, 8, 82, 30, Pigments.Red)
        .Bar(28, 30, 28, 40, Pigments.WoodDark, 4).Bar(72, 30, 72, 40, Pigments.WoodDark, 4)
        .Details()
        .Ellipse(50, 39, 20, 5, Pigments.Lemon)
        .Circle(40, 37, 2.5f, Pigments.Orange).Circle(52, 36, 2.5f, Pigments.Orange).Circle(61, 38, 2.5f, Pigments.Orange)
        .Glint(30, 22, 4)
        .Build();

    /// <summary>Copies a picture's shapes into another, moved by <paramref name="offset"/>.</summary>
    private static void Append(VectorSprite target, VectorSprite source, Vector2 offset)
    {
        var shapes = source.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            var sizeIsVector = s.Kind is ShapeKind.Rect or ShapeKind.RoundedRect or ShapeKind.StrokeRoundedRect or ShapeKind.GradientRect;
            Vector2[]? points = null;
            if (s.Points is { } from)
            {
                points = new Vector2[from.Length];
                for (var p = 0; p < from.Length; p++)
                {
                    points[p] = from[p] + offset;
                }
            }
            target.Add(s with
            {
                A = s.A + offset,
                B = sizeIsVector || s.Kind is ShapeKind.Circle or ShapeKind.Ring ? s.B : s.B + offset,
                C = s.Kind == ShapeKind.Triangle ? s.C + offset : s.C,
                Points = points,
            });
        }
    }
}
