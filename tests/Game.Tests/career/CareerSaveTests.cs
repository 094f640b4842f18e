/*
 * Checks which career values reach the preference store on a save, which of them a claim erases,
 * and how a new world reads them back. The save and claim events are raised through the world's
 * Manager. A second CareerWorld built on the same store plays the part of the next run.
 */
using Game.Career;
using Game.Core;

namespace Game.Tests.Career;

public class CareerSaveTests
{
    [Fact]
    public void TheSaveEventWritesLevelTapsAndTheSpeedFactor()
    {
        var world = new CareerWorld(ladder: Ladders.Four).Begin();
        Wallet.totalPrestige = new IdleFloat(100f);
        world.Hero.onAwans();
        world.FullSpeed();
        world.Run(0.25f);

        world.Manager.triggerOnSave();

        Assert.Equal(1, world.Store.GetInt(Character.key, -1));
        // FullSpeed taps 200 times and each tap is counted. The -1 defaults keep a missing key
        // from passing as a saved value.
        Assert.Equal(200, world.Store.GetInt(Character.clickKey, -1));
        Assert.Equal(2f, world.Store.GetFloat(Character.bonusKey, -1f));
    }

    [Fact]
    public void AClaimErasesTheRunButKeepsThePeakAndTheTaps()
    {
        var world = new CareerWorld(ladder: Ladders.Four).Begin();
        Wallet.totalPrestige = new IdleFloat(100f);
        world.Hero.onAwans();
        // Collecting the reward stores peak 1, which must outlive the claim below.
        world.Popup.getReward();
        world.Hero.speedUp();
        world.Manager.triggerOnSave();

        world.Manager.triggerOnClaim();

        Assert.False(world.Store.HasKey(Character.key));
        Assert.False(world.Store.HasKey(Character.bonusKey));
        Assert.Equal(1, world.Store.GetInt(Character.peakKey, -1));
        Assert.Equal(1, world.Store.GetInt(Character.clickKey, -1));

        var reborn = new CareerWorld(world.Store, Ladders.Four).Begin();
        Assert.Equal(0, reborn.Hero.level);
        Assert.Equal(1, reborn.Hero.clicks);
        // The same promotion is repeated in the new run. Job 1 is not above the stored peak, so no
        // popup opens and the zeroed diamonds stay at zero.
        Wallet.totalPrestige = new IdleFloat(100f);
        Wallet.td = 0;
        reborn.Hero.onAwans();
        Assert.False(reborn.Popup.panel!.ActiveSelf);
        Assert.Equal(0, Wallet.td);
    }

    [Fact]
    public void ASavedLevelPastTheLadderStartsAtTheLastJob()
    {
        var store = new Engine.Storage.MemoryPreferenceStore();
        store.SetInt(Character.key, 40);

        var world = new CareerWorld(store, Ladders.Four).Begin();

        // The four jobs have levels 0 to 3, so 40 is cut to 3.
        Assert.Equal(3, world.Hero.level);
        Assert.Equal("Top", world.Hero.curJobName!.Value);
    }
}
