using Engine.Audio;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// A long clip streamed as Raylib music from a WAV kept in native memory: it loops without the gap a restarted
/// sound leaves, and the device holds only a short buffer of it. <see cref="Tick"/> feeds the stream.
/// </summary>
internal sealed unsafe class RaylibStreamVoice : IAudioVoice
{
    private readonly RaylibAudioBackend _owner;
    private readonly byte* _wave;
    private Music _music;
    private float _volume = 1f;
    private bool _playing;
    private bool _disposed;

    private RaylibStreamVoice(RaylibAudioBackend owner, Music music, byte* wave)
    {
        _owner = owner;
        _music = music;
        _wave = wave;
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (!_disposed)
            {
                Raylib.SetMusicVolume(_music, _volume);
            }
        }
    }

    public bool Loop
    {
        get => _music.Looping;
        set => _music.Looping = value;
    }

    public bool IsPlaying => !_disposed && _playing;

    /// <summary>Loads the clip as a stream; null when Raylib cannot.</summary>
    public static RaylibStreamVoice? Load(RaylibAudioBackend owner, AudioClip clip)
    {
        var bytes = WaveFile.Encode(clip);
        // The decoder reads the WAV from this memory for as long as the stream lives.
        var wave = (byte*)Raylib.MemAlloc((uint)bytes.Length);
        bytes.CopyTo(new Span<byte>(wave, bytes.Length));
        Music music;
        fixed (byte* type = ".wav\0"u8)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wave, bytes.Length);
        }
        if (!Raylib.IsMusicValid(music))
        {
            Raylib.MemFree(wave);
            return null;
        }
        music.Looping = false;
        return new RaylibStreamVoice(owner, music, wave);
    }

    public void Play()
    {
        if (_disposed)
        {
            return;
        }
        // Stopping rewinds the stream, so a second play starts from the top as a sound does.
        Raylib.StopMusicStream(_music);
        Raylib.PlayMusicStream(_music);
        _playing = true;
    }

    public void Stop()
    {
        _playing = false;
        if (!_disposed)
        {
            Raylib.StopMusicStream(_music);
        }
    }

    public void Tick()
    {
        if (_disposed || !_playing)
        {
            return;
        }
        Raylib.UpdateMusicStream(_music);
        if (!Raylib.IsMusicStreamPlaying(_music))
        {
            _playing = false;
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
        Raylib.UnloadMusicStream(_music);
        Raylib.MemFree(_wave);
        _owner.Forget(this);
    }
}
