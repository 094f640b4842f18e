namespace Engine.Audio;

/// <summary>Plays clips; a host without a sound device uses a silent backend and nothing else changes.</summary>
public interface IAudioBackend
{
    bool IsAvailable { get; }

    IAudioVoice CreateVoice(AudioClip clip);
}
