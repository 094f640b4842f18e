using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Game.Events.Country;

/// <summary>
/// Keeps an interface part moved vertically out of sight from its creation until it is revealed, then slides it
/// into the place the layout gave it.
/// </summary>
public sealed class SlideInPart : Component, IRevealedPart
{
    public const float SmoothTime = 0.2f;

    /// <summary>Where the part waits while hidden, relative to its shown position; only the vertical offset counts.</summary>
    public Vector2 hideDelta;

    /// <summary>The shown position, taken from the layout at creation.</summary>
    public Vector2 showPositon;

    public Vector2 v;

    /// <summary>The part is sliding into, or resting at, its shown position.</summary>
    public bool isShowing;

    /// <summary>Layout units per second; fast enough that a part slides in within about half a second.</summary>
    public float maxSpeed = 1600f;

    public void show() => isShowing = true;

    public void showImmediately() => setPos(showPositon);

    /// <summary>Sets the vertical position only.</summary>
    public void setPos(Vector2 position)
    {
        var rect = RectTransform!;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, position.Y);
    }

    protected override void Awake()
    {
        showPositon = RectTransform!.AnchoredPosition;
        setPos(showPositon + hideDelta);
    }

    protected override void Update()
    {
        if (!isShowing)
        {
            return;
        }
        var position = Smoothing.SmoothDamp(RectTransform!.AnchoredPosition, showPositon, ref v, SmoothTime, maxSpeed, Time.DeltaTime);
        setPos(position);
    }
}
