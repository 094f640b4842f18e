using Engine.Graphics;
using Engine.Mathematics;

namespace Game.Ui;

/// <summary>
/// The tint settings of a world sprite's material: a colour near the ground ("_NearColor") that turns into a colour
/// higher up ("_FarColor") between the world heights "_Near" and "_Far".
/// </summary>
public sealed class MaterialBlock
{
    public Color NearColor = Color.White;
    public Color FarColor = Color.White;
    public float Near;
    public float Far = 1f;

    /// <summary>The tint at world height <paramref name="y"/>.</summary>
    public Color At(float y)
    {
        var span = Far - Near;
        var t = span == 0f ? (y >= Far ? 1f : 0f) : GameMath.Clamp01((y - Near) / span);
        return Color.Lerp(NearColor, FarColor, t);
    }
}
