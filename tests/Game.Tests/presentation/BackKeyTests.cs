/*
 * Checks that Escape unwinds the country scene one layer at a time, the popup first and then the
 * panel behind it. Each test builds a scene with Usa, opens a popup through OpenPopup, then
 * presses the key and looks at the popup's object and the panel controller after each press. The
 * controller and the wallet are static, so the scene has to be opened before a test reads them.
 */
using Engine.Input;
using Engine.Scenes;
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Presentation;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Presentation;

public class BackKeyTests
{
    private const int HeroTab = 0;

    public enum Popup
    {
        BusinessInfo,
        JobInfo,
        ShopConfirmation,
        Shares,
    }

    private static (GameFixture Fixture, CountryParts Parts) Usa()
    {
        var fixture = new GameFixture();
        var parts = fixture.OpenCountry(new CountrySceneOptions(SceneNames.Usa));
        fixture.Headless.Step();
        return (fixture, parts);
    }

    private static DownPanelControler Controller => DownPanelControler.Instance!;

    private static void OpenTab(GameFixture fixture, int tab)
    {
        // The toggle opens the tab without a tap. The panel then slides up over several frames, so
        // half a second runs before anything on it is tapped.
        Controller.tabs[tab]!.toggle!.IsOn = true;
        fixture.Headless.RunSeconds(0.5f);
    }

    /// <summary>Opens the popup from its panel the way a player does; returns the panel's tab and the popup's object.</summary>
    private static (int Tab, GameObject Shown) OpenPopup(GameFixture fixture, CountryParts parts, Popup popup)
    {
        switch (popup)
        {
            case Popup.BusinessInfo:
                OpenTab(fixture, DownPanelControler.togD);
                // The first index is the business kind and the second the row, so this is the top
                // row of the list on tab togD.
                var row = ScrollObjectsManager.Instance!.objects[0][0];
                fixture.Headless.Tap(row.GameObject.Find("background/BeforePack/InfoButton")!);
                return (DownPanelControler.togD, parts.Progression!.Info.popup);
            case Popup.ShopConfirmation:
                OpenTab(fixture, CountryMenu.ShopTab);
                parts.Shop!.Shop.selectItem(0);
                fixture.Headless.Step();
                return (CountryMenu.ShopTab, parts.Shop.Shop.confirmationPanel!);
            case Popup.Shares:
                OpenTab(fixture, DownPanelControler.togD);
                parts.Prestige.Shares.open();
                fixture.Headless.Step();
                return (DownPanelControler.togD, parts.Prestige.Shares.popup!);
            // JobInfo lands here, and so would a value added to Popup without a case of its own.
            default:
                OpenTab(fixture, HeroTab);
                fixture.Headless.Tap(parts.Menu.Panels[HeroTab].GameObject.Find("JobInfoButton")!);
                return (HeroTab, parts.Career!.Info.panel!);
        }
    }

    [Theory]
    [InlineData(Popup.BusinessInfo)]
    [InlineData(Popup.JobInfo)]
    [InlineData(Popup.ShopConfirmation)]
    [InlineData(Popup.Shares)]
    public void BackClosesThePopupFirstAndThenThePanelBehindIt(Popup popup)
    {
        var (fixture, parts) = Usa();
        var (tab, shown) = OpenPopup(fixture, parts, popup);
        // Without this check a popup that never opened would pass the first assertion after the
        // key press.
        Assert.True(shown.ActiveSelf);

        fixture.Headless.PressKey(Key.Escape);
        Assert.False(shown.ActiveSelf);
        // The tab still being open shows that one press closes one layer and does not go through
        // to the panel.
        Assert.True(Controller.isOpen(tab));

        fixture.Headless.PressKey(Key.Escape);
        Assert.False(Controller.isOpen(tab));
        Assert.Equal(DownPanelControler.NoPanel, DownPanelControler.curPanel);
    }

    [Fact]
    public void ANewCareerOverTheJobInfoIsClaimedFirstThenTheInfoThenThePanelClose()
    {
        var (fixture, parts) = Usa();
        var (_, info) = OpenPopup(fixture, parts, Popup.JobInfo);
        var career = parts.Career!;
        var jobs = career.Hero.jobs;
        // Lays the new career popup over the job info, which makes three layers with the panel,
        // hence three presses below.
        career.NewCareer.show(jobs[0], jobs[1]);
        fixture.Headless.Step();

        fixture.Headless.PressKey(Key.Escape);
        Assert.False(career.NewCareer.panel!.ActiveSelf);
        // Its only way out is the claim: the back key pays it.
        Assert.Equal(NewCareerPopup.rewardAmount(), Wallet.td);
        Assert.True(info.ActiveSelf);

        fixture.Headless.PressKey(Key.Escape);
        Assert.False(info.ActiveSelf);
        Assert.True(Controller.isOpen(HeroTab));

        fixture.Headless.PressKey(Key.Escape);
        Assert.False(Controller.isOpen(HeroTab));
    }
}
