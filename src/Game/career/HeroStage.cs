/*
 * Assembles the hero's part of the city once and hands back the HeroAnimation that holds its
 * pieces. Build creates the hero at Feet with a tap area and one inactive work scene per job, then
 * adds the curtain and the fog as siblings of the hero under the world root. The drapes and fog
 * layers carry their own animation clips, and their pictures are drawn in code by the sprite
 * methods at the end. Scenes, curtain parts and fog all start hidden, so nothing but the tap area
 * is in effect until other code activates them.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.Sprites;
using Game.Story;
using Game.Ui;

namespace Game.Career;

/// <summary>
/// Builds the hero in the city: one work scene per job (tappable), the curtain drawn over them at a job change,
/// and the fog of the last job.
/// </summary>
public static class HeroStage
{
    /// <summary>Where the hero's feet stand, in world units (world (0, 0) is the middle of the canvas).</summary>
    public static readonly Vector2 Feet = new(0f, -0.95f);

    /// <summary>
    /// The sorting orders form one stack: back fog 39, tap area 40, front fog 46, drapes 48,
    /// valance 49. Keep the curtain values above the fog's, or the front fog would show over the
    /// closed drapes.
    /// </summary>
    public const int HitOrder = 40;
    public const int FogBackOrder = 39;
    public const int FogFrontOrder = 46;
    public const int CurtainOrder = 48;
    public const int ValanceOrder = 49;

    public const string DrawState = "draw";
    public const string DriftState = "drift";

    /// <summary>Seconds the drapes take to close, and to open again before the curtain hides.</summary>
    private const float DrapeTravel = 0.35f;

    /// <summary>
    /// Half the scene plus 0.2 world units. The surplus lets the closed drapes overlap in the
    /// middle and still reach past the outer edges of the scene.
    /// </summary>
    private static readonly float s_drapeWidth = WorkScenes.WorldSize.X / 2f + 0.2f;

    /// <summary>The middle of the work scenes, over the hero's feet.</summary>
    public static Vector2 SceneCentre => Feet + new Vector2(0f, (WorkScenes.Floor - WorkScenes.Height / 2f) / WorkScenes.UnitsPerWorld);

    /// <summary>The hero's work scenes under <paramref name="worldRoot"/>, job by job, with the curtain and the fog.</summary>
    public static HeroAnimation Build(GameObject worldRoot, IReadOnlyList<JobEntry> jobs)
    {
        var hero = worldRoot.CreateChild("Hero");
        hero.Transform.LocalPosition = Feet;
        hero.AddComponent<HeroTapArea>();
        var hit = hero.CreateChild("HitArea");
        // Feet is subtracted because the hero already stands there, which puts the area at
        // SceneCentre in the world. Keeping the hero's origin at his feet also makes the dip of
        // HeroTapArea, which scales this object, shrink towards the feet.
        hit.Transform.LocalPosition = SceneCentre - Feet;
        var area = hit.AddComponent<WorldHitArea>();
        area.Size = WorkScenes.WorldSize;
        area.SortingOrder = HitOrder;

        var scenes = hero.CreateChild("WorkScenes");
        scenes.Transform.LocalPosition = SceneCentre - Feet;
        // Both arrays share the index of jobs, so entry i of each belongs to job i; HeroAnimation
        // receives them in that order.
        var objects = new GameObject[jobs.Count];
        var animators = new Animator[jobs.Count];
        for (var i = 0; i < jobs.Count; i++)
        {
            // HeroOutfits.Get throws KeyNotFoundException for an unknown portrait name, which ends
            // the whole build at that job.
            animators[i] = WorkScenes.Build(scenes, jobs[i].Scene, HeroOutfits.Get(jobs[i].Portrait));
            objects[i] = animators[i].GameObject;
            objects[i].SetActive(false);
        }

        var animation = hero.AddComponent<HeroAnimation>();
        animation.animObjects = objects;
        animation.workAnim = animators;
        // The curtain and the fog hang under the world root, not the hero, so the dip after a tap
        // does not scale them. That is also why they use SceneCentre without subtracting Feet.
        animation.curtain = BuildCurtain(worldRoot);
        animation.evilFog = BuildFog(worldRoot);
        return animation;
    }

    private static CurtainManager BuildCurtain(GameObject worldRoot)
    {
        var holder = worldRoot.CreateChild("Curtain");
        holder.Transform.LocalPosition = SceneCentre;
        var curtain = holder.AddComponent<CurtainManager>();
        var left = Drape(holder, "LeftDrape", -1f);
        var right = Drape(holder, "RightDrape", 1f);
        var valance = holder.CreateChild("Valance");
        valance.Transform.LocalPosition = new Vector2(0f, WorkScenes.WorldSize.Y / 2f + 0.1f);
        var top = valance.AddComponent<SpriteRenderer>();
        top.Sprite = ValanceSprite();
        // Equals the scene width plus 0.6, so it overhangs by 0.3 on each side and covers the
        // outer edges of the closed drapes, which reach 0.15 past the scene.
        top.WorldWidth = 2f * s_drapeWidth + 0.2f;
        top.SortingOrder = ValanceOrder;
        curtain.parts = [left, right, valance];
        for (var i = 0; i < curtain.parts.Length; i++)
        {
            // Only the parts are switched off; the holder with the CurtainManager stays active.
            // Activating a drape later also starts its clip through PlayOnEnable.
            curtain.parts[i].SetActive(false);
        }
        return curtain;
    }

    /// <param name="side">-1 for the left drape, 1 for the right one.</param>
    private static GameObject Drape(GameObject holder, string name, float side)
    {
        // The 0.05 shifts each drape past the middle, so the two overlap by 0.1 and leave no slit.
        // Moving by a full drape width, as away does, takes the inner edge 0.15 beyond the scene's
        // side.
        var closed = new Vector2(side * (s_drapeWidth / 2f - 0.05f), 0f);
        var away = new Vector2(side * s_drapeWidth, 0f);
        var drape = holder.CreateChild(name);
        drape.Transform.LocalPosition = closed;
        // The cloth is a child so that closing can move the drape and opening can move the cloth,
        // with no two tracks driving the same position. Both travels take 0.35 s, so the scene is
        // only held covered if CurtainManager.ShowTime exceeds 0.7 s.
        var cloth = drape.CreateChild("Cloth").AddComponent<SpriteRenderer>();
        cloth.Sprite = DrapeSprite(side);
        cloth.WorldWidth = s_drapeWidth;
        cloth.SortingOrder = CurtainOrder;

        // The drape slides in, holds while the scene behind it changes, and slides out before the curtain hides.
        var clip = new AnimationClip(DrawState, CurtainManager.ShowTime)
            .Add(new MoveTrack(closed + away, closed) { Duration = DrapeTravel, Ease = Ease.EaseOut })
            .Add(new AlphaTrack(0f, 1f) { Path = "Cloth", Duration = 0.2f })
            .Add(new MoveTrack(Vector2.Zero, away) { Path = "Cloth", StartTime = CurtainManager.ShowTime - DrapeTravel, Duration = DrapeTravel, Ease = Ease.EaseIn });
        drape.AddComponent<Animator>().AddState(clip);
        drape.AddComponent<PlayOnEnable>().state = DrawState;
        return drape;
    }

    private static GameObject BuildFog(GameObject worldRoot)
    {
        var fog = worldRoot.CreateChild("EvilFog");
        fog.Transform.LocalPosition = SceneCentre;
        // The layers drift in opposite directions with different periods, 7 s and 5 s, so they
        // line up again only every 35 s.
        FogLayer(fog, "Back", FogSprite(110, Color.FromHex("#2B1A3A"), 0.62f, eyes: true), new Vector2(0f, 0.2f), FogBackOrder, 0.35f, 7f);
        FogLayer(fog, "Front", FogSprite(46, Color.FromHex("#4B2A5E"), 0.45f, eyes: false), new Vector2(0f, -1.15f), FogFrontOrder, -0.45f, 5f);
        fog.SetActive(false);
        return fog;
    }

    private static void FogLayer(GameObject fog, string name, VectorSprite sprite, Vector2 at, int order, float drift, float period)
    {
        var layer = fog.CreateChild(name);
        layer.Transform.LocalPosition = at;
        var cloud = layer.CreateChild("Cloud").AddComponent<SpriteRenderer>();
        cloud.Sprite = sprite;
        cloud.WorldWidth = sprite.Width / WorkScenes.UnitsPerWorld;
        cloud.SortingOrder = order;
        var there = new Vector2(drift, 0f);
        // The layer moves out in the first half and its child moves back by the same amount in the
        // second, so the sum is zero at the loop point and nothing jumps. With drift 0.35 and
        // period 7, the cloud goes 0.35 to the right in 3.5 s and returns in the next 3.5 s.
        var clip = new AnimationClip(DriftState, period, loop: true)
            .Add(new MoveTrack(at, at + there) { Duration = period / 2f, Ease = Ease.EaseInOut })
            .Add(new MoveTrack(Vector2.Zero, -there) { Path = "Cloud", StartTime = period / 2f, Duration = period / 2f, Ease = Ease.EaseInOut });
        layer.AddComponent<Animator>().AddState(clip);
    }

    /// <summary>A band of overlapping puffs across the whole city, wider than the screen so its drift never shows an edge.</summary>
    private static VectorSprite FogSprite(float height, Color colour, float alpha, bool eyes)
    {
        const float width = 640f;
        var sprite = new VectorSprite(width, height);
        var puff = colour.WithAlpha(alpha * 0.55f);
        for (var k = 0; k < 20; k++)
        {
            var x = 16f + k * 32f;
            // The remainders vary the puffs without random numbers, so the picture is the same
            // each time. Size steps through 0, 2, 4, 1, 3 and height through -1, 1, 0, a pattern
            // that repeats after 15 puffs. For height 110 and k = 2 the radius is 110 * 0.44 =
            // 48.4.
            var r = height * (0.32f + 0.12f * ((k * 7) % 5) / 4f);
            sprite.Circle(x, height * 0.55f + ((k * 5) % 3 - 1) * height * 0.12f, r, puff);
        }
        sprite.RoundedRect(0, height * 0.45f, width, height * 0.55f, height * 0.2f, colour.WithAlpha(alpha * 0.6f));
        if (eyes)
        {
            var glow = Color.FromHex("#FF3B3B").WithAlpha(0.75f);
            // The x positions are fixed for the width of 640, while y follows the height. Drawn
            // last, the glows lie on top of the puffs and the band.
            sprite.Circle(206, height * 0.5f, 2.2f, glow).Circle(216, height * 0.5f, 2.2f, glow)
                .Circle(448, height * 0.62f, 1.8f, glow).Circle(457, height * 0.62f, 1.8f, glow);
        }
        return sprite;
    }

    private static VectorSprite DrapeSprite(float side)
    {
        var velvet = Color.FromHex("#B3202E");
        var deep = Color.FromHex("#6E0F1C");
        var sprite = new VectorSprite(90, 150).Gradient(0, 0, 90, 150, velvet, deep);
        for (var k = 0; k < 5; k++)
        {
            // The folds start at x = 8 and step by 17, the last one at 76, which leaves the strip
            // from 0 to 6 free for the right drape's bright edge.
            sprite.Rect(8 + k * 17, 0, 6, 150, Color.Black.WithAlpha(0.18f))
                .Rect(14 + k * 17, 0, 3, 150, Color.White.WithAlpha(0.08f));
        }
        // The inner edge, where the two drapes meet, catches the light.
        var edge = side < 0f ? 84f : 0f;
        return sprite.Rect(edge, 0, 6, 150, IconPen.Light(velvet, 0.25f))
            .Rect(0, 142, 90, 8, Palette.Gold)
            .Rect(0, 140, 90, 2, Color.FromHex("#B98512"));
    }

    private static VectorSprite ValanceSprite()
    {
        var sprite = new VectorSprite(190, 22).Rect(0, 0, 190, 12, Color.FromHex("#8E1624"));
        for (var k = 0; k < 10; k++)
        {
            // Ten scallops of radius 9.5 set 19 apart just touch and span exactly 0 to 190; their
            // lowest point, 21.5, stays within the height of 22. Changing the count means changing
            // the radius and step too.
            sprite.Circle(9.5f + k * 19f, 12, 9.5f, Color.FromHex("#A31B2B"));
        }
        return sprite.Rect(0, 0, 190, 3, Palette.Gold);
    }
}
