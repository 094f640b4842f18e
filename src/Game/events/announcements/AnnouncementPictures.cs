/*
 * Builds each slot's picture from simple shapes added back to front, so a later shape covers an
 * earlier one. AnnouncementsView asks for each picture once and lines them up by slot number. In
 * the present, the bow's right ring is the left one mirrored about x = 50: centre 38 becomes 62,
 * and angles 200 to 430 become 360 - 430 = -70 to 360 - 200 = 160, written one turn on as 290 to
 * 520.
 */
using System.Numerics;
using Engine.Graphics;
using Game.Settings;
using Game.Ui;

namespace Game.Events.Announcements;

/// <summary>The announcement icons' pictures, in a 100 x 100 box, lit from the top left.</summary>
public static class AnnouncementPictures
{
    /// <summary>
    /// Part-clear white for the small highlight that the comic and the bubble add last, over their
    /// other shapes.
    /// </summary>
    private static readonly Color s_glint = Color.White.WithAlpha(0.45f);

    /// <summary>A wrapped present (slot 0's icon, which never shows).</summary>
    public static VectorSprite Gift() => new VectorSprite(100, 100)
        .RoundedRect(16, 40, 68, 48, 6, Pigments.Red)
        .RoundedRect(10, 28, 80, 18, 5, IconPen.Light(Pigments.Red, 0.15f))
        .Rect(44, 28, 12, 60, Pigments.Lemon)
        .Ring(38, 24, 6, 11, Pigments.Lemon, 200, 430)
        .Ring(62, 24, 6, 11, Pigments.Lemon, 290, 520);

    /// <summary>
    /// Borrowed from the settings' pictures, so a change to that star changes this icon too.
    /// </summary>
    public static VectorSprite Star() => SettingsPictures.Star(Palette.Gold);

    /// <summary>An open comic book with its panels.</summary>
    public static VectorSprite Comic() => new VectorSprite(100, 100)
        .Polygon(Pigments.Paper, new Vector2(8, 20), new Vector2(50, 26), new Vector2(50, 88), new Vector2(8, 82))
        .Polygon(Pigments.Snow, new Vector2(50, 26), new Vector2(92, 20), new Vector2(92, 82), new Vector2(50, 88))
        .Polygon(Pigments.Sky, new Vector2(14, 28), new Vector2(44, 32), new Vector2(44, 54), new Vector2(14, 51))
        .Polygon(Pigments.Orange, new Vector2(14, 56), new Vector2(44, 59), new Vector2(44, 80), new Vector2(14, 76))
        .Polygon(Palette.Prestige, new Vector2(56, 32), new Vector2(86, 28), new Vector2(86, 76), new Vector2(56, 80))
        .Circle(71, 50, 9, Pigments.Lemon)
        .Line(new Vector2(50, 26), new Vector2(50, 88), 3, Pigments.PaperLine)
        .Circle(20, 34, 4, s_glint);

    /// <summary>A speech bubble with a heart: following the maker.</summary>
    public static VectorSprite Follow() => new VectorSprite(100, 100)
        .RoundedRect(8, 12, 84, 60, 22, Pigments.Blue)
        .Triangle(new Vector2(24, 66), new Vector2(46, 66), new Vector2(18, 92), Pigments.Blue)
        .Circle(40, 38, 10, Pigments.Pink)
        .Circle(60, 38, 10, Pigments.Pink)
        .Triangle(new Vector2(30, 42), new Vector2(70, 42), new Vector2(50, 62), Pigments.Pink)
        .Circle(24, 24, 4, s_glint);
}
