using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.RaylibBackend;

namespace Window.Tests;

/// <summary>
/// Raylib's audio over ALSA's null device: a real device that plays into nothing, so voices load and run as they
/// would on a sound card.
/// </summary>
public sealed class AudioBackendTests : IDisposable
{
    private const string AlsaConfig = "ALSA_CONFIG_PATH";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void Long_clips_become_streams_short_ones_sounds_and_both_play_stop_and_unload()
    {
        var config = Path.Combine(_folder.Path, "alsa-null.conf");
        File.WriteAllText(config, "pcm.!default { type null }\n");
        // ALSA reads the native environment (which .NET's own setter does not reach) when the device first opens.
        Skip.IfNot(OperatingSystem.IsLinux(), "ALSA's null device is a Linux device");
        var previous = Environment.GetEnvironmentVariable(AlsaConfig);
        Assert.Equal(0, SetNativeEnvironment(AlsaConfig, "/usr/share/alsa/alsa.conf:" + config, 1));
        using var backend = new RaylibAudioBackend();
        // The games this process starts later keep the environment they would have had.
        Assert.Equal(0, previous is null ? UnsetNativeEnvironment(AlsaConfig) : SetNativeEnvironment(AlsaConfig, previous, 1));
        Skip.IfNot(backend.IsAvailable, "no audio device, not even ALSA's null device");

        var music = backend.CreateVoice(Tone("music", RaylibAudioBackend.StreamAbove + 1f));
        var effect = backend.CreateVoice(Tone("effect", 0.2f));
        Assert.IsType<RaylibStreamVoice>(music);
        Assert.IsType<RaylibVoice>(effect);

        music.Loop = true;
        music.Volume = 0.5f;
        music.Play();
        // The null device may swallow a short sound at once, so only the loop is sure to be still playing.
        effect.Play();
        music.Tick();
        effect.Tick();
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        Assert.Equal(0.5f, music.Volume);

        music.Stop();
        music.Tick();
        Assert.False(music.IsPlaying);
        music.Play();
        Assert.True(music.IsPlaying);

        music.Dispose();
        music.Dispose();
        effect.Dispose();
        Assert.False(music.IsPlaying || effect.IsPlaying);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeEnvironment(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetNativeEnvironment(string name);

    private static AudioClip Tone(string name, float seconds) => ClipSynth.Tone(name, 440f, seconds, 0.3f);
}
