/*
 * Checks how the country scene's Fader covers and uncovers the screen and when it swallows taps.
 * Each test takes a fresh scene from Country, advances headless time, then reads the plane's alpha
 * and active flag. Whether a tap got through is judged by its effect: the good tab opens, or stays
 * shut.
 */
using Game.Core;
using Game.Presentation;
using Game.Scenes;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

public sealed class FaderTests
{
    private const int GoodTab = 2;

    /// <summary>
    /// The tutorial is left out and the fader comes from the scene's Ending part, which must exist.
    /// The opening clear is still running when this returns, so a test that needs a clear screen
    /// first runs 1.1 seconds.
    /// </summary>
    private static (GameFixture Fixture, Fader Fader) Country()
    {
        var fixture = new GameFixture();
        var parts = fixture.OpenCountry(new CountrySceneOptions(SceneNames.Usa) { WithTutorial = false });
        return (fixture, parts.Ending!.Fader);
    }

    private static void TapGoodTab(GameFixture fixture) => fixture.Headless.Tap(48, 984);

    [Fact]
    public void At_scene_start_the_plane_is_opaque_and_clear_one_second_later_then_hidden()
    {
        var (fixture, fader) = Country();
        Assert.Equal(1f, fader.plane!.Color.A);

        fixture.Headless.RunSeconds(0.5f);
        Assert.Equal(0.5f, fader.plane.Color.A, 1);
        Assert.True(fader.plane.GameObject.ActiveSelf);

        // Brings the total to 1.05 seconds, just past the one-second clear, so the end does not
        // hinge on a single frame.
        fixture.Headless.RunSeconds(0.55f);
        Assert.False(fader.plane.GameObject.ActiveSelf);
        Assert.False(fader.fading);
    }

    [Fact]
    public void Taps_reach_the_game_while_the_start_clears()
    {
        var (fixture, _) = Country();
        fixture.Headless.Step();

        TapGoodTab(fixture);

        Assert.True(DownPanelControler.Instance!.isOpen(GoodTab));
    }

    [Fact]
    public void Fading_in_darkens_at_one_per_second_and_blocks_taps()
    {
        var (fixture, fader) = Country();
        fixture.Headless.RunSeconds(1.1f);

        fader.fadeIn();
        fixture.Headless.RunSeconds(0.5f);
        Assert.Equal(0.5f, fader.plane!.Color.A, 1);
        TapGoodTab(fixture);
        Assert.False(DownPanelControler.Instance!.isOpen(GoodTab));

        // After 2.5 seconds in all, alpha has stopped at 1 while buf has run on past 2.
        fixture.Headless.RunSeconds(2f);
        Assert.Equal(1f, fader.plane.Color.A);
        Assert.True(fader.buf > 2f);
    }

    [Fact]
    public void Block_shows_a_clear_plane_that_takes_the_taps()
    {
        var (fixture, fader) = Country();
        fixture.Headless.RunSeconds(1.1f);

        fader.block();
        // No frame runs between block and the tap, so the block has to work at once.
        TapGoodTab(fixture);

        Assert.Equal(0f, fader.plane!.Color.A);
        Assert.True(fader.plane.GameObject.ActiveSelf);
        Assert.False(DownPanelControler.Instance!.isOpen(GoodTab));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Flying_covers_the_screen_with_the_aeroplane_facing_the_way_of_travel(bool back)
    {
        var (fixture, fader) = Country();
        fixture.Headless.RunSeconds(1.1f);

        fader.fly(back);
        fixture.Headless.Step();

        Assert.Equal(1f, fader.plane!.Color.A);
        Assert.True(fader.planeImage!.GameObject.ActiveInHierarchy);
        Assert.Same(back ? fader.planeLeft : fader.planeRight, fader.planeImage.Sprite);
    }
}
