using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Game.Career;
using Game.Economy;
using Game.Events.Country;
using Game.Presentation;
using Game.Ui;

namespace Game.Scenes;

/// <summary>
/// Adds Sergey to the second country: the guide in the city, his task panel, and the interface parts his tasks
/// reveal: the tabs (all but the hero's) and the reincarnation button.
/// </summary>
public static class SergeyScene
{
    /// <summary>Canvas sort order of Sergey's panel: over the panels and the career popups.</summary>
    public const int PopupsSortOrder = 46;

    /// <summary>How far a hidden tab waits below its place: just out of the canvas.</summary>
    public const float TabDrop = 84f;

    /// <summary>How far the hidden reincarnation button waits above its place: just out of the canvas.</summary>
    public const float SharesRise = -190f;

    public sealed record Parts(SergeyInfo Sergey, RussiaAssimilation Assimilation);

    /// <param name="canvas">The country's canvas, with its tab bar and reincarnation button already built.</param>
    public static Parts Build(GameHost host, GameObject canvas, GameObject cityOverlay, ScrollObjectsManager rows, Character? hero, ICountryShares shares)
    {
        var root = host.World.CreateRoot("Sergey");
        var assimilation = root.AddComponent<RussiaAssimilation>();
        assimilation.tp =
        [
            Part(canvas, "TabBar/Tab" + DownPanelControler.togD, TabDrop),
            Part(canvas, "TabBar/Tab" + (DownPanelControler.togD + 2), TabDrop),
            Part(canvas, "TabBar/Tab1", TabDrop),
            Part(canvas, "TabBar/Tab" + (DownPanelControler.togD + 1), TabDrop),
            Part(canvas, "TabBar/Tab" + CountryMenu.ShopTab, TabDrop),
            Part(canvas, "Shares", SharesRise),
        ];

        var sergey = root.AddComponent<SergeyInfo>();
        sergey.assimilation = assimilation;
        sergey.rows = rows;
        sergey.hero = hero;
        sergey.shares = shares;
        var popups = UiFactory.Canvas(host, "SergeyPopups", PopupsSortOrder);
        SergeyView.Build(cityOverlay, popups, sergey);
        return new Parts(sergey, assimilation);
    }

    private static SlideInPart Part(GameObject canvas, string path, float drop)
    {
        var target = canvas.Find(path) ?? throw new InvalidOperationException($"The country canvas has no '{path}' to reveal.");
        var part = target.AddComponent<SlideInPart>();
        part.hideDelta = new Vector2(0f, drop);
        return part;
    }
}
