using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;
using Game.Core;
using Game.Scenes;
using Game.Settings;
using Game.Tests.Support;

namespace Game.Tests.Preferences;

/// <summary>
/// The first country, without the ads, over a save file in a temporary data folder with its backups and exports,
/// and a clipboard of its own; the save can be replaced, and the first frame has run.
/// </summary>
internal sealed class SaveTransferWorld : IDisposable
{
    public static readonly DateTime Start = new(2026, 2, 3, 10, 20, 30, DateTimeKind.Local);

    private readonly string _folder = Directory.CreateTempSubdirectory("save-transfer-").FullName;

    /// <param name="seed">Writes the save the country starts from.</param>
    public SaveTransferWorld(Action<IPreferenceStore>? seed = null, bool withReplacer = true)
    {
        Store = SqlitePreferenceStore.Open(Path.Combine(_folder, DataDirectory.SaveFileName));
        // The comic is seen, so a reload comes back to the country.
        Store.SetInt(Launcher.keys[0], 1);
        seed?.Invoke(Store);
        Store.Commit();
        Clock = new FakeWallClock(Start);
        Backups = SaveBackups.InDataFolder(_folder, Clock);
        Fixture = new GameFixture(Store, platform: Platform,
            withServices: s => s with { Clock = Clock, Backups = Backups, Files = new DataFolderFiles(_folder) });
        var replacer = SaveReplacement.Register(Fixture.Host);
        Fixture.OpenCountry(new CountrySceneOptions(SceneNames.Usa) { WithAds = false, SaveReplacer = withReplacer ? replacer : null });
        Headless.Step();
    }

    public SqlitePreferenceStore Store { get; }

    public FakeWallClock Clock { get; }

    public SaveBackups Backups { get; }

    public RecordingPlatform Platform { get; } = new();

    public GameFixture Fixture { get; }

    public HeadlessHost Headless => Fixture.Headless;

    public string Folder => _folder;

    public Game.Settings.Settings Settings => Game.Settings.Settings.Instance!;

    public SaveTransfer Saves => Settings.saves!;

    public bool DialogShown => Saves.dialog!.ActiveSelf;

    public bool Asking => DialogShown && Saves.yesButton!.ActiveSelf;

    /// <summary>Opens the settings and taps one of the save's buttons in them.</summary>
    public void TapInSettings(string button)
    {
        if (!Settings.popup!.ActiveSelf)
        {
            Settings.popupON();
            Headless.Step();
        }
        Headless.Tap(Settings.popup!.Find("Card/" + button)!);
    }

    public void TapYes() => Headless.Tap(Saves.yesButton!);

    public void TapNo() => Headless.Tap(Saves.noButton!);

    /// <summary>Taps the row of the backups list (0 is the newest).</summary>
    public void TapBackupRow(int row) => Headless.Tap(Saves.backupRows[row].GameObject.Parent!);

    /// <summary>Every entry in memory, with floats as their bits, for comparing whole saves.</summary>
    public static List<(string Key, PreferenceKind Kind, int Int, int FloatBits, string? Text)> Entries(IReadOnlyList<KeyValuePair<string, PreferenceValue>> entries) =>
        entries.Select(e => (e.Key, e.Value.Kind, e.Value.IntValue, BitConverter.SingleToInt32Bits(e.Value.FloatValue), e.Value.StringValue)).ToList();

    /// <summary>What the save file holds now, as a fresh start would read it.</summary>
    public List<(string Key, PreferenceKind Kind, int Int, int FloatBits, string? Text)> Committed()
    {
        var copy = Path.Combine(_folder, "committed-copy");
        Directory.CreateDirectory(copy);
        var backups = new SaveBackups(Path.Combine(_folder, DataDirectory.SaveFileName), copy, Clock);
        var backup = backups.Take()!;
        var entries = new List<KeyValuePair<string, PreferenceValue>>();
        Assert.True(backups.TryRead(backup, entries, out var problem), problem);
        Directory.Delete(copy, recursive: true);
        return Entries(entries);
    }

    public void Dispose()
    {
        Store.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaning.
        }
    }
}
