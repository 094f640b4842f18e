using Engine.Scenes;

namespace Engine.Audio;

/// <summary>
/// Plays a clip on its object through the host's audio backend; silent and harmless without a device.
/// The backend voice is made on first play and given up when the clip changes or the object is destroyed.
/// Disabling the source stops what it plays.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<IAudioVoice> _oneShots = new();
    private IAudioVoice? _voice;
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _volumeScale = 1f;
    private bool _loop;
    private bool _started;

    /// <summary>The clip <see cref="Play"/> plays; changing it stops the old one.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }
            _clip = value;
            _voice?.Dispose();
            _voice = null;
        }
    }

    /// <summary>Loudness of this source, from 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>A factor on top of <see cref="Volume"/> that the game sets per category (music, effects), not below 0.</summary>
    public float VolumeScale
    {
        get => _volumeScale;
        set
        {
            _volumeScale = MathF.Max(0f, value);
            ApplyVolume();
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice is not null)
            {
                _voice.Loop = value;
            }
        }
    }

    /// <summary>Plays <see cref="Clip"/> when the source first starts, and again each time it is re-enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Whether <see cref="Clip"/> is playing; one-shots do not count.</summary>
    public bool IsPlaying => _voice?.IsPlaying ?? false;

    private float EffectiveVolume => _volume * _volumeScale;

    /// <summary>Plays <see cref="Clip"/> from its start; does nothing without a clip.</summary>
    public void Play()
    {
        // After OnDestroy nothing would ever dispose a new voice.
        if (_clip is null || IsDestroyed)
        {
            return;
        }
        if (_voice is null)
        {
            _voice = Host.Audio.CreateVoice(_clip);
            _voice.Volume = EffectiveVolume;
            _voice.Loop = _loop;
        }
        _voice.Play();
    }

    /// <summary>Plays a clip (by default <see cref="Clip"/>) once on a voice of its own, over whatever else plays.</summary>
    public void PlayOneShot(AudioClip? clip = null)
    {
        clip ??= _clip;
        if (clip is null || IsDestroyed)
        {
            return;
        }
        var voice = Host.Audio.CreateVoice(clip);
        voice.Volume = EffectiveVolume;
        voice.Play();
        _oneShots.Add(voice);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        _voice?.Stop();
        ReleaseOneShots();
    }

    protected override void OnEnable()
    {
        if (_started && PlayOnAwake)
        {
            Play();
        }
    }

    protected override void Start()
    {
        _started = true;
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void Update()
    {
        _voice?.Tick();
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var voice = _oneShots[i];
            voice.Tick();
            if (!voice.IsPlaying)
            {
                voice.Dispose();
                _oneShots.RemoveAt(i);
            }
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        _voice?.Dispose();
        _voice = null;
        ReleaseOneShots();
    }

    private void ApplyVolume()
    {
        var volume = EffectiveVolume;
        if (_voice is not null)
        {
            _voice.Volume = volume;
        }
        for (var i = 0; i < _oneShots.Count; i++)
        {
            _oneShots[i].Volume = volume;
        }
    }

    private void ReleaseOneShots()
    {
        for (var i = 0; i < _oneShots.Count; i++)
        {
            _oneShots[i].Dispose();
        }
        _oneShots.Clear();
    }
}
