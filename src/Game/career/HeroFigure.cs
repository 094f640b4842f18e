/*
 * Draws the hero from vector shapes, coloured and equipped by a HeroOutfit. Portrait and Arm
 * return new sprites, while Body adds to a sprite the caller already has, so a scene can be
 * painted before and after him. Portrait and Body both finish with Head, which calls Face and then
 * puts the hat on top. Shapes cover those added before them, so the order of calls is the layering
 * and must be kept. Y grows downwards, and a jacket, tie or sash counts as worn when its colour's
 * alpha is above zero.
 */
using System.Numerics;
using Engine.Graphics;
using Game.Ui;

namespace Game.Career;

/// <summary>
/// The hero drawn from shapes in the game's flat style: his portrait (a 100 x 100 badge), his standing figure in
/// a work scene, and his working arm (drawn pointing right from the shoulder, so it can be turned about it).
/// </summary>
public static class HeroFigure
{
    /// <summary>Side of the square box the working arm is drawn in; the shoulder is its centre.</summary>
    public const float ArmBox = 80f;

    /// <summary>Where the hand sits in the arm's box, with the arm pointing right.</summary>
    public static readonly Vector2 Hand = new(63f, 40f);

    /// <summary>The working shoulder relative to the hero's feet, in scene units.</summary>
    public static readonly Vector2 Shoulder = new(12f, -59f);

    public static readonly Color Skin = Color.FromHex("#F2C29B");

    private static readonly Color s_skinShade = Color.FromHex("#D9A27C");
    private static readonly Color s_hair = Color.FromHex("#5A3A22");
    private static readonly Color s_ink = Color.FromHex("#2A2440");
    private static readonly Color s_cheek = Color.FromHex("#F08A7A").WithAlpha(0.35f);
    private static readonly Color s_shoe = Color.FromHex("#2A2430");
    private static readonly Color s_chair = Color.FromHex("#3A3450");

    /// <summary>Head and shoulders on a coloured disc.</summary>
    public static VectorSprite Portrait(HeroOutfit o)
    {
        // The darker disc is larger and sits 2 units lower. Both discs start at y 2, but they end
        // at 98 and 94, so the dark one shows as a rim along the bottom.
        var s = new VectorSprite(100, 100)
            .Circle(50, 50, 48, IconPen.Shade(o.Backdrop, 0.8f))
            .Circle(50, 48, 46, o.Backdrop)
            .Circle(36, 30, 18, Color.White.WithAlpha(0.08f));
        if (o.Hat == Headwear.Hood)
        {
            // Lies behind shoulders and head and fills the opening that the hood's ring in Head
            // leaves at the bottom.
            s.Circle(50, 43, 27, o.HatColor);
        }
        s.RoundedRect(20, 72, 60, 28, 14, o.Sleeve);
        // Only the alpha of Jacket is read; the garment itself is painted in Sleeve, and a jacket
        // shows as a V of shirt cut into it.
        if (o.Jacket.A > 0f)
        {
            s.Triangle(new Vector2(41, 72), new Vector2(59, 72), new Vector2(50, 88), o.Shirt);
        }
        if (o.Tie.A > 0f)
        {
            s.Polygon(o.Tie, new Vector2(47.5f, 74), new Vector2(52.5f, 74), new Vector2(54, 92), new Vector2(50, 97), new Vector2(46, 92));
        }
        if (o.Sash.A > 0f)
        {
            s.Line(new Vector2(28, 76), new Vector2(70, 100), 8, o.Sash);
        }
        // Spans y 58 to 74, overlapping the head, which ends at 63, and the shoulders, which start
        // at 72, so no gap opens between them.
        s.Rect(44, 58, 12, 16, s_skinShade);
        Head(s, o, 50, 44, 19);
        return s;
    }

