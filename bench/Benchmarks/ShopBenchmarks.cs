using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Storage;
using Game.Core;
using Game.Economy;
using Game.Presentation;
using Game.Scenes;
using Game.Shop;
using Game.Tutorial;
using Game.Ui;

namespace Benchmarks;

/// <summary>
/// Offline progress and the shop's boosts over a late run: all thirty businesses owned, the twenty earning ones
/// managed, five of each income list under a second per cycle, every panel closed.
/// </summary>
public static class ShopBenchmarks
{
    private const string Scene = "LateRun";

    /// <summary>A twelve-hour absence: the businesses' production and the payment, then the same with the welcome-back board.</summary>
    [MemoryDiagnoser]
    public class OfflineBenchmarks
    {
        private static readonly TimeSpan s_twelveHours = TimeSpan.FromHours(12);

        private OfflineProgress _offline = null!;

        [GlobalSetup]
        public void SetupOffline()
        {
            _offline = Open().Offline;
            TutorialManager.isEnd = true;
            // The board's first showing builds what later ones reuse.
            _offline.calculateInterval(s_twelveHours);
        }

        /// <summary>What the twenty income businesses produce in twelve hours; this advances their cycles as the return does.</summary>
        [Benchmark]
        public IdleFloat TwelveHoursOfProduction() => OfflineProgress.totalGold(43200f);

        /// <summary>The whole return: production, the 60 % payment, the tokens and the board's texts.</summary>
        [Benchmark]
        public IdleFloat TwelveHoursAwayWithTheBoard()
        {
            _offline.calculateInterval(s_twelveHours);
            return _offline.offlineGold;
        }
    }

    /// <summary>An income boost and a speed boost applied to every income business, each followed by its reverse so the run stays put.</summary>
    [MemoryDiagnoser]
    public class BoostBenchmarks
    {
        [GlobalSetup]
        public void SetupBoost()
        {
            Open();
            // The row texts of both values have been shown once.
            ShopManager.applyBuffs(1f, 3f);
            ShopManager.applyBuffs(1f, 1f / 3f);
        }

        [Benchmark]
        public void IncomeBoostAndBack()
        {
            ShopManager.applyBuffs(1f, 3f);
            ShopManager.applyBuffs(1f, 1f / 3f);
        }

        [Benchmark]
        public void SpeedBoostAndBack()
        {
            ShopManager.applyBuffs(3f, 1f);
            ShopManager.applyBuffs(1f / 3f, 1f);
        }
    }

    private static (HeadlessHost Host, OfflineProgress Offline) Open()
    {
        var store = new MemoryPreferenceStore();
        var headless = new HeadlessHost(new GameHostServices { Store = store, ExecutionOrder = GameSetup.ExecutionOrder() });
        GameSetup.RegisterScenes(headless.Host);
        SaveLateRun(store);
        OfflineProgress? offline = null;
        headless.Host.Scenes.Register(Scene, host => offline = BuildScene(host));
        headless.Start(Scene);
        headless.RunFrames(60);
        return (headless, offline!);
    }

    // No game loop: its autosave is a save event, measured on its own.
    private static OfflineProgress BuildScene(GameHost host)
    {
        host.World.CreateRoot("Wallet").AddComponent<Wallet>();
        ConstantReceiver.AddTo(host.World.CreateRoot("Balance"), "Usa");
        BuyAmount.Create(host);
        var canvas = UiFactory.Canvas(host, "Canvas");
        var tabs = new TabInfo[BottomMenu.TabCount];
        for (var i = 0; i < tabs.Length; i++)
        {
            tabs[i] = new TabInfo("Tab" + i, "Panel " + i, CurrencyIcons.Coin(), Palette.Gold);
        }
        var menu = BottomMenu.Build(canvas, tabs);
        ScrollObjectsManager.Build(host, menu.Contents);
        var offline = OfflineBoardView.Build(UiFactory.Canvas(host, "Board", 60));
        offline.tutorial = new TutorialProgress();
        return offline;
    }

    private static void SaveLateRun(IPreferenceStore store)
    {
        for (var t = 0; t < 3; t++)
        {
            var type = ((BussinesType)t).ToString();
            for (var nr = 0; nr < 10; nr++)
            {
                store.SetInt(type + "incomeObject" + nr, 100);
                if (t < 2)
                {
                    store.SetInt(type + "managerKey" + nr, 1);
                }
                if (t < 2 && nr < 5)
                {
                    store.SetFloat(type + "incomeObjectSpeed" + nr, 0.5f);
                }
            }
        }
    }
}
