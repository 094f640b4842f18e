using System.Numerics;
using Engine.Graphics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.Events.Country;

/// <summary>
/// The flight picture between two countries: it covers the screen at once as the player leaves, stays over the
/// loading scene with the aeroplane crossing the sky, and clears once the destination has opened.
/// </summary>
/// <remarks>Its canvas outlives the scene loads of the journey and is destroyed when clear.</remarks>
public sealed class FlightCover : Component, IFlightFader
{
    /// <summary>Seconds the aeroplane takes to cross the screen.</summary>
    public const float CrossTime = 2.4f;

    /// <summary>Seconds the cover takes to clear at the destination.</summary>
    public const float ClearTime = 0.6f;

    public const string ToRussia = "Next stop: Russia";
    public const string ToUsa = "Next stop: USA";

    /// <summary>The aeroplane, flying left or, mirrored, right.</summary>
    public Image? aeroplane;

    public VectorSprite? leftSprite;

    public VectorSprite? rightSprite;

    public Text? caption;

    /// <summary>Opacity of the cover, 1 opaque to 0 clear.</summary>
    public float buf;

    public bool isFlying;

    /// <summary>The destination has opened and the cover is clearing.</summary>
    public bool isArriving;

    private const float BobSpeed = 3f;
    private const float BobHeight = 10f;

    private CanvasGroup? _group;
    private float _cruise;
    private string _origin = "";
    private float _elapsed;
    private bool _right;

    public void fly(bool r)
    {
        var root = GameObject;
        if (root.Parent is null && !root.SurvivesLoad)
        {
            root.KeepAcrossLoads();
        }
        _origin = Launcher.getCurrentScene();
        _right = r;
        // Start with the aeroplane already in the sky, not behind the edge.
        _elapsed = CrossTime * 0.3f;
        buf = 1f;
        isArriving = false;
        if (aeroplane is not null)
        {
            if (!isFlying)
            {
                _cruise = aeroplane.RectTransform!.AnchoredPosition.Y;
            }
            aeroplane.Sprite = r ? rightSprite : leftSprite;
        }
        if (caption is not null)
        {
            caption.Value = r ? ToRussia : ToUsa;
        }
        isFlying = true;
        Group().BlocksRaycasts = true;
        root.SetActive(true);
        Apply();
    }

    protected override void Update()
    {
        if (!isFlying)
        {
            return;
        }
        var dt = Time.UnscaledDeltaTime;
        _elapsed += dt;
        Cross();
        var scene = Launcher.getCurrentScene();
        if (!isArriving && scene != _origin && scene != SceneNames.Launching)
        {
            isArriving = true;
            // The destination is there to play: taps go through while the cover clears.
            Group().BlocksRaycasts = false;
        }
        if (isArriving)
        {
            buf -= dt / ClearTime;
            if (buf <= 0f)
            {
                isFlying = false;
                Host.World.Destroy(GameObject);
                return;
            }
        }
        Apply();
    }

    private void Cross()
    {
        if (aeroplane?.RectTransform is not { } plane)
        {
            return;
        }
        var t = GameMath.Repeat(_elapsed, CrossTime) / CrossTime;
        var span = plane.SizeDelta.X;
        var width = Canvas.ReferenceWidth + span;
        var x = _right ? -span / 2f + t * width : Canvas.ReferenceWidth + span / 2f - t * width;
        // A gentle climb and dip, so the aeroplane does not slide like a cut-out.
        var y = _cruise + MathF.Sin(_elapsed * BobSpeed) * BobHeight;
        plane.AnchoredPosition = new Vector2(x, y);
    }

    private void Apply() => Group().Alpha = GameMath.Clamp01(buf);

    private CanvasGroup Group() => _group ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
}
