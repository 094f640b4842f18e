using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Storage;
using Game.Core;
using Game.Economy;
using Game.Presentation;
using Game.Scenes;
using Game.Ui;

namespace Benchmarks;

/// <summary>The business rows' two costs: building the thirty price lists when a country opens, and one steady frame.</summary>
public static class BusinessBenchmarks
{
    /// <summary>The thirty price lists of the first country, at several price caps to show how the cost scales with length.</summary>
    [MemoryDiagnoser]
    public class PriceLists
    {
        private readonly List<(IdleFloat First, float Factor)> _lines = new();
        private IdleFloat _cap;

        /// <summary>Exponent of the price cap (1000 to this power); the game uses 100. Sets the list length.</summary>
        [Params(25, 50, 100, 200)]
        public int CapExponent { get; set; }

        [GlobalSetup]
        public void SetupPriceLists()
        {
            var content = BalanceContentLoader.ForCountry("Usa");
            for (var t = 0; t < 3; t++)
            {
                for (var nr = 0; nr < 10; nr++)
                {
                    _lines.Add((new IdleFloat(content.pricesList[t].prices[nr]), content.multipliersList[t].multipliers[nr]));
                }
            }
            _cap = new IdleFloat(1f, (short)CapExponent);
            Console.WriteLine($"// price list of GOOD 0 at cap 1000^{CapExponent}: {PriceList.Build(_lines[0].First, _lines[0].Factor, _cap).Count} entries");
        }

        [Benchmark]
        public int BuildThirtyPriceLists()
        {
            var entries = 0;
            for (var i = 0; i < _lines.Count; i++)
            {
                entries += PriceList.Build(_lines[i].First, _lines[i].Factor, _cap).Count;
            }
            return entries;
        }
    }

    /// <summary>
    /// One frame of a late run: all thirty businesses owned, the twenty earning ones managed, ten of them in
    /// continuous mode, MAX selected, the GOOD panel open and drawn.
    /// </summary>
    [MemoryDiagnoser]
    public class Frame
    {
        private const string Scene = "Businesses";

        private HeadlessHost _headless = null!;

        [GlobalSetup]
        public void SetupFrame()
        {
            var store = new MemoryPreferenceStore();
            var order = GameSetup.ExecutionOrder().Set<ScrollObjectsManager>(-50);
            _headless = new HeadlessHost(new GameHostServices { Store = store, ExecutionOrder = order });
            GameSetup.RegisterScenes(_headless.Host);
            SaveLateRun(store);
            BuyAmount.curAmount = BuyType.MAX;
            _headless.Host.Scenes.Register(Scene, BuildScene);
            _headless.Start(Scene);
            _headless.Step();
            DownPanelControler.Instance!.onToggleChange(true, DownPanelControler.togD);
            // A long run has met every whole second of its timers already.
            for (var s = 0; s <= 14400; s++)
            {
                TimerText.Format(s);
            }
            _headless.RunFrames(600);
            CheckLateRun();
        }

        [Benchmark]
        public void SteadyFrame() => _headless.Step();

        private static void CheckLateRun()
        {
            var manager = ScrollObjectsManager.Instance!;
            var flowing = 0;
            for (var t = 0; t < 2; t++)
            {
                for (var nr = 0; nr < 10; nr++)
                {
                    flowing += manager.incomeObjects[t][nr].train is { GameObject.ActiveSelf: true } ? 1 : 0;
                }
            }
            var first = manager.objects[0][0];
            if (flowing != 10 || first.LevelsToBuy <= 1 || !first.GameObject.Children[0].ActiveInHierarchy)
            {
                throw new InvalidOperationException($"Not the late run measured: {flowing} flowing, MAX offers {first.LevelsToBuy}.");
            }
        }

        // The game loop is left out: its autosave every 29 seconds is a save event, measured on its own.
        private static void BuildScene(GameHost host)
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
            store.SetFloat("walletcashd", 1f);
            store.SetInt("walletcashm", 5);
            store.SetFloat("walletprestiged", 1f);
            store.SetInt("walletprestigem", 3);
        }
    }
}
