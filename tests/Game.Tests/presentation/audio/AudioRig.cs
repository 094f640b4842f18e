using Game.Core;
using Game.Presentation;
using Game.Tests.Support;

namespace Game.Tests.Presentation.Audio;

/// <summary>A scene holding only the music and sound managers, over a sound device that records its voices; not yet started.</summary>
internal sealed class AudioRig
{
    public AudioRig(float musicVolume = 0.4f, float soundVolume = 1f, bool withSettings = true)
    {
        Fixture = new GameFixture(audio: Backend);
        var settings = withSettings ? new Volumes(musicVolume, soundVolume) : null;
        Fixture.OpenCustom("Audio", host =>
        {
            Music = AudioPlayers.BuildMusic(host);
            Music.settings = settings;
            Sounds = AudioPlayers.BuildSounds(host);
            Sounds.settings = settings;
        });
    }

    public FakeAudioBackend Backend { get; } = new();

    public GameFixture Fixture { get; }

    public MusicManager Music { get; private set; } = null!;

    public SoundsManager Sounds { get; private set; } = null!;

    /// <summary>The voice of a track: made when the track first plays.</summary>
    public FakeVoice Track(MusicManager.ClipsTypes t) =>
        Backend.Voice("music-" + t.ToString().ToLowerInvariant()) ?? throw new InvalidOperationException($"{t} never played");

    public FakeVoice Effect(SoundsManager.ClipsTypes t) =>
        Backend.Voice("sound-" + t.ToString().ToLowerInvariant()) ?? throw new InvalidOperationException($"{t} never played");

    public void Step() => Fixture.Headless.Step();

    public void RunSeconds(float seconds) => Fixture.Headless.RunSeconds(seconds);

    private sealed record Volumes(float musicVolume, float soundVolume) : IVolumeSettings;
}
