using Engine.Hosting;
using Engine.Scenes;
using Game.Prestige;
using Game.Ui;

namespace Game.Scenes;

/// <summary>
/// Adds the shares to a country scene: the shares themselves, the reincarnation popup, its button and tip in the
/// city, the first-reincarnation greeting and the screen fader of the sequence.
/// </summary>
public static class PrestigeScene
{
    /// <summary>Canvas sort order of the reincarnation popups: over the panels, the tab bar and the career popups.</summary>
    public const int PopupsSortOrder = 45;

    /// <summary>What was built, for wiring (the ads, the music) and tests.</summary>
    public sealed record Parts(Shares Shares, FirstReincarnationTip Tip, FirstReincarnationInfo Info, ScreenFade Fade);

    /// <param name="canvas">The country's interface canvas: the button and the tip go on it, over the city.</param>
    /// <param name="hero">The hero's level; none keeps claims locked.</param>
    public static Parts Build(GameHost host, GameObject canvas, IHeroLevel? hero)
    {
        // On an object of its own that stays active, so its once-a-second check never stops.
        var shares = host.World.CreateRoot("Shares").AddComponent<Shares>();
        shares.hero = hero;
        var fade = ScreenFadeView.Build(host);
        shares.fader = fade;

        var tip = SharesCityView.Build(canvas, shares);
        var popups = UiFactory.Canvas(host, "SharesPopups", PopupsSortOrder);
        SharesPopupView.Build(Holder(popups, "SharesPopup"), shares);
        var info = ReincarnationInfoView.Build(Holder(popups, "ReincarnationInfo"), shares);
        return new Parts(shares, tip, info, fade);
    }

    private static GameObject Holder(GameObject canvas, string name)
    {
        var holder = canvas.CreateChild(name);
        holder.RectTransform!.Stretch();
        return holder;
    }
}
