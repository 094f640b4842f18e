using Game.Ads;
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Presentation;
using Game.Prestige;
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
        SaveBroker.useScene(SceneNames.Launching);
        SaveBroker.clouding = false;
        SaveBroker.collected = null;
        GameManager.Instance = null;
        GameManager.isAfterClaim = false;
        GameManager.reset = false;
        Wallet.Instance = null;
        Wallet.tg = default;
        Wallet.lifetimeGold = default;
        Wallet.tp = default;
        Wallet.td = 0;
        Wallet.tt = 0;
        TutorialManager.isEnd = false;
        Settings.Settings.isRounding = false;
        Shares.multi = new IdleFloat(1f);
        Shares.memberLvl = 7;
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
        MoneyPileCamera.Instance = null;
        BuildingsManager.Instance = null;
        AdsSetup.ResetStatics();
    }
}
