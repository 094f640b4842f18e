using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Randomness;
using Engine.Storage;
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Presentation;
using Game.Scenes;

namespace Benchmarks;

/// <summary>
/// One frame of the real country scene late in a run: every business owned and managed, most of the town grown to
/// its tower, the Good panel open with money popping over five rows, and coins and diamonds flying to their
/// counters all the time. The autosave, a save event measured on its own, is kept out.
/// </summary>
[MemoryDiagnoser]
public class CountersBenchmarks
{
    private const int PoppingRows = 5;
    private const string PopText = "1.25aa    ";

    private static readonly int[] s_goodLevels = [1500, 1400, 1300, 1200, 1100, 1050, 1000, 600, 300, 120];

    private HeadlessHost _headless = null!;
    private CountryParts _parts = null!;
    private int _nextRow;

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemoryPreferenceStore();
        SaveLateRun(store);
        _headless = new HeadlessHost(new GameHostServices { Store = store, ExecutionOrder = GameSetup.ExecutionOrder(), Random = new SeededRandom(3) });
        GameSetup.RegisterScenes(_headless.Host);
        CountryParts? parts = null;
        GameSetup.RegisterCountry(_headless.Host, new CountrySceneOptions(SceneNames.Usa) { WithAds = false }, built => parts = built);
        _headless.Start(SceneNames.Usa);
        _parts = parts!;
        _headless.Step();
        GameManager.Instance!.saveBuf = float.NegativeInfinity;
        _parts.Menu.Controller.tabs[DownPanelControler.togD]!.toggle!.IsOn = true;
        for (var s = 0; s <= 14400; s++)
        {
            TimerText.Format(s);
        }
        // Long enough for the pop pool and every shown text of the run to settle.
        for (var i = 0; i < 1200; i++)
        {
            Frame();
        }
        Check();
    }

    /// <summary>The game's per-frame work only: updates, routines, bursts, pops, skyline tint.</summary>
    [Benchmark]
    public void Logic()
    {
        _headless.Render = false;
        Frame();
    }

    /// <summary>The same frame walked by the renderer into the counting painter.</summary>
    [Benchmark]
    public void LogicAndDraw()
    {
        _headless.Render = true;
        Frame();
    }

    private void Frame()
    {
        var top = _parts.TopBar;
        if (!top.Gold.exploder!.isExploding)
        {
            Wallet.tg = Wallet.tg + Wallet.tg * 0.01f;
            top.Gold.setExplosion(10, Wallet.tg * 0.01f);
        }
        if (!top.Diamonds.exploder!.isExploding)
        {
            Wallet.td += 25;
            top.Diamonds.setExplosion(5, 25);
        }
        var pops = _parts.Counters.Pops;
        if (pops.count < PoppingRows || pops.popQueue.Count > 0)
        {
            pops.setPop(BussinesType.GOOD, _nextRow, PopText);
            _nextRow = (_nextRow + 1) % PoppingRows;
        }
        _headless.Step();
    }

    private void Check()
    {
        var skyline = _parts.Skyline;
        var tower = 0;
        for (var b = 0; b < 10; b++)
        {
            tower += skyline.isShown(2, b) ? 1 : 0;
        }
        var flying = _parts.Counters.CoinBurst.isExploding && _parts.Counters.DiamondBurst.isExploding;
        var popping = _parts.Counters.Pops.count - _parts.Counters.Pops.popQueue.Count;
        if (tower != 7 || !flying || popping < PoppingRows - 1)
        {
            throw new InvalidOperationException($"Not the late frame measured: {tower} tower floors, bursts flying {flying}, {popping} pops.");
        }
        Console.WriteLine($"// {tower} tower floors, {popping} pops in flight over {_parts.Counters.Pops.count} made, sprites drawn {_headless.Host.Renderer.SpritesDrawn}");
    }

    private static void SaveLateRun(IPreferenceStore store)
    {
        for (var t = 0; t < 3; t++)
        {
            var type = ((BussinesType)t).ToString();
            for (var nr = 0; nr < 10; nr++)
            {
                store.SetInt(type + "incomeObject" + nr, t == 0 ? s_goodLevels[nr] : 200);
                if (t < 2)
                {
                    store.SetInt(type + "managerKey" + nr, 1);
                }
            }
        }
        store.SetInt(Character.key, 10);
        store.SetInt(Character.peakKey, 10);
        store.SetFloat("walletcashd", 1f);
        store.SetInt("walletcashm", 6);
        store.SetFloat("walletprestiged", 1f);
        store.SetInt("walletprestigem", 3);
        store.SetInt("isComicWasDisplay", 1);
    }
}
