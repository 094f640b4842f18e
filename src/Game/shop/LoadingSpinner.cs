using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Game.Shop;

/// <summary>
/// A ring of dots, brightest at its head, that its owner turns: interface objects cannot rotate, so turning moves
/// every dot along the ring instead.
/// </summary>
public sealed class LoadingSpinner : Component
{
    /// <summary>The dots, head first; each sits on the ring by its centre.</summary>
    public Image[] dots = [];

    public float radius = 10f;

    /// <summary>Degrees, counter-clockwise as on a clock face seen from the front.</summary>
    public float angle { get; private set; }

    public void turn(float degrees)
    {
        angle = (angle + degrees) % 360f;
        place();
    }

    protected override void Start() => place();

    private void place()
    {
        var size = RectTransform!.SizeDelta;
        var centre = size / 2f;
        var step = 360f / dots.Length;
        for (var i = 0; i < dots.Length; i++)
        {
            // The tail trails behind the head, against the clockwise turn.
            var a = (angle + i * step) * (MathF.PI / 180f);
            var rect = dots[i].RectTransform!;
            rect.AnchoredPosition = centre + new Vector2(MathF.Cos(a), -MathF.Sin(a)) * radius - rect.SizeDelta / 2f;
        }
    }
}
