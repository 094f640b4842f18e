/*
 * Plays two country-scene gags and checks both the hero's numbers and the animation states. The
 * tests build a CountryWorld on the USA scene, set fields on the shared Character.Instance after
 * Begin, trigger the gag, then advance frames before reading what changed.
 */
using Game.Career;
using Game.Core;
using Game.Events.Gags;
using Game.Tests.Events.Country;

namespace Game.Tests.Events.Gags;

public class TapGagTests
{
    [Fact]
    public void TappingTheTesseractIsASpecialTapWorthFour()
    {
        var world = new CountryWorld(SceneNames.Usa).Begin();
        var hero = Character.Instance!;
        hero.jobBoostBuf = 5f;
        // Read before the tap, since the tap's own frame drains by this value and may then change
        // it.
        var speed = hero.jobBoost;
        var clicks = hero.clicks;

        world.Headless.Tap(world.Parts.Gags.Tesseract.GameObject);

        // The frame of the tap also drains the reserve by the speed of the frame before.
        var drain = speed * Character.DesktopDrain * world.Headless.FrameTime;
        Assert.Equal(5f + Character.SpecialTapBoost - drain, hero.jobBoostBuf, 4);
        Assert.Equal(clicks + Character.SpecialTapClicks, hero.clicks);
        world.Headless.Step();
        Assert.Equal(Tesseract.hashShine, world.Parts.Gags.Tesseract.anim!.CurrentState);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(9f, 2f)]
    public void TheThrownShoeFliesAtTheHerosSpeedAndLiesBackInItsPlaceWhenItLands(float heroSpeed, float shoeSpeed)
    {
        var world = new CountryWorld(SceneNames.Usa).Begin();
        var hero = Character.Instance!;
        hero.jobBoost = heroSpeed;
        var gag = world.Parts.Gags.Shoe;

        gag.onShoeClick();

        Assert.False(gag.shoe!.ActiveSelf);
        Assert.False(gag.shoeButton!.GameObject.ActiveSelf);
        Assert.Equal(shoeSpeed, gag.shoeAnim!.Speed);
        world.Headless.Step();
        Assert.Equal(PresidentShoe.hashshoe, gag.presidentAnim!.CurrentState);
        var flight = GagsView.ShoeFlight / shoeSpeed;
        // At shoeSpeed 2 the flight lasts half of ShoeFlight. The shoe must still be hidden just
        // before that time and back within the next 0.2 seconds.
        world.Headless.RunSeconds(flight - 0.1f);
        Assert.False(gag.shoe.ActiveSelf);
        world.Headless.RunSeconds(0.2f);
        Assert.True(gag.shoe.ActiveSelf);
        Assert.True(gag.shoeButton.GameObject.ActiveSelf);
    }
}
