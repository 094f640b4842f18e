namespace Engine.Audio;

/// <summary>One playing instance of a clip in the backend.</summary>
public interface IAudioVoice : IDisposable
{
    float Volume { get; set; }

    bool Loop { get; set; }

    bool IsPlaying { get; }

    void Play();

    void Stop();

    /// <summary>Called every frame so a backend can restart loops or stream.</summary>
    void Tick();
}
