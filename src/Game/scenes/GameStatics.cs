/*
 * Puts static fields back by hand, because they outlive the scenes and components that filled
 * them. Reset detaches the host and then calls ResetProgress; GameSetup.RegisterScenes runs it
 * before attaching the new host, since the detach would undo an earlier attach. ResetProgress can
 * also run alone when another save takes over in the same host, which then stays attached. A new
 * static that must not carry over from one game to the next needs its own line here.
 */
using Game.Ads;
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Events;
using Game.Events.Announcements;
using Game.Events.Country;
using Game.Events.OldGuy;
using Game.Presentation;
using Game.Prestige;
using Game.Settings;
using Game.Shop;
using Game.Story;
using Game.Tutorial;

namespace Game.Scenes;

/// <summary>
/// The one place that puts every static of the game back to its start-of-process value, for a fresh host (a new
/// game, a test). Scene loads keep the statics, as the game expects.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        GameServices.Detach();
        AdsSetup.ResetStatics();
        ResetProgress();
    }

    /// <summary>
    /// Everything but the host and the ads (whose objects outlive scene loads): what a game read from its save, for
    /// a game that goes on in the same host from another save.
    /// </summary>
    public static void ResetProgress()
    {
        // Holds only until the next registered scene is built, which calls useScene with its own
        // name before anything else.
        SaveBroker.useScene(SceneNames.Launching);
        SaveBroker.clouding = false;
        SaveBroker.collected = null;
        // Clearing an Instance drops the reference but destroys no object. Until a new one is set,
        // readers must cope with null, as the buy-amount hotkey does with its conditional call.
        GameManager.Instance = null;
        GameManager.isAfterClaim = false;
        GameManager.reset = false;
        Wallet.Instance = null;
        // These amounts are statics of their own, so clearing Instance alone would leave the
        // former game's money behind for the next one.
        Wallet.tg = default;
        Wallet.lifetimeGold = default;
        Wallet.tp = default;
        Wallet.td = 0;
        Wallet.tt = 0;
        IdleFloat.notation = NumberNotation.Suffixes;
        TutorialManager.Instance = null;
        TutorialManager.isEnd = false;
        ComicsManager.Instance = null;
        EndComic.Instance = null;
        EndScreen.Instance = null;
        Fader.Instance = null;
        // The rows read this switch as they start, so the former player's choice has to be gone
        // before the next country is built.
        Settings.Settings.isRounding = false;
        Settings.AdvisorSetting.isAdvisor = false;
        Shares.Instance = null;
        Settings.Settings.Instance = null;
        ExitPanel.Instance = null;
        Annoucements.Instance = null;
        Shares.multi = new IdleFloat(1f);
        Shares.memberLvl = 7;
        IncomeInfo.Instance = null;
        BuyAmount.Instance = null;
        BuyAmount.curAmount = BuyType.ONE;
        ScrollObjectsManager.Instance = null;
        ConstantReceiver.Instance = null;
        UnlockManager.Instance = null;
        UpgradeSegregater.Instance = null;
        UpgradeSegregater.a = 12;
        UpgradeManager.Instance = null;
        BussinesInfo.Instance = null;
        DownPanelControler.Instance = null;
        DownPanelControler.curPanel = DownPanelControler.NoPanel;
        DownPanelControler.togD = 2;
        Character.Instance = null;
        HeroAnimation.Instance = null;
        JobInfo.Instance = null;
        NewCareerPopup.Instance = null;
        CoinIndicator.Instance = null;
        DiamondIndicator.Instance = null;
        MoneyPopPuller.Instance = null;
        BuildingsManager.Instance = null;
        AdsSetup.ResetStatics();
        OfflineProgress.Instance = null;
        ShopManager.Instance = null;
        IncomeSpeedIncrease.Instance = null;
        BirdControler.Instance = null;
        BirdControler.dPos = default;
        BirdControler.dTime = 0f;
        OldGuyController.Instance = null;
        DogTvControler.Instance = null;
        GeneticImprovements.Instance = null;
        GeneticImprovements.lighted = false;
        SergeyInfo.Instance = null;
        FeaturesManager.Instance = null;
        MusicManager.Instance = null;
        SoundsManager.Instance = null;
        ScreenAdjusterManager.Instance = null;
        ScreenAdjusterManager.dRatio = 1f;
        ScreenAdjusterManager.dwUI = 0f;
        ScreenAdjusterManager.dw2D = 0f;
        ScreenAdjusterManager.dYRatio = 1f;
        ScreenAdjusterManager.dsYRatio = 1f;
        ScreenAdjusterManager.dshUI = 0f;
        // Computed from the base sizes instead of written as numbers, so it follows them if they
        // change.
        ScreenAdjusterManager.cRect = new Engine.Graphics.Rect(0f, 0f, ScreenAdjusterManager.baseWidthUI, ScreenAdjusterManager.baseHeightUI);
        PhoneOrientation.curOrientation = 0;
        OrientationManager.Instance = null;
    }
}
