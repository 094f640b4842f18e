/*
 * Lays out the rewarded-ad screen in code and returns its RewardedAdCard, hidden and with empty
 * advert texts. The component sits on a holder that stays active, while the panel below it is what
 * Present shows and Close hides. Texts, icon and accent colours are filled in by the card for each
 * advert, so the values set here are only the fixed layout and starting look. Both the close
 * button and the countdown button end up in the card's Close.
 */
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Ads.View;

/// <summary>Builds the full-window rewarded-ad card, hidden, on the ads canvas.</summary>
internal static class RewardedAdCardView
{
    public const string Tag = "ADVERTISEMENT";
    public const string Sponsor = "A message from Good & Evil Tycoon";

    private const float Width = Canvas.ReferenceWidth;

    public static RewardedAdCard Build(GameObject canvas, int maxSeconds)
    {
        var holder = canvas.CreateChild("AdCard");
        holder.RectTransform!.Stretch();
        var panel = holder.CreateChild("Panel");
        panel.RectTransform!.Stretch();
        var backdrop = panel.AddComponent<Image>();
        backdrop.Color = Palette.NightTop;
        backdrop.GradientBottom = Palette.NightBottom;

        // Content is separate from the panel so that the opening animation can scale it while the
        // backdrop on the panel keeps filling the window.
        var content = panel.CreateChild("Content");
        content.RectTransform!.Stretch();
        var tag = UiFactory.Panel(content, "Tag", new Rect(20, 24, 190, 36), Palette.PanelLight, 18);
        tag.RaycastTarget = false;
        UiFactory.Label(tag.GameObject, "Label", new Rect(0, 0, 190, 36), Tag, 15, FontWeight.Bold).Color = Palette.TextDim;

        var card = holder.AddComponent<RewardedAdCard>();
        card.panel = panel;
        card.backdrop = backdrop;
        // At top 18 and 48 high, the button shares its centre line, 42, with the tag, which starts
        // at 24 and is 36 high.
        card.closeButton = AdsWidgets.CloseButton(content, Width, 18);
        card.feature = UiFactory.Label(content, "Feature", new Rect(0, 120, Width, 32), "", 22, FontWeight.Bold);
        card.iconDisc = UiFactory.Panel(content, "IconDisc", new Rect(163, 166, 250, 250), Color.White);
        card.iconDisc.Shape = ImageShape.Circle;
        card.iconDisc.RaycastTarget = false;
        // Centred on the disc: 198 + 90 and 163 + 125 both give 288 across, 201 + 90 and 166 + 125
        // both give 291 down.
        card.icon = UiFactory.Panel(content, "Icon", new Rect(198, 201, 180, 180), Color.White);
        card.icon.RaycastTarget = false;
        card.headline = AdsWidgets.Paragraph(content, "Headline", new Rect(36, 446, Width - 72, 110), "", 38, FontWeight.Bold);
        card.headline.VerticalAlign = VerticalAlign.Middle;
        card.headline.Shadow = true;
        card.body = AdsWidgets.Paragraph(content, "Body", new Rect(56, 572, Width - 112, 170), "", 22);
        card.body.Color = Palette.TextDim;
        card.slogan = UiFactory.Label(content, "Slogan", new Rect(36, 752, Width - 72, 36), "", 22, FontWeight.Bold);
        UiFactory.Label(content, "Sponsor", new Rect(36, 796, Width - 72, 28), Sponsor, 16).Color = Palette.TextDim;

        // One control serves as countdown and collect button: the card keeps it non-interactable
        // until the time is up, then changes its text and colour.
        var (collect, pill, countdown) = AdsWidgets.LabelButton(content, "Countdown", new Rect(118, 870, 340, 72), "", Palette.PanelLight);
        card.collectButton = collect;
        card.countdownPill = pill;
        card.countdown = countdown;

        card.animator = ShowAnimation.AddTo(panel, "Content");
        // Builds the texts for 1 to maxSeconds in advance. A longer advert still works, but its
        // texts above that limit are built as they are shown.
        card.PrepareCountdown(maxSeconds);
        panel.SetActive(false);
        return card;
    }
}
