/*
 * Answers a restore request from the list of backups and reports the outcome on the terminal.
 * Without a number it prints the list; with one it checks the number against the list, then asks
 * the backups to restore that entry. The caller holds the data folder's lock while this runs, and
 * gets back the exit code.
 */
using System.Globalization;
using Engine.Storage;

namespace App;

/// <summary><c>--restore</c>: lists the backups of the save, or puts one of them in its place for the next start.</summary>
internal static class RestoreCommand
{
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Returns the exit code: 0 when listed or restored, 1 when nothing was changed because it could not be.</summary>
    public static int Run(SaveBackups backups, RestoreRequest request)
    {
        var list = backups.List();
        if (request.Number is not { } number)
        {
            Print(backups, list);
            return 0;
        }
        // With three backups, 4 is refused; with none, even 1 is, and the message's range wording
        // follows the count.
        if (number > list.Count)
        {
            var range = list.Count == 0 ? "there are none yet" : list.Count == 1 ? "there is only backup 1" : $"they are numbered 1 to {list.Count}";
            Terminal.Error($"There is no backup {number} in {backups.Folder}: {range}. Run with --restore alone to see the list. Nothing was changed.");
            return 1;
        }
        // Numbers are shown from 1 while the list counts from 0, so backup 1 is list[0], the
        // newest. The number refers to the list read in this run, not to one printed earlier.
        var backup = list[number - 1];
        if (!backups.TryRestore(backup, out var aside, out var problem))
        {
            Terminal.Error($"Backup {number} cannot be restored: {problem}. Nothing was changed.");
            return 1;
        }
        // A null aside means that no save had to be moved out of the way.
        var previous = aside is null ? "There was no save in place." : $"The save that was in place is now {aside}.";
        Terminal.Out($"Restored backup {number} of {backup.Time.ToString(TimeFormat, CultureInfo.InvariantCulture)} to {backups.SavePath}. {previous} The next start plays it.");
        return 0;
    }

    private static void Print(SaveBackups backups, IReadOnlyList<SaveBackup> list)
    {
        if (list.Count == 0)
        {
            Terminal.Out($"No backups in {backups.Folder} yet: one is taken every 10 minutes of play and at every quit.");
            return;
        }
        Terminal.Out($"Backups in {backups.Folder}, newest first (bring one back with --restore N):");
        for (var i = 0; i < list.Count; i++)
        {
            // Dividing by 1024.0 keeps the fraction: 1536 bytes print as 1.5, right-aligned in
            // eight columns.
            var kilobytes = (list[i].Size / 1024.0).ToString("0.0", CultureInfo.InvariantCulture);
            Terminal.Out(string.Create(CultureInfo.InvariantCulture, $"{i + 1,3}  {list[i].Time.ToString(TimeFormat, CultureInfo.InvariantCulture)}  {kilobytes,8} KB"));
        }
    }
}
