/*
 * Stands in for a sound voice by keeping only its state, with no audio output.
 */
using Engine.Audio;

namespace Game.Tests.Support;

/// <summary>A voice that plays until stopped, and counts its plays.</summary>
public sealed class FakeVoice(AudioClip clip) : IAudioVoice
{
    public AudioClip Clip { get; } = clip;

    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool IsPlaying { get; private set; }

    public int Plays { get; private set; }

    public void Play()
    {
        Plays++;
        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;

    /// <summary>
    /// Time does not end a play, even without Loop: only Stop or Dispose clears IsPlaying.
    /// </summary>
    public void Tick()
    {
    }

    public void Dispose() => IsPlaying = false;
}
