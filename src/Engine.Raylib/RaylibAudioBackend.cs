using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Plays procedural clips through Raylib: short ones as sounds, long ones as streams. Without a sound device every
/// voice is a silent one.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Clips longer than this (seconds) are streamed: music loops seamlessly and is not held whole by the device.</summary>
    public const float StreamAbove = 4f;

    // Frames of a stream's buffer: about 90 ms, so a slow frame does not starve the music.
    private const int StreamBufferFrames = 4096;

    private readonly SilentAudioBackend _silent = new();
    private readonly List<IAudioVoice> _voices = new();
    private bool _disposed;

    public RaylibAudioBackend()
    {
        Raylib.InitAudioDevice();
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (IsAvailable)
        {
            Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        }
        else
        {
            Log.Warn("no audio device: the game runs without sound");
        }
    }

    public bool IsAvailable { get; }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsAvailable || _disposed || clip.Samples.Length == 0)
        {
            return _silent.CreateVoice(clip);
        }
        IAudioVoice? voice = clip.Duration > StreamAbove ? RaylibStreamVoice.Load(this, clip) : RaylibVoice.Load(this, clip);
        if (voice is null)
        {
            Log.Warn($"could not load the clip '{clip.Name}': it stays silent");
            return _silent.CreateVoice(clip);
        }
        _voices.Add(voice);
        return voice;
    }

    /// <summary>Unloads every sound still held, then closes the device.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            _voices[i].Dispose();
        }
        if (IsAvailable)
        {
            Raylib.CloseAudioDevice();
        }
    }

    internal void Forget(IAudioVoice voice) => _voices.Remove(voice);
}
