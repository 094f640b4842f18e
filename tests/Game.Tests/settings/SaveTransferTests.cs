/*
 * Drives export, import and restore through the settings' buttons, over a SaveTransferWorld with a
 * real save file, a backups folder and a recording clipboard. PlayedSave seeds the current save
 * and OtherSave builds a different one, so a replacement shows in the diamonds, the tutorial flag
 * and the keys present. An import or restore first checks its source, then asks, and after a yes
 * backs up, replaces and reloads the country. Tests of refusals compare snapshots or chosen keys
 * from before and after. Time is advanced after the tap or answer so that a late reload or write
 * would show too.
 */
using Engine.Input;
using Engine.Storage;
using Game.Core;
using Game.Settings;
using Game.Tutorial;

namespace Game.Tests.Preferences;

/// <summary>
/// Export, import and restore from the settings, in the real country: a refused code or backup changes nothing,
/// an accepted one replaces the whole save only after a yes, with the previous save backed up first.
/// </summary>
public sealed class SaveTransferTests
{
    /// <summary>
    /// Covers integer, float and string entries. The negative zero matters because it equals 0f as
    /// a number, and is told apart by the bit comparison in SaveTransferWorld.Entries. The tutorial
    /// value of 999 makes TutorialManager.isEnd true at the start, and the 40 diamonds are what
    /// later tests expect to keep or get back.
    /// </summary>
    private static void PlayedSave(IPreferenceStore store)
    {
        store.SetInt(Wallet.diamondKey, 40);
        store.SetInt("tutorial_mission", 999);
        store.SetInt("GOODincomeObject0", 3);
        store.SetFloat("sound_keyRussia", -0f);
        store.SetString(Launcher.sKey, "Usa");
    }

    /// <summary>A save from elsewhere: other diamonds, the tutorial not done, a key this save lacks.</summary>
    private static SaveState OtherSave()
    {
        var store = new MemoryPreferenceStore();
        // Marks the comic as seen, so the reload after an import lands in the country instead of
        // the comic.
        store.SetInt(Launcher.keys[0], 1);
        store.SetInt(Wallet.diamondKey, 321);
        store.SetInt("tutorial_mission", 0);
        store.SetFloat("walletcashdRussia", 2.5f);
        store.SetInt("walletcashmRussia", 4);
        store.SetString("imported", "yes");
        return SaveSnapshot.Capture(store);
    }

    [Fact]
    public void Export_puts_the_whole_save_of_this_moment_on_the_clipboard_and_in_a_file_named_for_the_time()
    {
        using var world = new SaveTransferWorld(PlayedSave);
        // Changed in memory after the seed's 40 was committed, so a code built from the stored
        // value alone would fail the check below.
        Wallet.totalDiamonds = 77;

        world.TapInSettings("ExportSave");

        var code = world.Platform.ClipboardText;
        Assert.True(SaveCode.TryDecode(code, out var state, out var problem), problem);
        // The save event ran first: the code holds the diamonds of the moment, not of the last autosave.
        Assert.Equal(77, state.intData[state.intKey.IndexOf(Wallet.diamondKey)]);
        // Both sides go through the same conversion, so keys, kinds, values, order and the exact
        // bits of floats are compared.
        Assert.Equal(SaveTransferWorld.Entries(world.Store.Snapshot()), SaveTransferWorld.Entries(Entries(state)));
        var file = SaveTransfer.ExportName(world.Clock.Now);
        // The world's clock starts at 10:20:30 on 3 February 2026; the pattern fixes the name down
        // to the minute and leaves the seconds open.
        Assert.Matches("^export-20260203-1020[0-9]{2}\\.txt$", file);
        // The file holds the same code as the clipboard, plus one line break at the end.
        Assert.Equal(code + "\n", File.ReadAllText(Path.Combine(world.Folder, file)));
        Assert.Equal(SaveTransfer.ExportTitle, world.Saves.dialogTitle!.Value);
        Assert.Contains(file, world.Saves.dialogText!.Value);
        Assert.False(world.Asking);
    }

    public static TheoryData<string?, string> RefusedClipboards()
    {
        // A code has three parts joined by dots. Cutting two characters from the middle one while
        // keeping the last breaks the checksum, and replacing the first with GET7 yields a code of
        // version 7. Starting from a valid code means each of these two cases fails for its own
        // reason.
        var parts = SaveCode.Encode(OtherSave()).Split('.');
        return new()
        {
            { null, SaveTransfer.EmptyClipboard },
            { "  \n", SaveTransfer.EmptyClipboard },
            { "my save, please", "This code cannot be imported: it is not a save code of this game." },
            { $"{parts[0]}.{parts[1][..^2]}.{parts[2]}", "This code cannot be imported: it is damaged (its checksum does not match)" },
            { $"GET7.{parts[1]}.{parts[2]}", "it is a code of version 7, and this game reads version 1" },
        };
    }

