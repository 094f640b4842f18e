/*
 * Lays out the settings card row by row and wires each control to a handler. Build puts Settings,
 * NotationSetting and AdvisorSetting on one holder node, then fills their fields with the images,
 * labels and buttons the helpers create; this class keeps no state of its own. Labels whose text
 * depends on a setting start empty and the switches start off, so those components have to bring
 * them up to date. Gear needs the Settings that Build returns, so Build has to run first.
 */
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Settings;

/// <summary>Builds the settings popup, hidden, and the gear in the city that opens it.</summary>
public static class SettingsView
{
    public const string Title = "SETTINGS";
    public const string RoundingHint = "×10 and ×100 stop at the next round level";
    public const string FacebookText = "Facebook";
    public const string TwitterText = "Twitter";
    public const string PatreonText = "Patreon";
    public const string PrivacyText = "Privacy policy";
    public const string ConsentText = "Ad consent";
    public const string HowText = "How to play";
    public const string StatisticsText = "Statistics";
    public const string AdvisorHint = "Payback time on each row";

    /// <summary>Where the gear sits on the country's canvas: the city's top right, under the reincarnation button.</summary>
    public static readonly Rect GearRect = new(508, 176, 60, 60);

    /// <summary>
    /// The two columns depend on this width: 30 + 222 ends at 252, the second starts at 268 after a
    /// gap of 16, and ends at 490, which leaves 30 on the right. Change these four widths together.
    /// </summary>
    private const float CardWidth = 520f;
    /// <summary>
    /// The last row starts at LinksTop + 330 = 780, so SaveTransferView.RowHeight and the bottom
    /// margin share the remaining 84. A new or taller row needs a taller card.
    /// </summary>
    private const float CardHeight = 864f;
    private const float Left = 30f;
    private const float Right = 268f;
    private const float HalfWidth = 222f;

    // The number entries sit under the rounding switch; the links and the rest below them.
    private const float NumbersTop = 348f;
    /// <summary>
    /// The number tiles end at 348 + 84 = 432. The 18 units left here make room for the bonus
    /// pills, which rise 16 above the first row of links.
    /// </summary>
    private const float LinksTop = 450f;

    private static readonly Color s_barLit = Palette.Token;
    private static readonly Color s_barUnlit = Color.FromHex("#4A5178");
    private static readonly Color s_social = Pigments.Blue;

