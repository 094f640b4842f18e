using Game.Ads;
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Presentation;

namespace Game.Scenes;

/// <summary>What a country scene was built with, for wiring and for tests.</summary>
public sealed record CountryParts(
    GameManager GameManager,
    Wallet Wallet,
    ScrollObjectsManager Rows,
    BottomMenu.Parts Menu,
    ProgressionScene.Parts? Progression,
    CareerScene.Parts? Career,
    AdsObjects? Ads,
    IAdOffers? AdOffers,
    TopBar.Parts TopBar,
    CountersView.Parts Counters,
    BuildingsManager Skyline,
    FlyingInfo Travel);
