/*
 * Carries the built systems of a country scene to the steps that join them up afterwards; a
 * nullable member is null when its system was not built, so readers must test it first.
 */
using Game.Ads;
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Events.Gags;
using Game.Presentation;
using Game.Tutorial;

namespace Game.Scenes;

/// <summary>What a country scene was built with, for wiring and for tests.</summary>
public sealed record CountryParts(
    GameManager GameManager,
    Wallet Wallet,
    ScrollObjectsManager Rows,
    BottomMenu.Parts Menu,
    ProgressionScene.Parts? Progression,
    CareerScene.Parts? Career,
    PrestigeScene.Parts Prestige,
    IncomeInfo Income,
    ShopScene.Parts? Shop,
    AdsObjects? Ads,
    IAdOffers? AdOffers,
    EventsScene.Parts? Events,
    SettingsScene.Parts? Settings,
    TopBar.Parts TopBar,
    CountersView.Parts Counters,
    BuildingsManager Skyline)
{
    /// <summary>
    /// Null unless the tutorial was asked for and both the career and the progression exist.
    /// </summary>
    public TutorialManager? Tutorial { get; init; }

    public EndingScene.Parts? Ending { get; init; }

    public required TravelScene.Parts Travel { get; init; }

    /// <summary>Sergey and the interface he reveals; the second country only.</summary>
    public SergeyScene.Parts? Sergey { get; init; }

    public required GagsView.Parts Gags { get; init; }

    /// <summary>
    /// Filled by a copy of the record, because the statistics builder itself takes the finished
    /// parts.
    /// </summary>
    public StatisticsScene.Parts? Statistics { get; init; }

    public BestBuyAdvisor? Advisor { get; init; }

    public HotkeysScene.Parts? Hotkeys { get; init; }
}
