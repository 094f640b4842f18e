using Engine.Animation;
using Engine.Scenes;
using Game.Core;

namespace Game.Story;

/// <summary>
/// Shows a country's comic: screen after screen, frames appearing on timers, taps hurrying the next frame; a tap on
/// the prompt after the last frame turns the page, and after the last page the country opens.
/// </summary>
public sealed class ComicsManager : Component
{
    public const string hash = "start";

    public static ComicsManager? Instance;

    public ComicsScreen[] screens = [];

    /// <summary>The prompt inviting a tap; shown while its object is active.</summary>
    public Animator? tap;

    public int curScreen;

    public void setScreen() => screens[curScreen].isStart = true;

    public void showTap()
    {
        if (tap is null)
        {
            return;
        }
        tap.GameObject.SetActive(true);
        tap.SetTrigger(hash);
    }

    /// <summary>A tap anywhere on the comic.</summary>
    public void onTap()
    {
        if (curScreen >= screens.Length)
        {
            return;
        }
        if (tap is null || !tap.GameObject.ActiveSelf)
        {
            screens[curScreen].push();
            return;
        }
        tap.GameObject.SetActive(false);
        screens[curScreen].setFrames(false);
        curScreen++;
        if (curScreen < screens.Length)
        {
            setScreen();
            return;
        }
        // Through the scene table, so a stored name that is no country opens the first one instead of failing.
        Host.Scenes.Load(Launcher.sceneNames[Launcher.getIndex(Launcher.getNextScene())]);
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
