using Engine.Hosting;
using Engine.Scenes;
using Game.Ads;
using Game.Economy;
using Game.Events.Announcements;
using Game.Settings;
using Game.Ui;

namespace Game.Scenes;

/// <summary>Builds a country's settings, its announcements and the quit confirmation, and plugs their seams in.</summary>
public static class SettingsScene
{
    /// <summary>Over the career's popups; the ads still draw over it.</summary>
    public const int PopupsSortOrder = 60;

    public sealed record Parts(Settings.Settings Settings, Annoucements Announcements, RatingPopUp Rating, ExitPanel Exit, Engine.UI.Button Gear)
    {
        public HotkeysSwitch? Hotkeys { get; init; }

        public PowerSavingSwitch? PowerSaving { get; init; }
    }

    /// <param name="canvas">The country's canvas, for the gear and the announcement icons.</param>
    /// <param name="withAds">Whether the scene has the ads, whose consent form the settings reopen.</param>
    /// <param name="replacer">What brings an imported save or a backup in; none: the settings can only export.</param>
    public static Parts Build(GameHost host, GameObject canvas, Links links, bool withAds, ISaveReplacer? replacer = null)
    {
        var popups = UiFactory.Canvas(host, "SettingsPopups", PopupsSortOrder);
        var settings = SettingsView.Build(popups, links);
        settings.saves!.replacer = replacer;
        var (announcements, rating) = AnnouncementsView.Build(canvas, popups, settings, links);
        settings.announcements = announcements;
        settings.OnRoundingChange += static () => BuyAmount.Instance?.TriggerOnBuyAmountChange();
        // The business rows write their prices only when they change; a new amount rewrites them all.
        settings.GetComponent<NotationSetting>()!.OnNotationChange += static () => BuyAmount.Instance?.TriggerOnBuyAmountChange();
        if (withAds)
        {
            settings.adConsent = static () => AdmobConsent.ShowConsent(static () => { });
        }
        var exit = ExitPanelView.Build(popups);
        var gear = SettingsView.Gear(canvas, settings);
        var (hotkeys, powerSaving) = HotkeysSwitchView.Build(settings);
        return new Parts(settings, announcements, rating, exit, gear) { Hotkeys = hotkeys, PowerSaving = powerSaving };
    }

    /// <summary>Puts the popups on the back key's stack and gives it the presses that close nothing, toward quitting.</summary>
    public static void AddToBackKey(BackKey back, Parts parts)
    {
        var settings = parts.Settings;
        back.Add(settings, PopupsSortOrder);
        back.Add(new PanelLayer(settings.howPanel!, settings.hideHow), PopupsSortOrder);
        back.Add(parts.Announcements, PopupsSortOrder);
        back.Add(parts.Exit, PopupsSortOrder);
        var saves = settings.saves!;
        back.Add(new PanelLayer(saves.backupsPanel!, saves.closeBackups), PopupsSortOrder);
        back.Add(new PanelLayer(saves.dialog!, saves.onNo), PopupsSortOrder);
        back.Unhandled += parts.Exit.onBackKey;
    }
}
