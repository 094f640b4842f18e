namespace Game.Presentation;

/// <summary>On screens narrower than <see cref="minRatio"/>, makes a comic's canvas taller so its whole width shows; the extra is shared above and below.</summary>
public sealed class ComicAdjuster : ScreenFitting
{
    public float minRatio = 0.5625f;

    protected override void apply()
    {
        var manager = ScreenAdjusterManager.Instance;
        if (manager is not null && manager.aspect < minRatio)
        {
            manager.showCanvas(ScreenAdjusterManager.baseHeightUI * (minRatio / manager.aspect), 0.5f);
        }
    }
}
