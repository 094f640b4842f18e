using Engine.Audio;
using Engine.Scenes;
using Game.Core;

namespace Game.Presentation;

/// <summary>
/// Plays one looping track per mood and cross-fades between them at <see cref="dSpd"/> volume units a second.
/// Its players are the audio sources on its own object, in the order of <see cref="ClipsTypes"/>.
/// </summary>
/// <remarks>One fade-out and one fade-in run at a time: a fade-out started while another runs takes over, and the
/// earlier track keeps playing at the volume it had reached.</remarks>
public sealed partial class MusicManager : Component, IMainMusic, IReincarnationMusic, IStoryMusic, IVolumeControl
{
    /// <summary>The music volume when no settings are wired: the settings' "MEDIUM".</summary>
    public const float DefaultVolume = 0.4f;

    public static MusicManager? Instance;

    /// <summary>The players, collected at creation; one per <see cref="ClipsTypes"/> value.</summary>
    public AudioSource[] sources = [];

    /// <summary>The track playing or fading in.</summary>
    public int curClip;

    /// <summary>The music volume chosen in the settings; the level a fade-in stops at.</summary>
    public float volume = 1f;

    /// <summary>Fade speed in volume units per second.</summary>
    public float dSpd = 0.6f;

    /// <summary><see cref="curClip"/> is fading in.</summary>
    public bool isShowing;

    /// <summary><see cref="hideClip"/> is fading out.</summary>
    public bool isHiding;

    public int hideClip;

    /// <summary>Where the starting volume comes from; without it, <see cref="DefaultVolume"/>.</summary>
    public IVolumeSettings? settings { get; set; }

    /// <summary>Starts track <paramref name="t"/> from silence and fades it in.</summary>
    public void showMusic(ClipsTypes t)
    {
        var source = Source((int)t);
        if (source is null)
        {
            return;
        }
        curClip = (int)t;
        // Fading a track out and in on one player would stop it the moment it starts.
        if (isHiding && hideClip == curClip)
        {
            isHiding = false;
        }
        source.Volume = 0f;
        source.Play();
        isShowing = true;
    }

    /// <summary>Fades the current track out and stops it.</summary>
    public void hideMusic()
    {
        hideClip = curClip;
        isHiding = true;
    }

    /// <summary>Fades the current track out while <paramref name="t"/> fades in; nothing when <paramref name="t"/> is current.</summary>
    public void swapMusic(ClipsTypes t)
    {
        if ((int)t == curClip)
        {
            return;
        }
        hideClip = curClip;
        isHiding = true;
        showMusic(t);
    }

    /// <summary>Sets the music volume: the current track takes it at once, and a fade-in running ends there.</summary>
    public void setVolume(float v)
    {
        volume = v > 0f ? MathF.Min(v, 1f) : 0f;
        Source(curClip)?.Volume = volume;
    }

    public void showMainMusic() => showMusic(ClipsTypes.XFILES);

    public void swapReincarnationMusic() => swapMusic(ClipsTypes.REINCARNATION);

    public void showEndComicMusic() => showMusic(ClipsTypes.END_COMIC);

    public void returnToMainMusic() => swapMusic(ClipsTypes.XFILES);

    protected override void Awake()
    {
        Instance = this;
        sources = AudioPlayers.Collect(GameObject);
        volume = settings?.musicVolume ?? DefaultVolume;
    }

    protected override void Update()
    {
        var step = Time.DeltaTime * dSpd;
        if (isHiding && Source(hideClip) is { } hidden)
        {
            hidden.Volume -= step;
            if (hidden.Volume <= 0f)
            {
                hidden.Stop();
                isHiding = false;
            }
        }
        if (isShowing && Source(curClip) is { } shown)
        {
            shown.Volume += step;
            if (shown.Volume >= volume)
            {
                shown.Volume = volume;
                isShowing = false;
            }
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private AudioSource? Source(int index) => index >= 0 && index < sources.Length ? sources[index] : null;
}
