using Engine.Scenes;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// The loading scene's behaviour: picks the country last flown to, or its comic on the first visit, and opens it
/// once the loading bar has filled, so the title stays on screen for a moment.
/// </summary>
public sealed class LaunchingLoader : Component
{
    private const float Duration = 1.2f;
    private float _elapsed;
    private int _country;
    private bool _showComic;
    private bool _leaving;

    public Image Bar { get; set; } = null!;

    protected override void Start()
    {
        _country = Launcher.getIndex(Launcher.getNextScene());
        _showComic = GameServices.Store.GetInt(Launcher.keys[_country], 0) == 0;
    }

    protected override void Update()
    {
        _elapsed += Time.UnscaledDeltaTime;
        Bar.FillAmount = _elapsed / Duration;
        if (!_leaving && _elapsed >= Duration)
        {
            _leaving = true;
            Leave();
        }
    }

    // The comic is marked as shown only as it opens: quitting on the title screen must not skip it for good.
    private void Leave()
    {
        if (_showComic)
        {
            GameServices.Store.SetInt(Launcher.keys[_country], 1);
            Host.Scenes.Load(Launcher.comicNames[_country]);
        }
        else
        {
            Host.Scenes.Load(Launcher.sceneNames[_country]);
        }
    }
}
