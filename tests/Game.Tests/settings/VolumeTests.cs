/*
 * Checks the sound and music volume steps and the rounding switch of the settings. A step runs
 * from 0, muted, to 3, high, and stands for a volume, a label, a row of images and a stored
 * number. Read picks one channel's values and AssertShows checks its display, so the same checks
 * serve both channels. VolumeProbe objects take the place of the players and record what they are
 * told. The remaining tests cover restarts, stored steps out of range and the effect of rounding
 * on the amounts to buy.
 */
using Engine.UI;
using Game.Economy;
using Game.Tests.Ads;
using Game.Tests.Support;
using static Game.Settings.Settings;

namespace Game.Tests.Preferences;

public class VolumeTests
{
    /// <summary>
    /// The names are also those of the buttons under "Card/".
    /// </summary>
    public enum Channel
    {
        Sound,
        Music,
    }

    /// <summary>
    /// The step and volume are copied at the moment of the call, so Read has to be called again
    /// after a press to see the new ones.
    /// </summary>
    private static (int Step, float Volume, Text Text, Image[] Textures, VolumeProbe Probe) Read(SettingsWorld world, Channel channel)
    {
        var s = world.Settings;
        return channel == Channel.Sound
            ? (s.soundVol, s.soundVolume, s.soundText!, s.soundTextures, world.Sound)
            : (s.musicVol, s.musicVolume, s.musicText!, s.musicTextures, world.Music);
    }

    /// <summary>The display of a step: the muted symbol only at 0, and bars 1 to the step lit.</summary>
    private static void AssertShows(SettingsWorld world, Channel channel, int step, string text)
    {
        var (_, _, label, textures, _) = Read(world, channel);
        Assert.Equal(text, label.Value);
        Assert.Equal(step == 0, textures[0].GameObject.ActiveSelf);
        // Image 0 is the muted symbol, so the bars start at 1. At step 2, bars 1 and 2 have the
        // active colour and bar 3 the disabled one.
        for (var bar = 1; bar <= 3; bar++)
        {
            Assert.Equal(bar <= step ? world.Settings.activeColor : world.Settings.disableColor, textures[bar].Color);
        }
    }

    [Fact]
    public void WithNoSavedKeysSoundStartsHighAndMusicMedium()
    {
        var world = new SettingsWorld();

        Assert.Equal((3, 1.0f), (world.Settings.soundVol, world.Settings.soundVolume));
        Assert.Equal((2, 0.4f), (world.Settings.musicVol, world.Settings.musicVolume));
        AssertShows(world, Channel.Sound, 3, "Sounds:\nHIGH");
        AssertShows(world, Channel.Music, 2, "Music:\nMEDIUM");
        // The players are told at start.
        Assert.Equal([1.0f], world.Sound.Volumes);
        Assert.Equal([0.4f], world.Music.Volumes);
    }

    /// <summary>
    /// Each row starts from its channel's default, so the two enter the same cycle at different
    /// points: sound goes from 3 to 2, 1, 0 and back to 3, music from 2 to 1, 0, 3 and back to 2.
    /// </summary>
    public static TheoryData<Channel, int[], string[], float[]> Cycles => new()
    {
        { Channel.Sound, [2, 1, 0, 3], ["Sounds:\nMEDIUM", "Sounds:\nLOW", "Sounds:\nOFF", "Sounds:\nHIGH"], [0.4f, 0.17f, 0.0f, 1.0f] },
        { Channel.Music, [1, 0, 3, 2], ["Music:\nLOW", "Music:\nOFF", "Music:\nHIGH", "Music:\nMEDIUM"], [0.17f, 0.0f, 1.0f, 0.4f] },
    };

    [Theory]
    [MemberData(nameof(Cycles))]
    public void FourPressesStepDownThroughMutedAndWrapToTheTop(Channel channel, int[] steps, string[] texts, float[] volumes)
    {
        var world = new SettingsWorld();
        var button = world.Settings.popup!.Find("Card/" + channel)!;
        world.Settings.popupON();
        world.Headless.Step();

        for (var press = 0; press < 4; press++)
        {
            world.Headless.Tap(button);

            var (step, volume, _, _, probe) = Read(world, channel);
            Assert.Equal(steps[press], step);
            Assert.Equal(volumes[press], volume);
            // The player has to be told of the new volume at once, including 0 for muted.
            Assert.Equal(volumes[press], probe.Last);
            AssertShows(world, channel, steps[press], texts[press]);
            // Each press is stored immediately; -1 is no valid step, so a missing key would fail.
            Assert.Equal(steps[press], world.Store.GetInt(channel == Channel.Sound ? soundKey : musicKey, -1));
        }
    }

