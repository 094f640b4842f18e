using Engine.UI;

namespace Game.Presentation;

/// <summary>Moves an interface element sideways by <see cref="dirFactor"/> half-widths of the extra width, toward its edge.</summary>
public sealed class ScreenAdjuster2D : ScreenFitting
{
    /// <summary>Usually -1 (to the left edge), 0 or +1 (to the right edge).</summary>
    public float dirFactor;

    private float? _builtX;

    protected override void apply()
    {
        var rect = RectTransform!;
        _builtX ??= rect.AnchoredPosition.X;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = _builtX.Value + dirFactor * ScreenAdjusterManager.dwUI };
    }
}
