using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Sprites;
using Engine.UI;
using Game.Ui;

namespace Game.Events;

/// <summary>
/// Adds the birds to a country scene: the controller with the holder that carries them across the sky, the three
/// kinds, the catch ring that follows a bird, the two reward boards and the feeder of the bird's bite.
/// </summary>
public static class BirdsView
{
    /// <summary>The holder's start: off the left edge, high in the sky.</summary>
    public static readonly Vector2 Start = new(-6.6f, 3.8f);

    /// <summary>Where the feeder of the bird's bite stands, in world units.</summary>
    public static readonly Vector2 FeederAt = new(4.95f, -0.55f);

    /// <summary>Diameter of the catch ring, in canvas units: easy to hit with a mouse.</summary>
    public const float CatchSize = 124f;

    public const string PulseState = "pulse";

    private static readonly Vector2 s_boardSize = new(176f, 56f);

    /// <param name="worldRoot">A world object at the origin.</param>
    /// <param name="canvas">The country's interface canvas, for the catch ring and the boards.</param>
    /// <param name="groundY">World y of the street the parcels land on.</param>
    public static BirdControler Build(GameHost host, GameObject worldRoot, GameObject canvas, Camera2D camera, float groundY)
    {
        var root = host.World.CreateRoot("BirdControler");
        var holder = root.CreateChild("BirdTug");
        holder.Transform.LocalPosition = Start;
        var controler = root.AddComponent<BirdControler>();
        controler.birdTug = holder;
        controler.cam = camera;
        controler.templates =
        [
            new BirdTemplate(BirdControler.BirdType.NORMAL, 1.4f, 0.6f, 0.42f, groundY),
            new BirdTemplate(BirdControler.BirdType.FAST, 1.4f, 0.6f, 0.24f, groundY),
            new BirdTemplate(BirdControler.BirdType.AD, 1.8f, 0.72f, 0.5f, groundY),
        ];
        controler.button = CatchButton(canvas);
        controler.button.Clicked += controler.onCatch;
        controler.boards = [Board(canvas, "GoldBoard", CurrencyIcons.Coin(), Palette.Gold), Board(canvas, "DiamondBoard", CurrencyIcons.Diamond(), Palette.Diamond)];
        controler.bite = Feeder(worldRoot);
        return controler;
    }

    /// <summary>A soft ring around the bird that pulses gently: the whole disc takes the tap.</summary>
    private static Button CatchButton(GameObject canvas)
    {
        var go = canvas.CreateChild("BirdButton");
        var rect = go.RectTransform!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(CatchSize, CatchSize);
        var disc = go.AddComponent<Image>();
        disc.Shape = ImageShape.Circle;
        disc.Color = Color.White.WithAlpha(0.07f);
        var pulse = go.CreateChild("Pulse");
        pulse.RectTransform!.Stretch();
        var ring = pulse.CreateChild("Ring");
        ring.RectTransform!.Stretch();
        var outline = ring.AddComponent<Image>();
        outline.Shape = ImageShape.RoundedRect;
        outline.CornerRadius = CatchSize / 2f;
        outline.Color = Color.Transparent;
        outline.OutlineColor = Palette.Gold.WithAlpha(0.75f);
        outline.OutlineThickness = 3f;
        outline.RaycastTarget = false;
        // The ring grows in the first half and its child shrinks back in the second: one loop, no jump.
        var clip = new AnimationClip(PulseState, 1.0f, loop: true)
            .Add(new ScaleTrack(1f, 1.1f) { Path = "Pulse", Duration = 0.5f, Ease = Ease.EaseInOut })
            .Add(new ScaleTrack(1f, 1f / 1.1f) { Path = "Pulse/Ring", StartTime = 0.5f, Duration = 0.5f, Ease = Ease.EaseInOut });
        go.AddComponent<Animator>().AddState(clip);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = disc;
        go.SetActive(false);
        return button;
    }

    /// <summary>A pill with the currency's icon and the amount, its foot on the parcel; it pops up and rises.</summary>
    private static ParcelBoard Board(GameObject canvas, string name, VectorSprite icon, Color color)
    {
        var go = canvas.CreateChild(name);
        var rect = go.RectTransform!;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = s_boardSize;
        var pop = go.CreateChild("Pop");
        pop.RectTransform!.Stretch();
        var pill = UiFactory.Panel(pop, "Pill", new Rect(0, 0, s_boardSize.X, s_boardSize.Y), Palette.Panel.WithAlpha(0.92f), s_boardSize.Y / 2f);
        pill.RectTransform!.Stretch();
        pill.OutlineColor = color;
        pill.OutlineThickness = 3f;
        pill.RaycastTarget = false;
        var picture = UiFactory.Node(pop, "Icon", 10, 8, 40, 40).AddComponent<Image>();
        picture.Sprite = icon;
        picture.RaycastTarget = false;
        var plus = UiFactory.Label(pop, "Plus", new Rect(50, 0, 22, s_boardSize.Y), "+", 28, FontWeight.Bold);
        plus.Color = color;
        var amount = UiFactory.Label(pop, "Amount", new Rect(70, 0, s_boardSize.X - 80, s_boardSize.Y), "", 28, FontWeight.Bold, HorizontalAlign.Left);
        amount.Color = color;
        amount.Shadow = true;

        var animator = go.AddComponent<Animator>();
        animator.AddState(new AnimationClip(ParcelBoard.showHash, 0.8f)
            .Add(new ScaleTrack(0.3f, 1f) { Path = "Pop", Duration = 0.3f, Ease = Ease.BackOut })
            .Add(new MoveTrack(new Vector2(0f, 20f), new Vector2(0f, -24f)) { Path = "Pop", Ease = Ease.EaseOut }));
        var board = go.AddComponent<ParcelBoard>();
        board.text = amount;
        board.anim = animator;
        board.images = [pill, picture, plus];
        go.SetActive(false);
        return board;
    }

    private static GameObject Feeder(GameObject worldRoot)
    {
        var feeder = worldRoot.CreateChild("Bite");
        feeder.Transform.LocalPosition = FeederAt;
        var renderer = feeder.AddComponent<SpriteRenderer>();
        renderer.Sprite = ParcelPictures.Feeder();
        renderer.WorldWidth = 0.9f;
        renderer.SortingOrder = 20;
        feeder.SetActive(false);
        return feeder;
    }
}
