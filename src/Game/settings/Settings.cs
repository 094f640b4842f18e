using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Ui;

namespace Game.Settings;

/// <summary>
/// The settings popup: sound and music volume in four steps, the buy-amount rounding switch, the outward links with
/// the one-time bonus of the two social pages, the ad consent form, the how-to-play panel, the statistics' button, the
/// quit button, and the save's export, import and backups.
/// </summary>
public sealed class Settings : Component, IBackLayer, IVolumeSettings
{
    public const string notificationKey = "notification_key";
    public const string roundingKey = "rouding_key";
    public const string soundKey = "sound_key";
    public const string musicKey = "music_key";
    public const string facebookKey = "facebook_visited";
    public const string tweeterKey = "tweeter_visited";

    public const string SoundPrefix = "Sounds:\n";
    public const string MusicPrefix = "Music:\n";
    public const string RoundingPrefix = "Rounding: ";

    /// <summary>The platform on which the quit button shows.</summary>
    public const string AndroidIdentity = "android";

    public const int DefaultSoundVol = 3;
    public const int DefaultMusicVol = 2;

    public static Settings? Instance;

    /// <summary>Multi-level purchases stop at the next multiple of 10 or 100 instead of buying a fixed count.</summary>
    public static bool isRounding;

    public GameObject? popup;
    public GameObject? howPanel;

    /// <summary>Export, import and the backups, under their row of buttons.</summary>
    public SaveTransfer? saves;

    /// <summary>The quit button, shown on Android only.</summary>
    public GameObject? exit;

    /// <summary>Entry 0 is the muted symbol, entries 1 to <see cref="maxVol"/> the volume bars.</summary>
    public Image[] soundTextures = [];

    public Image[] musicTextures = [];
    public Text? soundText;
    public Text? musicText;
    public Text? roundingText;

    /// <summary>The switch beside the rounding text, with its two pictures.</summary>
    public Image? roundingSwitch;

    public VectorSprite? switchOn;
    public VectorSprite? switchOff;
    public Color activeColor = Color.White;
    public Color disableColor = new(0.5f, 0.5f, 0.5f);

    /// <summary>The markers that advertise the one-time diamonds of each social page.</summary>
    public GameObject? facebookBonus;

    public GameObject? facebookBonusD;
    public GameObject? tweeterBonus;
    public GameObject? tweeterBonusD;

    /// <summary>The consent form's button, usable only when the scene has ads.</summary>
    public Button? consentButton;

    public bool wasFacebook;
    public bool wasTweeter;

    /// <summary>Kept and written back; nothing in the game uses it.</summary>
    public bool isNotification;

    public int soundVol = 3;
    public int musicVol = 3;
    public int maxVol = 3;

    /// <summary>Diamonds for the first visit of each social page.</summary>
    public int dForFallow = 25;

    public string[] volNames = ["OFF", "LOW", "MEDIUM", "HIGH"];
    public float[] volumes = [0.0f, 0.17f, 0.4f, 1.0f];

    /// <summary>The outward addresses; a link without one does nothing.</summary>
    public Links links = Links.Placeholders;

    public IVolumeControl? soundsManager { get; set; }

    public IVolumeControl? musicManager { get; set; }

    public IAnnouncements? announcements { get; set; }

    public IDiamondIndicator? diamondIndicator { get; set; }

    /// <summary>Opens the advertising consent form again; none when the scene has no ads.</summary>
    public Action? adConsent { get; set; }

    /// <summary>Opens the statistics; none when the scene keeps none.</summary>
    public Action? statistics { get; set; }

    /// <summary>The statistics' button, usable only when the scene keeps statistics.</summary>
    public Button? statisticsButton;

    /// <summary>Raised after the rounding switch changed, so every business row recomputes its amount and price.</summary>
    public event Action? OnRoundingChange;

    /// <summary>Playback volume of the sound effects at the current step.</summary>
    public float soundVolume => volumes[soundVol];

    public float musicVolume => volumes[musicVol];

    bool IBackLayer.IsOpen => popup?.ActiveInHierarchy == true;

    public void onSound()
    {
        soundVol = stepDown(soundVol);
        showVolume(soundVol, soundTextures, soundText, SoundPrefix);
        soundsManager?.setVolume(soundVolume);
        save();
    }

    public void onMusic()
    {
        musicVol = stepDown(musicVol);
        showVolume(musicVol, musicTextures, musicText, MusicPrefix);
        musicManager?.setVolume(musicVolume);
        save();
    }

    public void onRounding()
    {
        isRounding = !isRounding;
        showRounding();
        save();
        OnRoundingChange?.Invoke();
    }

    public void onPrivacy() => open(links.privacyPolicy);

    public void onPatreon() => open(links.patreon);

