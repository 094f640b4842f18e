/*
 * Opens the USA country scene headless, brings up the business and job popups together, and
 * compares each card's close button with the size and inset held in UiFactory. It then taps each
 * button and checks that its popup goes inactive. Layout runs after both popups have opened, so
 * the rectangles read in the loop describe what is on screen.
 */
using Engine.Scenes;
using Game.Core;
using Game.Economy;
using Game.Scenes;
using Game.Tests.Support;
using Game.Ui;

namespace Game.Tests.Presentation;

public class PopupCloseButtonTests
{
    [Fact]
    public void EveryPopupHasTheSameCloseButtonInTheSameCornerAndItCloses()
    {
        var fixture = new GameFixture();
        var parts = fixture.OpenCountry(new CountrySceneOptions(SceneNames.Usa));
        fixture.Headless.Step();
        var business = parts.Progression!.Info;
        var job = parts.Career!.Info;
        business.showInfo(ScrollObjectsManager.Instance!.objects[0][0]);
        job.show();
        fixture.Headless.RunSeconds(0.5f);
        fixture.Host.Renderer.Layout();

        var popups = new (GameObject Shown, GameObject Card)[]
        {
            (business.popup, business.popup.Find("Card")!),
            (job.panel!, job.panel!.Find("Card")!),
        };
        foreach (var (_, card) in popups)
        {
            var close = card.Find("Close")!.RectTransform!.WorldRect;
            var edge = card.RectTransform!.WorldRect;
            Assert.Equal(UiFactory.CloseSize, close.Width, 1);
            Assert.Equal(UiFactory.CloseSize, close.Height, 1);
            // Y grows downwards, so the top inset is button minus card, while the right inset is
            // card minus button. The trailing 1 compares to one decimal place.
            Assert.Equal(UiFactory.CloseInset, edge.Right - close.Right, 1);
            Assert.Equal(UiFactory.CloseInset, close.Y - edge.Y, 1);
        }

        // The job information is on the upper canvas: its close button goes first.
        for (var i = popups.Length - 1; i >= 0; i--)
        {
            fixture.Headless.Tap(popups[i].Card.Find("Close")!);
            Assert.False(popups[i].Shown.ActiveSelf);
        }
    }
}