    /// <summary>The popup on <paramref name="canvas"/>; its links' buttons are disabled where the address was refused.</summary>
    public static Settings Build(GameObject canvas, Links links)
    {
        // Spans the whole reference canvas, since the how-to panel is built on it as well as the
        // popup.
        var holder = UiFactory.Node(canvas, "Settings", 0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        var settings = holder.AddComponent<Settings>();
        settings.links = links;
        // Settings gets the same two colours the bars are built with, so its recolouring matches
        // their first look.
        settings.activeColor = s_barLit;
        settings.disableColor = s_barUnlit;
        var (panel, card, _, close) = PopupFrame.Build(holder, "Popup", CardWidth, CardHeight, Title);
        settings.popup = panel;
        close.Clicked += settings.popupOFF;

        // A radius of half the size makes the square panel a circle. It sits in the card's top
        // left corner.
        var exit = UiFactory.Panel(card, "Quit", new Rect(14, 14, UiFactory.CloseSize, UiFactory.CloseSize), Palette.PanelLight, UiFactory.CloseSize / 2f);
        var door = UiFactory.Node(exit.GameObject, "Door", 8, 8, 32, 32).AddComponent<Image>();
        door.Sprite = SettingsPictures.Door();
        // The picture lies over the button's face; with this off it does not catch the taps meant
        // for the face. The other icons, bars and switches on buttons follow the same rule.
        door.RaycastTarget = false;
        exit.GameObject.AddComponent<Button>().Clicked += settings.onExit;
        settings.exit = exit.GameObject;

        (settings.soundTextures, settings.soundText) = VolumeTile(card, "Sound", Left, SettingsPictures.Speaker(), settings.onSound);
        (settings.musicTextures, settings.musicText) = VolumeTile(card, "Music", Right, SettingsPictures.Note(), settings.onMusic);
        Rounding(card, settings);
        // The component sits on the holder beside Settings, not on its tile, and the helper fills
        // in its labels.
        Notation(card, holder.AddComponent<NotationSetting>());
        Advisor(card, holder.AddComponent<AdvisorSetting>());

        // Link hands back the rectangle it was given so that Badge can place the pill from it. The
        // pill is created after the button and therefore lies over it.
        var facebook = Link(card, "Facebook", new Rect(Left, LinksTop, HalfWidth, 72), SettingsPictures.Bubble(Pigments.White, s_social), FacebookText, s_social, links.facebook, settings.onFacebook);
        (settings.facebookBonus, settings.facebookBonusD, _) = PopupFrame.DiamondBadge(card, "FacebookBonus", Badge(facebook), settings.dForFallow);
        var twitter = Link(card, "Twitter", new Rect(Right, LinksTop, HalfWidth, 72), SettingsPictures.Bubble(Pigments.White, Pigments.Sky), TwitterText, s_social, links.twitter, settings.onTwitter);
        (settings.tweeterBonus, settings.tweeterBonusD, _) = PopupFrame.DiamondBadge(card, "TwitterBonus", Badge(twitter), settings.dForFallow);

        Link(card, "Patreon", new Rect(Left, LinksTop + 90, HalfWidth, 64), SettingsPictures.Heart(), PatreonText, Palette.PanelLight, links.patreon, settings.onPatreon);
        Link(card, "Privacy", new Rect(Right, LinksTop + 90, HalfWidth, 64), SettingsPictures.Shield(), PrivacyText, Palette.PanelLight, links.privacyPolicy, settings.onPrivacy);
        // Built without Link because there is no address to check, so nothing here disables it.
        // Settings keeps this button and the statistics one in fields.
        var consent = PopupFrame.IconButton(card, "Consent", new Rect(Left, LinksTop + 170, HalfWidth, 64), SettingsPictures.Form(), ConsentText, Palette.PanelLight).Button;
        consent.Clicked += settings.onAdConsent;
        settings.consentButton = consent;
        PopupFrame.IconButton(card, "How", new Rect(Right, LinksTop + 170, HalfWidth, 64), SettingsPictures.Question(), HowText, Palette.PanelLight).Button.Clicked += settings.showHow;
        var statistics = PopupFrame.IconButton(card, "Statistics", new Rect(Left, LinksTop + 250, CardWidth - 2 * Left, 64), SettingsPictures.Chart(), StatisticsText, Palette.PanelLight).Button;
        statistics.Clicked += settings.onStatistics;
        settings.statisticsButton = statistics;
        settings.saves = SaveTransferView.Build(card, new Rect(Left, LinksTop + 330, CardWidth - 2 * Left, SaveTransferView.RowHeight), canvas);

        // A child of the holder, not of the card, so it is not confined to the card's area. The
        // How button calls showHow, and this panel gets hideHow as its way back.
        settings.howPanel = HowToPlayView.Build(holder, settings.hideHow);
        return settings;
    }

    /// <summary>The gear on the country's canvas that opens the settings.</summary>
    public static Button Gear(GameObject canvas, Settings settings)
    {
        // Half the height as radius gives a circle only while GearRect is square.
        var face = UiFactory.Panel(canvas, "SettingsButton", GearRect, Palette.Panel.WithAlpha(0.9f), GearRect.Height / 2f);
        face.OutlineColor = Palette.TextDim.WithAlpha(0.6f);
        face.OutlineThickness = 2f;
        // An inset of 8 on each side leaves 44 x 44 for the picture.
        var gear = UiFactory.Node(face.GameObject, "Gear", 8, 8, GearRect.Width - 16, GearRect.Height - 16).AddComponent<Image>();
        gear.Sprite = SettingsPictures.Gear(Pigments.Metal);
        gear.RaycastTarget = false;
        var button = face.GameObject.AddComponent<Button>();
        // The button only asks Settings to open; the popup itself is the one Build created.
        button.Clicked += settings.popupON;
        return button;
    }

    /// <summary>A tile with the picture, three bars of rising height, the muted symbol and the step's text.</summary>
    private static (Image[] Textures, Text Text) VolumeTile(GameObject card, string name, float x, VectorSprite picture, Action onTap)
    {
        var tile = UiFactory.Panel(card, name, new Rect(x, 80, HalfWidth, 152), Palette.PanelLight, 18);
        tile.GameObject.AddComponent<Button>().Clicked += onTap;
        var icon = UiFactory.Node(tile.GameObject, "Icon", 22, 18, 72, 72).AddComponent<Image>();
        icon.Sprite = picture;
        icon.RaycastTarget = false;
        // The order is a contract with Settings: index 0 is the muted symbol, 1 to 3 are the bars
        // from low to high.
        var textures = new Image[4];
        // Same rectangle as the icon and created after it, so the bar crosses the picture.
        var muted = UiFactory.Node(tile.GameObject, "Muted", 22, 18, 72, 72).AddComponent<Image>();
        muted.Sprite = SettingsPictures.Muted();
        muted.RaycastTarget = false;
        textures[0] = muted;
        for (var i = 1; i <= 3; i++)
        {
            // Heights are 28, 46 and 64. Subtracting the height from 90 in the bar's y puts all
            // three on one base line, level with the icon's bottom edge at 18 + 72.
            var height = 10f + 18f * i;
            var bar = UiFactory.Panel(tile.GameObject, "Bar" + i, new Rect(88 + 30 * i, 90 - height, 24, height), s_barUnlit, 5);
            bar.RaycastTarget = false;
            textures[i] = bar;
        }
        // Starts empty; the caller stores the label in Settings, which supplies the words.
        // Wrapping lets a longer text use the 52 units of height.
        var text = UiFactory.Label(tile.GameObject, "Text", new Rect(0, 96, HalfWidth, 52), "", 20, FontWeight.Bold);
        text.Wrap = true;
        return (textures, text);
    }

    private static void Rounding(GameObject card, Settings settings)
    {
        // Spans both columns: 520 - 2 * 30 = 460. The whole row is the button, so a tap on the
        // text works as well as one on the switch.
        var row = UiFactory.Panel(card, "Rounding", new Rect(Left, 248, CardWidth - 2 * Left, 84), Palette.PanelLight, 18);
        row.GameObject.AddComponent<Button>().Clicked += settings.onRounding;
        settings.roundingText = UiFactory.Label(row.GameObject, "Text", new Rect(20, 8, 330, 40), "", 24, FontWeight.Bold, HorizontalAlign.Left);
        var hint = UiFactory.Label(row.GameObject, "Hint", new Rect(20, 46, 330, 28), RoundingHint, 16, FontWeight.Regular, HorizontalAlign.Left);
        hint.Color = Palette.TextDim;
        // Both pictures are drawn once and kept, so a change of state only swaps the sprite.
        settings.switchOn = SettingsPictures.Switch(true);
        settings.switchOff = SettingsPictures.Switch(false);
        var knob = UiFactory.Node(row.GameObject, "Switch", 366, 20, 80, 44).AddComponent<Image>();
        knob.Sprite = settings.switchOff;
        knob.RaycastTarget = false;
        settings.roundingSwitch = knob;
    }

    /// <summary>The notation tile: its name, and an amount written in it; a tap moves to the next notation.</summary>
    private static void Notation(GameObject card, NotationSetting notation)
    {
        var tile = UiFactory.Panel(card, "Notation", new Rect(Left, NumbersTop, HalfWidth, 84), Palette.PanelLight, 18);
        tile.GameObject.AddComponent<Button>().Clicked += notation.onNotation;
        var name = UiFactory.Label(tile.GameObject, "Text", new Rect(14, 8, HalfWidth - 28, 34), "", 20, FontWeight.Bold, HorizontalAlign.Left);
        // Names differ in length, so the text may shrink from 20 to 12 to fit the 194 units of
        // width.
        name.MinFontSize = 12f;
        notation.nameText = name;
        var sample = UiFactory.Label(tile.GameObject, "Sample", new Rect(14, 44, HalfWidth - 28, 30), "", 20, FontWeight.Bold, HorizontalAlign.Left);
        sample.Color = Palette.Gold;
        sample.MinFontSize = 12f;
        notation.sampleText = sample;
    }

    /// <summary>The best-buy tile: its state, a hint and the same switch as the rounding.</summary>
    private static void Advisor(GameObject card, AdvisorSetting advisor)
    {
        var tile = UiFactory.Panel(card, "Advisor", new Rect(Right, NumbersTop, HalfWidth, 84), Palette.PanelLight, 18);
        tile.GameObject.AddComponent<Button>().Clicked += advisor.onAdvisor;
        var text = UiFactory.Label(tile.GameObject, "Text", new Rect(14, 8, 140, 34), "", 20, FontWeight.Bold, HorizontalAlign.Left);
        text.MinFontSize = 12f;
        advisor.text = text;
        // Starts at y 46, below the switch that ends at 44, so the hint can run under it across
        // the tile.
        var hint = UiFactory.Label(tile.GameObject, "Hint", new Rect(14, 46, HalfWidth - 28, 28), AdvisorHint, 15, FontWeight.Regular, HorizontalAlign.Left);
        hint.Color = Palette.TextDim;
        hint.MinFontSize = 11f;
        // The same arrangement as in Rounding, but the fields belong to AdvisorSetting, which has
        // to swap the knob's sprite itself.
        advisor.switchOn = SettingsPictures.Switch(true);
        advisor.switchOff = SettingsPictures.Switch(false);
        var knob = UiFactory.Node(tile.GameObject, "Switch", HalfWidth - 72, 10, 60, 34).AddComponent<Image>();
        knob.Sprite = advisor.switchOff;
        knob.RaycastTarget = false;
        advisor.knob = knob;
    }

    /// <summary>A button that opens an address; disabled when the address was refused.</summary>
    private static Rect Link(GameObject card, string name, Rect rect, VectorSprite icon, string text, Color face, string? address, Action onTap)
    {
        var button = PopupFrame.IconButton(card, name, rect, icon, text, face).Button;
        button.Clicked += onTap;
        // Only null turns the button off. The handler is attached either way, so Interactable
        // alone decides whether a tap gets through.
        button.Interactable = address is not null;
        return rect;
    }

    /// <summary>The bonus pill over a button's top right corner.</summary>
    private static Rect Badge(Rect button) => new(button.Right - 88, button.Y - 16, 84, 30);
}