    /// <summary>Draws the hero standing with his feet at (<paramref name="x"/>, <paramref name="feet"/>), without his working arm.</summary>
    /// <param name="seated">Adds a chair behind him (a desk in front hides his legs).</param>
    public static void Body(VectorSprite s, HeroOutfit o, float x, float feet, bool seated)
    {
        // Heights below are offsets from this line, and the shoes end at top + 118, which is the
        // feet. The Shoulder constant's -59 equals top + 59 here, so moving the torso means
        // changing that constant too.
        var top = feet - 118f;
        if (seated)
        {
            s.RoundedRect(x - 20, top + 44, 40, 56, 9, s_chair)
                .RoundedRect(x - 17, top + 47, 34, 40, 7, IconPen.Light(s_chair, 0.12f));
        }
        // Shadow, resting arm and legs come before the torso, which hides where they join: it ends
        // at top + 90 while the legs start at top + 86. The other arm is left out because Arm
        // draws it as a separate sprite.
        s.RoundedRect(x - 22, top + 114, 44, 6, 3, Color.Black.WithAlpha(0.22f))
            .Line(new Vector2(x - 12, top + 60), new Vector2(x - 17, top + 83), 8, o.Sleeve)
            .Circle(x - 17, top + 85, 4.4f, Skin)
            .RoundedRect(x - 12.5f, top + 86, 11, 29, 4, o.Pants)
            .RoundedRect(x + 1.5f, top + 86, 11, 29, 4, o.Pants)
            .RoundedRect(x - 15, top + 112, 14, 6, 3, s_shoe)
            .RoundedRect(x + 1, top + 112, 14, 6, 3, s_shoe)
            .RoundedRect(x - 15, top + 53, 30, 37, 9, o.Sleeve);
        if (o.Jacket.A > 0f)
        {
            s.Triangle(new Vector2(x - 6.5f, top + 53), new Vector2(x + 6.5f, top + 53), new Vector2(x, top + 67), o.Shirt);
        }
        else
        {
            // Without a jacket, a strip in a darker shade of the trousers marks the waist.
            s.Rect(x - 15, top + 84, 30, 4, IconPen.Shade(o.Pants, 0.8f));
        }
        if (o.Tie.A > 0f)
        {
            s.Polygon(o.Tie, new Vector2(x - 2, top + 55), new Vector2(x + 2, top + 55), new Vector2(x + 3, top + 70), new Vector2(x, top + 74), new Vector2(x - 3, top + 70));
        }
        if (o.Sash.A > 0f)
        {
            s.Line(new Vector2(x - 12, top + 56), new Vector2(x + 12, top + 84), 6, o.Sash);
        }
        if (o.Hat == Headwear.Hood)
        {
            // Unlike in Portrait, the hood's back follows the torso here; it reaches top + 54 and
            // overlaps the torso's upper edge by just 1 unit.
            s.Circle(x, top + 37, 17, o.HatColor);
        }
        s.Rect(x - 4, top + 46, 8, 9, s_skinShade);
        Head(s, o, x, top + 38, 12.5f);
    }

    /// <summary>The working arm in its <see cref="ArmBox"/> box, shoulder at the centre, pointing right; the tool is drawn under the hand.</summary>
    public static VectorSprite Arm(HeroOutfit o, Action<VectorSprite> tool)
    {
        // The literal 40s are half of ArmBox and must change with it. The shoulder circle's radius
        // of 4.5 exceeds half the sleeve's width of 8, so the joint stays round at any angle.
        var s = new VectorSprite(ArmBox, ArmBox)
            .Circle(40, 40, 4.5f, o.Sleeve)
            .Line(new Vector2(40, 40), new Vector2(59, 40), 8, o.Sleeve)
            .Rect(57, 36, 3, 8, IconPen.Shade(o.Sleeve, 0.85f));
        // The callback paints in the arm box's coordinates, so a tool belongs around Hand at (63,
        // 40). It is called without a null check; an empty-handed arm needs a delegate that draws
        // nothing.
        tool(s);
        return s.Circle(Hand.X, Hand.Y, 4.6f, Skin);
    }

