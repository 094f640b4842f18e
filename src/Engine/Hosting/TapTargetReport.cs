using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// Writes where every tappable control sits on the canvas to a file, so an end-to-end test can click a named
/// control instead of a guessed point. One line per active control, tab-separated: its path of object names,
/// its type, x, y, width, height (canvas units), whether a tap at its centre reaches it now, and whether the
/// pointer holds it down (so a test can wait for the game to see a press before it releases).
/// </summary>
/// <remarks>A test aid: it builds text every frame it is called, so the game only makes one when asked to.</remarks>
public sealed class TapTargetReport(GameHost host, string path)
{
    private readonly StringBuilder _text = new();
    private readonly List<string> _names = new();
    private string _written = "";
    private bool _failed;

    /// <summary>Rewrites the file when the controls moved, appeared or changed since the last call; call after drawing.</summary>
    public void Write()
    {
        _text.Clear();
        var roots = host.World.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i]);
        }
        var text = _text.ToString();
        if (_failed || text == _written)
        {
            return;
        }
        try
        {
            // Replaced whole, so a reader never sees half a file.
            var temporary = path + ".tmp";
            File.WriteAllText(temporary, text);
            File.Move(temporary, path, overwrite: true);
            _written = text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot write the tap target report {path}: {e.Message}");
            _failed = true;
        }
    }

    private void Visit(GameObject node)
    {
        if (!node.ActiveSelf)
        {
            return;
        }
        _names.Add(node.Name);
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IPointerHandler handler && components[i].IsActiveAndEnabled && node.RectTransform is { } rect)
            {
                Append(handler, rect.WorldRect);
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i]);
        }
        _names.RemoveAt(_names.Count - 1);
    }

    private void Append(IPointerHandler handler, Graphics.Rect rect)
    {
        var interactable = handler switch
        {
            Button button => button.Interactable,
            Toggle toggle => toggle.Interactable,
            _ => true,
        };
        var reached = interactable && ReferenceEquals(host.TapTargetAt(rect.Center), handler);
        _text.AppendJoin('/', _names).Append('\t').Append(handler.GetType().Name)
            .Append(CultureInfo.InvariantCulture, $"\t{rect.X:0.##}\t{rect.Y:0.##}\t{rect.Width:0.##}\t{rect.Height:0.##}\t")
            .Append(reached ? "tappable" : "untappable")
            .Append(ReferenceEquals(host.PressedTarget, handler) ? "\tpressed\n" : "\t-\n");
    }
}
