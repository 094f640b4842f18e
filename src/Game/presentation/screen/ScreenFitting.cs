using Engine.Scenes;

namespace Game.Presentation;

/// <summary>
/// Base of the adjusters: each applies the screen's factors to its target when it first activates, after every
/// manager exists, and again whenever the screen changes shape. Every application starts from the target as it was
/// built, so applying twice is the same as once.
/// </summary>
public abstract class ScreenFitting : Component
{
    private ScreenAdjusterManager? _manager;

    /// <summary>Applies the current factors.</summary>
    protected abstract void apply();

    protected override void Start()
    {
        apply();
        _manager = ScreenAdjusterManager.Instance;
        if (_manager is not null)
        {
            _manager.OnScreenAdjust += apply;
        }
    }

    protected override void OnDestroy()
    {
        if (_manager is not null)
        {
            _manager.OnScreenAdjust -= apply;
        }
    }
}
