using Game.Ads;
using Game.Career;
using Game.Core;
using Game.Economy;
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
    SettingsScene.Parts? Settings)
{
    public TutorialManager? Tutorial { get; init; }

    public EndingScene.Parts? Ending { get; init; }

    public HotkeysScene.Parts? Hotkeys { get; init; }
}
