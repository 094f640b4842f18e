/*
 * Lays the help text out in a standard popup frame and hands back the hidden panel. No component
 * is added here to run it: the caller activates the returned panel and supplies the action that
 * its close button calls.
 */
using Engine.Graphics;
using Engine.Scenes;
using Game.Ui;

namespace Game.Settings;

/// <summary>Builds the how-to-play panel, hidden, over the settings popup.</summary>
internal static class HowToPlayView
{
    public const string Title = "HOW TO PLAY";

    /// <summary>
    /// Blank lines part the paragraphs; within one, the label wraps the text to its width.
    /// </summary>
    public const string Body =
        "Buy businesses with gold. Each one earns when its bar fills: tap the full bar to collect, or hire a manager " +
        "among the upgrades to collect for you.\n\n" +
        "Good businesses earn gold. Evil ones cost prestige as well and pay more. Prestige businesses turn gold into " +
        "prestige.\n\n" +
        "Tap the hero to make him work faster: every business earns more while he hurries. Promotions cost prestige " +
        "and boost your businesses.\n\n" +
        "Reincarnate for shares: you start the country over, and every share multiplies its income.\n\n" +
        "While you are away your businesses keep earning, for up to twelve hours.";

    private const float Width = 520f;
    private const float Height = 530f;

    /// <returns>The panel, shown by the settings' how-to-play button.</returns>
    public static GameObject Build(GameObject parent, Action hide)
    {
        var (panel, card, _, close) = PopupFrame.Build(parent, "HowToPlay", Width, Height, Title);
        close.Clicked += hide;
        // The text box has a fixed size: 520 - 72 = 448 wide and 530 - 110 = 420 high, so it ends
        // at 504, 26 above the card's bottom. Longer text needs a larger Height.
        var text = PopupFrame.Paragraph(card, "Body", new Rect(36, 84, Width - 72, Height - 110), Body, 20);
        text.Color = Palette.TextMain;
        return panel;
    }
}