    /// <summary>
    /// Sizes and offsets are multiples of r, which lets the same drawing serve the portrait at 19
    /// and the standing figure at 12.5.
    /// </summary>
    private static void Head(VectorSprite s, HeroOutfit o, float cx, float cy, float r)
    {
        var hat = o.Hat;
        s.Circle(cx - r * 0.98f, cy + r * 0.08f, r * 0.22f, Skin)
            .Circle(cx + r * 0.98f, cy + r * 0.08f, r * 0.22f, Skin)
            .Circle(cx, cy, r, Skin);
        // Hair is drawn only under the headwear listed here. A new Headwear value gets neither
        // hair nor a hat until it is added to this test and to the switch below.
        if (hat is Headwear.None or Headwear.Headset or Headwear.Visor or Headwear.Crown or Headwear.PaperHat)
        {
            // An inner radius of 0 makes the ring a filled sector. Angles count from straight up,
            // so -88 to 88 covers the upper half of the head, slightly beyond its edge.
            s.Ring(cx, cy, 0f, r * 1.03f, s_hair, -88f, 88f)
                .Circle(cx - r * 0.38f, cy - r * 0.7f, r * 0.42f, s_hair)
                .Circle(cx + r * 0.22f, cy - r * 0.78f, r * 0.4f, s_hair);
        }
        // Comes before the hat so that brims can cover the brows and the hood can darken the
        // finished face.
        Face(s, o, cx, cy, r);
        switch (hat)
        {
            case Headwear.Cap:
                // The brim ends at -0.3 + 0.32 = 0.02 r, the height of the eyes' centres, so it
                // hides the brows and the upper half of the eyes.
                s.Ring(cx, cy, 0f, r * 1.05f, o.HatColor, -90f, 90f)
                    .RoundedRect(cx - r * 1.12f, cy - r * 0.3f, r * 2.24f, r * 0.32f, r * 0.14f, IconPen.Shade(o.HatColor, 0.8f))
                    .Circle(cx, cy - r * 1.02f, r * 0.13f, IconPen.Shade(o.HatColor, 0.8f))
                    .Circle(cx - r * 0.4f, cy - r * 0.62f, r * 0.16f, Color.White.WithAlpha(0.35f));
                break;
            case Headwear.PaperHat:
                // The red band is 0.86 r wide to each side, close to the slanted hat's own
                // half-width of 0.84 to 0.90 r at that height.
                s.Polygon(o.HatColor, new Vector2(cx - r * 0.95f, cy - r * 0.42f), new Vector2(cx + r * 0.95f, cy - r * 0.42f),
                        new Vector2(cx + r * 0.62f, cy - r * 1.42f), new Vector2(cx - r * 0.62f, cy - r * 1.42f))
                    .Rect(cx - r * 0.86f, cy - r * 0.74f, r * 1.72f, r * 0.18f, Color.FromHex("#D9453B"));
                break;
            case Headwear.Headset:
                // The band starts at 1.03 r, where the hair ends, and its two ends disappear under
                // the ear pads.
                s.Ring(cx, cy, r * 1.03f, r * 1.2f, o.HatColor, -95f, 95f)
                    .Circle(cx - r * 1.02f, cy + r * 0.05f, r * 0.32f, o.HatColor)
                    .Circle(cx + r * 1.02f, cy + r * 0.05f, r * 0.32f, o.HatColor)
                    .Line(new Vector2(cx + r * 1.0f, cy + r * 0.2f), new Vector2(cx + r * 0.4f, cy + r * 0.72f), r * 0.11f, o.HatColor)
                    .Circle(cx + r * 0.36f, cy + r * 0.74f, r * 0.14f, Color.FromHex("#D9453B"));
                break;
            case Headwear.Visor:
                s.RoundedRect(cx - r * 1.02f, cy - r * 0.66f, r * 2.04f, r * 0.3f, r * 0.12f, o.HatColor)
                    .Polygon(Color.FromHex("#3FB67A").WithAlpha(0.9f), new Vector2(cx - r * 0.9f, cy - r * 0.4f), new Vector2(cx + r * 0.9f, cy - r * 0.4f),
                        new Vector2(cx + r * 1.1f, cy - r * 0.16f), new Vector2(cx - r * 1.1f, cy - r * 0.16f));
                break;
            case Headwear.TopHat:
                // The tallest hat, reaching 1.95 r above the head's centre. In the portrait that
                // is 44 - 37.05, about y 7, still inside the 100 unit badge.
                s.Rect(cx - r * 0.68f, cy - r * 1.95f, r * 1.36f, r * 1.22f, o.HatColor)
                    .Rect(cx - r * 0.68f, cy - r * 1.0f, r * 1.36f, r * 0.22f, Color.FromHex("#8E2D5A"))
                    .RoundedRect(cx - r * 1.15f, cy - r * 0.8f, r * 2.3f, r * 0.24f, r * 0.1f, o.HatColor)
                    .Rect(cx - r * 0.5f, cy - r * 1.85f, r * 0.18f, r * 0.7f, Color.White.WithAlpha(0.15f));
                break;
            case Headwear.Crown:
                // Base line of the three spikes. The strip added after them covers their feet, and
                // the jewels sit on its middle, 0.12 r above this line.
                var band = cy - r * 0.55f;
                s.Triangle(new Vector2(cx - r * 0.85f, band), new Vector2(cx - r * 0.7f, band - r * 0.95f), new Vector2(cx - r * 0.3f, band), o.HatColor)
                    .Triangle(new Vector2(cx - r * 0.35f, band), new Vector2(cx, band - r * 1.15f), new Vector2(cx + r * 0.35f, band), o.HatColor)
                    .Triangle(new Vector2(cx + r * 0.3f, band), new Vector2(cx + r * 0.7f, band - r * 0.95f), new Vector2(cx + r * 0.85f, band), o.HatColor)
                    .RoundedRect(cx - r * 0.88f, band - r * 0.3f, r * 1.76f, r * 0.36f, r * 0.08f, IconPen.Shade(o.HatColor, 0.85f))
                    .Circle(cx, band - r * 0.12f, r * 0.12f, Color.FromHex("#D9453B"))
                    .Circle(cx - r * 0.55f, band - r * 0.12f, r * 0.09f, Color.FromHex("#3FD0F0"))
                    .Circle(cx + r * 0.55f, band - r * 0.12f, r * 0.09f, Color.FromHex("#3FD0F0"));
                break;
            case Headwear.Hood:
                // The dark disc shades the whole face, so the eyes are painted again in yellow at
                // the positions Face uses. Moving them there means moving them here.
                s.Ring(cx, cy, r * 0.9f, r * 1.32f, o.HatColor, -120f, 120f)
                    .Circle(cx, cy, r, Color.Black.WithAlpha(0.28f))
                    .Circle(cx - r * 0.36f, cy + r * 0.02f, r * 0.1f, Color.FromHex("#F5C542"))
                    .Circle(cx + r * 0.36f, cy + r * 0.02f, r * 0.1f, Color.FromHex("#F5C542"));
                break;
            case Headwear.Ushanka:
                // The flaps hang over the ears, and the front strip comes last to cover the flaps'
                // upper ends.
                s.Ring(cx, cy, 0f, r * 1.1f, o.HatColor, -90f, 90f)
                    .RoundedRect(cx - r * 1.32f, cy - r * 0.3f, r * 0.44f, r * 1.0f, r * 0.2f, IconPen.Light(o.HatColor, 0.25f))
                    .RoundedRect(cx + r * 0.88f, cy - r * 0.3f, r * 0.44f, r * 1.0f, r * 0.2f, IconPen.Light(o.HatColor, 0.25f))
                    .RoundedRect(cx - r * 1.18f, cy - r * 0.55f, r * 2.36f, r * 0.42f, r * 0.2f, IconPen.Light(o.HatColor, 0.25f));
                break;
            case Headwear.HardHat:
                // The dome is raised by 0.08 r, and the brim, from -0.26 r to 0, hides its flat
                // lower edge.
                s.Ring(cx, cy - r * 0.08f, 0f, r * 1.1f, o.HatColor, -90f, 90f)
                    .RoundedRect(cx - r * 1.28f, cy - r * 0.26f, r * 2.56f, r * 0.26f, r * 0.12f, IconPen.Shade(o.HatColor, 0.85f))
                    .Rect(cx - r * 0.12f, cy - r * 1.16f, r * 0.24f, r * 0.92f, IconPen.Light(o.HatColor, 0.3f));
                break;
        }
    }

