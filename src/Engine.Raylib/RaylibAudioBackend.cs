using Engine.Audio;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Plays procedural clips through Raylib; without a sound device every voice is a silent one.</summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly SilentAudioBackend _silent = new();
    private readonly List<RaylibVoice> _voices = new();
    private bool _disposed;

    public RaylibAudioBackend()
    {
        Raylib.InitAudioDevice();
        IsAvailable = Raylib.IsAudioDeviceReady();
    }

    public bool IsAvailable { get; }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsAvailable || _disposed || clip.Samples.Length == 0)
        {
            return _silent.CreateVoice(clip);
        }
        var sound = RaylibVoice.LoadSound(clip);
        if (!Raylib.IsSoundValid(sound))
        {
            return _silent.CreateVoice(clip);
        }
        var voice = new RaylibVoice(this, sound);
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

    internal void Forget(RaylibVoice voice) => _voices.Remove(voice);
}
