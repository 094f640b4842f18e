namespace Game.Presentation;

/// <summary>
/// On screens narrower than the layout supports, makes the canvas <see cref="ScreenAdjusterManager.dYRatio"/> times
/// taller, all of the extra above the layout, so the bottom bars stay where they are and the top moves up with the
/// elements that carry <see cref="ScreenAdjusterSHui"/>.
/// </summary>
public sealed class ScreenAdjusterCanvas : ScreenFitting
{
    protected override void apply() =>
        ScreenAdjusterManager.Instance?.showCanvas(ScreenAdjusterManager.baseHeightUI * ScreenAdjusterManager.dYRatio, 1f);
}
