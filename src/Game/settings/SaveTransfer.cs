using System.Globalization;
using Engine.Scenes;
using Engine.Storage;
using Engine.UI;
using Game.Core;

namespace Game.Settings;

/// <summary>
/// The save's way in and out of the settings: export as a code (clipboard and a file in the data folder), import
/// from the clipboard, and the list of backups to bring one back. Nothing is replaced without a confirmation.
/// </summary>
public sealed partial class SaveTransfer : Component
{
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The popup that tells what happened, or asks before the save is replaced.</summary>
    public GameObject? dialog;

    public Text? dialogTitle;
    public Text? dialogText;

    /// <summary>The one button under a message; Yes and No stand there instead under a question.</summary>
    public GameObject? okButton;

    public GameObject? yesButton;
    public GameObject? noButton;

    public GameObject? backupsPanel;

    /// <summary>The list's rows, newest backup first; those past the number of backups are hidden.</summary>
    public Text[] backupRows = [];

    /// <summary>Says why the list is empty.</summary>
    public Text? backupsNote;

    public ISaveReplacer? replacer { get; set; }

    /// <summary>The save waiting for the player's yes.</summary>
    public SaveState? pending { get; private set; }

    private IReadOnlyList<SaveBackup> _listed = [];

    public void onExport()
    {
        // The code must hold the progress of this very moment, not of the last autosave.
        GameManager.Instance?.triggerOnSave();
        var code = SaveCode.Encode(SaveSnapshot.Capture(Host.Store));
        var copied = Host.Platform.SetClipboardText(code);
        string? file = null;
        var why = "";
        if (Host.Services.Files is { } files)
        {
            try
            {
                file = Path.GetFileName(files.WriteText(ExportName(Host.Clock.Now), code + "\n"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                why = e.Message;
            }
        }
        show(ExportTitle, ExportMessage(copied, file, why));
    }

    public void onImport()
    {
        var text = Host.Platform.GetClipboardText();
        if (string.IsNullOrWhiteSpace(text))
        {
            show(ImportTitle, EmptyClipboard);
            return;
        }
        if (!SaveCode.TryDecode(text, out var state, out var problem))
        {
            show(ImportTitle, $"This code cannot be imported: {problem}.\n{Unchanged}");
            return;
        }
        ask(state, ImportQuestionTitle, $"Replace your save with the imported one?\n{KeptFirst}");
    }

    public void onBackups()
    {
        _listed = Host.Services.Backups?.List() ?? [];
        for (var i = 0; i < backupRows.Length; i++)
        {
            var row = backupRows[i];
            row.GameObject.Parent!.SetActive(i < _listed.Count);
            if (i < _listed.Count)
            {
                row.Value = RowText(i + 1, _listed[i]);
            }
        }
        if (backupsNote is not null)
        {
            backupsNote.Value = Host.Services.Backups is null ? NoBackupFolder : _listed.Count == 0 ? NoBackupsYet : "";
        }
        backupsPanel?.SetActive(true);
    }

    /// <summary>Asks whether to bring back the backup in row <paramref name="index"/> (0 is the newest), once it has read well.</summary>
    public void onRestore(int index)
    {
        if (index < 0 || index >= _listed.Count || Host.Services.Backups is not { } backups)
        {
            return;
        }
        var backup = _listed[index];
        var entries = new List<KeyValuePair<string, PreferenceValue>>();
        if (!backups.TryRead(backup, entries, out var problem))
        {
            show(RestoreTitle, $"This backup cannot be restored: {problem}.\n{Unchanged}");
            return;
        }
        ask(SaveSnapshot.Of(entries), RestoreQuestionTitle, $"Bring back the save of {Stamp(backup.Time)}?\n{KeptFirst}");
    }

    public void onYes()
    {
        if (pending is not { } state)
        {
            return;
        }
        pending = null;
        var problem = replacer is null ? NoReplacing : replacer.replace(state);
        if (problem is not null)
        {
            show(ReplaceFailedTitle, $"The save could not be replaced: {problem}.\n{Unchanged}");
            return;
        }
        dialog?.SetActive(false);
        backupsPanel?.SetActive(false);
    }

    /// <summary>Closes the popup; a save waiting for a yes is dropped.</summary>
    public void onNo()
    {
        pending = null;
        dialog?.SetActive(false);
    }

    public void closeBackups() => backupsPanel?.SetActive(false);

    public static string ExportName(DateTime now) => "export-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".txt";

    public static string RowText(int number, SaveBackup backup) =>
        string.Create(CultureInfo.InvariantCulture, $"{number}.  {Stamp(backup.Time)}   {backup.Size / 1024.0:0.0} KB");

    private static string Stamp(DateTime time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);

    private void show(string title, string message) => open(title, message, question: false);

    private void ask(SaveState state, string title, string question)
    {
        pending = state;
        open(title, question, question: true);
    }

    private void open(string title, string message, bool question)
    {
        if (dialogTitle is not null)
        {
            dialogTitle.Value = title;
        }
        if (dialogText is not null)
        {
            dialogText.Value = message;
        }
        okButton?.SetActive(!question);
        yesButton?.SetActive(question);
        noButton?.SetActive(question);
        dialog?.SetActive(true);
    }
}
