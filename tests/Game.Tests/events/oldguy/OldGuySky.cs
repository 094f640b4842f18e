using Engine.Scenes;
using Game.Events;
using Game.Events.OldGuy;

namespace Game.Tests.Events.OldGuy;

/// <summary>A country with the old guy on his bench, and the frame-by-frame steps his tests take.</summary>
internal sealed class OldGuySky
{
    /// <param name="shop">The shop's perks the birds see from their first activation.</param>
    public OldGuySky(int seed = 1, Engine.Storage.MemoryPreferenceStore? store = null, string country = Game.Core.SceneNames.Usa, IShopPerks? shop = null)
    {
        World = new EventsWorld(store, country, seed: seed, withOldGuy: true);
        World.Birds.shop = shop;
        World.Begin();
        World.Headless.Render = false;
    }

    public EventsWorld World { get; }

    public OldGuyController Guy => World.Parts.Events!.OldGuy!;

    public BirdControler Birds => World.Birds;

    public float Frame => World.Headless.FrameTime;

    /// <summary>Whether the bird is where he watches, as he sees it after the birds' move in the frame.</summary>
    public bool InStretch(GameObject bird)
    {
        var x = bird.Transform.Position.X;
        return x > Guy.leftBound && x < Guy.rightBound;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds after one; fails past <paramref name="limit"/> seconds.</summary>
    /// <returns>The seconds run.</returns>
    public float RunUntil(Func<bool> done, float limit = 30f)
    {
        var seconds = 0f;
        while (!done())
        {
            if (seconds >= limit)
            {
                Assert.Fail($"still waiting after {limit} s");
            }
            World.Headless.Step();
            seconds += Frame;
        }
        return seconds;
    }

    /// <summary>Sends a bird of <paramref name="kind"/> once the last one has left the sky.</summary>
    public GameObject Launch(BirdControler.BirdType kind)
    {
        RunUntil(() => !Birds.isFlying);
        Birds.launchBird(kind);
        return Birds.curBird!;
    }
}
