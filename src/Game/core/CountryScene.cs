/*
 * Fills a host's world with the game loop, camera and gradient sky, then lays a canvas with the
 * country's name over them.
 */
using Engine.Graphics;
using Engine.Hosting;
using Engine.Sprites;
using Game.Presentation;

namespace Game.Core;

/// <summary>A country's scene: the city under the world camera and the interface over it.</summary>
public static class CountryScene
{
    public static void Build(GameHost host, string countryName)
    {
        // No tutorial is wired here, and until one is, input does not reset the idle timer.
        host.World.CreateRoot("GameManager").AddComponent<GameManager>();
        var camera = host.World.CreateRoot("Camera").AddComponent<Camera2D>();
        camera.Background = Palette.NightTop;
        var sky = host.World.CreateRoot("Sky").AddComponent<SpriteRenderer>();
        sky.Sprite = new VectorSprite(100, 178).Gradient(0, 0, 100, 178, Palette.NightTop, Palette.NightBottom);
        sky.WorldWidth = Camera2D.DefaultWidth;
        // Below the work scenes' orders, 40 to 44, so the sky stays behind them.
        sky.SortingOrder = -100;

        var canvas = UiFactory.Canvas(host, "CountryCanvas");
        UiFactory.Panel(canvas, "TopBar", new Rect(0, 0, 576, 90), Palette.Panel);
        // Spans y 20 to 70, centred in the 90-high bar.
        UiFactory.Label(canvas, "Country", new Rect(0, 20, 576, 50), countryName, 32, FontWeight.Bold);
    }
}
