using Engine.Hosting;
using Engine.Storage;
using Game.Core;
using Game.Economy;
using Game.Scenes;
using Game.Tests.Support;
using Game.Tutorial;

namespace Game.Tests.Tutorial;

/// <summary>The first country as a player gets it, tutorial and all, after its first frame.</summary>
internal sealed class TutorialWorld
{
    public const string MissionKey = "tutorial_mission";

    /// <summary>Long enough for a challenge's "complete" and the next one's "load" to play.</summary>
    public const float BetweenMissions = 1.6f;

    public TutorialWorld(MemoryPreferenceStore? store = null, int? mission = null)
    {
        Store = store ?? new MemoryPreferenceStore();
        if (mission is { } saved)
        {
            Store.SetInt(MissionKey, saved);
        }
        Fixture = new GameFixture(Store);
        Parts = Fixture.OpenCountry(new CountrySceneOptions(SceneNames.Usa));
        Manager = Parts.Tutorial!;
        Missions = Manager.missions;
        Headless.Step();
    }

    public MemoryPreferenceStore Store { get; }

    public GameFixture Fixture { get; }

    public HeadlessHost Headless => Fixture.Headless;

    public CountryParts Parts { get; }

    /// <summary>The manager as built; it is destroyed once the tutorial is over.</summary>
    public TutorialManager Manager { get; }

    public TutorialMission[] Missions { get; }

    public TutorialBoard Board => Manager.board!;

    public ScrollObjectsManager Rows => ScrollObjectsManager.Instance!;

    public int SavedMission => Store.GetInt(MissionKey, -1);

    /// <summary>The tab's positioner: 0 hero, 1 upgrades, 2 to 4 the business types, 5 shop.</summary>
    public TutorialPositioner Tab(int nr) => Parts.Menu.Controller.tabs[nr]!.GameObject.GetComponent<TutorialPositioner>()!;

    public bool TabInView(int nr) => MathF.Abs(Tab(nr).Position.Y - Tab(nr).showPositon.Y) < 0.5f;

    /// <summary>Waits for the welcome cat's button and taps it, then lets the first challenge come in.</summary>
    public void GreetTheCat()
    {
        Headless.RunSeconds(Manager.wc!.buttonTime + 0.1f);
        Headless.Tap(Manager.wc.view!.Find("Bubble/Button")!);
        Headless.RunSeconds(BetweenMissions);
    }

    /// <summary>Buys levels one at a time with gold to spare; an evil business's prestige is lent for it.</summary>
    public void BuyLevels(BussinesType type, int number, int levels)
    {
        Wallet.totalGold = new IdleFloat(1f, 20);
        var prestige = Wallet.tp;
        var evil = type == BussinesType.BAD;
        if (evil)
        {
            Wallet.totalPrestige = new IdleFloat(1f, 20);
        }
        var row = Rows.objects[(int)type][number];
        for (var i = 0; i < levels; i++)
        {
            row.buyObject();
        }
        if (evil)
        {
            Wallet.totalPrestige = prestige;
        }
    }
}
