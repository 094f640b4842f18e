using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>A voice that plays until told it has finished.</summary>
internal sealed class FakeVoice(AudioClip clip) : IAudioVoice
{
    public AudioClip Clip { get; } = clip;

    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool IsPlaying { get; private set; }

    public int Plays { get; private set; }

    public int Ticks { get; private set; }

    public int Disposals { get; private set; }

    public void Play()
    {
        Plays++;
        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;

    /// <summary>What the device does when a one-shot clip runs out.</summary>
    public void Finish() => IsPlaying = false;

    public void Tick() => Ticks++;

    public void Dispose()
    {
        Disposals++;
        IsPlaying = false;
    }
}
