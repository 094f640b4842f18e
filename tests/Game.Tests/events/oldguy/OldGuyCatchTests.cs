/*
 * Lets the player's tap and the old guy's cork compete for one bird, with the tap placed before,
 * during or after the cork's hit. Whichever comes first, the run must end with one catch, one
 * diamond and no cork left in the sky.
 */
using Game.Core;
using static Game.Events.BirdControler;

namespace Game.Tests.Events.OldGuy;

public class OldGuyCatchTests
{
    public enum Tap
    {
        WhileHeAims,
        InTheCorksFrame,
        AfterTheCork,
    }

    [Theory]
    [InlineData(Tap.WhileHeAims)]
    [InlineData(Tap.InTheCorksFrame)]
    [InlineData(Tap.AfterTheCork)]
    public void A_bird_tapped_and_shot_is_caught_once_and_its_parcel_pays_once(Tap when)
    {
        var sky = new OldGuySky(seed: 11);
        // All the chance goes to the diamond reward, so Wallet.td counts the payouts.
        sky.Birds.rewardChances = [0f, 1f];
        var clicks = 0;
        var button = sky.Birds.button!;
        button.Clicked += () => clicks++;
        var guy = sky.Guy;
        var bird = sky.Launch(BirdType.NORMAL);

        sky.RunUntil(() => guy.gunOut && guy.buf > guy.elbowTime);
        if (when == Tap.WhileHeAims)
        {
            sky.World.Headless.Tap(button.GameObject);
            Assert.Equal((1, 1), (clicks, sky.Birds.catchCount));
        }
        sky.RunUntil(() => guy.isCork);
        var cork = guy.cork!;
        if (when == Tap.InTheCorksFrame)
        {
            // A normal bird keeps its height, so the frame the cork passes it is known one frame ahead.
            sky.RunUntil(() => cork.Transform.Position.Y + guy.birdF.Y * sky.Frame > bird.Transform.Position.Y);
            // No catch yet shows the prediction stopped one frame early; the tap's frame then
            // carries the cork past the bird.
            Assert.Equal(0, sky.Birds.catchCount);
            sky.World.Headless.Tap(button.GameObject);
            Assert.True(cork.Transform.Position.Y > bird.Transform.Position.Y);
            Assert.Equal(1, clicks);
        }
        // Returns at once, without a frame, when the tap's frame already took the cork past.
        sky.RunUntil(() => cork.Transform.Position.Y > bird.Transform.Position.Y);
        sky.World.Headless.Step();
        if (when == Tap.AfterTheCork)
        {
            sky.World.Headless.Tap(button.GameObject);
            // Calling onCatch directly bypasses the button, so the catch itself must refuse a
            // second count.
            sky.Birds.onCatch();
            Assert.Equal(0, clicks);
        }
        sky.World.Run(16f);

        Assert.Equal(1, sky.Birds.catchCount);
        Assert.Equal(1, Wallet.td);
        Assert.False(guy.isCork);
    }
}
