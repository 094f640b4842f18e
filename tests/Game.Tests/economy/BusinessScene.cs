using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Economy;
using Game.Presentation;
using Game.Scenes;
using Game.Tests.Support;
using Game.Ui;

namespace Game.Tests.Economy;

/// <summary>
/// The country scene without the hero and without milestones and upgrades, so the rows alone decide every amount;
/// built headless over a store that survives "restarts". The first frame has run (with no time).
/// </summary>
internal sealed class BusinessScene
{
    public BusinessScene(MemoryPreferenceStore? store = null, BalanceContent? content = null, Action<BusinessScene>? beforeOpen = null)
    {
        Fixture = new GameFixture(store);
        beforeOpen?.Invoke(this);
        Parts = Fixture.OpenCountry(new CountrySceneOptions(SceneNames.Usa)
        {
            Balance = content ?? ContentSets.Usa,
            WithProgression = false,
            WithHero = false,
            WithAds = false,
            WithEvents = false,
        });
        Step(0f);
    }

    public CountryParts Parts { get; }

    public GameFixture Fixture { get; }

    /// <summary>The bottom menu's panels by tab number.</summary>
    public PanelMover[] Panels => Parts.Menu.Panels;

    public MemoryPreferenceStore Store => Fixture.Store;

    public ScrollObjectsManager Manager => ScrollObjectsManager.Instance!;

    public ForSaleObject Row(BussinesType type, int number) => Manager.objects[(int)type][number];

    public IncomeObject Income(BussinesType type, int number) => Manager.incomeObjects[(int)type][number];

    public PrestigeObject Prestige(int number) => (PrestigeObject)Row(BussinesType.PRESTIGE, number);

    /// <summary>One frame of exactly <paramref name="seconds"/> of game time, however long.</summary>
    public void Step(float seconds)
    {
        // The host caps a frame at a third of a second; the time scale stretches one frame to any length.
        var time = Fixture.Host.Time;
        var frame = MathF.Min(seconds, 0.25f);
        time.TimeScale = frame > 0f ? seconds / frame : 1f;
        Fixture.Headless.Step(frame);
        time.TimeScale = 1f;
    }

    /// <summary>Opens the business panel of a type with its tab, at once, and lets it reveal what the gold affords (no time passes).</summary>
    public void OpenPanel(BussinesType type)
    {
        var menu = Parts.Menu.Controller;
        menu.sameFrame = true;
        menu.tabs[DownPanelControler.togD + (int)type]!.toggle!.IsOn = true;
        // The panel shows its rows' cards in its next update, and reveals one more affordable row a frame.
        for (var i = 0; i <= ScrollObjectsManager.RowsPerType; i++)
        {
            Step(0f);
        }
    }

    /// <summary>Writes a saved value before the scene is built, as an earlier session would have.</summary>
    public void Saved(string key, int value) => Store.SetInt(key, value);

    public void Saved(string key, float value) => Store.SetFloat(key, value);

    /// <summary>Raises the save event, then builds the same scene again over the same store.</summary>
    public BusinessScene Restart(BalanceContent? content = null)
    {
        GameManager.Instance!.triggerOnSave();
        return new BusinessScene(Store, content);
    }
}
