/*
 * Builds a money pile camera in a bare scene and checks that choosing a pile leaves that one
 * active and the other two inactive.
 */
using Engine.Graphics;
using Game.Presentation;
using Game.Tests.Support;
using Game.Ui;

namespace Game.Tests.Presentation.Counters;

public class MoneyPileCameraTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void SetPileShowsThatPileAlone(int pile)
    {
        MoneyPileCamera? camera = null;
        var fixture = new GameFixture().OpenCustom("Board", host => camera = MoneyPileCamera.Build(UiFactory.Canvas(host, "Board"), new Rect(0, 0, 200, 200)));
        fixture.Headless.Step();
        Assert.Same(camera, MoneyPileCamera.Instance);

        camera!.setPile(pile);

        Assert.Equal(3, camera.piles.Length);
        // Compares the flags in order, so pile 1 must give false, true, false.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == pile), camera.piles.Select(p => p.ActiveSelf));
    }
}
