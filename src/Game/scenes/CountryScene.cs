using Engine.Graphics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Sprites;
using Game.Core;
using Game.Economy;
using Game.Presentation;
using Game.Ui;

namespace Game.Scenes;

/// <summary>A country's scene: the game loop and wallet, the city under the world camera and the interface over it.</summary>
public static class CountryScene
{
    public static void Build(GameHost host, string country, string title)
    {
        var gameManager = host.World.CreateRoot("GameManager").AddComponent<GameManager>();
        var wallet = host.World.CreateRoot("Wallet").AddComponent<Wallet>();
        ConstantReceiver.AddTo(host.World.CreateRoot("ConstantReceiver"), country);
        BuildCity(host);

        var canvas = UiFactory.Canvas(host, "CountryCanvas");
        BuildTitle(canvas, title);
        var menu = CountryMenu.Build(host, canvas, country);
        var city = host.World.CreateRoot("City");
        CityBackdrop.Build(city);
        var career = CareerScene.Build(host, country, city, canvas, menu.Panels[0].GameObject);
        gameManager.career = career.Hero;
        TopBar.Build(canvas, wallet);
    }

    private static void BuildCity(GameHost host)
    {
        var camera = host.World.CreateRoot("Camera").AddComponent<Camera2D>();
        camera.Background = Palette.NightTop;
        var sky = host.World.CreateRoot("Sky").AddComponent<SpriteRenderer>();
        sky.Sprite = new VectorSprite(100, 178).Gradient(0, 0, 100, 178, Palette.NightTop, Palette.NightBottom);
        sky.WorldWidth = Camera2D.DefaultWidth;
        sky.SortingOrder = -100;
    }

    private static void BuildTitle(GameObject canvas, string title)
    {
        var plate = UiFactory.Panel(canvas, "CountryTitle", new Rect(188, TopBar.Height + 12, 200, 36), Palette.Panel.WithAlpha(0.8f), 18);
        var label = UiFactory.Label(plate.GameObject, "Name", new Rect(0, 0, 200, 36), title, 20, FontWeight.Bold);
        label.Color = Palette.TextDim;
    }
}
