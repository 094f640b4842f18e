using Engine.Scenes;
using Engine.Sprites;
using Game.Presentation;
using Game.Ui;

namespace Game.Scenes;

/// <summary>
/// The layers of a country's screen that every system shares: the interface drawn over the city, the city's lift
/// while a panel is open, the back key's order of layers, and the notice that progress cannot be saved.
/// </summary>
public static class CountryLayout
{
    /// <summary>Canvas y of the country's title, under the top bar and the room kept for the save notice.</summary>
    public const float TitleTop = TopBar.Height + SaveProblemNotice.Height + 4f;

    /// <summary>A full-canvas object under everything else on the canvas, for what is drawn over the city and moves with it.</summary>
    public static GameObject CityOverlay(GameObject canvas)
    {
        var overlay = canvas.CreateChild("CityOverlay");
        overlay.RectTransform!.Stretch();
        overlay.SetAsFirstSibling();
        return overlay;
    }

    /// <summary>Adds the shared layers once every system of the country is built.</summary>
    public static void Finish(GameObject canvas, Camera2D camera, GameObject cityOverlay, CountryParts parts, CountrySceneOptions options)
    {
        var lift = canvas.AddComponent<CityLift>();
        lift.camera = camera;
        lift.overlay = cityOverlay.RectTransform;
        lift.panels = parts.Menu.Panels;
        lift.lowest = parts.Career is null ? CareerScene.FeetOnCanvas().Y : CareerScene.BarLowest;

        var back = canvas.AddComponent<BackKey>();
        back.Add(parts.Menu.Controller, 0);
        if (parts.Progression is { } progression)
        {
            back.Add(progression.Info, ProgressionScene.PopupsSortOrder);
        }
        if (parts.Career is { } career)
        {
            back.Add(career.Info, CareerScene.PopupsSortOrder);
            // Built after the job information panel on the same canvas, so drawn over it.
            back.Add(career.NewCareer, CareerScene.PopupsSortOrder);
        }
        if (parts.Settings is { } settings)
        {
            SettingsScene.AddToBackKey(back, settings);
        }
        if (parts.Statistics is { } statistics)
        {
            back.Add(statistics.Panel, StatisticsScene.PopupsSortOrder);
        }

        back.Add(parts.Prestige.Shares, PrestigeScene.PopupsSortOrder);
        if (parts.Hotkeys is { } hotkeys)
        {
            back.Add(hotkeys.Overlay, HotkeysScene.OverlaySortOrder);
        }
        if (parts.Shop is { } shop)
        {
            back.Add(shop.Shop, ShopScene.PopupsSortOrder);
            back.Add(shop.Boost, ShopScene.PopupsSortOrder);
        }

        back.Add(parts.Travel.Info, TravelScene.PopupsSortOrder);
        if (parts.Travel.Unlock is { } unlock)
        {
            // Opened over the travel panel.
            back.Add(unlock, TravelScene.PopupsSortOrder);
        }
        if (parts.Sergey is { } sergey)
        {
            back.Add(sergey.Sergey, SergeyScene.PopupsSortOrder);
        }

        SaveProblemNotice.Build(canvas, TopBar.Height, options.SaveHealth);
    }
}
