/*
 * Creates one SaveTransfer on a holder node that spans the canvas, and wires to it three buttons
 * in the settings card and two popups under the holder. The buttons call onExport, onImport and
 * onBackups; a tap on a backup row calls onRestore, which asks through the same dialog that
 * carries the messages. SaveTransfer later fills in the texts and chooses what is visible, so the
 * nodes here begin with empty texts where the content varies.
 */
using Engine.Graphics;
using Engine.Scenes;
using Engine.Storage;
using Engine.UI;
using Game.Ui;

namespace Game.Settings;

/// <summary>Builds the save's buttons in the settings card, and the popups they open (the message or question, the backups list), hidden.</summary>
internal static class SaveTransferView
{
    public const string ExportText = "Export save";
    public const string ImportText = "Import save";
    public const string BackupsText = "Backups";
    public const string BackupsTitle = "BACKUPS";
    /// <summary>
    /// The numbers are typed out, while ListRows is computed from BackupRetention; a change there
    /// needs new wording here.
    /// </summary>
    public const string BackupsHint = "Tap one to bring it back. Kept: the last 10, and one a day for a week.";
    public const string OkText = "OK";
    public const string YesText = "Yes";
    public const string NoText = "No";

    /// <summary>Height of the row of buttons in the settings card.</summary>
    public const float RowHeight = 64f;

    /// <summary>As many rows as the backups the game keeps.</summary>
    public const int ListRows = BackupRetention.Recent + BackupRetention.Days;

    private const float Gap = 12f;
    private const float DialogWidth = 460f;
    private const float DialogHeight = 300f;
    private const float ListWidth = 500f;
    private const float ListHeight = 720f;
    private const float ListTop = 132f;
    private const float RowStep = 60f;

    /// <param name="card">The settings card, for the row of buttons at <paramref name="row"/>.</param>
    /// <param name="canvas">The popups' canvas, for the popups, over the settings.</param>
    public static SaveTransfer Build(GameObject card, Rect row, GameObject canvas)
    {
        var holder = UiFactory.Node(canvas, "SaveTransfer", 0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        var transfer = holder.AddComponent<SaveTransfer>();
        // Two gaps come off before the split into three: a row 444 wide gives buttons of (444 -
        // 24) / 3 = 140, starting at 0, 152 and 304.
        var width = (row.Width - 2f * Gap) / 3f;
        Button(card, "ExportSave", new Rect(row.X, row.Y, width, row.Height), ExportText, transfer.onExport);
        Button(card, "ImportSave", new Rect(row.X + width + Gap, row.Y, width, row.Height), ImportText, transfer.onImport);
        Button(card, "Backups", new Rect(row.X + 2f * (width + Gap), row.Y, width, row.Height), BackupsText, transfer.onBackups);
        BuildList(holder, transfer);
        // Built after the list so that it lies above it: onRestore asks its question while the
        // list is still open.
        BuildDialog(holder, transfer);
        return transfer;
    }

    private static void Button(GameObject card, string name, Rect rect, string text, Action onTap) =>
        PopupFrame.LabelButton(card, name, rect, text, Palette.PanelLight, 20).Button.Clicked += onTap;

    private static void BuildList(GameObject holder, SaveTransfer transfer)
    {
        var (panel, card, _, close) = PopupFrame.Build(holder, "BackupsList", ListWidth, ListHeight, BackupsTitle);
        transfer.backupsPanel = panel;
        close.Clicked += transfer.closeBackups;
        PopupFrame.Paragraph(card, "Hint", new Rect(30, 76, ListWidth - 60, 50), BackupsHint, 17);
        // Shares its place with the first rows. onBackups gives it text when there are no backups
        // to list and empties it otherwise.
        transfer.backupsNote = PopupFrame.Paragraph(card, "Note", new Rect(40, ListTop + 10, ListWidth - 80, 100), "", 20);
        transfer.backupsNote.Color = Palette.TextMain;

        var viewWidth = ListWidth - 40f;
        // The view is 720 - 132 - 20 = 568 high, enough for nine whole rows of 60; the others are
        // reached by scrolling.
        var viewport = UiFactory.Node(card, "Viewport", 20, ListTop, viewWidth, ListHeight - ListTop - 20);
        // Draws nothing visible, but gives the viewport a surface for the pointer, also in the
        // gaps between rows.
        viewport.AddComponent<Image>().Color = Color.Transparent;
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollView>();
        // Sized for all ListRows rows, however many backups are shown.
        var content = UiFactory.Node(viewport, "Content", 0, 0, viewWidth, ListRows * RowStep);
        scroll.Content = content.RectTransform;
        transfer.backupRows = new Text[ListRows];
        for (var i = 0; i < ListRows; i++)
        {
            // A fresh copy per row; capturing i would make each row ask for index ListRows.
            var index = i;
            var (button, label) = PopupFrame.LabelButton(content, "Backup" + i, new Rect(0, i * RowStep, viewWidth, RowStep - 8f), "", Palette.PanelLight, 20);
            button.Clicked += () => transfer.onRestore(index);
            // onBackups shows or hides a row through this label's parent, so the label must stay
            // directly under its button.
            transfer.backupRows[i] = label;
            button.GameObject.SetActive(false);
        }
    }

    private static void BuildDialog(GameObject holder, SaveTransfer transfer)
    {
        var (panel, card, title, close) = PopupFrame.Build(holder, "Dialog", DialogWidth, DialogHeight, "");
        transfer.dialog = panel;
        transfer.dialogTitle = title;
        // Closing counts as No, so a pending save is dropped rather than left waiting.
        close.Clicked += transfer.onNo;
        var text = PopupFrame.Paragraph(card, "Message", new Rect(30, 80, DialogWidth - 60, 120), "", 20);
        text.Color = Palette.TextMain;
        transfer.dialogText = text;
        const float buttonsTop = DialogHeight - 90f;
        // Centred at 145 to 315, it overlaps both Yes (40 to 210) and No (250 to 420). That works
        // because open shows either OK or the pair.
        var ok = PopupFrame.LabelButton(card, "Ok", new Rect((DialogWidth - 170f) / 2f, buttonsTop, 170, 64), OkText, Palette.Good, 26).Button;
        // Under a message there is nothing to answer, so onNo merely closes the dialog.
        ok.Clicked += transfer.onNo;
        transfer.okButton = ok.GameObject;
        var yes = PopupFrame.LabelButton(card, "Yes", new Rect(40, buttonsTop, 170, 64), YesText, Palette.Evil, 26).Button;
        yes.Clicked += transfer.onYes;
        transfer.yesButton = yes.GameObject;
        var no = PopupFrame.LabelButton(card, "No", new Rect(DialogWidth - 210f, buttonsTop, 170, 64), NoText, Palette.Good, 26).Button;
        no.Clicked += transfer.onNo;
        transfer.noButton = no.GameObject;
    }
}
