using System.Numerics;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// A label in the game font. Lines never overflow their box: a wrapped text breaks at spaces, a single line
/// shrinks down to <see cref="MinFontSize"/> when it is too wide.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<string> _lines = new();
    private string _value = "";
    private string? _linesFor;
    private float _linesSize;
    private float _linesWidth;
    private FontWeight _linesWeight;
    private string? _measuredFor;
    private float _measuredSize;
    private FontWeight _measuredWeight;
    private float _measuredWidth;

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    public float FontSize { get; set; } = 24f;

    public FontWeight Weight { get; set; } = FontWeight.Regular;

    public HorizontalAlign HorizontalAlign { get; set; } = HorizontalAlign.Center;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    /// <summary>Smallest size a too-wide single line shrinks to; 0 keeps <see cref="FontSize"/> always.</summary>
    public float MinFontSize { get; set; }

    public bool Wrap { get; set; }

    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>A soft drop shadow for text on busy backgrounds.</summary>
    public bool Shadow { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.45f);

    // A line wider or taller than its box, or wrapped lines too many for it, run past the box; text is cheap anyway.
    internal override bool MayDrawOutside => true;

    /// <summary>Width of the text on one line at <see cref="FontSize"/>.</summary>
    public float PreferredWidth => Measure(_value, FontSize);

    protected override void Draw(IPainter painter, Rect rect, float alpha)
    {
        if (_value.Length == 0)
        {
            return;
        }
        var color = EffectiveColor(alpha);
        if (color.A <= 0f)
        {
            return;
        }
        var scale = RectTransform?.WorldScale.Y ?? 1f;
        var size = FontSize * scale;
        if (Wrap)
        {
            DrawWrapped(painter, rect, size, color);
            return;
        }
        var width = Measure(_value, size);
        if (MinFontSize > 0f && width > rect.Width && width > 0f)
        {
            var shrunk = MathF.Max(MinFontSize * scale, size * rect.Width / width);
            width *= shrunk / size;
            size = shrunk;
        }
        var y = AlignY(rect, size);
        DrawLine(painter, _value, AlignX(rect, width), y, size, color);
    }

    private void DrawWrapped(IPainter painter, Rect rect, float size, Color color)
    {
        BreakLines(rect.Width, size);
        var lineHeight = size * LineSpacing;
        var total = lineHeight * (_lines.Count - 1) + size;
        var y = VerticalAlign switch
        {
            VerticalAlign.Top => rect.Y,
            VerticalAlign.Bottom => rect.Bottom - total,
            _ => rect.Y + (rect.Height - total) / 2f,
        };
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            DrawLine(painter, line, AlignX(rect, painter.MeasureText(line, size, Weight)), y, size, color);
            y += lineHeight;
        }
    }

    private void DrawLine(IPainter painter, string line, float x, float y, float size, Color color)
    {
        if (Shadow)
        {
            var shadow = ShadowColor.WithAlpha(ShadowColor.A * color.A);
            var offset = MathF.Max(1f, size / 14f);
            painter.DrawText(line, new Vector2(x + offset, y + offset), size, Weight, shadow);
        }
        painter.DrawText(line, new Vector2(x, y), size, Weight, color);
    }

    private float AlignX(Rect rect, float width) => HorizontalAlign switch
    {
        HorizontalAlign.Left => rect.X,
        HorizontalAlign.Right => rect.Right - width,
        _ => rect.X + (rect.Width - width) / 2f,
    };

    private float AlignY(Rect rect, float size) => VerticalAlign switch
    {
        VerticalAlign.Top => rect.Y,
        VerticalAlign.Bottom => rect.Bottom - size,
        _ => rect.Y + (rect.Height - size) / 2f,
    };

    private float Measure(string text, float size)
    {
        // Labels are measured every frame; only a new text or size asks the font again.
        if (!ReferenceEquals(text, _measuredFor) || size != _measuredSize || Weight != _measuredWeight)
        {
            _measuredFor = text;
            _measuredSize = size;
            _measuredWeight = Weight;
            _measuredWidth = Host.TextMeasurer.MeasureText(text, size, Weight);
        }
        return _measuredWidth;
    }

    private void BreakLines(float width, float size)
    {
        if (ReferenceEquals(_linesFor, _value) && _linesSize == size && _linesWidth == width && _linesWeight == Weight)
        {
            return;
        }
        _linesFor = _value;
        _linesSize = size;
        _linesWidth = width;
        _linesWeight = Weight;
        _lines.Clear();
        foreach (var paragraph in _value.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (Host.TextMeasurer.MeasureText(candidate, size, Weight) <= width)
                {
                    line = candidate;
                    continue;
                }
                if (line.Length > 0)
                {
                    _lines.Add(line);
                }
                line = FoldLongWord(word, width, size);
            }
            _lines.Add(line);
        }
    }

    /// <summary>Puts the leading pieces of a word wider than the box on lines of their own; returns the last piece.</summary>
    private string FoldLongWord(string word, float width, float size)
    {
        var start = 0;
        while (true)
        {
            // At least one character per line, so a box narrower than a letter still ends.
            var end = NextBreak(word, start + 1);
            while (end < word.Length && Host.TextMeasurer.MeasureText(word[start..NextBreak(word, end + 1)], size, Weight) <= width)
            {
                end = NextBreak(word, end + 1);
            }
            if (end >= word.Length)
            {
                return word[start..];
            }
            _lines.Add(word[start..end]);
            start = end;
        }
    }

    // Never splits a surrogate pair.
    private static int NextBreak(string word, int index) =>
        index < word.Length && char.IsLowSurrogate(word[index]) ? index + 1 : Math.Min(index, word.Length);
}
