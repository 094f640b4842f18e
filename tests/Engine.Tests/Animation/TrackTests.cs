/*
 * Checks what animation tracks write to an object's properties, and the easing curves that shape
 * them. Most tests put tracks in a single clip, step a scene with a chosen frame time and read the
 * components back. UI roots are read through RectTransform and Image, world roots through
 * Transform and SpriteRenderer. The last test calls EaseCurves directly, without a scene.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Sprites;
using Engine.UI;

namespace Engine.Tests.Animation;

public class TrackTests
{
    /// <summary>
    /// Equal in size on purpose or not, the sprites are told apart by reference, which is why the
    /// tests use Assert.Same.
    /// </summary>
    private static readonly VectorSprite[] s_frames = [new(1f, 1f), new(1f, 1f), new(1f, 1f), new(1f, 1f)];
    private static readonly Color s_red = new(0.9f, 0.1f, 0.2f, 0.8f);

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.EaseIn)]
    [InlineData(Ease.EaseOut)]
    [InlineData(Ease.EaseInOut)]
    [InlineData(Ease.BackOut)]
    public void EveryTrackLandsExactlyOnItsEndValueAtTheEnd(Ease ease)
    {
        // 0.3 s frames do not divide the clip, so the last frame overshoots its end.
        var scene = new AnimatorScene(0.3f, (root, a) =>
        {
            // The alpha track has no Path and acts on the root, so the root needs an Image of its
            // own besides the one on the icon.
            root.AddComponent<Image>();
            var icon = root.CreateChild("Body").CreateChild("Icon");
            icon.AddComponent<Image>();
            a.AddState(new AnimationClip("Show", 1f)
                .Add(new MoveTrack(new Vector2(0.1f, 0.2f), new Vector2(3.7f, -1.3f)) { Ease = ease })
                .Add(new ScaleTrack(0.1f, 1.1f) { Ease = ease })
                .Add(new AlphaTrack(1f, 0.3f) { Ease = ease })
                .Add(new RotationTrack(10f, 370.7f) { Ease = ease, Path = "Body/Icon" })
                .Add(new ColorTrack(Color.White, s_red) { Ease = ease, Path = "Body/Icon" })
                .Add(new SpriteFramesTrack(s_frames) { Ease = ease, Path = "Body/Icon" }));
        }, ui: true);
        // Four frames make 1.2 s, past the one-second end.
        scene.Headless.RunFrames(4);

        var rect = scene.Object.RectTransform!;
        var icon = scene.Object.Find("Body/Icon")!;
        // No tolerance here or below: interpolating in floats can miss the end by a rounding
        // error, and that would fail.
        Assert.Equal(new Vector2(3.7f, -1.3f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(1.1f), rect.Scale);
        Assert.Equal(0.3f, scene.Object.GetComponent<Image>()!.Color.A);
        // The angle is stored as given, past 360, and not wrapped to 10.7.
        Assert.Equal(370.7f, icon.Transform.LocalRotation);
        Assert.Equal(s_red, icon.GetComponent<Image>()!.Color);
        Assert.Same(s_frames[^1], icon.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void WorldObjectsMoveTheirTransformAndSpriteRenderer()
    {
        var scene = new AnimatorScene(0.25f, (root, a) =>
        {
            root.AddComponent<SpriteRenderer>();
            a.AddState(new AnimationClip("Drop", 1f)
                .Add(new MoveTrack(Vector2.Zero, new Vector2(4f, 8f)))
                .Add(new ScaleTrack(1f, 3f))
                .Add(new AlphaTrack(0f, 1f))
                .Add(new SpriteFramesTrack(s_frames)));
        });
        scene.Headless.Step();

        var transform = scene.Object.Transform;
        var sprite = scene.Object.GetComponent<SpriteRenderer>()!;
        // One 0.25 s frame is a quarter of the clip, so a track without an Ease gives a quarter of
        // its range: (1, 2) out of (4, 8).
        Assert.Equal(new Vector2(1f, 2f), transform.LocalPosition);
        Assert.Equal(new Vector2(1.5f), transform.LocalScale);
        Assert.Equal(0.25f, sprite.Color.A, 1e-6f);
        // Four sprites share the clip evenly, so a quarter of the way is exactly where the second
        // one begins.
        Assert.Same(s_frames[1], sprite.Sprite);
    }

    [Fact]
    public void ATrackWaitsForItsStartTimeAndHoldsAfterItsDuration()
    {
        var scene = new AnimatorScene(0.1f, (_, a) => a.AddState(new AnimationClip("Slide", 1f)
            .Add(new MoveTrack(Vector2.Zero, new Vector2(10f, 0f)) { StartTime = 0.4f, Duration = 0.2f })));
        var x = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            scene.Headless.Step();
            x.Add(MathF.Round(scene.Object.Transform.LocalPosition.X, 3));
        }
        // Frames end at 0.1 to 1.0 s. The track starts at 0.4, is half way at 0.5 and is done at
        // 0.6, then holds 10 while the clip runs on.
        Assert.Equal(new[] { 0f, 0f, 0f, 0f, 5f, 10f, 10f, 10f, 10f, 10f }, x);
    }

    [Fact]
    public void AlphaFadesTheCanvasGroupInsteadOfTheGraphicsWhenThereIsOne()
    {
        var scene = new AnimatorScene(0.25f, (root, a) =>
        {
            root.AddComponent<CanvasGroup>();
            root.AddComponent<Image>();
            a.AddState(new AnimationClip("Fade", 1f).Add(new AlphaTrack(1f, 0f)));
        }, ui: true);
        scene.Headless.Step();

        Assert.Equal(0.75f, scene.Object.GetComponent<CanvasGroup>()!.Alpha);
        // The image keeps full alpha; fading both would dim it twice.
        Assert.Equal(1f, scene.Object.GetComponent<Image>()!.Color.A);
    }

    [Fact]
    public void AnEndedClipLeavesThePropertiesToTheGame()
    {
        var scene = new AnimatorScene(0.1f, (_, a) => a.AddState(new AnimationClip("Pop", 0.2f).Add(new MoveTrack(Vector2.Zero, Vector2.One))));
        scene.Headless.RunFrames(3);
        // The 0.2 s clip is over after three frames, so a value written now must survive further
        // updates.
        scene.Object.Transform.LocalPosition = new Vector2(7f, 7f);
        scene.Headless.RunFrames(3);
        Assert.Equal(new Vector2(7f, 7f), scene.Object.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.EaseIn)]
    [InlineData(Ease.EaseOut)]
    [InlineData(Ease.EaseInOut)]
    [InlineData(Ease.BackOut)]
    public void EasesRunFromZeroToOneWithTheirOwnShape(Ease ease)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f), 1e-6f);
        // Exact at one, unlike at zero, because tracks must land precisely on their end value.
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f));
        var half = EaseCurves.Evaluate(ease, 0.5f);
        var peak = 0f;
        for (var t = 0f; t <= 1f; t += 0.01f)
        {
            peak = MathF.Max(peak, EaseCurves.Evaluate(ease, t));
        }
        switch (ease)
        {
            case Ease.EaseIn:
                Assert.True(half < 0.5f);
                break;
            case Ease.EaseOut:
                Assert.True(half > 0.5f);
                break;
            case Ease.BackOut:
                // BackOut is the curve that overshoots, by between 5 and 20 percent, before
                // settling at one.
                Assert.InRange(peak, 1.05f, 1.2f);
                break;
            // Linear and EaseInOut arrive here; both pass through one half at the midpoint.
            default:
                Assert.Equal(0.5f, half, 1e-6f);
                break;
        }
        if (ease != Ease.BackOut)
        {
            Assert.True(peak <= 1f);
        }
    }
}