    private static void Face(VectorSprite s, HeroOutfit o, float cx, float cy, float r)
    {
        // The mouth is a ring segment from 115 to 245 degrees, centred on 180, straight down,
        // which makes it a smile.
        s.Circle(cx - r * 0.58f, cy + r * 0.32f, r * 0.17f, s_cheek)
            .Circle(cx + r * 0.58f, cy + r * 0.32f, r * 0.17f, s_cheek)
            .Ring(cx, cy + r * 0.22f, r * 0.3f, r * 0.42f, s_ink, 115f, 245f);
        // Shades replace eyes and brows, and the early return also skips the monocle, so an outfit
        // with both shows the shades alone.
        if (o.Shades)
        {
            s.RoundedRect(cx - r * 0.68f, cy - r * 0.16f, r * 0.58f, r * 0.36f, r * 0.1f, s_ink)
                .RoundedRect(cx + r * 0.1f, cy - r * 0.16f, r * 0.58f, r * 0.36f, r * 0.1f, s_ink)
                .Line(new Vector2(cx - r * 0.12f, cy - r * 0.06f), new Vector2(cx + r * 0.12f, cy - r * 0.06f), r * 0.08f, s_ink)
                .Circle(cx - r * 0.52f, cy - r * 0.06f, r * 0.07f, Color.White.WithAlpha(0.6f));
            return;
        }
        s.Circle(cx - r * 0.36f, cy + r * 0.02f, r * 0.11f, s_ink)
            .Circle(cx + r * 0.36f, cy + r * 0.02f, r * 0.11f, s_ink)
            .Line(new Vector2(cx - r * 0.52f, cy - r * 0.24f), new Vector2(cx - r * 0.2f, cy - r * 0.28f), r * 0.07f, s_hair)
            .Line(new Vector2(cx + r * 0.2f, cy - r * 0.28f), new Vector2(cx + r * 0.52f, cy - r * 0.24f), r * 0.07f, s_hair);
        if (o.Monocle)
        {
            // The inner radius of 0.2 r leaves the eye of 0.11 r visible inside, and the chain
            // starts on the rim and hangs past the cheek.
            s.Ring(cx + r * 0.36f, cy + r * 0.02f, r * 0.2f, r * 0.28f, Palette.Gold)
                .Line(new Vector2(cx + r * 0.6f, cy + r * 0.14f), new Vector2(cx + r * 0.78f, cy + r * 0.95f), r * 0.05f, Palette.Gold);
        }
    }
}
