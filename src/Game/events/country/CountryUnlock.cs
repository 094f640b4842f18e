using System.Globalization;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Ui;

namespace Game.Events.Country;

/// <summary>
/// The fly button of another country: the first flight is unlocked once, for good, with prestige and tokens;
/// afterwards the button flies at once.
/// </summary>
public sealed class CountryUnlock : Component, IBackLayer
{
    public const string key = "country_unlocked";

    /// <summary>The fly button's state that greets a bought ticket.</summary>
    public const string popHash = "pop";

    /// <summary>Index of the destination in the scene list.</summary>
    public int countryId = 1;

    /// <summary>The unlock price in prestige.</summary>
    public float floatPrice;

    public IdleFloat prestigePrice;

    public long tokenPrice;

    public bool isUnlocked;

    /// <summary>The unlock panel.</summary>
    public GameObject? panel;

    public Button? unlockButton;

    /// <summary>Shown once the flight is unlocked.</summary>
    public GameObject? afterUnlock;

    /// <summary>Shown while the flight is locked.</summary>
    public GameObject? beforeUnlock;

    public Color unlockColor = Palette.Good;

    /// <summary>The fly button's face, which takes <see cref="unlockColor"/> once unlocked.</summary>
    public Image? flyButton;

    /// <summary>The fly button's animation, which pops when the ticket is bought.</summary>
    public Animator? flyAnim;

    /// <summary>The prices on the unlock panel, white when on hand and red when short.</summary>
    public Text? prestigeText;

    public Text? tokenText;

    public Color shortColor = Pigments.Red;

    private string _key = key;

    public bool IsOpen => panel is { ActiveSelf: true };

    public void Close() => exit();

    /// <summary>The fly button: flies when unlocked, otherwise opens the unlock panel.</summary>
    public void wantToFly()
    {
        if (isUnlocked)
        {
            GameManager.Instance?.fly(countryId);
            return;
        }
        PopupCard.Open(panel);
        var enoughPrestige = prestigePrice <= Wallet.tp;
        var enoughTokens = Wallet.tt >= tokenPrice;
        if (unlockButton is not null)
        {
            unlockButton.Interactable = enoughPrestige && enoughTokens;
        }
        Tint(prestigeText, enoughPrestige);
        Tint(tokenText, enoughTokens);
    }

    /// <summary>The unlock button, clickable only while both prices are on hand.</summary>
    public void unlock()
    {
        Wallet.totalPrestige = Wallet.tp - prestigePrice;
        Wallet.totalTokens = Wallet.tt - tokenPrice;
        isUnlocked = true;
        ShowUnlocked();
        flyAnim?.Play(popHash);
        SaveBroker.SetIntG(_key, 1);
        // The fly button waits under the panel: get the panel out of the way of the first flight.
        exit();
    }

    public void exit() => panel?.SetActive(false);

    protected override void Start()
    {
        _key = key + countryId.ToString(CultureInfo.InvariantCulture);
        isUnlocked = SaveBroker.GetIntG(_key, 0) == 1;
        prestigePrice = new IdleFloat(floatPrice);
        if (isUnlocked)
        {
            ShowUnlocked();
        }
    }

    private void ShowUnlocked()
    {
        if (flyButton is not null)
        {
            flyButton.Color = unlockColor;
        }
        unlockButton?.GameObject.SetActive(false);
        afterUnlock?.SetActive(true);
        beforeUnlock?.SetActive(false);
    }

    private void Tint(Text? label, bool enough)
    {
        if (label is not null)
        {
            label.Color = enough ? Palette.TextMain : shortColor;
        }
    }
}
