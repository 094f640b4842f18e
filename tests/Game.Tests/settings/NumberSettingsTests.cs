/*
 * Checks two settings about numbers: the notation in which amounts are written and the best-buy
 * advisor switch. Both live in static fields, IdleFloat.notation and AdvisorSetting.isAdvisor,
 * which are set from the store whenever a world starts. Creating or restarting a world therefore
 * changes what these tests read, and its place among the steps matters. The tests follow a change
 * from the tap or handler to the labels, the store and the next start.
 */
using Game.Core;
using Game.Presentation;
using Game.Settings;
using Game.Tests.Support;
using Game.Ui;

namespace Game.Tests.Preferences;

public sealed class NumberSettingsTests
{
    /// <summary>
    /// The setting is a component on the same object as the settings themselves, so each world has
    /// its own.
    /// </summary>
    private static NotationSetting Notation(SettingsWorld world) => world.Settings.GetComponent<NotationSetting>()!;

    private static AdvisorSetting Advisor(SettingsWorld world) => world.Settings.GetComponent<AdvisorSetting>()!;

    private static string GoldCounter(SettingsWorld world) => world.Fixture.Host.World.Find<CoinIndicator>()!.text!.Value;

    [Fact]
    public void A_fresh_game_writes_suffixes_and_keeps_the_advisor_off()
    {
        var world = new SettingsWorld();

        Assert.Equal(NumberNotation.Suffixes, IdleFloat.notation);
        Assert.Equal("Numbers: Suffixes", Notation(world).nameText!.Value);
        Assert.Equal("123.40aj", Notation(world).sampleText!.Value);
        Assert.False(AdvisorSetting.isAdvisor);
        Assert.Equal("Best buy: OFF", Advisor(world).text!.Value);
        Assert.Same(Advisor(world).switchOff, Advisor(world).knob!.Sprite);
        // Starting with the defaults must not write them: a key appears only once the player
        // chooses.
        Assert.False(world.Store.HasKey(NotationSetting.notationKey));
        Assert.False(world.Store.HasKey(AdvisorSetting.advisorKey));
    }

    /// <summary>
    /// The sample is 123.4e42, which all three notations write differently: suffix "aa" is e15 and
    /// "aj", nine steps of 1000 further, is e42. The gold is 2.5 with exponent 5, so 2.5e15, and
    /// reads the same in scientific and engineering because 15 is a multiple of three. The third
    /// tap leads back to suffixes.
    /// </summary>
    [Theory]
    [InlineData(1, NumberNotation.Scientific, "Numbers: Scientific", "1.23e44", "2.50e15")]
    [InlineData(2, NumberNotation.Engineering, "Numbers: Engineering", "123.40e42", "2.50e15")]
    [InlineData(3, NumberNotation.Suffixes, "Numbers: Suffixes", "123.40aj", "2.50aa")]
    public void Each_tap_moves_to_the_next_notation_which_every_label_and_a_restart_follow(int taps, NumberNotation notation,
        string name, string sample, string gold)
    {
        var world = new SettingsWorld();
        // Set after the world is created, since its start loads the wallet.
        Wallet.tg = new IdleFloat(2.5f, 5);
        // The label only shows the name; the tile to tap is its parent.
        var tile = Notation(world).nameText!.GameObject.Parent!;
        world.Settings.popupON();
        world.Headless.Step();

        for (var i = 0; i < taps; i++)
        {
            world.Headless.Tap(tile);
        }

        Assert.Equal(notation, IdleFloat.notation);
        Assert.Equal((int)notation, world.Store.GetInt(NotationSetting.notationKey, -1));
        Assert.Equal(name, Notation(world).nameText!.Value);
        Assert.Equal(sample, Notation(world).sampleText!.Value);
        Assert.Equal(gold, GoldCounter(world));

        // The restart starts the statics over, so the notation comes back from the store.
        var restarted = world.Restart();
        Assert.Equal(notation, IdleFloat.notation);
        Assert.Equal(name, Notation(restarted).nameText!.Value);
    }

    [Fact]
    public void A_new_notation_rewrites_the_business_rows_that_write_their_prices_only_on_a_change()
    {
        // Level 30 brings the row's next price into the tens of thousands, which shows as "K" at
        // first.
        var world = new SettingsWorld(SettingsWorld.StoreWith(("GOODincomeObject2", 30)));
        var row = Game.Economy.ScrollObjectsManager.Instance!.objects[0][2];
        Assert.EndsWith("K", row.prizeText.Value);

        // One step from suffixes leads to scientific. Neither the level nor the gold changes here,
        // so only the new notation can make the row write its price again, now with "e4".
        Notation(world).onNotation();

        Assert.Equal(row.actualPrice.ToString(), row.prizeText.Value);
        Assert.Contains("e4", row.prizeText.Value);
    }

    [Fact]
    public void The_advisor_switch_is_saved_at_once_and_read_back_after_a_restart()
    {
        var world = new SettingsWorld();

        Advisor(world).onAdvisor();

        Assert.True(AdvisorSetting.isAdvisor);
        // The default is the opposite of the expected value, here and at the end, so a key that
        // was not saved fails.
        Assert.Equal(1, world.Store.GetInt(AdvisorSetting.advisorKey, 0));
        Assert.Equal("Best buy: ON", Advisor(world).text!.Value);
        Assert.Same(Advisor(world).switchOn, Advisor(world).knob!.Sprite);
        var restarted = world.Restart();
        Assert.True(AdvisorSetting.isAdvisor);
        Advisor(restarted).onAdvisor();
        Assert.Equal(0, restarted.Store.GetInt(AdvisorSetting.advisorKey, 1));
    }

    [Fact]
    public void A_stored_notation_that_is_none_of_the_three_reads_as_suffixes_with_a_warning()
    {
        using var log = new LogCapture();
        // The value 7 matches none of the three notations, so the start must fall back and name
        // the key in the log.
        var world = new SettingsWorld(SettingsWorld.StoreWith((NotationSetting.notationKey, 7)));

        Assert.Equal(NumberNotation.Suffixes, IdleFloat.notation);
        Assert.Equal("Numbers: Suffixes", Notation(world).nameText!.Value);
        Assert.Contains(log.Messages, m => m.Contains(NotationSetting.notationKey, StringComparison.Ordinal));
    }
}
