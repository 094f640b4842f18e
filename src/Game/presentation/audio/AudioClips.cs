using Engine.Audio;

namespace Game.Presentation;

/// <summary>The game's tracks and effects, synthesised once per process on first use and shared by every scene.</summary>
internal static class AudioClips
{
    private static readonly Lazy<AudioClip[]> s_music = new(() => Array.ConvertAll(Enum.GetValues<MusicManager.ClipsTypes>(), BuildTrack));
    private static readonly Lazy<AudioClip[]> s_sounds = new(() => Array.ConvertAll(Enum.GetValues<SoundsManager.ClipsTypes>(), BuildEffect));

    public static AudioClip Track(MusicManager.ClipsTypes t) => s_music.Value[(int)t];

    public static AudioClip Effect(SoundsManager.ClipsTypes t) => s_sounds.Value[(int)t];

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
