namespace Game.Presentation;

/// <summary>Moves an interface element up (positive <see cref="dirFactor"/>) or down by half-heights of the extra safe height.</summary>
public sealed class ScreenAdjusterSHui : ScreenFitting
{
    public float dirFactor;

    private float? _builtY;

    protected override void apply()
    {
        var rect = RectTransform!;
        _builtY ??= rect.AnchoredPosition.Y;
        // Canvas y grows downward, so up is minus.
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = _builtY.Value - dirFactor * ScreenAdjusterManager.dshUI };
    }
}
