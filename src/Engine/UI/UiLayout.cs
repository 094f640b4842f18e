using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Computes the canvas rectangles of an interface tree, parents before children. Objects are placed on the reference
/// canvas; an object that exactly fills its parent from the root down also covers the whole view.
/// </summary>
public static class UiLayout
{
    /// <summary>Lays out a tree as if the view were the reference canvas.</summary>
    public static void LayoutCanvas(GameObject root) => LayoutCanvas(root, CanvasView.Reference);

    /// <param name="view">The part of canvas space shown (<see cref="CanvasView.Bounds"/>).</param>
    public static void LayoutCanvas(GameObject root, Rect view) =>
        Layout(root, Vector2.Zero, Canvas.ReferenceSize, Vector2.Zero, Vector2.One, view);

    private static void Layout(GameObject node, Vector2 parentMin, Vector2 parentSize, Vector2 parentOrigin, Vector2 parentScale, Rect? view)
    {
        var rect = node.RectTransform;
        if (rect is null || !node.ActiveSelf)
        {
            return;
        }
        rect.Layout(parentMin, parentSize, parentOrigin, parentScale, out var min, out var size, out var origin, out var scale);
        Rect? childView = null;
        if (view is { } shown && rect.FillsParent)
        {
            rect.Cover(shown);
            childView = shown;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Layout(children[i], min, size, origin, scale, childView);
        }
    }
}
