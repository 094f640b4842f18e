/*
 * Composes local position, rotation and scale up the parent chain. World values are computed
 * recursively on each read and nothing is cached, so a change to an ancestor shows up at once.
 * Position relies on the parent's TransformPoint for reading and on InverseTransformPoint for
 * writing.
 */
using System.Numerics;

namespace Engine.Scenes;

/// <summary>Local position (world units, y up), rotation (degrees, counter-clockwise) and scale of an object.</summary>
public sealed class Transform
{
    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Vector2 LocalPosition { get; set; }

    public float LocalRotation { get; set; }

    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>World position, composed through the parents' transforms.</summary>
    public Vector2 Position
    {
        get
        {
            var parent = GameObject.Parent?.Transform;
            return parent is null ? LocalPosition : parent.TransformPoint(LocalPosition);
        }
        set
        {
            var parent = GameObject.Parent?.Transform;
            LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
        }
    }

    public float Rotation => (GameObject.Parent?.Transform.Rotation ?? 0f) + LocalRotation;

    /// <summary>
    /// Multiplied axis by axis without regard to rotation, so a rotated child under an unevenly
    /// scaled parent is not skewed.
    /// </summary>
    public Vector2 LossyScale => (GameObject.Parent?.Transform.LossyScale ?? Vector2.One) * LocalScale;

    public Vector2 TransformPoint(Vector2 local)
    {
        // Scale comes first, then rotation, then translation. With position (10, 0), rotation 90
        // and scale 2, local (1, 0) becomes (2, 0), then (0, 2), then (10, 2).
        var scaled = local * LossyScale;
        return Rotate(scaled, Rotation) + Position;
    }

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        var scale = LossyScale;
        // Undoes TransformPoint in reverse order: translation, rotation, then scale.
        var unrotated = Rotate(world - Position, -Rotation);
        // An axis scaled to zero has no inverse, so it yields 0 instead of infinity or NaN.
        return new Vector2(
            scale.X == 0 ? 0 : unrotated.X / scale.X,
            scale.Y == 0 ? 0 : unrotated.Y / scale.Y);
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f)
        {
            return v;
        }
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
