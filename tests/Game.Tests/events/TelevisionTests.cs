/*
 * Tests the television's income bonus and its flickering screen in a headless world. The bonus is
 * measured as revenue per level over base revenue, read through static instances, so the helpers
 * take no world and see the current session. A stored flag per country decides whether the bonus
 * is still due, and sessions that share a store show that it is not granted twice.
 */
using Engine.Storage;
using Game.Core;
using Game.Economy;
using Game.Events;
using Game.Tests.Economy;

namespace Game.Tests.Events;

public class TelevisionTests
{
    /// <summary>Every income business's revenue per level, as a multiple of its base revenue.</summary>
    private static List<double> Factors()
    {
        var factors = new List<double>();
        var receiver = ConstantReceiver.Instance!;
        var lists = ScrollObjectsManager.Instance!.incomeObjects;
        for (var t = 0; t < lists.Count; t++)
        {
            for (var n = 0; n < lists[t].Count; n++)
            {
                var baseIncome = receiver.getBaseIncome((BussinesType)t, n);
                // Rounding to four places absorbs float error, so a doubled business compares
                // equal to exactly 2.
                factors.Add(Math.Round((double)(float)(lists[t][n].incomePerLevel / baseIncome), 4));
            }
        }
        return factors;
    }

    private static void AllAre(double factor) => Assert.All(Factors(), f => Assert.Equal(factor, f));

    [Fact]
    public void The_first_start_of_a_country_doubles_every_income_business_once()
    {
        var world = new EventsWorld().Begin();
        AllAre(2);
        // The fallback of 1 differs from the expected 0, so a flag that was never written fails
        // here.
        Assert.Equal(0, world.Store.GetInt(DogTvControler.afterReset, 1));

        world.Quit();
        new EventsWorld(world.Store).Begin();

        AllAre(2);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 4)]
    public void A_reincarnation_makes_the_bonus_due_again_for_the_fresh_businesses(bool tvPerk, double factor)
    {
        var world = new EventsWorld().Begin();
        world.Reincarnate();
        Assert.Equal(1, world.Store.GetInt(DogTvControler.afterReset, 0));
        // The perk has to be in place before Begin, which grants the bonus: factor 2 without it, 4
        // with it.
        world.Television.shop = new FakePerks(tv: tvPerk);

        world.Begin();

        AllAre(factor);
        Assert.Equal(0, world.Store.GetInt(DogTvControler.afterReset, 1));
    }

    [Fact]
    public void The_second_country_gets_the_bonus_at_its_own_first_start()
    {
        var store = new MemoryPreferenceStore();
        var usa = new EventsWorld(store).Begin();
        usa.Quit();

        var russia = new EventsWorld(store, SceneNames.Russia).Begin();

        AllAre(2);
        Assert.Equal(0, store.GetInt(DogTvControler.afterReset + "Russia", 1));
        Assert.Equal(0, store.GetInt(DogTvControler.afterReset, 1));
        russia.Quit();
        // Back in the first country the flag is already 0; a second grant would give 4.
        new EventsWorld(store).Begin();
        AllAre(2);
    }

    [Fact]
    public void The_television_stands_at_its_place_with_its_screen_flickering_and_its_multiplier_lit()
    {
        var world = new EventsWorld().Begin();
        var tv = world.Television;
        var light = tv.lightChanger!;

        Assert.True(tv.tvObject!.ActiveSelf);
        Assert.Equal(tv.Transform.Position.X + 2f, tv.tvObject.Transform.Position.X, 4);
        Assert.Equal(tv.tvDest, tv.tvObject.Transform.Position.X, 4);
        Assert.True(light.islighting);
        Assert.Equal(DogTvControler.ShineColor, tv.tvMultiShine!.Color);

        var changes = 0;
        var last = light.c;
        for (var i = 0; i < 60 * 30; i++)
        {
            // Frame times vary from 1/40 s to 1/89 s, so the 1800 steps cover about 29 seconds.
            world.Headless.Step(1f / (40 + i % 50));
            var c = light.sprite!.Color;
            Assert.InRange(c.A, 0.8f, 1f);
            Assert.InRange(c.R, 0.7f, 1f);
            Assert.InRange(c.G, 0.7f, 1f);
            Assert.InRange(c.B, 0.7f, 1f);
            Assert.InRange(light.change, 0.2f, 2.58f);
            // Alpha is zeroed on both sides, so a change in opacity alone is not counted.
            if (c with { A = 0 } != last with { A = 0 })
            {
                changes++;
            }
            last = c;
        }
        Assert.InRange(changes, 5, 200);
    }
}
