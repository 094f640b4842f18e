/*
 * Lays out the popup's nodes once and stores those that change later in the fields of a
 * RatingPopUp, which does the switching from then on. The card holds two pages in the same space:
 * the star page under one node, and a second page whose pieces start hidden until onRate turns on
 * the ones that suit the picked star. Picks count from 0 to 4, matching the indexes of the stars,
 * cats and texts. Build raises the close button last, after AfterButton and BreakPage have added
 * their nodes.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Settings;

/// <summary>Builds the rating popup, hidden: the star page, and the second page that thanks or asks for a review.</summary>
public static class RatingPopUpView
{
    public const string Title = "Do you like the game?";
    public const string Prompt = "Tap a star to rate the game.";
    public const string RateText = "RATE";
    /// <summary>
    /// Stands for two to four stars; on five, onRate overwrites it with RatingPopUp.ReviewTitle.
    /// </summary>
    public const string ThanksTitle = "Thank you!";
    public const string ThanksText = "Every rating helps us make the game better. Here is a little thank-you for yours.";
    public const string ClaimText = "Claim";
    public const string BreakText = "Not now";
    public const string ReviewText = "A few kind words in the store help the game more than you would think.";

    /// <summary>
    /// Indexed by the pick, 0 for one star to 4 for five, so the order matters. onStarPick leaves
    /// the old text standing when a pick has no entry.
    /// </summary>
    public static readonly string[] ChooseTexts =
    [
        "Oh no! We are sorry to hear that.",
        "Not great. We will try harder.",
        "Okay. Thank you for being honest!",
        "Nice! We are glad you like it.",
        "Wonderful! You made our day!",
    ];

    private const float Width = 500f;
    private const float Height = 560f;
    private const float StarSize = 72f;
    private const float StarStep = 84f;

    /// <summary>The cat shown before a star is picked.</summary>
    private const int WelcomeCat = 3;

    private static readonly Color s_starUnlit = Color.FromHex("#4A5178");

    /// <summary>
    /// The caller still has to set storeLink, announcements and diamondIndicator on the returned
    /// popup. Without a storeLink the second page's button is disabled after a five-star pick.
    /// </summary>
    public static RatingPopUp Build(GameObject canvas)
    {
        var (panel, card, title, close) = PopupFrame.Build(canvas, "Rating", Width, Height, Title);
        var popup = panel.AddComponent<RatingPopUp>();
        popup.panel = panel;
        popup.chooseTexts = ChooseTexts;
        close.Clicked += popup.onClose;

        popup.cats = new GameObject[5];
        for (var i = 0; i < 5; i++)
        {
            // The cats hang on the card, not on the first page, so the picked one stays in view
            // when onRate hides the star page.
            var cat = UiFactory.Node(card, "Cat" + i, (Width - 150f) / 2f, 72, 150, 150);
            var picture = cat.AddComponent<Image>();
            picture.Sprite = SettingsPictures.Cat(i);
            picture.RaycastTarget = false;
            // Index 3 is also the cat of a four-star pick; the first tap on a star leaves the cat
            // of that pick showing.
            cat.SetActive(i == WelcomeCat);
            popup.cats[i] = cat;
        }

        var first = UiFactory.Node(card, "FirstPage", 0, 0, Width, Height);
        popup.firstPage = first;
        // Moved under the star page so that hiding the page takes the question with it and frees
        // the place for AfterTitle.
        title.GameObject.SetParent(first);
        popup.stars = new GameObject[5];
        // Centres five steps and then half the gap between two stars: (500 - 420) / 2 + (84 - 72)
        // / 2 = 46. The stars start at 46, 130, 214, 298 and 382, and the last ends at 454, 46
        // from the right edge.
        var row = (Width - 5 * StarStep) / 2f + (StarStep - StarSize) / 2f;
        for (var i = 0; i < 5; i++)
        {
            var star = UiFactory.Node(first, "Star" + i, row + i * StarStep, 244, StarSize, StarSize);
            star.AddComponent<Image>().Sprite = SettingsPictures.Star(s_starUnlit);
            // A copy for the handler: the loop variable is shared, so capturing i would make all
            // five stars report 5.
            var s = i;
            star.AddComponent<Button>().Clicked += () => popup.onStarPick(s);
            var lit = UiFactory.Node(star, "Lit", 0, 0, StarSize, StarSize);
            var litPicture = lit.AddComponent<Image>();
            litPicture.Sprite = SettingsPictures.Star(Palette.Gold);
            // The lit picture covers its whole star, so it is kept out of the hit test and the
            // button beneath still gets the tap.
            litPicture.RaycastTarget = false;
            lit.SetActive(false);
            popup.stars[i] = lit;
        }
        popup.description = UiFactory.Label(first, "Description", new Rect(30, 330, Width - 60, 60), Prompt, 22, FontWeight.Bold);
        popup.description.Wrap = true;
        var (rate, _) = PopupFrame.LabelButton(first, "Rate", new Rect((Width - 220f) / 2f, 430, 220, 72), RateText, Palette.Good, 28);
        rate.Clicked += popup.onRate;
        popup.rateButton = rate;

        popup.afterTitle = UiFactory.Label(card, "AfterTitle", new Rect(70, PopupFrame.TitleTop, Width - 140, PopupFrame.TitleHeight), ThanksTitle, PopupFrame.TitleSize, FontWeight.Bold);
        popup.afterTitle.Color = Palette.Gold;
        popup.afterTitle.Shadow = true;
        popup.afterDescription = PopupFrame.Paragraph(card, "AfterDescription", new Rect(40, 238, Width - 80, 90), ThanksText, 20);
        popup.afterDescription.HorizontalAlign = HorizontalAlign.Center;
        AfterButton(card, popup);
        BreakPage(card, popup);
        // Hidden until onRate: the title returns for two stars or more, the description for two to
        // four, whose place the review hint takes on five.
        popup.afterTitle.GameObject.SetActive(false);
        popup.afterDescription.GameObject.SetActive(false);

        // The close button stays over both pages.
        close.GameObject.SetAsLastSibling();
        return popup;
    }

    /// <summary>What only the five-star page shows: a word on reviews, and the way out without one.</summary>
    private static void BreakPage(GameObject card, RatingPopUp popup)
    {
        var page = UiFactory.Node(card, "Break", 0, 0, Width, Height);
        var hint = PopupFrame.Paragraph(page, "Review", new Rect(50, 238, Width - 100, 76), ReviewText, 20);
        hint.HorizontalAlign = HorizontalAlign.Center;
        var (notNow, label) = PopupFrame.LabelButton(page, "NotNow", new Rect((Width - 200f) / 2f, 424, 200, 44), BreakText, Color.Transparent, 20);
        label.Color = Palette.TextDim;
        label.Shadow = false;
        notNow.Clicked += popup.giveMeBreak;
        // The field gets the whole page rather than the button, so one SetActive in onRate shows
        // the hint and the way out together.
        popup.breakButton = page;
        page.SetActive(false);
    }

    /// <summary>The second page's button: its text, and the diamonds it pays on the right.</summary>
    private static void AfterButton(GameObject card, RatingPopUp popup)
    {
        const float width = 300f;
        const float height = 72f;
        // Starts at 400 for the thanks. On five stars onRate lifts it by 60 to 340, so it ends at
        // 412 and clears the "Not now" button at 424.
        var face = UiFactory.Panel(card, "AfterButton", new Rect((Width - width) / 2f, 400, width, height), Palette.Good, 18);
        popup.buttonText = UiFactory.Label(face.GameObject, "Label", new Rect(14, 0, width - 120, height), ClaimText, 24, FontWeight.Bold);
        popup.buttonText.Shadow = true;
        // The pill spans 196 to 288 of the 300 wide button, just past the label's end at 194. Its
        // radius is half its height of 44, which rounds the ends fully.
        var pill = UiFactory.Panel(face.GameObject, "Reward", new Rect(width - 104, 14, 92, height - 28), Palette.Panel, (height - 28) / 2f);
        pill.RaycastTarget = false;
        // Read from effortPrice, the sum onLastButton pays for two to four stars, so the label
        // shows +15; onRate writes reviewPrice over it for five.
        popup.diamondText = UiFactory.Label(pill.GameObject, "Amount", new Rect(4, 0, 54, height - 28), "+" + popup.effortPrice.ToString(CultureInfo.InvariantCulture), 20, FontWeight.Bold, HorizontalAlign.Right);
        popup.diamondText.Color = Palette.Diamond;
        var diamond = UiFactory.Node(pill.GameObject, "Diamond", 60, 6, 30, 30).AddComponent<Image>();
        diamond.Sprite = CurrencyIcons.Diamond();
        diamond.RaycastTarget = false;
        popup.afterButton = face.GameObject.AddComponent<Button>();
        popup.afterButton.Clicked += popup.onLastButton;
        face.GameObject.SetActive(false);
    }
}
