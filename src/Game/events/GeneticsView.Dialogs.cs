/*
 * Builds the dialogs that open over the genetics popup: the skill card, the reset question and the
 * refund notice. The methods here only create the nodes, store them in the fields of SkillInfo and
 * GeneticImprovements and connect the clicks; from then on those two components drive the dialogs.
 * BuildSkillInfo gets its texts through Texts and its three status plates through State.
 * BuildReset makes the question and the notice, both owned by GeneticImprovements.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Career;
using Game.Ui;

namespace Game.Events;

public static partial class GeneticsView
{
    public const string BuyText = "BUY";
    public const string PendingTitle = "PENDING";
    public const string PendingHint = "Bought. It takes effect after your next reincarnation.";
    public const string ActiveTitle = "ACTIVE";
    public const string ActiveHint = "This skill is working for you in both countries.";
    public const string LockedTitle = "LOCKED";
    public const string LockedHint = "Buy the skill before it first.";
    public const string ResetTitle = "RESET THE LAB?";
    public const string ResetQuestion =
        "Every skill goes and every token you spent comes back. Skills in force keep working until your next reincarnation.";
    public const string CancelText = "CANCEL";
    public const string RefundTitle = "TOKENS BACK";
    public const string OkText = "OK";

    /// <summary>
    /// Text colour of the buy button when it is disabled: a dark red that stays readable on the
    /// light face below.
    /// </summary>
    private static readonly Color s_unaffordable = new(0.35f, 0f, 0f);
    private static readonly Color s_lightFace = Color.FromHex("#D9DCE6");

    /// <summary>
    /// Creates the skill card and returns the component behind it, which the tree's skill buttons
    /// call with a skill code.
    /// </summary>
    private static SkillInfo BuildSkillInfo(GameObject canvas, GeneticImprovements genetics, GeneticsContent content)
    {
        const float Width = 480f;
        var info = canvas.AddComponent<SkillInfo>();
        info.genetics = genetics;
        // The suffixes 1 to 3 stand for branch indexes 0 to 2, and inside each array skill 1 is at
        // index 0.
        info.skillNames1 = Texts(content, 0, t => t.Name);
        info.skillNames2 = Texts(content, 1, t => t.Name);
        info.skillNames3 = Texts(content, 2, t => t.Name);
        info.bonuses1 = Texts(content, 0, t => t.Bonus);
        info.bonuses2 = Texts(content, 1, t => t.Bonus);
        info.bonuses3 = Texts(content, 2, t => t.Bonus);
        info.descriptions1 = Texts(content, 0, t => t.Description);
        info.descriptions2 = Texts(content, 1, t => t.Description);
        info.descriptions3 = Texts(content, 2, t => t.Description);

        var (panel, card) = EventsPopup.Build(canvas, "SkillInfo", new Rect((Canvas.ReferenceWidth - Width) / 2f, 230, Width, 540));
        info.panel = panel;
        // The cross uses the same closePanel as the back key in GeneticsPanel, so both ways out
        // behave alike.
        EventsPopup.CloseButton(card).Clicked += info.closePanel;
        var disc = UiFactory.Panel(card, "IconBg", new Rect(Width / 2f - 60, 26, 120, 120), Palette.PanelLight, 60);
        disc.RaycastTarget = false;
        info.icon = EventsPopup.Picture(disc.GameObject, "Icon", new Rect(16, 16, 88, 88), GeneticsPictures.Helix());
        // The labels start empty; SkillInfo holds the references through which name, bonus,
        // description and price are filled in.
        info.skillName = UiFactory.Label(card, "Name", new Rect(20, 156, Width - 40, 40), "", 30, FontWeight.Bold);
        info.skillName.Shadow = true;
        info.bonus = UiFactory.Label(card, "Bonus", new Rect(20, 198, Width - 40, 30), "", 22, FontWeight.Bold);
        info.bonus.Color = Palette.Token;
        info.description = EventsPopup.Paragraph(card, "Description", new Rect(36, 236, Width - 72, 110), "", 18);

        // State puts its plates on this same rectangle, x 100 to 380 on the 480 wide card, so a
        // move here must be repeated there.
        var buy = UiFactory.Panel(card, "Buy", new Rect(Width / 2f - 140, 380, 280, 80), Palette.Good, 18);
        var button = buy.GameObject.AddComponent<Button>();
        // A tint this close to white leaves the disabled look mostly to the face and text colours
        // given to AffordableLook below.
        button.DisabledTint = new Color(0.94f, 0.94f, 0.94f);
        button.Clicked += info.onLevelUp;
        var buyLabel = UiFactory.Label(buy.GameObject, "Label", new Rect(20, 0, 100, 80), BuyText, 28, FontWeight.Bold, HorizontalAlign.Left);
        var plate = UiFactory.Panel(buy.GameObject, "Plate", new Rect(120, 16, 146, 48), Color.Black.WithAlpha(0.18f), 24);
        // The plate lies on the button, so it must not catch the taps meant for it.
        plate.RaycastTarget = false;
        EventsPopup.Picture(buy.GameObject, "Chip", new Rect(128, 24, 32, 32), CurrencyIcons.Chip());
        info.price = UiFactory.Label(buy.GameObject, "Price", new Rect(166, 16, 96, 48), "", 24, FontWeight.Bold, HorizontalAlign.Left);
        var look = buy.GameObject.AddComponent<AffordableLook>();
        look.button = button;
        look.face = buy;
        look.activeFace = Palette.Good;
        look.disabledFace = s_lightFace;
        // The BUY label is listed with the price so that both change colour together. The price
        // label has to exist by now, as the list takes the reference itself.
        look.prices = [buyLabel, info.price];
        look.activeText = Color.White;
        look.disabledText = s_unaffordable;
        info.buyButton = button;

        // These three plates cover the buy button and each other, so showing more than one of the
        // four at a time would overlap them.
        info.pendingText = State(card, "Pending", Width, PendingTitle, PendingHint, PendingColor);
        info.activeText = State(card, "Active", Width, ActiveTitle, ActiveHint, ActiveColor);
        info.fakeButton = State(card, "Locked", Width, LockedTitle, LockedHint, GeneticsPictures.Locked);
        return info;
    }

    /// <summary>A flat plate where the buy button would be, naming the state; the locked one looks like a greyed button.</summary>
    private static GameObject State(GameObject card, string name, float width, string title, string hint, Color color)
    {
        var plate = UiFactory.Panel(card, name, new Rect(width / 2f - 140, 380, 280, 80), color.WithAlpha(0.22f), 18);
        plate.OutlineColor = color;
        plate.OutlineThickness = 3f;
        plate.RaycastTarget = false;
        var label = UiFactory.Label(plate.GameObject, "Title", new Rect(0, 6, 280, 40), title, 26, FontWeight.Bold);
        label.Color = Color.Lerp(color, Color.White, 0.35f);
        UiFactory.Label(plate.GameObject, "Hint", new Rect(10, 44, 260, 28), hint, 14).Color = Palette.TextDim;
        // Starts hidden; the caller keeps the returned object and switches it on when its state
        // applies.
        plate.GameObject.SetActive(false);
        return plate.GameObject;
    }

    /// <summary>
    /// Builds the two steps of a reset: the question, whose confirm button runs
    /// onResetImprovements, and the notice with the refund.
    /// </summary>
    private static void BuildReset(GameObject canvas, GeneticImprovements genetics)
    {
        const float Width = 460f;
        var (request, card) = EventsPopup.Build(canvas, "ResetRequest", new Rect((Canvas.ReferenceWidth - Width) / 2f, 300, Width, 380));
        genetics.requestResetPanel = request;
        EventsPopup.CloseButton(card).Clicked += genetics.closeResetRequest;
        UiFactory.Label(card, "Title", new Rect(0, 18, Width, 44), ResetTitle, 28, FontWeight.Bold).Color = Palette.Gold;
        EventsPopup.Paragraph(card, "Text", new Rect(30, 74, Width - 60, 130), ResetQuestion, 19);
        // The two buttons fill the 460 wide card: 30 margin, 220 confirm, 16 gap, 164 cancel, 30
        // margin.
        var confirm = UiFactory.Panel(card, "Confirm", new Rect(30, 240, 220, 80), Palette.Good, 18);
        UiFactory.Label(confirm.GameObject, "Label", new Rect(14, 0, 110, 80), ResetText, 24, FontWeight.Bold, HorizontalAlign.Left).Shadow = true;
        EventsPopup.Picture(confirm.GameObject, "Diamond", new Rect(120, 24, 32, 32), CurrencyIcons.Diamond());
        // The price is read once, while building, so resetPrice must be set before this call and a
        // later change would not show.
        UiFactory.Label(confirm.GameObject, "Price", new Rect(156, 0, 60, 80), genetics.resetPrice.ToString(CultureInfo.InvariantCulture), 24, FontWeight.Bold, HorizontalAlign.Left)
            .Color = Palette.Diamond;
        confirm.GameObject.AddComponent<Button>().Clicked += genetics.onResetImprovements;
        EventsPopup.TextButton(card, "Cancel", new Rect(266, 240, 164, 80), CancelText, Palette.PanelLight).Clicked += genetics.closeResetRequest;

        var (result, resultCard) = EventsPopup.Build(canvas, "ResetInfo", new Rect((Canvas.ReferenceWidth - Width) / 2f, 330, Width, 320));
        genetics.infoResetPanel = result;
        EventsPopup.CloseButton(resultCard).Clicked += genetics.closeResetInfo;
        UiFactory.Label(resultCard, "Title", new Rect(0, 18, Width, 44), RefundTitle, 28, FontWeight.Bold).Color = Palette.Gold;
        EventsPopup.Picture(resultCard, "Chip", new Rect(Width / 2f - 100, 92, 64, 64), CurrencyIcons.Chip());
        var refund = UiFactory.Label(resultCard, "Refund", new Rect(Width / 2f - 28, 86, 160, 76), "", 44, FontWeight.Bold, HorizontalAlign.Left);
        refund.Color = Palette.Token;
        refund.Shadow = true;
        // The amount is left empty here and written through this reference by the owner of the
        // reset.
        genetics.resepossessText = refund;
        EventsPopup.TextButton(resultCard, "Ok", new Rect(Width / 2f - 90, 200, 180, 76), OkText, Palette.Good).Clicked += genetics.closeResetInfo;
    }

    /// <summary>
    /// Copies one text of each skill in a branch into an array. Skill counts from 1 and the array
    /// from 0, hence the i + 1.
    /// </summary>
    private static string[] Texts(GeneticsContent content, int branch, Func<SkillText, string> pick)
    {
        var texts = new string[GeneticImprovements.skillInBranch];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = pick(content.Skill(branch, i + 1));
        }
        return texts;
    }
}
