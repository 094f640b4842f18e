using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;

namespace Game.Tutorial;

/// <summary>
/// Keeps an interface part out of sight, moved vertically by <see cref="hideDelta"/>, until it is revealed; then
/// slides it into its layout position. Positions are in layout units with y up, like the layout's offsets.
/// </summary>
public sealed class TutorialPositioner : Component
{
    public const float SmoothTime = 0.2f;
    public const float MaxSpeed = 50f;

    /// <summary>Where the part waits while hidden, relative to its shown position; only the vertical part counts.</summary>
    public Vector2 hideDelta;

    public Vector2 showPositon;
    public Vector2 v;
    public bool isShowing;

    public RectTransform rect => RectTransform!;

    /// <summary>The part's position in layout units, y up.</summary>
    public Vector2 Position => new(rect.AnchoredPosition.X, -rect.AnchoredPosition.Y);

    public void show() => isShowing = true;

    public void showImmediately()
    {
        setPos(showPositon);
        v = Vector2.Zero;
        isShowing = true;
    }

    public void hide()
    {
        setPos(showPositon + hideDelta);
        v = Vector2.Zero;
        isShowing = false;
    }

    /// <summary>Sets the vertical position only.</summary>
    public void setPos(Vector2 position) => rect.AnchoredPosition = new(rect.AnchoredPosition.X, -position.Y);

    protected override void Awake()
    {
        showPositon = Position;
        setPos(showPositon + hideDelta);
    }

    protected override void Update()
    {
        if (!isShowing)
        {
            return;
        }
        setPos(Smoothing.SmoothDamp(Position, showPositon, ref v, SmoothTime, MaxSpeed, Time.DeltaTime));
    }
}
