using Engine.Graphics;
using Engine.Hosting;
using Engine.UI;
using Game.Ui;

namespace Game.Prestige;

/// <summary>Builds the screen fader on a canvas of its own, over everything else.</summary>
public static class ScreenFadeView
{
    public const int SortOrder = 100;

    public static ScreenFade Build(GameHost host)
    {
        var canvas = UiFactory.Canvas(host, "ScreenFade", SortOrder);
        var fade = canvas.AddComponent<ScreenFade>();
        var plane = canvas.CreateChild("Plane");
        plane.RectTransform!.Stretch();
        var blocker = plane.AddComponent<TouchBlocker>();
        blocker.Color = Color.Black.WithAlpha(0f);
        fade.plane = blocker;
        return fade;
    }
}
