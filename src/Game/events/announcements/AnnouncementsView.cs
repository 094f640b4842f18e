/*
 * Creates the announcements component, gives it four hidden icons, then builds the popups of slots
 * 1 to 3. The slot number ties it all together: icons, animators, popups, pictures, rims and both
 * time lists are read by the same index. Icon taps call back into Annoucements, which shows,
 * restacks and retires the icons by itself. Its Awake reads the icon and time arrays and its Start
 * records the icons' positions, so Build has to fill them before those run.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Settings;
using Game.Ui;

namespace Game.Events.Announcements;

/// <summary>
/// Builds the announcement slots: their icons stacked at the left of the city, hidden, and their popups (the rating,
/// the comic offer, the invitation to the social pages), hidden.
/// </summary>
public static class AnnouncementsView
{
    /// <summary>
    /// A new slot also needs an entry in both time lists, the pictures, the rims and the popups.
    /// </summary>
    public const int Slots = 4;
    public const int RatingSlot = 1;
    public const int SocialSlot = 3;

    public const string ComicTitle = "A NEW COMIC PAGE";
    /// <summary>
    /// The 20 is written out here, while the payment and the badge use Annoucements.ComicDiamonds;
    /// change them together.
    /// </summary>
    public const string ComicText = "The maker draws the hero's story as a comic. Read the newest page and take 20 diamonds for the trip.";
    public const string ComicButtonText = "Read it";
    public const string SocialTitle = "FOLLOW US";
    /// <summary>
    /// The 25 is plain text, while the badges show settings.dForFallow, so the two must be kept
    /// equal.
    /// </summary>
    public const string SocialText = "News, sneak peeks and more comics. The first visit of each page pays 25 diamonds.";

    public const float IconLeft = 12f;
    public const float FirstIconTop = 204f;
    /// <summary>
    /// Slot tops fall at 204, 282, 360 and 438, which leaves 14 units between icons of 64.
    /// Annoucements reuses these as stack positions: slot 2 shown alone moves up to 204.
    /// </summary>
    public const float IconStep = 78f;
    public const float IconSize = 64f;

    /// <summary>Minutes of active play before each slot's icon shows.</summary>
    public static readonly IReadOnlyList<float> Timers = [0f, 30f, 15f, 45f];

    /// <summary>Minutes of active play after which each shown icon expires.</summary>
    public static readonly IReadOnlyList<float> TimersOff = [0f, 90f, 180f, 240f];

    private const string IdleState = "idle";
    private const float PopupWidth = 480f;
    private const float PopupHeight = 470f;

    private static readonly Color[] s_rims = [Pigments.Red, Palette.Gold, Palette.Prestige, Pigments.Sky];

    /// <param name="canvas">Where the icons go, over the city.</param>
    /// <param name="popups">Where the popups go, over everything else of the country.</param>
    public static (Annoucements Announcements, RatingPopUp Rating) Build(GameObject canvas, GameObject popups, Settings.Settings settings, Links links)
    {
        var holder = UiFactory.Node(canvas, "Announcements", 0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        var announcements = holder.AddComponent<Annoucements>();
        announcements.comicLink = links.patreonComic;
        // Copied, because Awake multiplies the component's arrays in place: 15 minutes become 900
        // seconds there, while the shared lists stay in minutes.
        announcements.timers = [.. Timers];
        announcements.timersOff = [.. TimersOff];

        var pictures = new[] { AnnouncementPictures.Gift(), AnnouncementPictures.Star(), AnnouncementPictures.Comic(), AnnouncementPictures.Follow() };
        announcements.icons = new GameObject[Slots];
        announcements.anim = new Animator?[Slots];
        for (var i = 0; i < Slots; i++)
        {
            (announcements.icons[i], announcements.anim[i]) = Icon(holder, i, pictures[i], announcements);
        }

        var rating = RatingPopUpView.Build(popups);
        rating.announcements = announcements;
        rating.storeLink = links.store;
        // Slot 0 has no popup, so opening it does nothing. Build order matches slot order, which
        // topPopup relies on when it takes the last open entry as the one on top.
        announcements.popUps = [null, rating.panel, ComicPopup(popups, announcements), SocialPopup(popups, announcements, settings, links)];
        return (announcements, rating);
    }

    /// <summary>A disc with the slot's picture and a red dot, which pops and hops on the trigger "bait".</summary>
    private static (GameObject Icon, Animator Anim) Icon(GameObject holder, int slot, VectorSprite picture, Annoucements announcements)
    {
        var icon = UiFactory.Node(holder, "Icon" + slot, IconLeft, FirstIconTop + slot * IconStep, IconSize, IconSize);
        var centre = new Vector2(IconSize / 2f, IconSize / 2f);
        // The wobble moves this child and restacking moves the icon around it, so neither
        // overwrites the other's position.
        var face = UiFactory.Node(icon, "Face", 0, 0, IconSize, IconSize);
        // With the pivot in the middle the face scales about its centre, and it has to be placed
        // by that centre, (32, 32), to fill the icon.
        face.RectTransform!.Pivot = new Vector2(0.5f, 0.5f);
        face.RectTransform.AnchoredPosition = centre;
        var disc = face.AddComponent<Image>();
        disc.Shape = ImageShape.Circle;
        disc.Color = Palette.Panel;
        disc.OutlineColor = s_rims[slot];
        disc.OutlineThickness = 3f;
        var image = UiFactory.Node(face, "Picture", 10, 10, IconSize - 20, IconSize - 20).AddComponent<Image>();
        image.Sprite = picture;
        // The picture and the dot let taps through to the disc beneath them.
        image.RaycastTarget = false;
        var dot = UiFactory.Panel(face, "Dot", new Rect(IconSize - 18, 0, 18, 18), Pigments.Red);
        dot.Shape = ImageShape.Circle;
        dot.RaycastTarget = false;

        var button = icon.AddComponent<Button>();
        button.TargetGraphic = disc;
        // The lambda captures this call's own parameter; capturing the loop's i instead would
        // leave every icon with its final value, 4.
        button.Clicked += () => announcements.open(slot);

        // Starts enlarged and 16 units off, at (32, 16), and ends at scale 1 on the centre, so the
        // empty idle state that follows has nothing to restore.
        var bait = new AnimationClip(announcements.hashBait, 0.6f) { Next = IdleState }
            .Add(new ScaleTrack(1.35f, 1f) { Ease = Ease.BackOut })
            .Add(new MoveTrack(centre - new Vector2(0f, 16f), centre) { Ease = Ease.BackOut });
        // On the face itself: a track with a path looks its target up at every wobble.
        var anim = face.AddComponent<Animator>()
            .AddState(new AnimationClip(IdleState, 0f))
            .AddState(bait)
            .AddTrigger(announcements.hashBait, announcements.hashBait);
        // Annoucements takes an inactive icon as not yet shown and starts it once its time has
        // come.
        icon.SetActive(false);
        return (icon, anim);
    }

    private static GameObject ComicPopup(GameObject popups, Annoucements announcements)
    {
        var (panel, card, _, close) = PopupFrame.Build(popups, "ComicOffer", PopupWidth, PopupHeight, ComicTitle);
        close.Clicked += () => announcements.exit(Annoucements.ComicSlot);
        Picture(card, AnnouncementPictures.Comic());
        Text(card, ComicText);
        // Centred on the card: (480 - 260) / 2 = 110 on either side.
        var read = new Rect((PopupWidth - 260f) / 2f, 356, 260, 76);
        var (button, _) = PopupFrame.LabelButton(card, "Read", read, ComicButtonText, Palette.Good, 26);
        button.Clicked += announcements.patreonComic;
        // Read only once, here, so comicLink must be set before the popup is built. patreonComic
        // also returns without paying when there is no link.
        button.Interactable = announcements.comicLink is not null;
        PopupFrame.DiamondBadge(card, "Bonus", new Rect(read.Right - 74, read.Y - 16, 84, 30), Annoucements.ComicDiamonds);
        return panel;
    }

    private static GameObject SocialPopup(GameObject popups, Annoucements announcements, Settings.Settings settings, Links links)
    {
        var (panel, card, _, close) = PopupFrame.Build(popups, "FollowUs", PopupWidth, PopupHeight, SocialTitle);
        // Closing only hides the popup; the icon stays and can be tapped again until its time in
        // TimersOff runs out.
        close.Clicked += () => announcements.exit(SocialSlot);
        Picture(card, AnnouncementPictures.Follow());
        Text(card, SocialText);
        // The two buttons span 40 to 230 and 250 to 440, which leaves equal margins of 40 on the
        // 480-wide card.
        Social(card, new Rect(40, 356, 190, 76), SettingsView.FacebookText, links.facebook, settings.onFacebook, settings.dForFallow);
        Social(card, new Rect(250, 356, 190, 76), SettingsView.TwitterText, links.twitter, settings.onTwitter, settings.dForFallow);
        return panel;
    }

    private static void Social(GameObject card, Rect rect, string text, string? address, Action visit, int bonus)
    {
        var (button, _) = PopupFrame.LabelButton(card, text, rect, text, Pigments.Blue, 24);
        button.Clicked += visit;
        // The address only decides whether the button works; the visit itself is left to the
        // action passed in.
        button.Interactable = address is not null;
        // The badge overhangs the button by 10 units on the right and 16 at the top.
        PopupFrame.DiamondBadge(card, text + "Bonus", new Rect(rect.Right - 74, rect.Y - 16, 84, 30), bonus);
    }

    private static void Picture(GameObject card, VectorSprite sprite)
    {
        var picture = UiFactory.Node(card, "Picture", (PopupWidth - 140f) / 2f, 76, 140, 140).AddComponent<Image>();
        picture.Sprite = sprite;
        picture.RaycastTarget = false;
    }

    private static void Text(GameObject card, string value)
    {
        // Ends at 332, just above the badges, which start at 356 - 16 = 340.
        var text = PopupFrame.Paragraph(card, "Text", new Rect(40, 232, PopupWidth - 80, 100), value, 21);
        text.HorizontalAlign = HorizontalAlign.Center;
        text.Color = Palette.TextMain;
    }
}
