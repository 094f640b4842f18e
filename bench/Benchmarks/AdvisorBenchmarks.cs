using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Storage;
using Game.Core;
using Game.Economy;
using Game.Scenes;
using Game.Settings;

namespace Benchmarks;

/// <summary>
/// The best-buy advisor in the first country late in a run (every business at level 100 and managed, the shipped
/// milestones, ×10 selected so each purchase crosses a milestone level): working out all twenty rows, and one steady
/// frame with the advisor off and on.
/// </summary>
[MemoryDiagnoser]
public class AdvisorBenchmarks
{
    private HeadlessHost _headless = null!;
    private PaybackCalculator _calculator = null!;

    [Params(false, true)]
    public bool Advisor { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemoryPreferenceStore();
        SaveLateRun(store);
        _headless = new HeadlessHost(new GameHostServices { Store = store, ExecutionOrder = GameSetup.ExecutionOrder() });
        GameSetup.RegisterScenes(_headless.Host);
        // Only the rows, their milestones and the advisor: the hero's pay and the birds would rebuild the counters' texts.
        GameSetup.RegisterCountry(_headless.Host, new CountrySceneOptions(SceneNames.Usa)
        {
            WithHero = false,
            WithAds = false,
            WithEvents = false,
            WithShop = false,
            WithTutorial = false,
            WithStory = false,
        });
        BuyAmount.curAmount = BuyType.TEN;
        _headless.Start(SceneNames.Usa);
        _headless.Step();
        AdvisorSetting.isAdvisor = Advisor;
        _headless.Host.World.Roots.First(r => r.Name == "CountryCanvas").Find("TopBar")!.SetActive(false);
        _headless.Render = false;
        _headless.RunFrames(120);
        var advisor = _headless.Host.World.Find<BestBuyAdvisor>()!;
        _calculator = advisor.calculator!;
        _calculator.computeAll();
        if (_calculator.best[0] < 0 || _calculator.best[1] < 0)
        {
            throw new InvalidOperationException("Not the late run measured: no row pays back.");
        }
    }

    /// <summary>Payback and the best row of both panels: all twenty rows, milestones and synergies walked.</summary>
    [Benchmark]
    public int ComputeAllRows()
    {
        _calculator.computeAll();
        return _calculator.best[0] + _calculator.best[1];
    }

    [Benchmark]
    public void SteadyFrame() => _headless.Step();

    private static void SaveLateRun(IPreferenceStore store)
    {
        store.SetInt("isComicWasDisplay", 1);
        for (var t = 0; t < 2; t++)
        {
            var type = ((BussinesType)t).ToString();
            for (var nr = 0; nr < 10; nr++)
            {
                store.SetInt(type + "incomeObject" + nr, 100);
                store.SetInt(type + "managerKey" + nr, 1);
            }
        }
        store.SetFloat("walletcashd", 1f);
        store.SetInt("walletcashm", 5);
    }
}
