using System.Numerics;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;

namespace Game.Tutorial;

/// <summary>
/// Puts a pointer on its target at creation: some targets (the business rows) are made only when the scene wakes,
/// after the tutorial was built, so the pointer waits in a parking place until then. The pointer's holder goes into
/// a layer (the target itself, or a list that holds it), over the target's place, so that when shown it is drawn
/// above everything else in that layer.
/// </summary>
public sealed class PointerMount : Component
{
    public Func<GameObject?> target = () => null;

    /// <summary>The object the holder goes into; none puts it into the target.</summary>
    public Func<GameObject?>? layer;

    public PointerAim aim;
    public TutorialPointer? pointer;

    protected override void Awake()
    {
        var found = target();
        var into = layer?.Invoke() ?? found;
        if (found?.RectTransform is null || into?.RectTransform is null || pointer is null || !TryPlace(found, into, out var place))
        {
            Log.Warn($"Tutorial pointer '{GameObject.Name}' found no target; it stays hidden.");
            return;
        }
        GameObject.SetParent(into);
        GameObject.RectTransform!.SetRect(place.X, place.Y, place.Width, place.Height);
        PointerView.Place(pointer, new Vector2(place.Width, place.Height), aim);
    }

    /// <summary>The target's rectangle in the layer's space, through parents placed by fixed rectangles.</summary>
    private static bool TryPlace(GameObject target, GameObject into, out Rect place)
    {
        var offset = Vector2.Zero;
        var size = target.RectTransform!.SizeDelta;
        for (var node = target; node != into; node = node.Parent)
        {
            if (node?.RectTransform is not { } rect || rect.AnchorMin != rect.AnchorMax || rect.AnchorMin != Vector2.Zero)
            {
                place = default;
                return false;
            }
            offset += rect.AnchoredPosition - rect.SizeDelta * rect.Pivot;
        }
        place = new Rect(offset.X, offset.Y, size.X, size.Y);
        return true;
    }
}
