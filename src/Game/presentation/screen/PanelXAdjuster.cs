using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Game.Presentation;

/// <summary>
/// Spreads and widens interface elements with the screen: every <see cref="pos"/> element's distance from its
/// parent's centre, and every <see cref="widths"/> and <see cref="widths2"/> element's width (about its own centre),
/// times <see cref="ScreenAdjusterManager.dRatio"/>.
/// </summary>
public sealed class PanelXAdjuster : ScreenFitting
{
    public RectTransform[] pos = [];
    public RectTransform[] widths = [];
    public RectTransform[] widths2 = [];

    private readonly Dictionary<RectTransform, (float X, float Width, float ParentWidth)> _built = new();

    protected override void apply()
    {
        if (_built.Count == 0)
        {
            // Everything as built, before any of it moves: a parent may be widened as well as its children spread.
            Capture(widths);
            Capture(widths2);
            Capture(pos);
        }
        var ratio = ScreenAdjusterManager.dRatio;
        Widen(widths, ratio);
        Widen(widths2, ratio);
        for (var i = 0; i < pos.Length; i++)
        {
            var rect = pos[i];
            var (x, width, parentWidth) = _built[rect];
            var nowParentWidth = Size(rect.GameObject.Parent).X;
            var anchor = rect.AnchorMin.X;
            // The centre's distance from the parent's centre scales; the element keeps its own width.
            var fromCentre = anchor * parentWidth + x + (0.5f - rect.Pivot.X) * width - parentWidth * 0.5f;
            var newX = fromCentre * ratio + nowParentWidth * 0.5f - anchor * nowParentWidth - (0.5f - rect.Pivot.X) * rect.SizeDelta.X;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = newX };
        }
    }

    private void Widen(RectTransform[] rects, float ratio)
    {
        for (var i = 0; i < rects.Length; i++)
        {
            var rect = rects[i];
            var (x, width, _) = _built[rect];
            var widened = width * ratio;
            rect.SizeDelta = rect.SizeDelta with { X = widened };
            rect.AnchoredPosition = rect.AnchoredPosition with { X = x - (0.5f - rect.Pivot.X) * (widened - width) };
        }
    }

    private void Capture(RectTransform[] rects)
    {
        for (var i = 0; i < rects.Length; i++)
        {
            var rect = rects[i];
            _built.TryAdd(rect, (rect.AnchoredPosition.X, rect.SizeDelta.X, Size(rect.GameObject.Parent).X));
        }
    }

    /// <summary>The size of an interface object as laid out on the reference canvas.</summary>
    private static Vector2 Size(GameObject? node) =>
        node?.RectTransform is { } rect ? rect.SizeIn(Size(node.Parent)) : Canvas.ReferenceSize;
}
