using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.Sprites;
using Game.Ui;

namespace Game.Career;

/// <summary>
/// The hero's work scenes by name (the scene column of the job ladders names one of these): each is built as
/// world sprites (props behind, the hero, props in front, his working arm, an extra prop) and one looping
/// work animation whose playback speed follows the hero's.
/// </summary>
public static partial class WorkScenes
{
    public const float Width = 160f;
    public const float Height = 130f;
    public const float Floor = 118f;

    /// <summary>Scene units per world unit.</summary>
    public const float UnitsPerWorld = 38f;

    public const string WorkState = "work";

    public const int BackOrder = 40;
    public const int BodyOrder = 41;
    public const int FrontOrder = 42;
    public const int ArmOrder = 43;
    public const int ExtraOrder = 44;

    private static readonly VectorSprite s_nothing = new(1, 1);

    private static readonly Dictionary<string, Func<WorkScene>> s_scenes = new(StringComparer.Ordinal)
    {
        ["leaflets"] = Leaflets,
        ["mop"] = Mop,
        ["grill"] = Grill,
        ["phone"] = Phone,
        ["stamp"] = Stamp,
        ["chart"] = Chart,
        ["laptop"] = Laptop,
        ["golf"] = Golf,
        ["sign"] = Sign,
        ["money"] = Money,
        ["podium"] = Podium,
        ["ribbon"] = Ribbon,
        ["broadcast"] = Broadcast,
        ["puppet"] = Puppet,
        ["throne"] = Throne,
        ["shovel"] = Shovel,
    };

    public static IEnumerable<string> Names => s_scenes.Keys;

    public static bool Has(string name) => s_scenes.ContainsKey(name);

    /// <summary>The world size of every work scene.</summary>
    public static Vector2 WorldSize => new(Width / UnitsPerWorld, Height / UnitsPerWorld);

    /// <summary>Builds scene <paramref name="name"/> under <paramref name="parent"/>, centred on it; returns its work animation.</summary>
    /// <exception cref="KeyNotFoundException">No scene has that name.</exception>
    public static Animator Build(GameObject parent, string name, HeroOutfit outfit)
    {
        var scene = s_scenes[name]();
        var root = parent.CreateChild(name);
        AddSprite(root, "Back", Draw(scene.Back), BackOrder);
        var body = new VectorSprite(Width, Height);
        HeroFigure.Body(body, outfit, scene.HeroX, Floor, scene.Seated);
        AddSprite(root, "Body", body, BodyOrder);
        AddSprite(root, "Front", Draw(scene.Front), FrontOrder);

        var arm = root.CreateChild("Arm");
        arm.Transform.LocalPosition = ToWorld(new Vector2(scene.HeroX, Floor) + HeroFigure.Shoulder);
        arm.Transform.LocalRotation = scene.ArmFrom;
        AddSprite(arm, "Hand", HeroFigure.Arm(outfit, scene.Tool), ArmOrder);

        // Each joint turns one way in the first half and the other way in the second, so the two tracks never
        // write the same angle and the motion runs there and back in one looping clip.
        var half = scene.Period / 2f;
        var clip = new AnimationClip(WorkState, scene.Period, loop: true)
            .Add(new RotationTrack(scene.ArmFrom, scene.ArmTo) { Path = "Arm", Duration = half, Ease = Ease.EaseInOut })
            .Add(new RotationTrack(0f, scene.ArmFrom - scene.ArmTo) { Path = "Arm/Hand", StartTime = half, Duration = half, Ease = Ease.EaseInOut });
        if (scene.Extra is { } extra)
        {
            AddExtra(root, clip, extra, half);
        }
        var animator = root.AddComponent<Animator>();
        animator.AddState(clip);
        return animator;
    }

    /// <summary>A point of the scene box in world units relative to the scene's centre.</summary>
    public static Vector2 ToWorld(Vector2 point) =>
        new((point.X - Width / 2f) / UnitsPerWorld, (Height / 2f - point.Y) / UnitsPerWorld);

    private static void AddExtra(GameObject root, AnimationClip clip, SceneExtra extra, float half)
    {
        var at = ToWorld(extra.At);
        var holder = root.CreateChild("Extra");
        holder.Transform.LocalPosition = at;
        AddSprite(holder, "Inner", extra.Sprite, ExtraOrder);
        if (extra.Blink)
        {
            clip.Add(new SpriteFramesTrack(extra.Sprite, s_nothing) { Path = "Extra/Inner" });
            return;
        }
        var by = new Vector2(extra.By.X, -extra.By.Y) / UnitsPerWorld;
        clip.Add(new MoveTrack(at, at + by) { Path = "Extra", Duration = half, Ease = Ease.EaseInOut })
            .Add(new MoveTrack(Vector2.Zero, -by) { Path = "Extra/Inner", StartTime = half, Duration = half, Ease = Ease.EaseInOut });
    }

    private static VectorSprite Draw(Action<VectorSprite> draw)
    {
        var sprite = new VectorSprite(Width, Height);
        draw(sprite);
        return sprite;
    }

    private static void AddSprite(GameObject parent, string name, VectorSprite sprite, int order)
    {
        var renderer = parent.CreateChild(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.WorldWidth = sprite.Width / UnitsPerWorld;
        renderer.SortingOrder = order;
    }
}
