/*
 * Builds a country scene in one pass and returns its systems as CountryParts. Optional systems
 * follow the flags in the options and stay null when switched off, so later steps test for them or
 * pass the null on. Systems are built before those that take them as arguments, and small adapter
 * objects then link them where one needs something of another. The finishing steps for layers,
 * sound and screen come last because they read the completed parts.
 */
using Engine.Graphics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Sprites;
using Game.Ads;
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Events.Gags;
using Game.Presentation;
using Game.Settings;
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
        // One progress object is shared by the game manager and the shop, so both see the same
        // tutorial state.
        var tutorial = new TutorialProgress();
        gameManager.tutorial = tutorial;
        var wallet = host.World.CreateRoot("Wallet").AddComponent<Wallet>();
        // Content given in the options wins over the country's files here and for milestones,
        // upgrades and career; the loader runs only when the option is null.
        var balance = options.Balance ?? BalanceContentLoader.ForCountry(options.Country);
        ConstantReceiver.AddTo(host.World.CreateRoot("ConstantReceiver"), balance);
        var camera = BuildCity(host);

        var canvas = UiFactory.Canvas(host, "CountryCanvas");
        var cityOverlay = CountryLayout.CityOverlay(canvas);
        CountryTitle.Build(canvas, options.Title, CountryLayout.TitleTop);
        var menu = CountryMenu.Build(host, canvas, balance);
        // The rows go into the menu's content areas, so the menu has to exist first.
        var rows = ScrollObjectsManager.Build(host, menu.Contents);
        var advisor = host.World.CreateRoot("BestBuyAdvisor").AddComponent<BestBuyAdvisor>();
        ProgressionScene.Parts? progression = null;
        if (options.WithProgression)
        {
            // Panel 1 belongs to the Upgrades tab; the popups get a canvas of their own with a
            // separate sort order.
            progression = ProgressionScene.Build(host,
                options.Milestones ?? MilestoneContent.ForCountry(options.Country),
                options.Upgrades ?? UpgradeContent.ForCountry(options.Country),
                menu.Panels[1].GameObject, UiFactory.Canvas(host, "Popups", ProgressionScene.PopupsSortOrder));
        }

        var city = host.World.CreateRoot("City");
        var town = CityBackdrop.Build(city);
        // Takes the town built just before and the same street height, so backdrop and skyline
        // have to be built in this order.
        var skyline = SkylineView.Build(city, town, CityBackdrop.StreetY, options.Country, balance);
        CareerScene.Parts? career = null;
        if (options.WithHero)
        {
            // Panel 0 is the Hero tab. The job bar goes on the city overlay, which keeps it under
            // the menu panels.
            career = CareerScene.Build(host, options.Career ?? CareerContentLoader.ForCountry(options.Country), city, canvas, cityOverlay, menu.Panels[0].GameObject);
            gameManager.career = career.Hero;
        }
        EventsScene.Parts? events = null;
        if (options.WithEvents)
        {
            events = EventsScene.Build(host, city, canvas, camera, career?.Hero, options.WithOldGuy);
        }
        var topBar = TopBar.Build(canvas, wallet);
        var counters = CountersView.Build(host, topBar.Gold, topBar.GoldIcon, topBar.Diamonds, topBar.DiamondIcon);
        // The rows were built before the top bar and counters, so their links to both are set only
        // now.
        rows.moneyPop = counters.Pops;
        rows.goldIndicator = topBar.Gold;
        if (career is not null)
        {
            // The new-career popup and the hero share one adapter, so diamonds from either fly to
            // the same counter.
            var burst = new CareerDiamondBurst(topBar.Diamonds);
            career.NewCareer.diamondIndicator = burst;
            career.Hero.diamondIndicator = burst;
        }
        var income = IncomeInfoView.Build(canvas, balance.typeIcon.icons[(int)BussinesType.GOOD], balance.typeIcon.icons[(int)BussinesType.BAD]);
        // Without a hero the income summary gets no salary source.
        income.career = career is null ? null : new CareerIncomeSource(career.Hero);
        var prestige = PrestigeScene.Build(host, canvas, career is null ? null : new HeroLevelSource(career.Hero));
        ShopScene.Parts? shop = null;
        if (options.WithShop)
        {
            shop = ShopScene.Build(host, gameManager, menu.Panels[CountryMenu.ShopTab].GameObject, canvas.Find("TabBar/Tab" + CountryMenu.ShopTab), career?.Hero, tutorial);
        }
        // Comes after the shop and the prestige because the ad rewards act on them. Without a shop
        // there is no offline gold reward, while the shares reward is still given.
        var ads = options.WithAds
            ? AdsSetup.Build(host, shop is null ? null : new OfflineGoldReward(shop.Offline), new SharesAdReward(prestige.Shares))
            : null;
        // Exists exactly when the ads do. The same object, or null, goes to the shares, the
        // offline earnings and the birds.
        var adOffers = ads is null ? null : new AdOffers();
        prestige.Shares.ads = adOffers;
        if (shop is not null)
        {
            shop.Offline.ads = adOffers;
        }
        if (events is not null)
        {
            WireEvents(events, shop, income, adOffers);
        }
        TutorialManager? missions = null;
        // The missions lead through the hero and the upgrades: a scene without them has no tutorial.
        if (options.WithTutorial && career is not null && progression is not null)
        {
            // The null-forgiving mark only quiets the compiler: the prestige builder must already
            // have set the shares popup.
            missions = TutorialScene.Build(host, TutorialContentLoader.ForGame(), new TutorialScene.Country(canvas, menu, rows, career, progression, prestige.Shares.popup!));
        }
        var ending = options.WithStory ? EndingScene.Build(host, rows) : null;
        var settings = SettingsScene.Build(host, canvas, options.Links ?? Links.ForGame(), ads is not null, options.SaveReplacer);
        var hotkeys = HotkeysScene.Build(host, canvas, menu, rows, career, progression, settings);
        // Travel and Sergey read the shares through this one adapter.
        var countryShares = new CountrySharesSource(prestige.Shares);
        var travel = TravelScene.Build(host, canvas, gameManager, countryShares, options.Country);
        // Only the second country has Sergey; elsewhere the part stays null and the back key skips
        // him.
        var sergey = options.Country == SceneNames.Russia
            ? SergeyScene.Build(host, canvas, cityOverlay, rows, career?.Hero, countryShares)
            : null;
        var gags = GagsView.Build(cityOverlay, career?.Hero);
        var parts = new CountryParts(gameManager, wallet, rows, menu, progression, career, prestige, income, shop, ads, adOffers, events, settings,
            topBar, counters, skyline)
        {
            Tutorial = missions,
            Ending = ending,
            Travel = travel,
            Sergey = sergey,
            Gags = gags,
            Advisor = advisor,
            Hotkeys = hotkeys,
        };
        // Statistics needs the whole record, so it is built from the first version and put into a
        // copy. Everything below must use the copy: Finish registers the statistics panel with the
        // back key only if it finds it there.
        parts = parts with { Statistics = StatisticsScene.Build(host, parts) };
        CountryLayout.Finish(canvas, camera, cityOverlay, parts, options);
        SceneAudio.BuildCountry(host, parts);
        SceneScreen.BuildCountry(host, canvas, camera);
        return parts;
    }

    /// <summary>
    /// Links the events to the shop, the income and the ads in both directions. It needs events to
    /// exist, while shop and ads may be null.
    /// </summary>
    private static void WireEvents(EventsScene.Parts events, ShopScene.Parts? shop, IncomeInfo income, IAdOffers? ads)
    {
        events.Birds.ads = ads;
        events.Birds.incomeSource = new TotalIncome(income);
        if (shop is null)
        {
            // The birds already have their ads and income by now; only the links that need a shop
            // are left out.
            return;
        }
        // Birds and television ask one shared adapter about the shop's perks. The lines after it
        // run the other way, letting the shop update the television's label and the bird's feeder,
        // and giving the offline earnings access to the genetics.
        var perks = new ShopPerks(shop.Shop);
        events.Birds.shop = perks;
        events.Television.shop = perks;
        shop.Shop.television = new TelevisionLabel(events.Television);
        shop.Shop.birdBite = new BirdBite(events.Birds);
        shop.Offline.genetics = new OfflineGenetics(events.Genetics.Genetics);
    }

    /// <summary>
    /// Makes the world camera and a night sky as wide as the camera's default view. The sky's
    /// sorting order of -100 puts it behind sprites with a higher order, such as the default 0.
    /// </summary>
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
