/*
 * Lays out the consent form in code and hands back a wired, hidden ConsentDialog. Build creates a
 * holder that stays active and, under it, a panel with the backdrop and the card. The dialog
 * component sits on the holder, while Present and Choose switch only the panel on and off. Button
 * clicks are connected later, in the dialog's Awake, so Build has to fill in the fields first.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Ads.View;

/// <summary>Builds the consent form, hidden, on the ads canvas: a card over a darkened backdrop.</summary>
internal static class ConsentDialogView
{
    public const string Title = "Your privacy";
    public const string Body =
        "Good & Evil Tycoon shows optional ads that pay rewards: double offline gold, or a bigger reincarnation. " +
        "May our ad partner use data from this device to pick those ads for you?\n\n" +
        "You can change your answer at any time in the settings.";
    public const string PrivacyLinkText = "Read the privacy policy";
    public const string ConsentText = "Consent";
    public const string RefuseText = "Refuse";

    private const float CardWidth = 520f;
    private const float CardHeight = 430f;

    public static ConsentDialog Build(GameObject canvas, string privacyPolicyUrl)
    {
        var holder = canvas.CreateChild("ConsentForm");
        holder.RectTransform!.Stretch();
        var panel = holder.CreateChild("Panel");
        panel.RectTransform!.Stretch();
        // The backdrop takes every tap outside the card: the form needs an answer.
        panel.AddComponent<Image>().Color = Color.Black.WithAlpha(0.62f);

        var card = UiFactory.Panel(panel, "Card", new Rect(28, (Canvas.ReferenceHeight - CardHeight) / 2f, CardWidth, CardHeight), Palette.Panel, 24);
        card.OutlineColor = Palette.Gold.WithAlpha(0.7f);
        card.OutlineThickness = 3f;
        var cardRect = card.RectTransform!;
        cardRect.Pivot = new Vector2(0.5f, 0.5f);
        // Moving the pivot to the centre would shift the card, so its position moves by half its
        // size, 260 and 215 for a 520 by 430 card. It stays where it was laid out, and the opening
        // animation scales it around its middle.
        cardRect.AnchoredPosition += cardRect.SizeDelta / 2f;
        var face = card.GameObject;

        UiFactory.Label(face, "Title", new Rect(0, 20, CardWidth, 46), Title, 30, FontWeight.Bold).Color = Palette.Gold;
        AdsWidgets.Paragraph(face, "Body", new Rect(32, 84, CardWidth - 64, 160), Body, 20).Color = Palette.TextDim;

        var link = UiFactory.Panel(face, "PrivacyPolicy", new Rect(110, 252, 300, 44), Color.Transparent);
        var linkText = UiFactory.Label(link.GameObject, "Label", new Rect(0, 0, 300, 44), PrivacyLinkText, 20, FontWeight.Bold);
        linkText.Color = Palette.Diamond;
        // The line lies over the link, so it is taken out of hit testing to leave taps to the
        // link's button.
        UiFactory.Panel(link.GameObject, "Underline", new Rect(40, 36, 220, 2), Palette.Diamond).RaycastTarget = false;

        var dialog = holder.AddComponent<ConsentDialog>();
        dialog.panel = panel;
        dialog.privacyPolicyUrl = privacyPolicyUrl;
        dialog.privacyLink = link.GameObject.AddComponent<Button>();
        // The two buttons are 212 wide with a gap of 24: 36 to 248 and 272 to 484, which leaves 36
        // on both sides of the 520 card.
        dialog.consentButton = AdsWidgets.LabelButton(face, "Consent", new Rect(36, 322, 212, 76), ConsentText, Palette.Good).Button;
        dialog.refuseButton = AdsWidgets.LabelButton(face, "Refuse", new Rect(272, 322, 212, 76), RefuseText, Palette.PanelLight).Button;
        // The path must match the name given to the card above. Only the card scales; the backdrop
        // just fades, so it covers the window from the first frame.
        dialog.animator = ShowAnimation.AddTo(panel, "Card");
        panel.SetActive(false);
        return dialog;
    }
}
