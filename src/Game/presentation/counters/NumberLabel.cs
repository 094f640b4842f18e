using System.Globalization;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.Presentation;

/// <summary>
/// A number drawn as one label per character, each showing a shared one-character text: a counter that changes
/// every frame builds no string. Shrinks to fit its box like a label, down to <see cref="MinFontSize"/>.
/// </summary>
public sealed class NumberLabel : Component
{
    public const int MaxGlyphs = 24;

    private static readonly string[] s_ascii = AsciiGlyphs();

    private readonly char[] _chars = new char[MaxGlyphs];
    private readonly char[] _scratch = new char[MaxGlyphs];
    private readonly float[] _asciiWidths = Unmeasured();
    private Text[] _glyphs = [];
    private int _length = -1;
    private short _suffixFor = short.MinValue;
    private string _suffix = "";
    private Color _color = Color.White;

    public float FontSize { get; private set; }

    public float MinFontSize { get; set; }

    public FontWeight Weight { get; private set; }

    public HorizontalAlign Align { get; set; } = HorizontalAlign.Left;

    /// <summary>Size the glyphs were last drawn at, after shrinking to fit.</summary>
    public float ShownSize { get; private set; }

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            for (var i = 0; i < _glyphs.Length; i++)
            {
                _glyphs[i].Color = value;
            }
        }
    }

    /// <summary>The text shown; builds a string, so for tests and tools only.</summary>
    public string Value => _length <= 0 ? "" : new string(_chars, 0, _length);

    /// <summary>Width of the shown text at <see cref="FontSize"/>.</summary>
    public float PreferredWidth => Width(_chars.AsSpan(0, Math.Max(0, _length)));

    /// <summary>A number label filling <paramref name="rect"/> of <paramref name="parent"/>.</summary>
    public static NumberLabel Create(GameObject parent, string name, Rect rect, float fontSize, FontWeight weight, bool shadow)
    {
        var go = parent.CreateChild(name);
        go.RectTransform!.SetRect(rect.X, rect.Y, rect.Width, rect.Height);
        var label = go.AddComponent<NumberLabel>();
        label.FontSize = fontSize;
        label.ShownSize = fontSize;
        label.MinFontSize = fontSize * 0.5f;
        label.Weight = weight;
        label._glyphs = new Text[MaxGlyphs];
        for (var i = 0; i < MaxGlyphs; i++)
        {
            var glyph = go.CreateChild("Glyph").AddComponent<Text>();
            glyph.FontSize = fontSize;
            glyph.Weight = weight;
            glyph.Shadow = shadow;
            glyph.HorizontalAlign = HorizontalAlign.Left;
            glyph.GameObject.SetActive(false);
            label._glyphs[i] = glyph;
        }
        return label;
    }

    /// <summary>Shows an amount in its default text form (two decimals and the exponent's suffix).</summary>
    public void Show(IdleFloat value)
    {
        var buffer = _scratch.AsSpan();
        if (value.TryFormatPowers(buffer, out var powers))
        {
            Show(buffer[..powers]);
            return;
        }
        if (!value.d.TryFormat(buffer, out var written, "F2", CultureInfo.CurrentCulture))
        {
            written = 0;
        }
        if (value.m != _suffixFor)
        {
            // The exponent changes rarely; its suffix is kept until it does.
            _suffixFor = value.m;
            _suffix = IdleFloat.getAlphabetNameOfIndex(value.m);
        }
        var suffix = Math.Min(_suffix.Length, MaxGlyphs - written);
        _suffix.AsSpan(0, suffix).CopyTo(buffer[written..]);
        Show(buffer[..(written + suffix)]);
    }

    /// <summary>Shows a count as a plain whole number.</summary>
    public void Show(long count)
    {
        var buffer = _scratch.AsSpan();
        if (!count.TryFormat(buffer, out var written, default, CultureInfo.CurrentCulture))
        {
            written = 0;
        }
        Show(buffer[..written]);
    }

    private void Show(ReadOnlySpan<char> text)
    {
        if (text.Length == _length && text.SequenceEqual(_chars.AsSpan(0, _length)))
        {
            return;
        }
        text.CopyTo(_chars);
        _length = text.Length;
        Layout();
    }

    private void Layout()
    {
        var box = RectTransform!.SizeDelta;
        var shown = _chars.AsSpan(0, _length);
        var width = Width(shown);
        var size = FontSize;
        if (width > box.X && width > 0f)
        {
            size = MathF.Max(MinFontSize, FontSize * box.X / width);
        }
        ShownSize = size;
        var scale = size / FontSize;
        var x = Align switch
        {
            HorizontalAlign.Left => 0f,
            HorizontalAlign.Right => box.X - width * scale,
            _ => (box.X - width * scale) / 2f,
        };
        for (var i = 0; i < _glyphs.Length; i++)
        {
            var glyph = _glyphs[i];
            if (i >= shown.Length)
            {
                glyph.GameObject.SetActive(false);
                continue;
            }
            var advance = GlyphWidth(shown[i]) * scale;
            glyph.Value = Glyph(shown[i]);
            glyph.FontSize = size;
            glyph.Color = _color;
            // A little wider than the advance, so the glyph's own overhang is never clipped by a shrink.
            glyph.RectTransform!.SetRect(x, 0f, advance + size, box.Y);
            glyph.GameObject.SetActive(true);
            x += advance;
        }
    }

    private float Width(ReadOnlySpan<char> text)
    {
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            width += GlyphWidth(text[i]);
        }
        return width;
    }

    private float GlyphWidth(char c)
    {
        if (c >= s_ascii.Length)
        {
            return Host.TextMeasurer.MeasureText(c.ToString(), FontSize, Weight);
        }
        if (_asciiWidths[c] < 0f)
        {
            _asciiWidths[c] = Host.TextMeasurer.MeasureText(s_ascii[c], FontSize, Weight);
        }
        return _asciiWidths[c];
    }

    private static float[] Unmeasured()
    {
        var widths = new float[128];
        Array.Fill(widths, -1f);
        return widths;
    }

    private static string Glyph(char c) => c < s_ascii.Length ? s_ascii[c] : c.ToString();

    private static string[] AsciiGlyphs()
    {
        var glyphs = new string[128];
        for (var i = 0; i < glyphs.Length; i++)
        {
            glyphs[i] = ((char)i).ToString();
        }
        return glyphs;
    }
}
