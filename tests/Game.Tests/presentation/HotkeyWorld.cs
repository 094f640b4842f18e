using Engine.Hosting;
using Engine.Input;
using Engine.Storage;
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Presentation;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Presentation;

/// <summary>The USA scene without the ads (and, unless asked, without the tutorial), one frame run, keys pressed as a player does.</summary>
internal sealed class HotkeyWorld
{
    public HotkeyWorld(MemoryPreferenceStore? store = null, bool tutorial = false, bool hero = true, bool progression = true)
    {
        Fixture = new GameFixture(store);
        Parts = Fixture.OpenCountry(new CountrySceneOptions(SceneNames.Usa)
        {
            WithAds = false,
            WithTutorial = tutorial,
            WithHero = hero,
            WithProgression = progression,
        });
        Fixture.Headless.Step();
    }

    public GameFixture Fixture { get; }

    public CountryParts Parts { get; }

    public HeadlessHost Headless => Fixture.Headless;

    public Hotkeys Hotkeys => Parts.Hotkeys!.Hotkeys;

    public HotkeyOverlay Overlay => Parts.Hotkeys!.Overlay;

    public static int OpenTab => DownPanelControler.curPanel;

    public static IncomeObject Row(int type, int number) => ScrollObjectsManager.Instance!.incomeObjects[type][number];

    /// <summary>A press and release of <paramref name="key"/>, seen in the next frame; then the panels settle.</summary>
    public void Press(Key key)
    {
        Headless.PressKey(key);
        Headless.RunSeconds(0.3f);
    }

    /// <summary>Buys the first level of a Good business with gold given for it.</summary>
    public void Own(int number)
    {
        var row = Row(0, number);
        Wallet.totalGold = Wallet.tg + row.prizes[0];
        row.buyObject();
        Headless.Step();
    }

    /// <summary>Gold for the cheapest upgrade, with the buy-all list rebuilt for it.</summary>
    public void GoldForFirstUpgrade()
    {
        var segregater = UpgradeSegregater.Instance!;
        Wallet.totalGold = Wallet.tg + segregater.getFirsts()[0].floatPrice;
        segregater.createToBuyList();
        Headless.Step();
    }

    public static int UpgradesBought() => UpgradeSegregater.Instance!.upgrades.Count(u => u.isBought);

    public static int Clicks => Character.Instance?.clicks ?? 0;
}
