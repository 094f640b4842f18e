using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>Computes the canvas rectangles of an interface tree, parents before children.</summary>
public static class UiLayout
{
    public static void LayoutCanvas(GameObject root) =>
        Layout(root, Vector2.Zero, Canvas.ReferenceSize, Vector2.Zero, Vector2.One);

    private static void Layout(GameObject node, Vector2 parentMin, Vector2 parentSize, Vector2 parentOrigin, Vector2 parentScale)
    {
        var rect = node.RectTransform;
        if (rect is null || !node.ActiveSelf)
        {
            return;
        }
        rect.Layout(parentMin, parentSize, parentOrigin, parentScale, out var min, out var size, out var origin, out var scale);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Layout(children[i], min, size, origin, scale);
        }
    }
}
