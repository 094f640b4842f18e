using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;

using Game.Core;

namespace Game.Story;

/// <summary>
/// The comic that plays over the game when a country is complete: the screen darkens, the frames fade in one by one,
/// the end music starts with the end screen shown underneath, and everything fades away again.
/// </summary>
public sealed class EndComic : Component
{
    /// <summary>Seconds after <see cref="fadeOut"/> at which the comic is gone.</summary>
    public const float Length = 4f;

    public static EndComic? Instance;

    /// <summary>The full-screen image behind the frames.</summary>
    public Image? fader;

    /// <summary>The frames; each fades as a whole with its caption.</summary>
    public CanvasGroup[] frames = [];

    /// <summary>Seconds at which each frame starts to fade in.</summary>
    public float[] timers = [];

    /// <summary>Seconds after which the end music starts and the end screen is checked.</summary>
    public float musicStart;

    /// <summary>Seconds after which everything fades out.</summary>
    public float fadeOut;

    public bool isRun;
    public float buffor;

    public IStoryMusic? music { get; set; }

    public void run()
    {
        isRun = true;
        buffor = 0f;
        fader?.GameObject.SetActive(true);
        music?.hideMusic();
    }

    protected override void Awake() => Instance = this;

    protected override void Update()
    {
        if (!isRun)
        {
            return;
        }
        var dt = Time.DeltaTime;
        if (buffor < musicStart && buffor + dt >= musicStart)
        {
            music?.showEndComicMusic();
            EndScreen.Instance?.checkEnd();
        }
        buffor += dt;
        var closing = buffor > fadeOut;
        if (fader is not null)
        {
            fader.Color = fader.Color.WithAlpha(GameMath.Clamp01(closing ? fadeOut + 3f - buffor : buffor * 0.25f));
        }
        for (var i = 0; i < frames.Length; i++)
        {
            var alpha = GameMath.Clamp01(closing ? fadeOut + 1f - buffor : buffor - timers[i]);
            frames[i].Alpha = alpha;
            if (alpha > 0f && !frames[i].GameObject.ActiveSelf)
            {
                frames[i].GameObject.SetActive(true);
            }
        }
        if (buffor > fadeOut + Length)
        {
            stop();
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void stop()
    {
        isRun = false;
        fader?.GameObject.SetActive(false);
        for (var i = 0; i < frames.Length; i++)
        {
            frames[i].GameObject.SetActive(false);
        }
        music?.returnToMainMusic();
    }
}
