/*
 * Checks how an audio source creates, reuses, ticks and disposes its voices. The Scene helper
 * builds a speaker on a given backend and runs one frame before handing it over. With
 * FakeAudioBackend, the voices are listed in creation order and count their plays, ticks and
 * disposals, so ownership can be checked by index. The silent backend is used once, to check
 * IsPlaying without a recording voice.
 */
using Engine.Audio;
using Engine.Hosting;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    private static readonly AudioClip s_music = ClipSynth.Tone("music", 220f, 0.5f);
    private static readonly AudioClip s_click = ClipSynth.Tone("click", 880f, 0.05f);

    private static (HeadlessHost Headless, AudioSource Source) Scene(IAudioBackend backend, Action<AudioSource>? setup = null)
    {
        var headless = new HeadlessHost(new GameHostServices { Audio = backend });
        // Assigned by the scene callback, which has run by the time Start and Step return.
        AudioSource source = null!;
        headless.Host.Scenes.Register("t", host =>
        {
            source = host.World.CreateRoot("speaker").AddComponent<AudioSource>();
            source.Clip = s_music;
            // Runs after the default clip is set, so a test can replace or clear it.
            setup?.Invoke(source);
        });
        headless.Start("t");
        // This frame comes before the test's own, so a voice made later does not count it among
        // its ticks.
        headless.Step();
        return (headless, source);
    }

    [Fact]
    public void OnTheSilentBackendPlayAndStopDriveIsPlaying()
    {
        // Looping keeps the clip from running out by itself, so IsPlaying can change through Play
        // and Stop alone.
        var (headless, source) = Scene(new SilentAudioBackend(), s => s.Loop = true);
        Assert.False(source.IsPlaying);

        source.Play();
        headless.RunFrames(3);
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void TheVoiceIsMadeOnFirstPlayReusedAndTickedEveryFrame()
    {
        var backend = new FakeAudioBackend();
        var (headless, source) = Scene(backend, s => s.Loop = true);
        Assert.Empty(backend.Voices);

        source.Play();
        source.Play();
        headless.RunFrames(5);

        // Two calls to Play share one voice, which is started twice; the five frames after them
        // give five ticks.
        var voice = Assert.Single(backend.Voices);
        Assert.Same(s_music, voice.Clip);
        Assert.Equal(2, voice.Plays);
        Assert.Equal(5, voice.Ticks);
        Assert.True(voice.Loop);
    }

    [Fact]
    public void VolumeIsTheSourceVolumeTimesItsScaleAndFollowsChanges()
    {
        var backend = new FakeAudioBackend();
        var (_, source) = Scene(backend, s =>
        {
            s.Volume = 0.5f;
            s.VolumeScale = 0.4f;
        });
        source.Play();
        source.PlayOneShot(s_click);
        // 0.5 * 0.4 = 0.2, for the main voice and the one-shot alike.
        Assert.All(backend.Voices, v => Assert.Equal(0.2f, v.Volume, 1e-6f));

        source.VolumeScale = 0f;
        // Voices that already exist are updated by the setter itself; no frame runs in between.
        Assert.All(backend.Voices, v => Assert.Equal(0f, v.Volume));

        source.VolumeScale = 1f;
        source.Volume = 1.5f;
        // Volume is clamped to one, so 1.5 does not reach the voices.
        Assert.Equal(1f, source.Volume);
        Assert.All(backend.Voices, v => Assert.Equal(1f, v.Volume));
    }

    [Fact]
    public void AOneShotGetsItsOwnVoiceWhichIsDisposedWhenItHasPlayed()
    {
        var backend = new FakeAudioBackend();
        var (headless, source) = Scene(backend);
        source.Play();
        source.PlayOneShot(s_click);
        // Without an argument the one-shot plays the source's own clip, still on a separate voice.
        source.PlayOneShot();
        var main = backend.Voices[0];
        var click = backend.Voices[1];
        var second = backend.Voices[2];
        Assert.Same(s_click, click.Clip);
        Assert.Same(s_music, second.Clip);

        // Finishing only stops the voice. The source notices in the next frame and disposes it,
        // leaving the other two alone.
        click.Finish();
        headless.Step();
        Assert.Equal(1, click.Disposals);
        Assert.Equal(0, second.Disposals);
        Assert.True(main.IsPlaying);

        headless.RunFrames(3);
        Assert.Equal(1, click.Disposals);
        // One step plus three frames: the unfinished one-shot goes on being ticked after the
        // finished one is gone.
        Assert.Equal(4, second.Ticks);
    }

    [Fact]
    public void DestroyingTheObjectDisposesEveryVoiceOnce()
    {
        var backend = new FakeAudioBackend();
        var (headless, source) = Scene(backend);
        source.Play();
        source.PlayOneShot(s_click);

        headless.Host.World.Destroy(source.GameObject);
        headless.Step();
        // Further frames would reveal a second disposal or a tick on a voice already disposed.
        headless.RunFrames(2);

        Assert.Equal(2, backend.Voices.Count);
        Assert.All(backend.Voices, v => Assert.Equal(1, v.Disposals));
        // Destruction lands at the end of the frame it was asked in, after that frame's tick.
        Assert.All(backend.Voices, v => Assert.Equal(1, v.Ticks));
    }

    [Fact]
    public void ADestroyedSourceMakesNoVoiceThatNobodyWouldDispose()
    {
        var backend = new FakeAudioBackend();
        var (headless, source) = Scene(backend);
        headless.Host.World.Destroy(source.GameObject);
        headless.Step();

        // A click handler still holding the source, as a stale reference would.
        source.Play();
        source.PlayOneShot(s_click);

        Assert.Empty(backend.Voices);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ChangingTheClipGivesUpTheOldVoice()
    {
        var backend = new FakeAudioBackend();
        var (_, source) = Scene(backend);
        source.Play();
        // Setting another clip disposes the voice made for the old one, so the next Play has to
        // create a second.
        source.Clip = s_click;
        source.Play();

        Assert.Equal(1, backend.Voices[0].Disposals);
        Assert.Same(s_click, backend.Voices[1].Clip);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void PlayOnAwakeStartsWithTheSourceAndAgainOnEachReEnable()
    {
        var backend = new FakeAudioBackend();
        var (headless, source) = Scene(backend, s => s.PlayOnAwake = true);
        Assert.True(source.IsPlaying);

        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);

        source.GameObject.SetActive(true);
        headless.Step();
        Assert.True(source.IsPlaying);
        // Disabling stops the voice but does not dispose it, so enabling again starts the same one
        // a second time.
        Assert.Equal(2, backend.Voices[0].Plays);
    }

    [Fact]
    public void WithoutAClipNothingIsMade()
    {
        var backend = new FakeAudioBackend();
        // Clears the clip the helper has just assigned.
        var (headless, source) = Scene(backend, s => s.Clip = null);
        source.Play();
        source.PlayOneShot();
        headless.Step();

        Assert.Empty(backend.Voices);
        Assert.False(source.IsPlaying);
    }
}
