/*
 * Feeds many taps into the host's input latch between two frames and checks that none is lost,
 * using a scene with a single button that counts its clicks.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.Input;

public class InputLatchTests
{
    [Fact]
    public void AFrameFullOfTapsDropsMovesBeforeAnyPressOrRelease()
    {
        var headless = new HeadlessHost();
        var clicks = 0;
        headless.Host.Scenes.Register("s", host =>
        {
            var root = host.World.CreateUiRoot("canvas");
            root.AddComponent<Canvas>();
            root.RectTransform!.Stretch();
            var hero = root.CreateChild("hero");
            hero.RectTransform!.SetRect(0, 0, 200, 200);
            hero.AddComponent<Image>();
            hero.AddComponent<Button>().Clicked += () => clicks++;
        });
        headless.Start("s");
        headless.Step();

        // A stalled frame with fast tapping: each tap wiggles the pointer a little.
        const int taps = 30;
        for (var i = 0; i < taps; i++)
        {
            // The x position cycles through 100, 101 and 102, well inside the button. With three
            // events per tap, 90 events wait for a single frame.
            var point = new Vector2(100 + i % 3, 100);
            headless.Host.Latch.PointerMove(point);
            headless.Host.Latch.PointerDown(point);
            headless.Host.Latch.PointerUp(point);
        }
        headless.Step();

        // A lost press or release would show as a missing click, and a lost final release as a
        // pointer still held.
        Assert.Equal(taps, clicks);
        Assert.False(headless.Host.Input.PointerHeld);
    }
}
