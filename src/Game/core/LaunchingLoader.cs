using Engine.Scenes;
using Engine.UI;

namespace Game.Core;

/// <summary>Fills the loading bar, then opens the country.</summary>
public sealed class LaunchingLoader : Component
{
    private const float Duration = 1.2f;
    private float _elapsed;
    private bool _leaving;

    public Image Bar { get; set; } = null!;

    protected override void Update()
    {
        _elapsed += Time.UnscaledDeltaTime;
        Bar.FillAmount = _elapsed / Duration;
        if (!_leaving && _elapsed >= Duration)
        {
            _leaving = true;
            Host.Scenes.Load(SceneNames.Usa);
        }
    }
}
