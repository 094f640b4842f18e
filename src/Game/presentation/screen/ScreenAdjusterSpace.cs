namespace Game.Presentation;

/// <summary>Moves a world object sideways by <see cref="dirFactor"/> half-widths of the extra world width, toward its edge.</summary>
public sealed class ScreenAdjusterSpace : ScreenFitting
{
    /// <summary>Usually -1 (to the left edge), 0 or +1 (to the right edge).</summary>
    public float dirFactor;

    private float? _builtX;

    protected override void apply()
    {
        _builtX ??= Transform.LocalPosition.X;
        Transform.LocalPosition = Transform.LocalPosition with { X = _builtX.Value + dirFactor * ScreenAdjusterManager.dw2D };
    }
}
