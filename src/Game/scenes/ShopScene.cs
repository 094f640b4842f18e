using Engine.Animation;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Shop;
using Game.Ui;

namespace Game.Scenes;

/// <summary>
/// Adds offline progress and the diamond shop to a country scene: the welcome-back board, the shop tab's items
/// with their confirmation, the boost panel, the first-diamond tip and the camera's sway after a time warp.
/// </summary>
public static class ShopScene
{
    /// <summary>Canvas sort orders: the tip over the tab bar, the shop's popups over the career's, the board over all.</summary>
    public const int TipSortOrder = 30;

    public const int PopupsSortOrder = 45;
    public const int BoardSortOrder = 60;

    /// <summary>Seconds the camera staggers after a time warp.</summary>
    private const float DrunkSeconds = 1.6f;

    /// <summary>What was built, for wiring: the ads, the indicators, the television and the birds plug in here.</summary>
    public sealed record Parts(OfflineProgress Offline, ShopManager Shop, IncomeSpeedIncrease Boost, FirstDiamondTip Tip);

    /// <param name="shopPanel">The shop tab's panel; its content goes below the 54-unit header.</param>
    /// <param name="shopTab">The shop's tab: the tip points at it and a time warp switches it off.</param>
    /// <param name="hero">The hero's pay, when the scene has a hero.</param>
    public static Parts Build(GameHost host, GameManager gameManager, GameObject shopPanel, GameObject? shopTab, IHeroPay? hero, ITutorialState tutorial)
    {
        var popups = UiFactory.Canvas(host, "ShopPopups", PopupsSortOrder);
        var boost = BoostPanelView.Build(popups);

        var shop = host.World.CreateRoot("ShopManager").AddComponent<ShopManager>();
        ShopPanelView.Build(shopPanel, popups, shop, ShopItems.Create());
        shop.hero = hero;
        shop.shopToggle = shopTab?.GetComponent<Toggle>();
        shop.cameraAnim = CameraSway(host);

        var offline = OfflineBoardView.Build(UiFactory.Canvas(host, "OfflineBoard", BoardSortOrder));
        offline.hero = hero;
        offline.tutorial = tutorial;
        gameManager.offlineProgress = offline;

        // The tip's reward waits under the boost panel that the same purchase opens.
        var rewards = UiFactory.Canvas(host, "ShopRewards", PopupsSortOrder - 1);
        var tip = FirstDiamondTipView.Build(UiFactory.Canvas(host, "ShopTips", TipSortOrder), rewards, shopTab?.RectTransform);
        tip.tutorial = tutorial;
        return new Parts(offline, shop, boost, tip);
    }

    private static Animator? CameraSway(GameHost host)
    {
        var camera = SceneRenderer.FindCamera(host.World);
        if (camera is null)
        {
            return null;
        }
        var rest = camera.Transform.LocalPosition;
        var animator = camera.GameObject.AddComponent<Animator>()
            .AddState(new AnimationClip("still", 0f))
            .AddState(new AnimationClip(ShopManager.hashDrunk, DrunkSeconds).Add(new DrunkTrack(rest, camera.Width)));
        animator.AddTrigger(ShopManager.hashDrunk, ShopManager.hashDrunk);
        return animator;
    }
}
