/*
 * Builds the card that shows a new income multiplier with a worked example of it. Build puts a
 * FirstReincarnationInfo on the holder, then hands it the shares, the popup, its animator and the
 * two value labels. The backdrop, the corner button and the OK button all lead to that component's
 * close.
 */
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Prestige;

/// <summary>Builds the hidden popup that greets the first life after a reincarnation with its new multiplier.</summary>
public static class ReincarnationInfoView
{
    public const string Title = "REBORN!";
    public const string MultiNote = "Your shares now multiply the income of every business by";
    public const string ExampleNote = "A business that earned 2 gold a cycle now earns";
    public const string OkText = "GREAT!";

    public const float CardWidth = 480f;
    public const float CardHeight = 470f;

    public static FirstReincarnationInfo Build(GameObject holder, Shares shares)
    {
        // Added before the popup's parts because the tap handlers below bind to this instance's
        // close.
        var info = holder.AddComponent<FirstReincarnationInfo>();
        info.shares = shares;
        var (popup, backdrop, card, animator) = PopupKit.Popup(holder, CardWidth, CardHeight, Palette.Gold);
        info.panel = popup;
        backdrop.Tapped += info.close;
        info.popAnim = animator;

        var title = UiFactory.Label(card, "Title", new Rect(0, 22, CardWidth, 46), Title, 34, FontWeight.Bold);
        title.Color = Palette.Gold;
        title.Shadow = true;
        PopupKit.CloseButton(card, CardWidth).Clicked += info.close;

        PopupKit.Note(card, "MultiNote", new Rect(40, 82, CardWidth - 80, 52), MultiNote, 18).Color = Palette.TextMain;
        // Created with empty text; the number is left to the component, which receives the label
        // through its multi field.
        var multi = UiFactory.Label(card, "Multi", new Rect(0, 136, CardWidth, 70), "", 56, FontWeight.Bold);
        multi.Color = FutureIncomeLabel.Green;
        multi.Shadow = true;
        info.multi = multi;

        PopupKit.Note(card, "ExampleNote", new Rect(40, 218, CardWidth - 80, 52), ExampleNote, 17);
        // The coin spans x 144 to 184 and the left-aligned amount starts at 192, so the gap stays
        // 8 however long the number grows.
        UiFactory.Node(card, "Coin", CardWidth / 2f - 96, 284, 40, 40).AddComponent<Image>().Sprite = CurrencyIcons.Coin();
        var income = UiFactory.Label(card, "LemoIncome", new Rect(CardWidth / 2f - 48, 276, 180, 56), "", 40, FontWeight.Bold, HorizontalAlign.Left);
        income.Color = Palette.Gold;
        income.Shadow = true;
        info.lemoIncome = income;

        PopupKit.ActionButton(card, "Ok", new Rect(110, 362, CardWidth - 220, 80), Palette.Good, OkText, 30).Clicked += info.close;
        return info;
    }
}
