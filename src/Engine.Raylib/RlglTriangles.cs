using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.RaylibBackend;

/// <summary>Sends triangles straight into Raylib's render batch, with a colour per vertex.</summary>
internal sealed class RlglTriangles : ITriangleSink
{
    public void Begin(int vertexCount)
    {
        // Flushes the batch first when the run would not fit in it.
        Rlgl.CheckRenderBatchLimit(vertexCount);
        Rlgl.Begin(DrawMode.Triangles);
    }

    public void Vertex(Vector2 point, RlColor color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    public void End() => Rlgl.End();
}
