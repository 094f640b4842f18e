/*
 * Assembles the reincarnation popup and connects it to one Shares object. Build stores the labels
 * and objects that Shares fills or toggles in its public fields and binds the buttons to its
 * methods, so the state after building lives in Shares. A claim runs from tryClaim, through the
 * warning if the gain is low, to askForAd, and from there through the ad offer or straight to
 * claim, which fires the ascent set up in AddAscent. Shares.Awake fills the owned labels and
 * disables the claim button, so the fields must be set before it runs.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Prestige;

/// <summary>
/// Builds the reincarnation popup, hidden: the owned and claimable shares, the income multiplier a claim would
/// bring, the requirement or the terms, the claim button, and over the card the low-gain warning and the share-ad
/// offer; the ascent that plays when the reincarnation starts.
/// </summary>
public static class SharesPopupView
{
    public const string Title = "REINCARNATION";
    /// <summary>
    /// The 5% is fixed text, not read from Shares.profitPerShare (0.05), so the two have to change
    /// together.
    /// </summary>
    public const string Intro = "Start over for shares. Every share adds 5% to the income of every business here, for good.";
    public const string OwnedCaption = "YOUR SHARES";
    public const string ClaimCaption = "TO CLAIM";
    public const string FutureDescription = "on every business after you reincarnate";
    public const string AgreeNote = "You start again with 1 gold: gold, prestige, businesses, upgrades and your career are gone. Shares, diamonds and tokens stay.";
    public const string ClaimText = "REINCARNATE";
    public const string LockedText = "LOCKED";
    public const string WarningTitle = "LOW GAIN";
    public const string WarningNote = "Reincarnating now multiplies your income only by";
    /// <summary>
    /// The x2 repeats the threshold in Shares.tryClaim, below which this warning opens.
    /// </summary>
    public const string WarningHint = "Play on to gather more shares: from x2 on it is clearly worth it.";
    public const string PlayOnText = "PLAY ON";
    public const string AnywayText = "REINCARNATE ANYWAY";
    public const string AdTitle = "MORE SHARES?";
    /// <summary>
    /// The 20% stands for Shares.adMulti (1.2) and is written out again in the "+20%" label of the
    /// offer; a new factor needs both texts changed.
    /// </summary>
    public const string AdNote = "Watch a short video and claim 20% more shares.";
    public const string WatchText = "WATCH AD";
    public const string NoThanksText = "NO, THANKS";
    public const string AscendText = "A new life begins…";

    public const float CardWidth = 520f;
    public const float CardHeight = 600f;

    private static readonly Color s_box = Palette.PanelLight;
    private static readonly Color s_claim = Color.FromHex("#7CE0A3");
    private static readonly Color s_warning = Color.FromHex("#FF9A3C");
    private static readonly Color s_plane = Color.FromHex("#1D2138");

    /// <summary>Fills <paramref name="holder"/> (an active object on a canvas over the panels) with the popup of <paramref name="shares"/>.</summary>
    public static void Build(GameObject holder, Shares shares)
    {
        var (popup, backdrop, card, animator) = PopupKit.Popup(holder, CardWidth, CardHeight, Palette.Prestige);
        shares.popup = popup;
        shares.popAnim = animator;
        // Shares.close does nothing once a reincarnation has started, so a tap here cannot hide
        // the ascent.
        backdrop.Tapped += shares.close;

        var title = UiFactory.Label(card, "Title", new Rect(0, 20, CardWidth, 44), Title, 30, FontWeight.Bold);
        title.Color = Palette.Prestige;
        title.Shadow = true;
        PopupKit.CloseButton(card, CardWidth).Clicked += shares.close;
        PopupKit.Note(card, "Intro", new Rect(36, 68, CardWidth - 72, 48), Intro, 16);

        shares.actualText = ShareBox(card, "Owned", 24, 124, OwnedCaption, Palette.TextMain);
        shares.toClaimText = ShareBox(card, "ToClaim", CardWidth / 2f + 8, 124, ClaimCaption, s_claim);

        shares.multiInfo = UiFactory.Label(card, "MultiInfo", new Rect(16, 262, CardWidth - 32, 58), "", 44, FontWeight.Bold);
        shares.multiInfo.Shadow = true;
        shares.multiDesc = UiFactory.Label(card, "MultiDesc", new Rect(16, 320, CardWidth - 32, 26), FutureDescription, 17);

        // Shares almost the same area as the terms below, so only one of the two may show.
        // Shares.onLevelUp swaps them at memberLvl, and Shares.Start calls it too for a hero
        // already at that level. The level in the text is read once, here.
        var req = PopupKit.Note(card, "ReqText", new Rect(40, 372, CardWidth - 80, 80), RequirementText(), 19);
        req.Color = Palette.Gold;
        shares.reqText = req.GameObject;
        var agree = PopupKit.Note(card, "AgreeText", new Rect(32, 366, CardWidth - 64, 92), AgreeNote, 16);
        shares.agreeText = agree.GameObject;
        agree.GameObject.SetActive(false);

        // Awake makes the button inert; calculateShares frees it once the hero has the level and
        // at least one share is owned or claimable.
        var claim = PopupKit.ActionButton(card, "AgreeButton", new Rect(100, 478, CardWidth - 200, 84), Palette.Good, ClaimText, 30);
        claim.Clicked += shares.tryClaim;
        shares.agreeButton = claim;
        // The badge goes away separately from the button's lock: in Awake if at least one share is
        // owned, otherwise when the hero reaches memberLvl.
        shares.reqLabel = LockBadge(claim.GameObject, CardWidth - 200);

        // Both sheets are added after the card's own content so that they lie over it, and the
        // offer after the warning, since it can open while the warning is still up.
        BuildWarning(card, shares);
        BuildAdOffer(card, shares);
        // Shares.claim sets the trigger on each animator in this array; the assignment replaces
        // any earlier entries.
        shares.ascendAnimations = [AddAscent(popup, animator)];
    }

    /// <summary>What the hero must reach before claims open.</summary>
    public static string RequirementText() =>
        "Earn " + Shares.memberLvl.ToString(CultureInfo.CurrentCulture) + " promotions in your career to unlock reincarnation.";

    /// <summary>
    /// Each box is 520 / 2 - 32 = 228 wide. Placed at x 24 and 268, the pair leaves a margin of 24
    /// at both card edges and a gap of 16 between.
    /// </summary>
    private static Text ShareBox(GameObject card, string name, float x, float y, string caption, Color color)
    {
        var box = UiFactory.Panel(card, name, new Rect(x, y, CardWidth / 2f - 32, 124), s_box, 18f);
        var label = UiFactory.Label(box.GameObject, "Caption", new Rect(0, 10, CardWidth / 2f - 32, 24), caption, 16, FontWeight.Bold);
        label.Color = Palette.TextDim;
        UiFactory.Node(box.GameObject, "Icon", 14, 50, 48, 48).AddComponent<Image>().Sprite = SharesPictures.Rebirth();
        // Starts as "0", the text Shares also writes for any amount below one share, so the box
        // reads correctly before the first update.
        var value = UiFactory.Label(box.GameObject, "Value", new Rect(66, 40, CardWidth / 2f - 32 - 76, 68), "0", 38, FontWeight.Bold);
        value.Color = color;
        value.Shadow = true;
        return value;
    }

    private static GameObject LockBadge(GameObject button, float width)
    {
        // For a width of 320 the badge runs from x 228 to 332, hanging 12 past the button's right
        // edge and 14 above its top.
        var badge = UiFactory.Panel(button, "Locked", new Rect(width - 92, -14, 104, 30), Color.FromHex("#141833"), 15f);
        badge.OutlineColor = Palette.Gold;
        badge.OutlineThickness = 2f;
        badge.RaycastTarget = false;
        UiFactory.Label(badge.GameObject, "Label", new Rect(0, 0, 104, 30), LockedText, 15, FontWeight.Bold).Color = Palette.Gold;
        return badge.GameObject;
    }

    private static void BuildWarning(GameObject card, Shares shares)
    {
        var plane = Plane(card, "WarningPlane");
        shares.warningPlane = plane;
        var title = UiFactory.Label(plane, "Title", new Rect(0, 40, CardWidth, 44), WarningTitle, 32, FontWeight.Bold);
        title.Color = s_warning;
        PopupKit.Note(plane, "Note", new Rect(40, 110, CardWidth - 80, 56), WarningNote, 19).Color = Palette.TextMain;
        var value = UiFactory.Label(plane, "WarningText", new Rect(0, 172, CardWidth, 80), "", 60, FontWeight.Bold);
        value.Color = s_warning;
        value.Shadow = true;
        // Left empty because openWarning writes the current multiplier each time the sheet opens.
        shares.warningText = value;
        PopupKit.Note(plane, "Hint", new Rect(40, 262, CardWidth - 80, 60), WarningHint, 17);
        PopupKit.ActionButton(plane, "PlayOn", new Rect(100, 356, CardWidth - 200, 80), Palette.Good, PlayOnText, 28).Clicked += shares.closeWarning;
        // Leads to the ad check, not directly to the claim. The warning is not closed on the way:
        // claim closes both sheets, and backing out of the offer returns to the warning.
        PopupKit.ActionButton(plane, "Anyway", new Rect(100, 462, CardWidth - 200, 70), Palette.PanelLight, AnywayText, 20).Clicked += shares.askForAd;
        plane.SetActive(false);
    }

    private static void BuildAdOffer(GameObject card, Shares shares)
    {
        var plane = Plane(card, "AdPlane");
        shares.adPlane = plane;
        var title = UiFactory.Label(plane, "Title", new Rect(0, 40, CardWidth, 44), AdTitle, 32, FontWeight.Bold);
        title.Color = Palette.Diamond;
        PopupKit.CloseButton(plane, CardWidth).Clicked += shares.closeAd;
        PopupKit.Note(plane, "Note", new Rect(40, 96, CardWidth - 80, 56), AdNote, 19).Color = Palette.TextMain;
        // A second pair of boxes, because the sheet hides the card's own; Shares writes the same
        // text to both pairs.
        shares.actualText2 = ShareBox(plane, "Owned", 24, 164, OwnedCaption, Palette.TextMain);
        shares.toClaimText2 = ShareBox(plane, "ToClaim", CardWidth / 2f + 8, 164, ClaimCaption, s_claim);
        var bonus = UiFactory.Label(plane, "Bonus", new Rect(0, 296, CardWidth, 50), "+20%", 40, FontWeight.Bold);
        bonus.Color = s_claim;
        bonus.Shadow = true;
        // The lambda looks up ads at the moment of the tap, so a provider assigned after Build
        // still counts, and without one the tap does nothing.
        PopupKit.ActionButton(plane, "Watch", new Rect(100, 368, CardWidth - 200, 84), Palette.Good, WatchText, 30).Clicked += () => shares.ads?.showShareAd();
        // Declining the ad still reincarnates, without the bonus; the sheet's close button is the
        // way to back out.
        PopupKit.ActionButton(plane, "NoThanks", new Rect(100, 478, CardWidth - 200, 70), Palette.PanelLight, NoThanksText, 22).Clicked += shares.claim;
        plane.SetActive(false);
    }

    /// <summary>A sheet over the whole card for a question that comes first.</summary>
    private static GameObject Plane(GameObject card, string name)
    {
        // Has the card's full size so that nothing beneath shows through at the edges. It is
        // returned active, and the callers hide it after filling it.
        var plane = UiFactory.Panel(card, name, new Rect(0, 0, CardWidth, CardHeight), s_plane, 24f);
        plane.OutlineColor = Palette.Prestige.WithAlpha(0.8f);
        plane.OutlineThickness = 3f;
        return plane.GameObject;
    }

    /// <summary>The ascent: the card rises and fades, a glow swells over the city, and a line of text appears.</summary>
    private static Animator AddAscent(GameObject popup, Animator animator)
    {
        var glow = UiFactory.Node(popup, "Aura", 0, 0, 600, 600);
        var glowRect = glow.RectTransform!;
        // A centred pivot lets the glow swell evenly around the card's centre when it is scaled.
        glowRect.Pivot = new Vector2(0.5f, 0.5f);
        glowRect.AnchoredPosition = PopupKit.CardCentre;
        var glowImage = glow.AddComponent<Image>();
        glowImage.Sprite = SharesPictures.Glow(Palette.Gold);
        // Transparent from the start, since its fade begins 0.4 seconds into the ascent and it
        // would otherwise show whenever the popup is open. The text line below starts clear for
        // the same reason.
        glowImage.Color = Color.White.WithAlpha(0f);
        glowImage.RaycastTarget = false;
        // The order of these two calls matters: the glow moves to the front of the child list,
        // then the backdrop moves ahead of it, giving backdrop, glow, card. Swapped, the glow
        // would end up behind the backdrop.
        glow.SetAsFirstSibling();
        popup.Find("Backdrop")?.SetAsFirstSibling();

        var line = UiFactory.Label(popup, "AscendText", new Rect(0, 470, Canvas.ReferenceWidth, 60), AscendText, 34, FontWeight.Bold);
        line.Color = Color.White.WithAlpha(0f);
        line.Shadow = true;

        var centre = PopupKit.CardCentre;
        // Lasts FadeTime, 6 seconds, the same wait after which Shares starts the fade to black, so
        // the two end and begin together. The card is gone after 1.2 seconds, and glow and text
        // reach full strength at 2.4. The paths are the names of the popup's children, so renaming
        // a child breaks its track.
        animator.AddState(new AnimationClip(Shares.ascendTrigger, Shares.FadeTime)
            .Add(new MoveTrack(centre, centre - new Vector2(0f, 160f)) { Path = "Card", Duration = 1.4f, Ease = Ease.EaseIn })
            .Add(new AlphaTrack(1f, 0f) { Path = "Card", Duration = 1.2f })
            .Add(new AlphaTrack(0f, 0.9f) { Path = "Aura", StartTime = 0.4f, Duration = 2f })
            .Add(new ScaleTrack(0.3f, 2.6f) { Path = "Aura", StartTime = 0.4f, Ease = Ease.EaseOut })
            .Add(new AlphaTrack(0f, 1f) { Path = "AscendText", StartTime = 1.4f, Duration = 1f }));
        // Trigger and clip carry the same name, the one Shares.claim passes to SetTrigger.
        animator.AddTrigger(Shares.ascendTrigger, Shares.ascendTrigger);
        return animator;
    }
}