    [Theory]
    [MemberData(nameof(RefusedClipboards))]
    public void A_clipboard_without_a_sound_code_is_refused_with_the_reason_and_the_save_stays_as_it_was(string? clipboard, string expected)
    {
        using var world = new SaveTransferWorld(PlayedSave);
        var before = SaveTransferWorld.Entries(world.Store.Snapshot());
        world.Platform.ClipboardText = clipboard;

        world.TapInSettings("ImportSave");
        world.Headless.RunSeconds(2f);

        Assert.Contains(expected, world.Saves.dialogText!.Value);
        Assert.Contains(SaveTransfer.Unchanged, world.Saves.dialogText!.Value);
        // The dialog stays up after two seconds to be read, but without a yes button, so a refusal
        // offers nothing to confirm.
        Assert.True(world.DialogShown);
        Assert.False(world.Asking);
        Assert.Null(world.Saves.pending);
        Assert.Equal(before, SaveTransferWorld.Entries(world.Store.Snapshot()));
        // A backup belongs to a replacement, so a refused code must not leave one behind.
        Assert.Empty(world.Backups.List());
    }

    [Fact]
    public void An_import_asks_first_and_a_no_changes_nothing()
    {
        using var world = new SaveTransferWorld(PlayedSave);
        var before = SaveTransferWorld.Entries(world.Store.Snapshot());
        world.Platform.ClipboardText = SaveCode.Encode(OtherSave());

        world.TapInSettings("ImportSave");
        // The question is up and the code is held in pending; a no has to clear both.
        Assert.True(world.Asking);
        Assert.Equal(SaveTransfer.ImportQuestionTitle, world.Saves.dialogTitle!.Value);
        world.TapNo();
        world.Headless.RunSeconds(2f);

        Assert.False(world.DialogShown);
        Assert.Null(world.Saves.pending);
        Assert.Equal(before, SaveTransferWorld.Entries(world.Store.Snapshot()));
        Assert.Empty(world.Backups.List());
    }

    [Fact]
    public void A_yes_backs_the_save_up_then_replaces_it_whole_on_disk_and_the_game_starts_again_from_it()
    {
        using var world = new SaveTransferWorld(PlayedSave);
        // Guards the last part of the test: the flag must be true now, or finding it false after
        // the import would prove nothing.
        Assert.True(TutorialManager.isEnd);
        world.Platform.ClipboardText = SaveCode.Encode(OtherSave());

        world.TapInSettings("ImportSave");
        // Not saved yet: only the save event at the yes puts it in the backup.
        Wallet.totalDiamonds = 55;
        world.TapYes();

        // The other save is passed through a store first, so that it has the same form as the
        // snapshots it is compared with.
        var imported = SaveTransferWorld.Entries(Entries(OtherSave()));
        Assert.Equal(imported, SaveTransferWorld.Entries(world.Store.Snapshot()));
        // The store in memory was compared above; this reads the file on disk, so a replacement
        // that was never committed would fail here.
        Assert.Equal(imported, world.Committed());
        var backup = Assert.Single(world.Backups.List());
        var kept = new List<KeyValuePair<string, PreferenceValue>>();
        Assert.True(world.Backups.TryRead(backup, kept, out var problem), problem);
        // 55 rather than the seeded 40 shows the order of steps: the save event ran before the
        // backup, and the backup before the replacement.
        Assert.Equal(PreferenceValue.OfInt(55), kept.Single(e => e.Key == Wallet.diamondKey).Value);
        Assert.Equal(PreferenceValue.OfInt(3), kept.Single(e => e.Key == "GOODincomeObject0").Value);

        // Gives the reload time to finish; the scene, the wallet and the flag are only then those
        // of the new save.
        world.Headless.RunSeconds(3f);
        Assert.Equal(SceneNames.Usa, world.Fixture.Host.Scenes.ActiveName);
        Assert.Equal(321, Wallet.td);
        // A flag of the old game, kept across scene loads, starts over with the new save.
        Assert.False(TutorialManager.isEnd);
        Assert.Equal("yes", world.Store.GetString("imported"));
    }

    [Fact]
    public void A_backup_from_the_list_comes_back_exactly_after_a_yes()
    {
        using var world = new SaveTransferWorld(PlayedSave);
        GameManager.Instance!.triggerOnSave();
        // Backups are taken from the save file, so the values written by the save event have to be
        // committed before Take.
        world.Store.Commit();
        var older = world.Backups.Take()!;
        var olderEntries = new List<KeyValuePair<string, PreferenceValue>>();
        Assert.True(world.Backups.TryRead(older, olderEntries, out var readProblem), readProblem);
        world.Headless.RunSeconds(2f);
        // This value and the extra key below come after the backup. A restore must bring back the
        // 40 and remove the key, not merge the two saves.
        Wallet.totalDiamonds = 999;
        world.Store.SetString("later", "gone after the restore");

        world.TapInSettings("Backups");
        Assert.True(world.Saves.backupsPanel!.ActiveSelf);
        // The row's text counts from 1 while backupRows is indexed from 0.
        Assert.Equal(SaveTransfer.RowText(1, older), world.Saves.backupRows[0].Value);
        Assert.False(world.Saves.backupRows[1].GameObject.Parent!.ActiveSelf);
        world.TapBackupRow(0);
        Assert.True(world.Asking);
        Assert.Contains("2026-02-03 10:20:30", world.Saves.dialogText!.Value);
        world.TapYes();

        Assert.Equal(SaveTransferWorld.Entries(olderEntries), SaveTransferWorld.Entries(world.Store.Snapshot()));
        // The older backup is kept, and the yes added one of the save that was replaced.
        Assert.Equal(2, world.Backups.List().Count);
        world.Headless.RunSeconds(3f);
        Assert.Equal(40, Wallet.td);
        Assert.False(world.Store.HasKey("later"));
    }

