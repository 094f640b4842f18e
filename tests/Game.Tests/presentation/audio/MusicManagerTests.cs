/*
 * Drives MusicManager frame by frame over a fake sound device and checks its fades, swaps and
 * volume changes. Most tests build an AudioRig, step once to start the managers, call the manager
 * or one of its music interfaces, run some seconds and then read the recorded voices. Fades move
 * by 0.6 of full volume a second in both directions, and the expected volumes and waiting times
 * follow from that. The rest open real scenes, or run with no sound device at all.
 */
using Game.Core;
using Game.Economy;
using Game.Presentation;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Presentation.MusicManager.ClipsTypes;

namespace Game.Tests.Presentation.Audio;

public sealed class MusicManagerTests
{
    /// <summary>
    /// Length of one headless step in seconds, used to work out the volume expected after a number
    /// of steps.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void The_city_music_starts_with_the_game_loop_and_fades_in_at_the_fixed_speed_to_medium_without_settings()
    {
        var backend = new FakeAudioBackend();
        var fixture = new GameFixture(audio: backend);
        fixture.OpenCountry(new CountrySceneOptions(SceneNames.Usa) { WithHero = false, WithProgression = false, WithAds = false });

        fixture.Headless.RunSeconds(0.5f);
        var city = backend.Voice("music-xfiles")!;
        Assert.True(city.IsPlaying);
        Assert.True(city.Loop);
        // Half a second at 0.6 a second gives 0.3. The tolerance of 0.02 is two frames' worth of
        // fade.
        Assert.Equal(0.6f * 0.5f, city.Volume, 0.02f);

        fixture.Headless.RunSeconds(0.5f);
        Assert.Equal(MusicManager.DefaultVolume, city.Volume);
        Assert.False(MusicManager.Instance!.isShowing);
    }

    /// <summary>
    /// One frame adds 0.6 / 60 = 0.01, so a volume of 0.17 takes 17 frames and full volume takes
    /// 100. Volume 0 still needs one frame for the fade to notice that it is done.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.17f, 17)]
    [InlineData(1f, 100)]
    public void A_fade_in_climbs_at_0_6_a_second_and_stops_exactly_at_the_volume(float volume, int frames)
    {
        var rig = new AudioRig(musicVolume: volume);
        rig.Step();
        rig.Music.showMusic(XFILES);
        var city = rig.Track(XFILES);

        var ran = 0;
        // The bound on ran makes a fade that never ends fail the range check below instead of
        // hanging the test.
        while (rig.Music.isShowing && ran <= frames)
        {
            rig.Step();
            ran++;
            // The frame that ends the fade sets the volume to its target, which may lie off the
            // straight line, so only unfinished frames are compared with it.
            if (rig.Music.isShowing)
            {
                Assert.Equal(ran * Frame * 0.6f, city.Volume, 1e-4f);
            }
        }

        // Summed frame steps may fall a hair short of the volume and need one frame more.
        Assert.InRange(ran, frames, frames + 1);
        Assert.Equal(volume, city.Volume);
        Assert.True(city.IsPlaying);
    }

    [Fact]
    public void Swapping_to_the_track_already_playing_changes_nothing()
    {
        var rig = new AudioRig();
        rig.Step();
        rig.Music.showMusic(XFILES);
        rig.RunSeconds(2f);
        var city = rig.Track(XFILES);

        rig.Music.swapMusic(XFILES);
        rig.RunSeconds(1f);

        Assert.False(rig.Music.isHiding);
        Assert.False(rig.Music.isShowing);
        Assert.Equal((int)XFILES, rig.Music.curClip);
        Assert.Equal(1, city.Plays);
        Assert.Equal(0.4f, city.Volume);
        // A single voice shows that the swap made no second player for the same track.
        Assert.Single(rig.Backend.Voices);
    }

    [Fact]
    public void The_reincarnation_fades_the_city_out_and_its_own_track_in_then_fades_that_out_five_seconds_later()
    {
        var rig = new AudioRig(musicVolume: 1f);
        rig.Step();
        rig.Music.showMusic(XFILES);
        rig.RunSeconds(2f);
        IReincarnationMusic sequence = rig.Music;

        sequence.swapReincarnationMusic();
        rig.RunSeconds(0.5f);
        var city = rig.Track(XFILES);
        var ascend = rig.Track(REINCARNATION);
        // Both tracks move at the same speed: after half a second the city has lost 0.3 and the
        // other track has gained 0.3.
        Assert.Equal(1f - 0.3f, city.Volume, 0.02f);
        Assert.Equal(0.3f, ascend.Volume, 0.02f);
        Assert.True(ascend.Loop);

        // A full fade takes 1 / 0.6, about 1.67 seconds. With the half second above, 1.7 seconds
        // have now passed, so both fades are over.
        rig.RunSeconds(1.2f);
        Assert.False(city.IsPlaying);
        Assert.Equal(0f, city.Volume);
        Assert.Equal(1f, ascend.Volume);
        Assert.False(rig.Music.isHiding || rig.Music.isShowing);

        // The 1.7 seconds already run are taken off, so that hideMusic comes five seconds after
        // the swap.
        rig.RunSeconds(5f - 1.7f);
        sequence.hideMusic();
        rig.RunSeconds(1f);
        Assert.Equal(1f - 0.6f, ascend.Volume, 0.02f);
        rig.RunSeconds(0.7f);
        Assert.False(ascend.IsPlaying);
    }

