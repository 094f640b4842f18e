/*
 * Checks that SoundsManager plays the right effect, on one voice for each kind, at the current
 * sound volume. Most tests use an AudioRig with a fake device, step once to start the managers,
 * trigger effects and read the voices recorded. One opens the USA scene instead and lets rows,
 * milestones and the hero trigger the sounds through game actions. The last checks that frames
 * with sound allocate no memory.
 */
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Presentation;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Presentation.SoundsManager.ClipsTypes;

namespace Game.Tests.Presentation.Audio;

public sealed class SoundsManagerTests
{
    /// <summary>
    /// Pairs the name of each seam method with the effect it must play. Play turns the name into a
    /// call, so a new seam needs a row here and a case there.
    /// </summary>
    public static TheoryData<string, SoundsManager.ClipsTypes> Calls() => new()
    {
        { "playBuyButton", BUY_BUTTON },
        { "playCashWithdraw", CASH_WITHDRAW },
        { "playBonus", BONUS },
        { "playTap", TAP },
        { "playPromotion", PROMOTION },
        { "playBird", BIRD },
        { "playParcel", PARCEL },
        { "playReincarnation", REINCARNATION },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void Each_seam_plays_its_own_effect_once_at_the_sound_volume(string call, SoundsManager.ClipsTypes kind)
    {
        var rig = new AudioRig(soundVolume: 0.17f);
        rig.Step();

        Play(rig.Sounds, call);
        rig.Step();

        // One voice in all means that voices are made on first play, not for every effect at the
        // start.
        var voice = Assert.Single(rig.Backend.Voices);
        Assert.Same(rig.Effect(kind), voice);
        Assert.Equal(1, voice.Plays);
        Assert.False(voice.Loop);
        Assert.Equal(0.17f, voice.Volume);
    }

    [Fact]
    public void An_effect_played_again_restarts_on_its_one_voice()
    {
        var rig = new AudioRig();
        rig.Step();

        // The enum call and the named seam must share a voice, so three calls count as three plays
        // of one voice.
        rig.Sounds.play(TAP);
        rig.Sounds.play(TAP);
        rig.Sounds.playTap();

        Assert.Equal(3, Assert.Single(rig.Backend.Voices).Plays);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    [InlineData(1f)]
    public void The_sound_volume_reaches_every_player_and_the_effects_already_made(float volume)
    {
        var rig = new AudioRig(withSettings: false);
        rig.Step();
        rig.Sounds.playBonus();
        Assert.Equal(SoundsManager.DefaultVolume, rig.Effect(BONUS).Volume);

        rig.Sounds.setVolume(volume);

        // The sources include players that have not sounded yet, so an effect first played later
        // also starts at the new volume.
        Assert.All(rig.Sounds.sources, s => Assert.Equal(volume, s.Volume));
        Assert.Equal(volume, rig.Effect(BONUS).Volume);
    }

    [Fact]
    public void The_country_plays_the_effects_of_its_rows_milestones_and_hero()
    {
        var backend = new FakeAudioBackend();
        var fixture = new GameFixture(audio: backend);
        var parts = fixture.OpenCountry(new CountrySceneOptions(SceneNames.Usa) { WithAds = false });
        fixture.Headless.Step();
        // An effect that never played has no voice and counts as 0, so a missing sound fails as a
        // wrong count instead of throwing.
        int Played(SoundsManager.ClipsTypes t) => backend.Voice("sound-" + t.ToString().ToLowerInvariant())?.Plays ?? 0;

        Wallet.tg = new IdleFloat(1f, 10);
        var row = ScrollObjectsManager.Instance!.incomeObjects[(int)BussinesType.GOOD][0];
        row.buyObject();
        // Setting the flag by hand gives collectCoin something to collect without running the
        // row's timer.
        row.waitOnHarvest = true;
        row.collectCoin();
        // A jump straight from level 0 to 1000 must sound the bonus once.
        parts.Progression!.Unlocks.reportLevelChange(row, 0, 1000);
        var hero = parts.Career!.Hero;
        hero.speedUp();
        // Raised after speedUp and before onAwans, so that the promotion has the prestige it
        // needs.
        Wallet.totalPrestige = new IdleFloat(1f, 20);
        hero.onAwans();

        Assert.Equal(1, Played(BUY_BUTTON));
        Assert.Equal(1, Played(CASH_WITHDRAW));
        Assert.Equal(1, Played(BONUS));
        Assert.Equal(1, Played(TAP));
        Assert.Equal(1, Played(PROMOTION));
    }

    [Fact]
    public void Frames_of_cross_fading_music_and_effects_played_allocate_nothing()
    {
        var rig = new AudioRig();
        rig.Step();
        rig.Music.showMusic(MusicManager.ClipsTypes.XFILES);
        rig.Sounds.playTap();
        rig.RunSeconds(1f);
        // The voices in use are set up and the cross-fade has begun before counting starts, so the
        // measurement covers steady frames and not the first-time setup.
        rig.Music.swapMusic(MusicManager.ClipsTypes.REINCARNATION);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            rig.Sounds.playTap();
            rig.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Twenty frames move a fade by only 0.2 of the 0.4 it has to cover. This confirms that
        // fading was still under way while allocations were counted.
        Assert.True(rig.Music.isShowing || rig.Music.isHiding);
    }

    /// <summary>
    /// Calls go through the interfaces that the game code uses. An unknown name falls to the
    /// default and plays the reincarnation effect, so a mistyped row for another effect fails on
    /// the wrong voice.
    /// </summary>
    private static void Play(SoundsManager sounds, string call)
    {
        switch (call)
        {
            case "playBuyButton": ((IBusinessSounds)sounds).playBuyButton(); break;
            case "playCashWithdraw": ((IBusinessSounds)sounds).playCashWithdraw(); break;
            case "playBonus": ((IMilestoneSounds)sounds).playBonus(); break;
            case "playTap": ((ICareerSounds)sounds).playTap(); break;
            case "playPromotion": ((ICareerSounds)sounds).playPromotion(); break;
            case "playBird": ((IBirdSounds)sounds).playBird(); break;
            case "playParcel": ((IBirdSounds)sounds).playParcel(); break;
            default: ((IReincarnationSounds)sounds).playReincarnation(); break;
        }
    }
}
