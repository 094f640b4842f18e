using Game.Events;
using static Game.Events.BirdControler;

namespace Game.Tests.Events;

public class BirdKindTests
{
    [Theory]
    // No ad bird before the first catch, even with an ad ready: 0.2 fast, the rest normal.
    [InlineData(0, false, 0.05f, BirdType.FAST)]
    [InlineData(0, true, 0.05f, BirdType.FAST)]
    [InlineData(0, true, 0.19f, BirdType.FAST)]
    [InlineData(0, true, 0.21f, BirdType.NORMAL)]
    // After it: 0.2 ad and 0.2 fast with no bird ad ready.
    [InlineData(1, false, 0.19f, BirdType.AD)]
    [InlineData(1, false, 0.21f, BirdType.FAST)]
    [InlineData(1, false, 0.39f, BirdType.FAST)]
    [InlineData(1, false, 0.41f, BirdType.NORMAL)]
    // 0.35 ad while one is ready, then 0.2 fast.
    [InlineData(3, true, 0.34f, BirdType.AD)]
    [InlineData(3, true, 0.36f, BirdType.FAST)]
    [InlineData(3, true, 0.54f, BirdType.FAST)]
    [InlineData(3, true, 0.56f, BirdType.NORMAL)]
    public void The_kind_depends_on_the_catches_and_the_ready_bird_ad(int catches, bool adReady, float draw, BirdType expected)
    {
        var world = new EventsWorld().Begin();
        var birds = world.Birds;
        birds.catchCount = catches;
        birds.ads = new FakeAds(adReady);
        birds.random = new ScriptedRandom(draw);

        Assert.Equal(expected, birds.getNextBird());
    }

    [Fact]
    public void With_no_ad_system_wired_no_bird_ad_counts_as_ready()
    {
        var world = new EventsWorld().Begin();
        world.Birds.catchCount = 5;
        world.Birds.random = new ScriptedRandom(0.3f);

        Assert.Equal(BirdType.FAST, world.Birds.getNextBird());
    }
}
