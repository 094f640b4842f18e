/*
 * Walks the values of both clip enums and asks AudioClips for each clip only as the caller
 * enumerates, so new enum values join by themselves.
 */
using Engine.Audio;
using Game.Presentation;

namespace Game.Tests.Presentation.Audio;

/// <summary>Every clip the game synthesises, tracks first.</summary>
internal static class GameClips
{
    public static IEnumerable<AudioClip> Tracks() => Enum.GetValues<MusicManager.ClipsTypes>().Select(AudioClips.Track);

    public static IEnumerable<AudioClip> Effects() => Enum.GetValues<SoundsManager.ClipsTypes>().Select(AudioClips.Effect);

    public static IEnumerable<AudioClip> All() => Tracks().Concat(Effects());
}
