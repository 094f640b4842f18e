/*
 * Clears state that would otherwise leak from one test's game into the next, since statics outlive
 * the host that filled them. GameFixture calls Reset first in its constructor, before it builds
 * the host or registers scenes.
 */
using Game.Core;
using Game.Economy;
using Game.Presentation;
using Game.Prestige;
using Game.Tutorial;

namespace Game.Tests.Support;

/// <summary>The one place that puts every static of the game back to its start-of-process value.</summary>
public static class GameStatics
{
    public static void Reset()
    {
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
        SaveBroker.clouding = false;
        SaveBroker.collected = null;
        BuyAmount.Instance = null;
        BuyAmount.curAmount = BuyType.ONE;
        ScrollObjectsManager.Instance = null;
        ConstantReceiver.Instance = null;
        UnlockManager.Instance = null;
        UpgradeSegregater.Instance = null;
        UpgradeManager.Instance = null;
        BussinesInfo.Instance = null;
        DownPanelControler.Instance = null;
        // The panel's start value is the NoPanel marker, not a plain default.
        DownPanelControler.curPanel = DownPanelControler.NoPanel;
        Settings.Settings.isRounding = false;
        // A multiplier starts at one, unlike the wallet amounts above, which go back to their
        // defaults.
        Shares.multi = new IdleFloat(1f);
    }
}
