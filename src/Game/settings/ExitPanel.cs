using Engine.Scenes;
using Game.Ui;

namespace Game.Settings;

/// <summary>
/// The quit confirmation, opened by three back presses each less than <see cref="PressWindow"/> after the previous
/// one, or by the settings' quit button. Only presses that closed nothing count (see <see cref="onBackKey"/>).
/// </summary>
public sealed class ExitPanel : Component, IBackLayer
{
    /// <summary>Seconds a back press waits for the next one before the count starts over.</summary>
    public const float PressWindow = 1.0f;

    public const int PressesToOpen = 3;

    public static ExitPanel? Instance;

    public GameObject? panel;

    /// <summary>Seconds left to count back-key presses.</summary>
    public float buf;

    /// <summary>Back-key presses counted.</summary>
    public int count;

    bool IBackLayer.IsOpen => panel?.ActiveInHierarchy == true;

    /// <summary>A back press that no popup or panel took.</summary>
    public void onBackKey()
    {
        buf = PressWindow;
        count++;
        if (count >= PressesToOpen)
        {
            show();
        }
    }

    public void show()
    {
        // Counting starts over, so the press after a "No" does not open it again at once.
        count = 0;
        panel?.SetActive(true);
    }

    /// <summary>Quits the game the way closing the window does: the quit save runs on the way out.</summary>
    public void OnYes() => Host.RequestQuit();

    public void OnNo() => panel?.SetActive(false);

    void IBackLayer.Close() => OnNo();

    protected override void Awake() => Instance = this;

    protected override void Update()
    {
        if (count <= 0)
        {
            return;
        }
        buf -= Time.DeltaTime;
        if (buf < 0f)
        {
            count = 0;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