    public void onFacebook() => visit(ref wasFacebook, facebookKey, facebookBonus, facebookBonusD, links.facebook);

    public void onTwitter() => visit(ref wasTweeter, tweeterKey, tweeterBonus, tweeterBonusD, links.twitter);

    public void onAdConsent() => adConsent?.Invoke();

    public void onStatistics() => statistics?.Invoke();

    public void onExit() => ExitPanel.Instance?.show();

    public void popupON() => popup?.SetActive(true);

    public void popupOFF() => popup?.SetActive(false);

    public void showHow() => howPanel?.SetActive(true);

    public void hideHow() => howPanel?.SetActive(false);

    void IBackLayer.Close() => popupOFF();

    protected override void Awake()
    {
        Instance = this;
        if (Host.Platform.Identity != AndroidIdentity)
        {
            exit?.SetActive(false);
        }
    }

    protected override void Start()
    {
        isNotification = SaveBroker.GetIntG(notificationKey, 1) == 1;
        isRounding = SaveBroker.GetIntG(roundingKey, 0) == 1;
        soundVol = loadStep(soundKey, DefaultSoundVol);
        musicVol = loadStep(musicKey, DefaultMusicVol);
        wasFacebook = SaveBroker.GetIntG(facebookKey, 0) != 0;
        wasTweeter = SaveBroker.GetIntG(tweeterKey, 0) != 0;

        showVolume(soundVol, soundTextures, soundText, SoundPrefix);
        showVolume(musicVol, musicTextures, musicText, MusicPrefix);
        soundsManager?.setVolume(soundVolume);
        musicManager?.setVolume(musicVolume);

        showRounding();
        if (consentButton is not null)
        {
            consentButton.Interactable = adConsent is not null;
        }
        if (statisticsButton is not null)
        {
            statisticsButton.Interactable = statistics is not null;
        }
        if (wasFacebook)
        {
            hideBonus(facebookBonus, facebookBonusD);
        }
        if (wasTweeter)
        {
            hideBonus(tweeterBonus, tweeterBonusD);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>3 → 2 → 1 → 0 → 3.</summary>
    private int stepDown(int v) => v == 0 ? maxVol : v - 1;

    private void showVolume(int v, Image[] textures, Text? text, string prefix)
    {
        for (var i = 1; i <= maxVol && i < textures.Length; i++)
        {
            textures[i].Color = i <= v ? activeColor : disableColor;
        }
        if (textures.Length > 0)
        {
            textures[0].GameObject.SetActive(v == 0);
        }
        if (text is not null)
        {
            text.Value = prefix + volNames[v];
        }
    }

    private void showRounding()
    {
        if (roundingText is not null)
        {
            roundingText.Value = RoundingPrefix + (isRounding ? "ON" : "OFF");
        }
        if (roundingSwitch is not null)
        {
            roundingSwitch.Sprite = isRounding ? switchOn : switchOff;
        }
    }

    private void save()
    {
        SaveBroker.SetIntG(notificationKey, isNotification ? 1 : 0);
        SaveBroker.SetIntG(roundingKey, isRounding ? 1 : 0);
        SaveBroker.SetIntG(soundKey, soundVol);
        SaveBroker.SetIntG(musicKey, musicVol);
    }

    /// <remarks>The game stores only the steps 0 to <see cref="maxVol"/>, so another value means a damaged store.</remarks>
    private int loadStep(string key, int fallback)
    {
        var stored = SaveBroker.GetIntG(key, fallback);
        if (stored >= 0 && stored <= maxVol)
        {
            return stored;
        }
        Log.Warn($"Stored \"{key}\" is {stored}, not a volume step from 0 to {maxVol}; reading {fallback} ({volNames[fallback]}) instead.");
        return fallback;
    }

    private void visit(ref bool was, string key, GameObject? bonus, GameObject? bonusD, string? address)
    {
        if (address is null)
        {
            return;
        }
        if (!was)
        {
            was = true;
            SaveBroker.SetIntG(key, 1);
            hideBonus(bonus, bonusD);
            Wallet.totalDiamonds = Wallet.td + dForFallow;
            diamondIndicator?.setExplosion(dForFallow / 5, dForFallow);
            announcements?.complete(3);
            popupOFF();
            // The guard is written at once; saving now puts the diamonds in the same commit, so a crash cannot
            // keep the one without the other.
            GameManager.Instance?.triggerOnSave();
        }
        open(address);
    }

    private static void hideBonus(GameObject? bonus, GameObject? bonusD)
    {
        bonus?.SetActive(false);
        bonusD?.SetActive(false);
    }

    private void open(string? address)
    {
        if (address is not null)
        {
            Host.Platform.OpenUrl(address);
        }
    }
}
