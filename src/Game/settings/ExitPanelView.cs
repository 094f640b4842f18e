/*
 * Puts the quit confirmation together on a full-canvas holder: PopupFrame makes the hidden panel,
 * and the ExitPanel component gets that panel to show and hide plus the handlers of its buttons.
 */
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Settings;

/// <summary>Builds the quit confirmation, hidden.</summary>
public static class ExitPanelView
{
    public const string Title = "QUIT?";
    public const string Question = "Leave the game for now?\nYour progress is saved.";
    public const string YesText = "Yes";
    public const string NoText = "No";

    private const float Width = 440f;
    private const float Height = 290f;

    public static ExitPanel Build(GameObject canvas)
    {
        var holder = UiFactory.Node(canvas, "ExitPanel", 0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        // On the holder, not on the panel that PopupFrame deactivates, so ExitPanel can count and
        // time back presses while the popup is hidden.
        var exit = holder.AddComponent<ExitPanel>();
        var (panel, card, _, close) = PopupFrame.Build(holder, "Panel", Width, Height, Title);
        exit.panel = panel;
        close.Clicked += exit.OnNo;
        var text = PopupFrame.Paragraph(card, "Question", new Rect(30, 82, Width - 60, 70), Question, 22);
        text.Color = Palette.TextMain;
        // Across the 440 card: 40 margin, 170 button, 20 gap, 170 button, 40 margin.
        PopupFrame.LabelButton(card, "Yes", new Rect(40, 184, 170, 72), YesText, Palette.Evil, 26).Button.Clicked += exit.OnYes;
        PopupFrame.LabelButton(card, "No", new Rect(230, 184, 170, 72), NoText, Palette.Good, 26).Button.Clicked += exit.OnNo;
        return exit;
    }
}
