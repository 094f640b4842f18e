using Engine.Graphics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Sprites;
using Game.Ads;
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Presentation;
using Game.Tutorial;
using Game.Ui;

namespace Game.Scenes;

/// <summary>
/// A country's scene: the game loop and wallet, the city under the world camera and the interface over it. Every
/// system of a country is added here, so the game and its tests get the same scene.
/// </summary>
public static class CountryScene
{
    /// <exception cref="ContentError">One of the country's content files is missing or malformed.</exception>
    public static CountryParts Build(GameHost host, CountrySceneOptions options)
    {
        var gameManager = host.World.CreateRoot("GameManager").AddComponent<GameManager>();
        gameManager.tutorial = new TutorialProgress();
        var wallet = host.World.CreateRoot("Wallet").AddComponent<Wallet>();
        var balance = options.Balance ?? BalanceContentLoader.ForCountry(options.Country);
        ConstantReceiver.AddTo(host.World.CreateRoot("ConstantReceiver"), balance);
        var camera = BuildCity(host);

        var canvas = UiFactory.Canvas(host, "CountryCanvas");
        var cityOverlay = CountryLayout.CityOverlay(canvas);
        CountryTitle.Build(canvas, options.Title, CountryLayout.TitleTop);
        var menu = CountryMenu.Build(host, canvas, balance);
        var rows = ScrollObjectsManager.Build(host, menu.Contents);
        ProgressionScene.Parts? progression = null;
        if (options.WithProgression)
        {
            progression = ProgressionScene.Build(host,
                options.Milestones ?? MilestoneContent.ForCountry(options.Country),
                options.Upgrades ?? UpgradeContent.ForCountry(options.Country),
                menu.Panels[1].GameObject, UiFactory.Canvas(host, "Popups", ProgressionScene.PopupsSortOrder));
        }

        var city = host.World.CreateRoot("City");
        var town = CityBackdrop.Build(city);
        var skyline = SkylineView.Build(city, town, CityBackdrop.StreetY, options.Country, balance);
        CareerScene.Parts? career = null;
        if (options.WithHero)
        {
            career = CareerScene.Build(host, options.Career ?? CareerContentLoader.ForCountry(options.Country), city, canvas, cityOverlay, menu.Panels[0].GameObject);
            gameManager.career = career.Hero;
        }
        var topBar = TopBar.Build(canvas, wallet);
        var counters = CountersView.Build(host, topBar.Gold, topBar.GoldIcon, topBar.Diamonds, topBar.DiamondIcon);
        rows.moneyPop = counters.Pops;
        rows.goldIndicator = topBar.Gold;
        if (career is not null)
        {
            var burst = new CareerDiamondBurst(topBar.Diamonds);
            career.NewCareer.diamondIndicator = burst;
            career.Hero.diamondIndicator = burst;
        }
        var travel = FlyingInfoView.Build(UiFactory.Canvas(host, "TravelPopups", FlyingInfoView.SortOrder), options.Country);
        var ads = options.WithAds ? AdsSetup.Build(host) : null;
        var parts = new CountryParts(gameManager, wallet, rows, menu, progression, career, ads, ads is null ? null : new AdOffers(),
            topBar, counters, skyline, travel);
        CountryLayout.Finish(canvas, camera, cityOverlay, parts, options);
        return parts;
    }

    private static Camera2D BuildCity(GameHost host)
    {
        var camera = host.World.CreateRoot("Camera").AddComponent<Camera2D>();
        camera.Background = Palette.NightTop;
        var sky = host.World.CreateRoot("Sky").AddComponent<SpriteRenderer>();
        sky.Sprite = new VectorSprite(100, 178).Gradient(0, 0, 100, 178, Palette.NightTop, Palette.NightBottom);
        sky.WorldWidth = Camera2D.DefaultWidth;
        sky.SortingOrder = -100;
        return camera;
    }
}
