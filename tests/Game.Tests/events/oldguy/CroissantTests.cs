using Engine.Storage;
using Game.Core;
using Game.Events;

namespace Game.Tests.Events.OldGuy;

public class CroissantTests
{
    private static MemoryPreferenceStore BirdSkills(int level)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(GeneticImprovements.appliedKey + 0, level);
        return store;
    }

    [Theory]
    // The croissant alone: every wait a fifth shorter than 120 to 160 seconds.
    [InlineData(SceneNames.Usa, 0, false, 96f, 128f)]
    [InlineData(SceneNames.Russia, 0, false, 96f, 128f)]
    // With the three bird skills that shorten the waits, and with the shop's bird's bite on top.
    [InlineData(SceneNames.Usa, 6, false, 120f * 0.8f * 0.729f, 160f * 0.8f * 0.729f)]
    [InlineData(SceneNames.Usa, 0, true, 48f, 64f)]
    public void From_the_first_start_he_sits_with_his_croissant_shoots_every_bird_and_the_waits_between_birds_are_shorter(
        string country, int birdSkills, bool bite, float min, float max)
    {
        var sky = new OldGuySky(seed: 3, BirdSkills(birdSkills), country, new FakePerks(bite: bite));
        sky.Birds.rewardChances = [0f, 1f];
        Assert.True(sky.Guy.oldGuy!.ActiveSelf);
        Assert.Same(sky.Guy.croissantSprite, sky.Guy.chair!.Sprite);

        var waits = new List<float>();
        var launched = 0;
        // Frames without a bird in the sky; the scene's first frame has run already.
        var frames = 1;
        var flying = false;
        while (waits.Count < 5)
        {
            sky.World.Headless.Step();
            if (sky.Birds.isFlying && !flying)
            {
                launched++;
                waits.Add(frames * sky.Frame);
            }
            flying = sky.Birds.isFlying;
            frames = flying ? 0 : frames + 1;
            Assert.True(frames * sky.Frame < 200f, "no bird came");
        }
        sky.RunUntil(() => !sky.Birds.isFlying);

        // The first bird of a scene still comes after 120 seconds.
        // To a few frames: the birds add up their wait frame by frame in single precision.
        var slack = 3f * sky.Frame;
        Assert.InRange(waits[0], 120f - slack, 120f + slack);
        Assert.All(waits.Skip(1), w => Assert.InRange(w, min - slack, max + slack));
        Assert.Equal(launched, sky.Birds.catchCount);
        Assert.True(Wallet.td >= launched, $"{Wallet.td} diamonds from {launched} birds");
    }
}
