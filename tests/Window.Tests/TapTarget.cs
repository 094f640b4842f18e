using System.Globalization;
using System.Numerics;

namespace Window.Tests;

/// <summary>One line of the game's <c>--layout-file</c>: a control, where it is on the canvas, whether a tap reaches it and whether it is held.</summary>
public sealed record TapTarget(string Path, string Type, float X, float Y, float Width, float Height, bool Tappable, bool Pressed)
{
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>Whether the path holds <paramref name="names"/> in this order, the last one being the control's own name.</summary>
    public bool IsNamed(IReadOnlyList<string> names)
    {
        var segments = Path.Split('/');
        if (names.Count == 0 || segments[^1] != names[^1])
        {
            return false;
        }
        var next = 0;
        for (var i = 0; i < segments.Length && next < names.Count; i++)
        {
            if (segments[i] == names[next])
            {
                next++;
            }
        }
        return next == names.Count;
    }

    /// <summary>Every control in the file; none while it does not exist yet.</summary>
    public static IReadOnlyList<TapTarget> ReadAll(string file)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(file);
        }
        catch (FileNotFoundException)
        {
            return [];
        }
        return lines.Where(line => line.Length > 0).Select(Parse).ToList();
    }

    private static TapTarget Parse(string line)
    {
        var f = line.Split('\t');
        float Number(int i) => float.Parse(f[i], CultureInfo.InvariantCulture);
        return new TapTarget(f[0], f[1], Number(2), Number(3), Number(4), Number(5), f[6] == "tappable", f[7] == "pressed");
    }
}
