/*
 * Checks which job scene is visible and how the curtain covers a change of scene. A promotion
 * closes the curtain at once, the scene switches a little over a second later, and the curtain is
 * gone about a second after that. The tests step time to either side of the switch, because a
 * further promotion is handled differently before and after it.
 */
using Game.Career;
using Game.Core;

namespace Game.Tests.Career;

public class HeroAnimationTests
{
    private static CareerWorld Started()
    {
        var world = new CareerWorld().Begin();
        // The large sum keeps promotions from being refused for lack of prestige.
        Wallet.totalPrestige = new IdleFloat(1e9f);
        return world;
    }

    private static int Shown(HeroAnimation stage)
    {
        var shown = -1;
        for (var i = 0; i < stage.animObjects.Length; i++)
        {
            if (stage.animObjects[i].ActiveSelf)
            {
                // Fails when a second scene is active, so the returned index is the only one; -1
                // means none is.
                Assert.Equal(-1, shown);
                shown = i;
            }
        }
        return shown;
    }

    [Fact]
    public void TheSceneStartsOnTheCurrentJobWithoutTheCurtain()
    {
        var store = new Engine.Storage.MemoryPreferenceStore();
        store.SetInt(Character.key, 4);

        var world = new CareerWorld(store).Begin();

        Assert.Equal(4, Shown(world.Stage));
        Assert.False(world.Stage.curtain!.isShow);
        Assert.False(world.Stage.evilFog!.ActiveSelf);
    }

    [Fact]
    public void APromotionChangesTheSceneBehindTheCurtain()
    {
        var world = Started();

        world.Hero.onAwans();
        Assert.True(world.Stage.curtain!.isShow);
        Assert.True(world.Stage.curtain.parts[0].ActiveSelf);
        world.Run(1.05f);
        // The old scene still shows at 1.05 seconds and the new one at 1.15, which places the
        // switch between them.
        Assert.Equal(0, Shown(world.Stage));
        world.Run(0.1f);
        Assert.Equal(1, Shown(world.Stage));
        Assert.True(world.Stage.curtain.isShow);
        world.Run(1.1f);

        Assert.False(world.Stage.curtain.isShow);
        Assert.False(world.Stage.curtain.parts[0].ActiveSelf);
    }

    [Fact]
    public void ASecondPromotionBeforeTheSwitchIsShownByThatSameSwitch()
    {
        var world = Started();
        world.Hero.onAwans();
        world.Run(1f);

        world.Hero.onAwans();
        world.Run(0.15f);

        // The promotions came at 0 and 1 second, and the switch after 1.1 reads the latest level.
        // Job 1 is skipped and no repeat is needed.
        Assert.Equal(2, Shown(world.Stage));
        Assert.False(world.Stage.curtain!.repeat);
        world.Run(1.2f);
        Assert.False(world.Stage.curtain.isShow);
    }

    [Fact]
    public void ASecondPromotionAfterTheSwitchPlaysTheCurtainOnceMore()
    {
        var world = Started();
        world.Hero.onAwans();
        world.Run(1.5f);

        world.Hero.onAwans();
        // At 1.5 seconds the switch to job 1 is past, so the new job has to wait for another pass
        // of the curtain.
        Assert.True(world.Stage.curtain!.repeat);
        Assert.Equal(1, Shown(world.Stage));

        world.Run(0.75f);
        Assert.True(world.Stage.curtain.isShow);
        // At 2.25 seconds the second pass has begun and used up the repeat flag. Its own switch
        // falls between 3.25 and 3.4 seconds.
        Assert.False(world.Stage.curtain.repeat);
        world.Run(1f);
        Assert.Equal(1, Shown(world.Stage));
        world.Run(0.15f);
        Assert.Equal(2, Shown(world.Stage));
    }

    [Fact]
    public void TheWorkAnimationFollowsTheHerosSpeed()
    {
        var world = Started();
        world.Headless.Step();
        Assert.Equal(1f, world.Stage.workAnim[0].Speed);

        world.FullSpeed();
        // The animation takes up the hero's speed during a frame, so one must run after the taps.
        world.Headless.Step();

        Assert.Equal(2f, world.Stage.workAnim[0].Speed);
    }
}
