using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Sprites;
using Engine.UI;
using Game.Ui;

namespace Game.Events;

/// <summary>Adds the television to a country's street: the set with its flickering light, the dog, and the multiplier label.</summary>
public static class TelevisionView
{
    /// <summary>The controller's place in the world; the television stands <see cref="DogTvControler.tvDest"/> to its right.</summary>
    public static readonly Vector2 ControllerAt = new(1.5f, 0f);

    public const float TvWidth = 1.8f;
    public const float DogWidth = 0.95f;

    /// <summary>The dog's place beside the set, from the set's centre.</summary>
    public static readonly Vector2 DogOffset = new(1.3f, -0.42f);

    public const int TvOrder = 20;
    public const string IdleState = "idle";
    public const string WagState = "wag";

    /// <summary>The label's text before the shop's perk is bought.</summary>
    public const string DefaultMulti = "x2";

    /// <param name="groundY">World y of the street the set stands on.</param>
    public static DogTvControler Build(GameHost host, GameObject canvas, Camera2D camera, float groundY)
    {
        var root = host.World.CreateRoot("DogTvControler");
        root.Transform.LocalPosition = ControllerAt;
        var controler = root.AddComponent<DogTvControler>();
        var scale = TvWidth / 100f;
        var centreY = groundY + (TelevisionPictures.Foot - 50f) * scale;

        var tv = root.CreateChild("Television");
        // Off to the side until it is placed at its first activation.
        tv.Transform.LocalPosition = new Vector2(12f, centreY);
        var set = tv.CreateChild("Set");
        Sprite(set, TelevisionPictures.Set(), TvWidth, TvOrder);
        var light = set.CreateChild("Light");
        Sprite(light, TelevisionPictures.Light(), TvWidth, TvOrder + 1);
        var changer = light.AddComponent<TvLightChanger>();
        var dog = tv.CreateChild("Dog");
        dog.Transform.LocalPosition = DogOffset;
        var dogFrames = TelevisionPictures.Dog();
        Sprite(dog, dogFrames[0], DogWidth, TvOrder);
        dog.AddComponent<Animator>().AddState(new AnimationClip(WagState, 0.5f, loop: true).Add(new SpriteFramesTrack(dogFrames)));

        var animator = tv.AddComponent<Animator>();
        animator.AddState(new AnimationClip(IdleState, 0f));
        animator.AddState(new AnimationClip(DogTvControler.hashStop, 0.4f)
            .Add(new ScaleTrack(new Vector2(1.15f, 0.85f), Vector2.One) { Path = "Set", Ease = Ease.BackOut }));
        animator.AddTrigger(DogTvControler.hashStop, DogTvControler.hashStop);
        tv.SetActive(false);

        controler.tvObject = tv;
        controler.tvAnim = animator;
        controler.lightChanger = changer;
        controler.tvMultiShine = MultiLabel(canvas, camera, new Vector2(ControllerAt.X + controler.tvDest, centreY), scale);
        return controler;
    }

    /// <summary>The multiplier on the screen: an interface label over the set's final place.</summary>
    private static Text MultiLabel(GameObject canvas, Camera2D camera, Vector2 tvCentre, float scale)
    {
        var screenCentre = new Vector2(
            TelevisionPictures.ScreenX + TelevisionPictures.ScreenWidth / 2f - 50f,
            50f - (TelevisionPictures.ScreenY + TelevisionPictures.ScreenHeight / 2f)) * scale;
        var at = camera.WorldToCanvas(tvCentre + screenCentre);
        var width = TelevisionPictures.ScreenWidth * scale * camera.PixelsPerUnit;
        var height = TelevisionPictures.ScreenHeight * scale * camera.PixelsPerUnit;
        var label = UiFactory.Label(canvas, "TvMulti", new Rect(at.X - width / 2f, at.Y - height / 2f, width, height), DefaultMulti, 24, FontWeight.Bold);
        label.Color = DogTvControler.ShineColor;
        label.Shadow = true;
        return label;
    }

    private static void Sprite(GameObject target, VectorSprite sprite, float width, int order)
    {
        var renderer = target.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.WorldWidth = width;
        renderer.SortingOrder = order;
    }
}
