using Engine.Graphics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;

namespace Game.Story;

/// <summary>
/// The full-screen plane of the scene transitions: it clears from black as a scene starts, darkens before a
/// reincarnation's reload, blocks touches, and shows the aeroplane when travelling.
/// </summary>
public sealed class Fader : Component
{
    public static Fader? Instance;

    public Image? plane;

    /// <summary>The aeroplane shown when travelling.</summary>
    public Image? planeImage;

    /// <summary>The aeroplane flying the other way, for the flight back.</summary>
    public VectorSprite? planeRight;

    public VectorSprite? planeLeft;

    public bool fading;

    /// <summary>+1 darkens, −1 clears.</summary>
    public float dir = 1f;

    /// <summary>The plane's opacity: 0 clear, 1 opaque (it keeps rising past 1 while darkening).</summary>
    public float buf;

    /// <summary>Starts clearing from opaque.</summary>
    public void fadeOut()
    {
        buf = 1f;
        dir = -1f;
        fading = true;
        Show(blocks: false);
    }

    /// <summary>Starts darkening from clear; the plane blocks touches.</summary>
    public void fadeIn()
    {
        buf = 0f;
        dir = 1f;
        fading = true;
        Show(blocks: true);
    }

    /// <summary>Shows the plane fully clear, only to block touches.</summary>
    public void block()
    {
        buf = 0f;
        Show(blocks: true);
    }

    /// <summary>Covers the screen with the aeroplane, flying the other way when <paramref name="r"/> is true.</summary>
    public void fly(bool r)
    {
        buf = 1f;
        Show(blocks: true);
        if (planeImage is not null)
        {
            planeImage.Sprite = r ? planeLeft : planeRight;
            planeImage.GameObject.SetActive(true);
        }
    }

    protected override void Awake()
    {
        Instance = this;
        // The scene shows through as the plane clears, and answers taps at once.
        fadeOut();
    }

    protected override void Update()
    {
        if (!fading || plane is null)
        {
            return;
        }
        buf += Time.DeltaTime * dir;
        if (buf < 0f)
        {
            fading = false;
            plane.GameObject.SetActive(false);
        }
        SetOpacity();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void Show(bool blocks)
    {
        if (plane is null)
        {
            return;
        }
        plane.RaycastTarget = blocks;
        plane.GameObject.SetActive(true);
        planeImage?.GameObject.SetActive(false);
        SetOpacity();
    }

    private void SetOpacity() => plane!.Color = plane.Color.WithAlpha(GameMath.Clamp01(buf));
}
