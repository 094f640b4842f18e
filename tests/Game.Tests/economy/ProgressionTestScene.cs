using System.Text;
using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Economy;
using Game.Scenes;
using Game.Tests.Support;
using Game.Ui;

namespace Game.Tests.Economy;

/// <summary>
/// The country scene without the hero, with authored milestone and upgrade tables, built headless over a store that
/// survives "restarts". The first frame has run (with no time).
/// </summary>
internal sealed class ProgressionTestScene
{
    private const int UpgradeTab = 1;

    /// <summary>Milestone header; lines follow as type, business, level, bonus, multi, target.</summary>
    public const string MilestoneHeader = "type\tbusiness\tlevel\tbonus\tmulti\ttarget\n";

    /// <summary>Upgrade header; lines follow as price, type, business, kind, multi, story.</summary>
    public const string UpgradeHeader = "price\ttype\tbusiness\tkind\tmulti\tstory\n";

    public ProgressionTestScene(MemoryPreferenceStore? store = null, string? milestones = null, string? upgrades = null,
        Action<ProgressionTestScene>? beforeOpen = null)
    {
        MilestoneText = milestones ?? MilestoneTable();
        UpgradeText = upgrades ?? UpgradeTable(("10", "GOOD", "0", "revenue", "3"));
        Fixture = new GameFixture(store);
        beforeOpen?.Invoke(this);
        var milestoneContent = MilestoneContent.Parse("milestones.tsv", MilestoneText);
        var upgradeContent = UpgradeContent.Parse("upgrades.tsv", UpgradeText);
        Country = Fixture.OpenCountry(new CountrySceneOptions(SceneNames.Usa)
        {
            Balance = ContentSets.Usa,
            Milestones = milestoneContent,
            Upgrades = upgradeContent,
            WithHero = false,
            WithAds = false,
        });
        Parts = Country.Progression!;
        Parts.Unlocks.sounds = Sounds;
        Fixture.Headless.Step(0f);
        OpenUpgrades();
    }

    /// <summary>Opens the upgrades tab at once (shown from the next frame), as its entries take taps only while it is shown.</summary>
    public void OpenUpgrades()
    {
        var menu = Country.Menu.Controller;
        menu.sameFrame = true;
        menu.tabs[UpgradeTab]!.toggle!.IsOn = true;
    }

    public GameFixture Fixture { get; }

    public string MilestoneText { get; }

    public string UpgradeText { get; }

    public CountryParts Country { get; }

    public ProgressionScene.Parts Parts { get; }

    public CountingSounds Sounds { get; } = new();

    public MemoryPreferenceStore Store => Fixture.Store;

    public UnlockManager Unlocks => Parts.Unlocks;

    public UpgradeSegregater Segregater => Parts.Segregater;

    public UpgradeManager Upgrades => Parts.Upgrades;

    public ForSaleObject Row(BussinesType type, int number) => ScrollObjectsManager.Instance!.objects[(int)type][number];

    public IncomeObject Income(BussinesType type, int number) => ScrollObjectsManager.Instance!.incomeObjects[(int)type][number];

    /// <summary>Writes a row's level before the scene is built, as an earlier session would have.</summary>
    public void SavedLevel(BussinesType type, int number, int level) => Store.SetInt(type + "incomeObject" + number, level);

    public void Step() => Fixture.Headless.Step();

    /// <summary>Raises the save event, then builds the same scene again over the same store.</summary>
    public ProgressionTestScene Restart()
    {
        GameManager.Instance!.triggerOnSave();
        return new ProgressionTestScene(Store, MilestoneText, UpgradeText);
    }

    /// <summary>
    /// A milestone table with the given lines ("GOOD 2 25 revenue 3 BAD 5": cells split at the first five spaces);
    /// every list they leave empty gets one far-off milestone, so only the given ones can be reached.
    /// </summary>
    public static string MilestoneTable(params string[] lines)
    {
        var text = new StringBuilder(MilestoneHeader);
        foreach (var line in lines)
        {
            var cells = line.Split(' ', 6);
            text.Append(string.Join('\t', cells)).Append(cells.Length < 6 ? "\t\n" : "\n");
        }
        foreach (var type in new[] { "GOOD", "BAD" })
        {
            foreach (var business in Enumerable.Range(0, 10).Select(n => n.ToString()).Append("all"))
            {
                if (!lines.Any(l => l.StartsWith($"{type} {business} ", StringComparison.Ordinal)))
                {
                    text.Append($"{type}\t{business}\t90000\trevenue\t2\t\n");
                }
            }
        }
        return text.ToString();
    }

    /// <summary>An upgrade table of the given lines, each with a story.</summary>
    public static string UpgradeTable(params (string Price, string Type, string Business, string Kind, string Multi)[] lines)
    {
        var text = new StringBuilder(UpgradeHeader);
        for (var i = 0; i < lines.Length; i++)
        {
            var (price, type, business, kind, multi) = lines[i];
            text.Append($"{price}\t{type}\t{business}\t{kind}\t{multi}\tStory {i}\n");
        }
        return text.ToString();
    }

    /// <summary>Counts the BONUS effects played.</summary>
    public sealed class CountingSounds : IMilestoneSounds
    {
        public int Bonuses { get; private set; }

        public void playBonus() => Bonuses++;
    }
}
