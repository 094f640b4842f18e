namespace Engine.Audio;

/// <summary>An audio backend with no device: voices keep their state and make no sound.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsAvailable => false;

    public IAudioVoice CreateVoice(AudioClip clip) => new SilentVoice(clip);

    private sealed class SilentVoice(AudioClip clip) : IAudioVoice
    {
        private double _startedAt = double.NaN;

        public float Volume { get; set; } = 1f;

        public bool Loop { get; set; }

        // Without a device a one-shot clip still "plays" for its duration, so waits on it behave the same.
        public bool IsPlaying => !double.IsNaN(_startedAt) && (Loop || Environment.TickCount64 / 1000.0 - _startedAt < clip.Duration);

        public void Play() => _startedAt = Environment.TickCount64 / 1000.0;

        public void Stop() => _startedAt = double.NaN;

        public void Tick()
        {
        }

        public void Dispose() => Stop();
    }
}
