using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Layout of an interface object relative to its parent's rectangle (canvas units, y down): anchors and pivot as
/// fractions of the parent, an anchored position and a size delta, and a scale about the pivot.
/// </summary>
public sealed class RectTransform
{
    internal RectTransform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Vector2 AnchorMin { get; set; }

    public Vector2 AnchorMax { get; set; }

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>A transient scale on top of <see cref="Scale"/>, used by press feedback so animations keep theirs.</summary>
    public float FeedbackScale { get; set; } = 1f;

    /// <summary>The rectangle on the canvas as of the last layout pass.</summary>
    public Rect WorldRect { get; private set; }

    /// <summary>The accumulated scale on the canvas as of the last layout pass.</summary>
    public Vector2 WorldScale { get; private set; } = Vector2.One;

    /// <summary>Places the object at a fixed rectangle of its parent, measured from the parent's top-left corner.</summary>
    public RectTransform SetRect(float x, float y, float width, float height)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.Zero;
        Pivot = Vector2.Zero;
        AnchoredPosition = new Vector2(x, y);
        SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>Fills the parent, less an inset on every side.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * inset, -2 * inset);
        return this;
    }

    /// <summary>Stretched over the whole parent with no inset, offset or scale.</summary>
    public bool FillsParent =>
        AnchorMin == Vector2.Zero && AnchorMax == Vector2.One && SizeDelta == Vector2.Zero && AnchoredPosition == Vector2.Zero
        && Scale == Vector2.One && FeedbackScale == 1f;

    /// <summary>The size this rectangle has inside a parent of the given size.</summary>
    public Vector2 SizeIn(Vector2 parentSize) => (AnchorMax - AnchorMin) * parentSize + SizeDelta;

    /// <summary>Widens the drawn and tapped rectangle to the view; children are still placed on the reference canvas.</summary>
    internal void Cover(Rect view) => WorldRect = view;

    /// <summary>Computes <see cref="WorldRect"/> from the parent's local rectangle and canvas placement.</summary>
    internal void Layout(Vector2 parentMin, Vector2 parentSize, Vector2 parentOrigin, Vector2 parentScale,
        out Vector2 localMin, out Vector2 size, out Vector2 origin, out Vector2 scale)
    {
        var anchorMin = parentMin + parentSize * AnchorMin;
        var anchorMax = parentMin + parentSize * AnchorMax;
        size = anchorMax - anchorMin + SizeDelta;
        var pivotPoint = anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
        localMin = pivotPoint - size * Pivot;
        var ownScale = Scale * FeedbackScale;
        origin = parentOrigin + parentScale * (pivotPoint - ownScale * pivotPoint);
        scale = parentScale * ownScale;
        var worldMin = origin + scale * localMin;
        WorldRect = new Rect(worldMin.X, worldMin.Y, size.X * scale.X, size.Y * scale.Y);
        WorldScale = scale;
    }
}
