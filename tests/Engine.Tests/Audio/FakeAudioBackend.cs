using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>Hands out voices that record what was done to them.</summary>
internal sealed class FakeAudioBackend : IAudioBackend
{
    public List<FakeVoice> Voices { get; } = new();

    public bool IsAvailable => true;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new FakeVoice(clip);
        Voices.Add(voice);
        return voice;
    }
}
