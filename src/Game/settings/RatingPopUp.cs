using System.Globalization;
using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.Settings;

/// <summary>
/// The rating popup of the rating announcement: the player picks one to five stars; one star only closes the
/// announcement, two to four thank the player for 15 diamonds, five ask for a review in the store for 25.
/// </summary>
/// <remarks>Sits on the popup's own object, so each opening starts again from the star page.</remarks>
public sealed partial class RatingPopUp : Component
{
    public const string ReviewTitle = "Write a Review";
    public const string ReviewButtonText = "Go to Google Play";

    /// <summary>The announcement slot of the rating.</summary>
    public const int RatingSlot = 1;

    /// <summary>How far the five-star page moves its title down and its button up.</summary>
    public const float ReviewTitleDrop = 20f;

    public const float ReviewButtonRise = 60f;

    public GameObject? panel;

    /// <summary>The lit star of each count, 0 for one star to 4 for five.</summary>
    public GameObject[] stars = [];

    /// <summary>The cat of each star count.</summary>
    public GameObject[] cats = [];

    public string[] chooseTexts = [];
    public Text? description;
    public Button? rateButton;
    public GameObject? firstPage;

    public Text? afterTitle;
    public Text? afterDescription;
    public Button? afterButton;
    public Text? buttonText;
    public Text? diamondText;
    public GameObject? breakButton;

    /// <summary>The picked star: 0 for one star to 4 for five.</summary>
    public int lastStars;

    /// <summary>The address the second page's button opens (the store page, with five stars).</summary>
    public string? link;

    public int reviewPrice = 25;
    public int effortPrice = 15;

    /// <summary>The game's page in the app store; none when its address was refused.</summary>
    public string? storeLink { get; set; }

    public IAnnouncements? announcements { get; set; }

    public IDiamondIndicator? diamondIndicator { get; set; }

    private PageState _start;

    public void onStarPick(int s)
    {
        lastStars = s;
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].SetActive(i <= s);
        }
        for (var i = 0; i < cats.Length; i++)
        {
            cats[i].SetActive(i == s);
        }
        if (description is not null && s < chooseTexts.Length)
        {
            description.Value = chooseTexts[s];
        }
        if (rateButton is not null)
        {
            rateButton.Interactable = true;
        }
    }

    public void onRate()
    {
        if (lastStars == 0)
        {
            finish();
            return;
        }
        firstPage?.SetActive(false);
        afterButton?.GameObject.SetActive(true);
        afterTitle?.GameObject.SetActive(true);
        if (lastStars < 4)
        {
            afterDescription?.GameObject.SetActive(true);
            return;
        }
        if (afterTitle is not null)
        {
            afterTitle.Value = ReviewTitle;
            afterTitle.RectTransform!.AnchoredPosition = _start.TitleAt + new Vector2(0f, ReviewTitleDrop);
        }
        breakButton?.SetActive(true);
        if (diamondText is not null)
        {
            diamondText.Value = "+" + reviewPrice.ToString(CultureInfo.InvariantCulture);
        }
        if (buttonText is not null)
        {
            buttonText.Value = ReviewButtonText;
        }
        link = storeLink;
        if (afterButton is not null)
        {
            afterButton.RectTransform!.AnchoredPosition = _start.ButtonAt - new Vector2(0f, ReviewButtonRise);
            afterButton.Interactable = link is not null;
        }
    }

    public void onLastButton()
    {
        int payment;
        if (lastStars == 4)
        {
            if (link is null)
            {
                return;
            }
            Host.Platform.OpenUrl(link);
            payment = reviewPrice;
        }
        else
        {
            payment = effortPrice;
        }
        finish();
        Wallet.totalDiamonds = Wallet.td + payment;
        diamondIndicator?.setExplosion(payment / 5, payment);
        // The slot's flag is already written; the diamonds go into the same commit.
        GameManager.Instance?.triggerOnSave();
    }

    public void giveMeBreak() => finish();

    public void onClose() => panel?.SetActive(false);

    protected override void Awake() => _start = PageState.Of(this);

    protected override void OnEnable() => _start.Restore(this);

    /// <summary>Completing the announcement closes its popup; without announcements the popup closes itself.</summary>
    private void finish()
    {
        announcements?.complete(RatingSlot);
        onClose();
    }
}
