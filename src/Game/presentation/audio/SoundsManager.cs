using Engine.Audio;
using Engine.Scenes;
using Game.Career;
using Game.Core;
using Game.Economy;

namespace Game.Presentation;

/// <summary>Plays the short effects by kind. Its players are the audio sources on its own object, in the order of <see cref="ClipsTypes"/>.</summary>
public sealed partial class SoundsManager : Component,
    IBusinessSounds, IMilestoneSounds, ICareerSounds, IBirdSounds, IReincarnationSounds, IVolumeControl
{
    /// <summary>The effects volume when no settings are wired: the settings' "HIGH".</summary>
    public const float DefaultVolume = 1f;

    public static SoundsManager? Instance;

    /// <summary>The players, collected at creation; one per <see cref="ClipsTypes"/> value.</summary>
    public AudioSource[] sources = [];

    /// <summary>Where the starting volume comes from; without it, <see cref="DefaultVolume"/>.</summary>
    public IVolumeSettings? settings { get; set; }

    /// <summary>Plays effect <paramref name="t"/> once; a replay while it sounds starts it again.</summary>
    public void play(ClipsTypes t)
    {
        var i = (int)t;
        if (i >= 0 && i < sources.Length)
        {
            sources[i].Play();
        }
    }

    public void playBuyButton() => play(ClipsTypes.BUY_BUTTON);

    public void playCashWithdraw() => play(ClipsTypes.CASH_WITHDRAW);

    public void playBonus() => play(ClipsTypes.BONUS);

    public void playTap() => play(ClipsTypes.TAP);

    public void playPromotion() => play(ClipsTypes.PROMOTION);

    public void playBird() => play(ClipsTypes.BIRD);

    public void playParcel() => play(ClipsTypes.PARCEL);

    public void playReincarnation() => play(ClipsTypes.REINCARNATION);

    /// <summary>Sets every effect player's volume.</summary>
    public void setVolume(float v)
    {
        var volume = v > 0f ? MathF.Min(v, 1f) : 0f;
        for (var i = 0; i < sources.Length; i++)
        {
            sources[i].Volume = volume;
        }
    }

    protected override void Awake()
    {
        Instance = this;
        sources = AudioPlayers.Collect(GameObject);
        setVolume(settings?.soundVolume ?? DefaultVolume);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
