using Engine.Audio;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>One clip loaded as a Raylib sound. Raylib sounds cannot loop, so <see cref="Tick"/> restarts them.</summary>
internal sealed unsafe class RaylibVoice(RaylibAudioBackend owner, Sound sound) : IAudioVoice
{
    private float _volume = 1f;
    private bool _playing;
    private bool _disposed;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (!_disposed)
            {
                Raylib.SetSoundVolume(sound, _volume);
            }
        }
    }

    public bool Loop { get; set; }

    // A loop between its end and the next tick still counts as playing.
    public bool IsPlaying => !_disposed && _playing && (Loop || Raylib.IsSoundPlaying(sound));

    public void Play()
    {
        if (_disposed)
        {
            return;
        }
        _playing = true;
        Raylib.PlaySound(sound);
    }

    public void Stop()
    {
        _playing = false;
        if (!_disposed)
        {
            Raylib.StopSound(sound);
        }
    }

    public void Tick()
    {
        if (_disposed || !_playing)
        {
            return;
        }
        if (!Raylib.IsSoundPlaying(sound))
        {
            if (Loop)
            {
                Raylib.PlaySound(sound);
            }
            else
            {
                _playing = false;
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        Stop();
        _disposed = true;
        Raylib.UnloadSound(sound);
        owner.Forget(this);
    }

    /// <summary>Loads the clip as a sound; null when Raylib cannot.</summary>
    public static RaylibVoice? Load(RaylibAudioBackend owner, AudioClip clip)
    {
        var sound = LoadSound(clip);
        return Raylib.IsSoundValid(sound) ? new RaylibVoice(owner, sound) : null;
    }

    /// <summary>Builds a 16-bit mono wave in Raylib's memory and loads it as a sound.</summary>
    private static Sound LoadSound(AudioClip clip)
    {
        var samples = clip.Samples;
        var data = (short*)Raylib.MemAlloc((uint)(samples.Length * sizeof(short)));
        for (var i = 0; i < samples.Length; i++)
        {
            data[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }
        var wave = new Wave
        {
            SampleCount = (uint)samples.Length,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 16,
            Channels = 1,
            Data = data,
        };
        try
        {
            return Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            // The sound keeps its own converted copy.
            Raylib.UnloadWave(wave);
        }
    }
}