    [Fact]
    public void A_backup_that_is_not_a_save_is_refused_when_tapped_and_nothing_changes()
    {
        using var world = new SaveTransferWorld(PlayedSave);
        Directory.CreateDirectory(world.Backups.Folder);
        // The name has the form of a backup, so the list offers it; its content is read when the
        // row is tapped, before any question is asked.
        File.WriteAllText(Path.Combine(world.Backups.Folder, "save-20250101-000000.db"), "not a database, just words");
        var before = SaveTransferWorld.Entries(world.Store.Snapshot());

        world.TapInSettings("Backups");
        world.TapBackupRow(0);
        world.Headless.RunSeconds(2f);

        Assert.False(world.Asking);
        Assert.Contains("This backup cannot be restored: save-20250101-000000.db is not a readable save", world.Saves.dialogText!.Value);
        Assert.Contains(SaveTransfer.Unchanged, world.Saves.dialogText!.Value);
        Assert.Equal(before, SaveTransferWorld.Entries(world.Store.Snapshot()));
        // The unreadable file is still there, and no backup was added for a restore that did not
        // happen.
        Assert.Single(world.Backups.List());
    }

    public enum Obstacle
    {
        /// <summary>
        /// The scene is built without a SaveReplacer, so there is nothing to carry out the
        /// replacement.
        /// </summary>
        NoReplacer,
        /// <summary>
        /// The backups folder cannot be created or written, because a file already has its path.
        /// </summary>
        BackupFails,
    }

    [Theory]
    [InlineData(Obstacle.NoReplacer, SaveTransfer.NoReplacing)]
    [InlineData(Obstacle.BackupFails, "the current save could not be backed up")]
    public void A_replacement_that_cannot_be_done_safely_is_not_done(Obstacle obstacle, string expected)
    {
        using var world = new SaveTransferWorld(PlayedSave, withReplacer: obstacle != Obstacle.NoReplacer);
        if (obstacle == Obstacle.BackupFails)
        {
            // A file where the backups' folder belongs.
            File.WriteAllText(world.Backups.Folder, "");
        }
        world.Platform.ClipboardText = SaveCode.Encode(OtherSave());

        world.TapInSettings("ImportSave");
        // The code itself is sound, so the question still comes up; the obstacle is met after the
        // yes.
        world.TapYes();
        world.Headless.RunSeconds(2f);

        Assert.Equal(SaveTransfer.ReplaceFailedTitle, world.Saves.dialogTitle!.Value);
        Assert.Contains(expected, world.Saves.dialogText!.Value);
        Assert.Contains(SaveTransfer.Unchanged, world.Saves.dialogText!.Value);
        // The diamonds are those of the seed and the imported key is missing, so the replacement
        // was not even partly applied.
        Assert.Equal(40, world.Store.GetInt(Wallet.diamondKey));
        Assert.False(world.Store.HasKey("imported"));
    }

    [Fact]
    public void The_back_key_closes_the_question_then_the_list_then_the_settings()
    {
        using var world = new SaveTransferWorld(PlayedSave);
        // The list needs at least one backup, or there would be no row to tap.
        world.Backups.Take();
        world.TapInSettings("Backups");
        world.TapBackupRow(0);

        // Each press closes just the topmost layer. The first must also drop the pending restore,
        // and leave the list beneath it open.
        world.Headless.PressKey(Key.Escape);
        Assert.False(world.DialogShown);
        Assert.Null(world.Saves.pending);
        Assert.True(world.Saves.backupsPanel!.ActiveSelf);
        world.Headless.PressKey(Key.Escape);
        Assert.False(world.Saves.backupsPanel!.ActiveSelf);
        Assert.True(world.Settings.popup!.ActiveSelf);
        world.Headless.PressKey(Key.Escape);
        Assert.False(world.Settings.popup!.ActiveSelf);
    }

    /// <summary>
    /// Turns a SaveState, which keeps keys and values in separate lists, into entries by applying
    /// it to an empty store and taking that store's snapshot.
    /// </summary>
    private static List<KeyValuePair<string, PreferenceValue>> Entries(SaveState state)
    {
        var store = new MemoryPreferenceStore();
        SaveSnapshot.Apply(state, store);
        return [.. store.Snapshot()];
    }
}
