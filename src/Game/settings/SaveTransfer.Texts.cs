/*
 * Supplies the wording that SaveTransfer puts in its dialog and in the note of its backups list.
 * Some constants are whole sentences, others are fragments set into a longer message, so their
 * punctuation has to fit the place of use.
 */
namespace Game.Settings;

public sealed partial class SaveTransfer
{
    public const string ExportTitle = "EXPORT";
    public const string ImportTitle = "IMPORT";
    public const string ImportQuestionTitle = "IMPORT?";
    public const string RestoreTitle = "RESTORE";
    public const string RestoreQuestionTitle = "RESTORE?";
    public const string ReplaceFailedTitle = "NOT REPLACED";

    public const string Unchanged = "Your save is unchanged.";
    /// <summary>
    /// Part of both questions. onYes makes no backup itself, so the promise rests on the replacer's
    /// replace.
    /// </summary>
    public const string KeptFirst = "Your current save is kept as a backup first.";
    public const string EmptyClipboard = "The clipboard holds no text. Copy a save code first, then tap Import save.\n" + Unchanged;
    /// <summary>
    /// A fragment without capital or period: onYes sets it into "The save could not be replaced:
    /// ….".
    /// </summary>
    public const string NoReplacing = "this game cannot replace its save here";
    /// <summary>
    /// Shown when there is no backup service at all; NoBackupsYet is for a service whose list is
    /// empty.
    /// </summary>
    public const string NoBackupFolder = "This game keeps no backups: its save is not in a file.";
    public const string NoBackupsYet = "No backups yet. One is made every 10 minutes of play and at every quit.";

    /// <summary>What became of an export: on the clipboard, in a file of the data folder, both or neither.</summary>
    public static string ExportMessage(bool copied, string? file, string fileProblem) => (copied, file) switch
    {
        (true, not null) => $"Your save is on the clipboard as a code, and in {file} in the save folder.",
        (true, null) => "Your save is on the clipboard as a code." + (fileProblem.Length > 0 ? $"\nIt could not be written to a file: {fileProblem}" : ""),
        (false, not null) => $"The clipboard cannot be used here; the code of your save is in {file} in the save folder.",
        _ => "The save could not be exported: there is no clipboard here" + (fileProblem.Length > 0 ? $", and no file could be written: {fileProblem}" : "."),
    };
}
