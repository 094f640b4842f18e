using System.Numerics;
using System.Text;
using Engine.Graphics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.RaylibBackend;

/// <summary>
/// The game font in Raylib: each weight loaded at each whole size on first use, so text is drawn at the size
/// its glyphs were rasterised for, and measured with the very font object that draws it.
/// </summary>
internal sealed unsafe class FontLibrary : ITextMeasurer, IDisposable
{
    /// <summary>Larger text is drawn from the font at this size, scaled up.</summary>
    public const int MaxLoadedSize = 128;

    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    private const int WeightCount = 2;

    private static readonly int[] s_codepoints = BuildCodepoints();

    private readonly string[] _paths;
    private readonly Font[] _fonts = new Font[WeightCount * (MaxLoadedSize + 1)];
    private readonly bool[] _loaded = new bool[WeightCount * (MaxLoadedSize + 1)];
    private byte[] _utf8 = new byte[256];

    public FontLibrary(string folder)
    {
        _paths = [Path.Combine(folder, RegularFile), Path.Combine(folder, BoldFile)];
        for (var i = 0; i < _paths.Length; i++)
        {
            if (!File.Exists(_paths[i]))
            {
                throw new FileNotFoundException($"The game font is missing: {_paths[i]}. It ships next to the game's binaries.", _paths[i]);
            }
        }
    }

    /// <summary>The fonts folder copied next to the binaries.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Fonts");

    public float MeasureText(string text, float size, FontWeight weight)
    {
        if (text.Length == 0 || !(size > 0f))
        {
            return 0f;
        }
        var font = Get(weight, size);
        fixed (byte* utf8 = Encode(text))
        {
            return Raylib.MeasureTextEx(font, (sbyte*)utf8, size, 0f).X;
        }
    }

    public void DrawText(string text, Vector2 topLeft, float size, FontWeight weight, RlColor color)
    {
        if (text.Length == 0 || !(size > 0f))
        {
            return;
        }
        var font = Get(weight, size);
        fixed (byte* utf8 = Encode(text))
        {
            Raylib.DrawTextEx(font, (sbyte*)utf8, topLeft, size, 0f, color);
        }
    }

    public void Dispose()
    {
        for (var i = 0; i < _fonts.Length; i++)
        {
            if (_loaded[i])
            {
                Raylib.UnloadFont(_fonts[i]);
                _loaded[i] = false;
            }
        }
    }

    private Font Get(FontWeight weight, float size)
    {
        var pixels = Math.Clamp((int)MathF.Round(size), 1, MaxLoadedSize);
        var w = weight == FontWeight.Bold ? 1 : 0;
        var index = w * (MaxLoadedSize + 1) + pixels;
        if (!_loaded[index])
        {
            _fonts[index] = Load(_paths[w], pixels);
            _loaded[index] = true;
        }
        return _fonts[index];
    }

    private static Font Load(string path, int pixels)
    {
        var font = Raylib.LoadFontEx(path, pixels, s_codepoints, s_codepoints.Length);
        if (!Raylib.IsFontValid(font))
        {
            throw new InvalidOperationException($"Could not load the font {path} at {pixels} px.");
        }
        font.Texture = Premultiplied(font.Texture);
        // Text drawn between two loaded sizes is scaled a little; bilinear keeps it smooth.
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>The glyphs again with their colour multiplied by their coverage, as the canvas blends.</summary>
    private static Texture2D Premultiplied(Texture2D glyphs)
    {
        var image = Raylib.LoadImageFromTexture(glyphs);
        try
        {
            Raylib.ImageAlphaPremultiply(ref image);
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadTexture(glyphs);
            return texture;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // Raylib takes null-terminated UTF-8. Encoding into one reused buffer costs no allocation, even for a
    // string built this frame, so nothing needs caching or evicting.
    private byte[] Encode(string text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed)
        {
            _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        }
        var length = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[length] = 0;
        return _utf8;
    }

    private static int[] BuildCodepoints()
    {
        const string extras = "…–—•←→↑↓★✓€₽♪";
        var list = new List<int>();
        for (var c = 32; c <= 126; c++)
        {
            list.Add(c);
        }
        // Latin-1 includes the multiplication sign.
        for (var c = 160; c <= 255; c++)
        {
            list.Add(c);
        }
        foreach (var c in extras)
        {
            list.Add(c);
        }
        return list.ToArray();
    }
}