    /// <summary>
    /// The fade has reached about 0.15 when the volume changes, so the two cases lie above and
    /// below it. Either way the voice must jump to the new value, and the fade must neither climb
    /// past it nor return to the old target of 1.
    /// </summary>
    [Theory]
    [InlineData(0.8f)]
    [InlineData(0.1f)]
    public void The_volume_set_during_a_fade_in_is_the_volume_at_once_and_the_end_of_the_fade(float changed)
    {
        var rig = new AudioRig(musicVolume: 1f);
        rig.Step();
        rig.Music.showMusic(XFILES);
        rig.RunSeconds(0.25f);
        var city = rig.Track(XFILES);
        Assert.True(rig.Music.isShowing);

        rig.Music.setVolume(changed);
        Assert.Equal(changed, city.Volume);

        rig.RunSeconds(2f);
        Assert.False(rig.Music.isShowing);
        Assert.Equal(changed, city.Volume);
        Assert.Equal(changed, rig.Music.volume);
    }

    /// <summary>
    /// The manager follows one fade-out at a time. The second swap comes when the city is down to
    /// 0.7, and the fade-out moves to the reincarnation track, so the city stays at 0.7 and keeps
    /// playing. Code that swaps twice in quick succession must expect this.
    /// </summary>
    [Fact]
    public void A_fade_out_started_during_another_takes_over_and_the_earlier_track_plays_on_where_it_was()
    {
        var rig = new AudioRig(musicVolume: 1f);
        rig.Step();
        rig.Music.showMusic(XFILES);
        rig.RunSeconds(2f);
        rig.Music.swapMusic(REINCARNATION);
        rig.RunSeconds(0.5f);

        rig.Music.swapMusic(END_COMIC);
        rig.RunSeconds(3f);

        var city = rig.Track(XFILES);
        Assert.True(city.IsPlaying);
        Assert.Equal(0.7f, city.Volume, 0.02f);
        Assert.False(rig.Track(REINCARNATION).IsPlaying);
        Assert.Equal(1f, rig.Track(END_COMIC).Volume);
    }

    [Fact]
    public void A_track_shown_again_while_it_fades_out_starts_over_and_is_not_stopped_by_that_fade()
    {
        var rig = new AudioRig();
        rig.Step();
        rig.Music.showMusic(END_COMIC);
        rig.RunSeconds(1f);
        rig.Music.hideMusic();
        rig.RunSeconds(0.2f);

        // After 0.2 seconds the track is down to about 0.28 and still fading out. Showing it must
        // cancel that fade, or the track would be stopped when the fade reached zero.
        rig.Music.showMusic(END_COMIC);
        rig.RunSeconds(2f);

        var story = rig.Track(END_COMIC);
        Assert.True(story.IsPlaying);
        // Two plays mean that the voice was started again, not just turned back up.
        Assert.Equal(2, story.Plays);
        Assert.Equal(0.4f, story.Volume);
    }

    /// <summary>
    /// At the rig's default volume of 0.4 a fade takes about 0.67 seconds, so each one-second run
    /// lets the fades finish before the next call.
    /// </summary>
    [Fact]
    public void After_the_end_comic_the_city_music_cross_fades_back_in()
    {
        var rig = new AudioRig();
        rig.Step();
        rig.Music.showMusic(XFILES);
        rig.RunSeconds(1f);
        IStoryMusic story = rig.Music;

        story.hideMusic();
        rig.RunSeconds(1f);
        story.showEndComicMusic();
        rig.RunSeconds(1f);
        story.returnToMainMusic();
        rig.RunSeconds(1f);

        Assert.False(rig.Track(END_COMIC).IsPlaying);
        Assert.True(rig.Track(XFILES).IsPlaying);
        Assert.Equal(0.4f, rig.Track(XFILES).Volume);
    }

    /// <summary>
    /// The sources still exist and carry volumes without a device, and only their clips stay null.
    /// The fade therefore ends at the default volume as usual, and callers need not ask whether
    /// there is sound.
    /// </summary>
    [Fact]
    public void Without_a_sound_device_no_clip_is_made_and_the_music_logic_runs_silently()
    {
        var fixture = new GameFixture();
        MusicManager music = null!;
        fixture.OpenCustom("Audio", host => music = AudioPlayers.BuildMusic(host));
        fixture.Headless.Step();

        music.showMusic(REINCARNATION);
        fixture.Headless.RunSeconds(1f);

        Assert.All(music.sources, s => Assert.Null(s.Clip));
        Assert.False(music.isShowing);
        Assert.Equal(MusicManager.DefaultVolume, music.sources[(int)REINCARNATION].Volume);
    }

    [Fact]
    public void A_comic_plays_the_story_music_from_its_start()
    {
        var backend = new FakeAudioBackend();
        var fixture = new GameFixture(audio: backend).Open(SceneNames.ComicsUsa);

        fixture.Headless.RunSeconds(1f);

        var story = backend.Voice("music-end_comic")!;
        Assert.True(story.IsPlaying);
        Assert.Equal(MusicManager.DefaultVolume, story.Volume);
    }
}
