using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Engine.RaylibBackend;

/// <summary>Where <see cref="SmoothShapes"/> sends its triangles: Raylib's batch when drawing, a list in tests.</summary>
internal interface ITriangleSink
{
    /// <summary>Starts a run of triangles; <paramref name="vertexCount"/> is how many vertices follow.</summary>
    void Begin(int vertexCount);

    /// <summary>One corner; every three make a triangle.</summary>
    void Vertex(Vector2 point, RlColor color);

    void End();
}
