using System.Numerics;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Sprites;
using Engine.UI;

namespace Game.Presentation;

/// <summary>
/// Fits a scene's layout, made for a 9:16 portrait screen, to the screen it is shown on: measures the aspect,
/// limits it to what the layout supports, shows that much canvas (letterboxed beyond it) and derives the factors
/// the adjusters apply. Runs at creation and again whenever the screen changes shape, as a desktop window does.
/// </summary>
public sealed class ScreenAdjusterManager : Component
{
    public const float baseWidthUI = 576f;
    public const float baseHeightUI = 1024f;
    public const float baseWidth2D = 11.25f;

    public static ScreenAdjusterManager? Instance;

    /// <summary>The clamped aspect over <see cref="baseRatio"/>: how much wider than 9:16 the layout is.</summary>
    public static float dRatio = 1f;

    /// <summary>Half the extra interface width.</summary>
    public static float dwUI;

    /// <summary>Half the extra world width.</summary>
    public static float dw2D;

    /// <summary>How much taller than 6:11 the screen is; 1 on screens at least that wide.</summary>
    public static float dYRatio = 1f;

    /// <summary><see cref="dYRatio"/> corrected for the part of the screen outside the safe area.</summary>
    public static float dsYRatio = 1f;

    /// <summary>Half the extra interface height inside the safe area.</summary>
    public static float dshUI;

    /// <summary>The canvas rectangle shown, in canvas units.</summary>
    public static Rect cRect = new(0f, 0f, baseWidthUI, baseHeightUI);

    /// <summary>The main interface canvas.</summary>
    public GameObject? canvas;

    /// <summary>What covers the screen's sides when it is wider than the layout supports.</summary>
    public GameObject[] hiders = [];

    public float baseRatio = 0.5625f;
    public float minRatio = 0.54545456f;
    public float maxRatio = 0.75f;

    private Vector2 _fittedTo;

    /// <summary>Raised after every fit, at creation and at each change of the screen's shape; the adjusters apply here.</summary>
    public event Action? OnScreenAdjust;

    /// <summary>The screen's width over its height, as last fitted.</summary>
    public float aspect { get; private set; } = 0.5625f;

    /// <summary>A world position as an interface position through the main camera: canvas units from the canvas centre, y down.</summary>
    public Vector2 toUIPosition(Vector2 world) =>
        SceneRenderer.FindCamera(Host.World) is { } camera ? toUIPosition(world, camera) : Vector2.Zero;

    /// <summary>A world position as an interface position through <paramref name="camera"/>.</summary>
    public Vector2 toUIPosition(Vector2 world, Camera2D camera)
    {
        var viewport = (camera.WorldToCanvas(world) - cRect.Min) / cRect.Size;
        return viewport * cRect.Size - cRect.Size * 0.5f;
    }

    /// <summary>
    /// Shows a canvas <paramref name="height"/> units high and as wide as the screen's aspect allows within the layout's
    /// range; <paramref name="above"/> is the share of any extra height that goes above the layout (the rest below).
    /// </summary>
    public void showCanvas(float height, float above)
    {
        var width = MathF.Max(height * MathF.Min(aspect, maxRatio), baseHeightUI * minRatio);
        var top = -(height - baseHeightUI) * above;
        Host.View.Show(new Rect((baseWidthUI - width) * 0.5f, top, width, height));
        cRect = Host.View.Bounds;
    }

    /// <summary>Measures the screen and derives the factors.</summary>
    public void adjust()
    {
        var size = Host.Screen.Size;
        _fittedTo = size;
        if (!(size.X > 0f && size.Y > 0f))
        {
            // A minimised window has no shape to fit; the last fit stands.
            return;
        }
        var a = size.X / size.Y;
        aspect = a;
        for (var i = 0; i < hiders.Length; i++)
        {
            hiders[i].SetActive(a > maxRatio);
        }
        dRatio = Math.Clamp(a, minRatio, maxRatio) / baseRatio;
        dwUI = (baseWidthUI * dRatio - baseWidthUI) * 0.5f;
        dw2D = (baseWidth2D * dRatio - baseWidth2D) * 0.5f;
        // A window can turn from narrow to wide, so the narrow factors go back to rest rather than keep their last values;
        // and no taller than the engine will show, or what moves up with the top would leave the view.
        dYRatio = a < minRatio ? MathF.Min(minRatio / a, CanvasView.MaxReferences) : 1f;
        var safe = Host.Screen.SafeAreaHeight;
        dsYRatio = safe > 0f ? dYRatio / (size.Y / safe) : dYRatio;
        dshUI = (baseHeightUI * dsYRatio - baseHeightUI) * 0.5f;
        showCanvas(baseHeightUI, 0.5f);
        OnScreenAdjust?.Invoke();
    }

    protected override void Awake()
    {
        Instance = this;
        adjust();
    }

    protected override void Update()
    {
        if (Host.Screen.Size != _fittedTo)
        {
            adjust();
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
