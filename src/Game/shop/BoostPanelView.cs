/*
 * Builds the popup shown after a boost is bought and hands its pieces to an IncomeSpeedIncrease
 * component, which runs it. Build creates the frame, the picture, one Part for income and one for
 * speed in the same place, and a shared bonus label and button. Popping makes the labels that
 * jump, each with its own animator. Both parts, the button and the panel start inactive, so the
 * component must switch on what a purchase needs.
 */
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Shop;

/// <summary>
/// Builds the boost panel, hidden: the bought item's picture, the total before and the total counting up, the
/// percentage gained, and the button that appears when the count ends.
/// </summary>
public static class BoostPanelView
{
    public const string IncomeTitle = "INCOME BOOST!";
    public const string SpeedTitle = "SPEED BOOST!";
    public const string DoneText = "GREAT!";
    public const string BeforeCaption = "before";
    public const string NowCaption = "now";

    private const float Width = 440f;
    private const float Height = 450f;
    private const string IdleState = "idle";

    public static IncomeSpeedIncrease Build(GameObject popupCanvas)
    {
        // Created with no size and then stretched, so it follows its parent's size instead of a
        // fixed one.
        var holder = UiFactory.Node(popupCanvas, "IncomeSpeedIncrease", 0, 0, 0, 0);
        holder.RectTransform!.Stretch();
        var boost = holder.AddComponent<IncomeSpeedIncrease>();
        var popup = ShopPopup.Build(holder, "Panel", Width, Height, Palette.Gold);
        boost.panel = popup.Panel;
        boost.panelAnim = popup.Animator;
        // The backdrop, the close button and the Done button all go through closePanel, so
        // clean-up on closing belongs there.
        popup.Backdrop.Tapped += boost.closePanel;
        popup.CloseButton().Clicked += boost.closePanel;

        // Centred by (440 - 116) / 2 = 162. The icon's inset of 14 on each side leaves its 88
        // units.
        var disc = UiFactory.Panel(popup.Card, "Disc", new Rect((Width - 116) / 2f, 68, 116, 116), Palette.PanelLight);
        disc.Shape = ImageShape.Circle;
        disc.RaycastTarget = false;
        boost.icon = UiFactory.Node(disc.GameObject, "Icon", 14, 14, 88, 88).AddComponent<Image>();
        boost.icon.RaycastTarget = false;

        (boost.incomePart, boost.sIncText, boost.incText, boost.iAnim) = Part(popup, "Income", IncomeTitle, Palette.Gold);
        (boost.speedPart, boost.sSpdText, boost.spdText, boost.sAnim) = Part(popup, "Speed", SpeedTitle, ShopPanelView.SpeedColor);

        // Sits on the card, outside both parts, so one label serves either kind of boost. It fills
        // the band between the totals, which end at 276, and the button at 356.
        var bonus = Popping(popup.Card, "Bonus", new Rect(0, 292, Width, 46), 36, Palette.Token);
        (boost.bonusText, boost.bAnim) = bonus;

        var done = ShopPopup.BigButton(popup.Card, "Done", new Rect(110, 356, 220, 72), DoneText, Palette.Good, out _);
        done.Clicked += boost.closePanel;
        boost.button = done.GameObject;
        done.GameObject.SetActive(false);
        // Only the panel is switched off. The holder stays active, so the component on it can open
        // the panel again.
        popup.Panel.SetActive(false);
        return boost;
    }

    /// <summary>The title and the two totals of one kind of boost; the running total pops at each step.</summary>
    private static (GameObject Part, Text Start, Text Running, Animator Pop) Part(ShopPopup popup, string name, string title, Color color)
    {
        // As large as the card and placed at its origin, so the rectangles below read as card
        // coordinates. Switching this node switches the whole group.
        var part = UiFactory.Node(popup.Card, name, 0, 0, Width, Height);
        var heading = UiFactory.Label(part, "Title", new Rect(60, 16, Width - 120, 44), title, 30, FontWeight.Bold);
        heading.Color = color;
        heading.Shadow = true;

        UiFactory.Label(part, "Before", new Rect(30, 194, 130, 20), BeforeCaption, 15).Color = Palette.TextDim;
        // The "x" is a label of its own, so the component writes only the number, and the sign
        // stays still while the running total pops.
        UiFactory.Label(part, "StartX", new Rect(30, 214, 44, 52), "x", 30, FontWeight.Bold, HorizontalAlign.Right).Color = Palette.TextDim;
        var start = UiFactory.Label(part, "Start", new Rect(78, 214, 90, 52), "1", 36, FontWeight.Bold, HorizontalAlign.Left);
        start.Color = Palette.TextDim;

        UiFactory.Label(part, "Arrow", new Rect(164, 212, 60, 56), "→", 40, FontWeight.Bold).Color = color;

        UiFactory.Label(part, "Now", new Rect(236, 190, 170, 20), NowCaption, 15).Color = color;
        UiFactory.Label(part, "RunningX", new Rect(226, 206, 46, 70), "x", 40, FontWeight.Bold, HorizontalAlign.Right).Color = color;
        var (running, pop) = Popping(part, "Running", new Rect(276, 206, 140, 70), 60, color, HorizontalAlign.Left);
        part.SetActive(false);
        return (part, start, running, pop);
    }

    /// <summary>A label that pops (grows and settles) on the trigger "pop".</summary>
    private static (Text Text, Animator Pop) Popping(GameObject parent, string name, Rect rect, float size, Color color, HorizontalAlign align = HorizontalAlign.Center)
    {
        var go = UiFactory.Node(parent, name, rect.X, rect.Y, rect.Width, rect.Height);
        // Scaling happens around the pivot. Left-aligned text gets it near its start, at 0.2, so
        // that a short number grows about itself and not about the middle of a wide box.
        go.RectTransform!.Pivot = new(align == HorizontalAlign.Left ? 0.2f : 0.5f, 0.5f);
        // Moves the anchor point along with the pivot so that the box stays where the rectangle
        // put it. For the running total, (276, 206) plus (140 * 0.2, 70 * 0.5) gives (304, 241).
        // The pivot has to be set first.
        go.RectTransform.AnchoredPosition += go.RectTransform.SizeDelta * go.RectTransform.Pivot;
        var text = go.AddComponent<Text>();
        text.FontSize = size;
        text.Weight = FontWeight.Bold;
        text.HorizontalAlign = align;
        text.Color = color;
        text.Shadow = true;
        // Long numbers may shrink to 60 percent, for example from 60 to 36.
        text.MinFontSize = size * 0.6f;
        // The idle clip has no tracks and leaves the scale alone. The pop starts at 1.35 and eases
        // to 1 in 0.3 seconds, so it ends at normal size without a further state.
        var animator = go.AddComponent<Animator>()
            .AddState(new AnimationClip(IdleState, 0f))
            .AddState(new AnimationClip(IncomeSpeedIncrease.pHash, 0.3f).Add(new ScaleTrack(1.35f, 1f) { Ease = Ease.EaseOut }));
        // Trigger and state share one name, so the component needs just pHash to start the pop.
        animator.AddTrigger(IncomeSpeedIncrease.pHash, IncomeSpeedIncrease.pHash);
        return (text, animator);
    }
}
