using Engine.Audio;

namespace Game.Presentation;

/// <summary>
/// The game's tracks and effects, synthesised once per process and shared by every scene. Each is made on first
/// use, or ahead of time on worker threads (<see cref="Prepare"/>) while the loading screen shows; a scene that asks
/// for one still being made waits for it.
/// </summary>
internal static class AudioClips
{
    private static readonly Lazy<AudioClip>[] s_tracks = Array.ConvertAll(Enum.GetValues<MusicManager.ClipsTypes>(),
        t => new Lazy<AudioClip>(() => BuildTrack(t)));

    private static readonly Lazy<AudioClip[]> s_effects = new(() => Array.ConvertAll(Enum.GetValues<SoundsManager.ClipsTypes>(), BuildEffect));

    public static AudioClip Track(MusicManager.ClipsTypes t) => s_tracks[(int)t].Value;

    public static AudioClip Effect(SoundsManager.ClipsTypes t) => s_effects.Value[(int)t];

    /// <summary>Starts making every clip on worker threads, one track each; the clips are plain data, shared by no one yet.</summary>
    public static void Prepare()
    {
        foreach (var track in s_tracks)
        {
            Task.Run(() => track.Value);
        }
        Task.Run(() => s_effects.Value);
    }

    private static AudioClip BuildTrack(MusicManager.ClipsTypes t)
    {
        var name = "music-" + t.ToString().ToLowerInvariant();
        return t switch
        {
            MusicManager.ClipsTypes.REINCARNATION => AscendTheme.Build(name),
            MusicManager.ClipsTypes.END_COMIC => StoryTheme.Build(name),
            _ => MainTheme.Build(name),
        };
    }

    private static AudioClip BuildEffect(SoundsManager.ClipsTypes t)
    {
        var name = "sound-" + t.ToString().ToLowerInvariant();
        return t switch
        {
            SoundsManager.ClipsTypes.BUY_BUTTON => EffectClips.Buy(name),
            SoundsManager.ClipsTypes.CASH_WITHDRAW => EffectClips.Coins(name),
            SoundsManager.ClipsTypes.BONUS => EffectClips.LevelUp(name),
            SoundsManager.ClipsTypes.TAP => EffectClips.Tap(name),
            SoundsManager.ClipsTypes.PROMOTION => EffectClips.Promotion(name),
            SoundsManager.ClipsTypes.BIRD => EffectClips.Bird(name),
            SoundsManager.ClipsTypes.PARCEL => EffectClips.Parcel(name),
            _ => EffectClips.Reincarnation(name),
        };
    }
}