    [Fact]
    public void SavedStepsAndTheRoundingSwitchComeBackAfterARestart()
    {
        // Two presses take sound from 3 to 1 and one takes music from 2 to 1, so both come back at
        // 0.17, which is neither channel's default.
        var world = new SettingsWorld();
        world.Settings.onSound();
        world.Settings.onSound();
        world.Settings.onMusic();
        world.Settings.onRounding();

        var again = world.Restart();

        Assert.Equal((1, 0.17f), (again.Settings.soundVol, again.Sound.Last));
        Assert.Equal((1, 0.17f), (again.Settings.musicVol, again.Music.Last));
        Assert.True(isRounding);
        Assert.Equal("Rounding: ON", again.Settings.roundingText!.Value);
        Assert.Equal(1, again.Store.GetInt(notificationKey, -1));
    }

    /// <summary>
    /// The cases lie just below and just above the range and far outside it on both sides.
    /// </summary>
    [Theory]
    [InlineData(soundKey, -1)]
    [InlineData(soundKey, 4)]
    [InlineData(musicKey, 99)]
    [InlineData(musicKey, int.MinValue)]
    public void AStoredStepOutsideZeroToThreeReadsAsTheDefaultWithALogLine(string key, int stored)
    {
        using var log = new LogCapture();
        var world = new SettingsWorld(SettingsWorld.StoreWith((key, stored)));

        // Both channels are checked, so a bad value in one must not disturb the other.
        Assert.Equal((3, 2), (world.Settings.soundVol, world.Settings.musicVol));
        Assert.Equal(key == soundKey ? "Sounds:\nHIGH" : "Music:\nMEDIUM", (key == soundKey ? world.Settings.soundText : world.Settings.musicText)!.Value);
        // One warning must name the key and the rejected number, formatted independently of the
        // machine's culture.
        Assert.Single(log.Lines, l => l.StartsWith("[warn]") && l.Contains($"\"{key}\"") && l.Contains(stored.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // The next change writes a sound step back.
        world.Settings.onSound();
        // The change is made to the sound even when the bad key is the music's, and that key must
        // be in range as well.
        Assert.InRange(world.Store.GetInt(key, -1), 0, 3);
    }

    [Fact]
    public void TheRoundingSwitchMakesEveryRowRecomputeItsAmount()
    {
        // Starts the first row at level 23, a number for which rounding changes the amount.
        var world = new SettingsWorld(SettingsWorld.StoreWith(("GOODincomeObject0", 23)));
        var row = ScrollObjectsManager.Instance!.objects[(int)BussinesType.GOOD][0];
        BuyAmount.Instance!.onMore();
        Assert.Equal(10, row.LevelsToBuy);

        // Tapped on purpose while the popup is closed, to show that a hidden switch does not
        // react.
        world.Headless.Tap(world.Settings.popup!.Find("Card/Rounding")!);
        Assert.False(isRounding, "the popup is closed, so its switch cannot be tapped");
        world.Settings.popupON();
        world.Headless.Step();
        world.Headless.Tap(world.Settings.popup!.Find("Card/Rounding")!);

        Assert.True(isRounding);
        Assert.Equal("Rounding: ON", world.Settings.roundingText!.Value);
        Assert.Same(world.Settings.switchOn, world.Settings.roundingSwitch!.Sprite);
        Assert.Equal(1, world.Store.GetInt(roundingKey, -1));
        // With an amount of 10 and rounding on, the row buys 7 levels, which takes it from 23 to
        // the round 30.
        Assert.Equal(7, row.LevelsToBuy);

        world.Settings.onRounding();
        // Switching off brings back the full 10, so the row recomputes in both directions without
        // a new choice of amount.
        Assert.Equal((false, "Rounding: OFF", 10), (isRounding, world.Settings.roundingText.Value, row.LevelsToBuy));
        Assert.Equal(0, world.Store.GetInt(roundingKey, -1));
    }
}
