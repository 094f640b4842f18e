using Engine.Audio;

namespace Game.Tests.Support;

/// <summary>A sound device that records every voice it hands out and what was done to it.</summary>
public sealed class FakeAudioBackend : IAudioBackend
{
    public List<FakeVoice> Voices { get; } = new();

    public bool IsAvailable => true;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new FakeVoice(clip);
        Voices.Add(voice);
        return voice;
    }

    /// <summary>The voice made for the clip of that name, if one was.</summary>
    public FakeVoice? Voice(string clipName) => Voices.LastOrDefault(v => v.Clip.Name == clipName);
}
