using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.RaylibBackend;

/// <summary>
/// Sends triangles straight into Raylib's render batch, with a colour per vertex. Flat shapes sample one white
/// texel of the sprite atlas, so they and the sprites copied from it share a texture and stay in one draw call.
/// </summary>
internal sealed class RlglTriangles : ITriangleSink
{
    private uint _texture;
    private Vector2 _white;

    /// <summary>Triangles sent, counted for the frame profile.</summary>
    public int Triangles { get; set; }

    /// <summary>The texture flat shapes are drawn with, and the texture coordinate of a white texel in it.</summary>
    public void UseWhiteTexel(uint texture, Vector2 coordinate)
    {
        _texture = texture;
        _white = coordinate;
    }

    public void Begin(int vertexCount)
    {
        // Flushes the batch first when the run would not fit in it; the texture is chosen after that.
        Rlgl.CheckRenderBatchLimit(vertexCount);
        Triangles += vertexCount / 3;
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(_texture);
        Rlgl.TexCoord2f(_white.X, _white.Y);
    }

    public void Vertex(Vector2 point, RlColor color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    public void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>An axis-aligned rectangle with a colour at its top and another at its bottom.</summary>
    public void Rectangle(Vector2 min, Vector2 max, RlColor top, RlColor bottom)
    {
        Begin(6);
        Vertex(min, top);
        Vertex(new Vector2(min.X, max.Y), bottom);
        Vertex(max, bottom);
        Vertex(min, top);
        Vertex(max, bottom);
        Vertex(new Vector2(max.X, min.Y), top);
        End();
    }

    /// <summary>A rectangle of a texture, from texture coordinates <paramref name="uvMin"/> to <paramref name="uvMax"/>.</summary>
    public void TexturedRectangle(uint texture, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, RlColor tint)
    {
        Rlgl.CheckRenderBatchLimit(6);
        Triangles += 2;
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Corner(min.X, min.Y, uvMin.X, uvMin.Y);
        Corner(min.X, max.Y, uvMin.X, uvMax.Y);
        Corner(max.X, max.Y, uvMax.X, uvMax.Y);
        Corner(min.X, min.Y, uvMin.X, uvMin.Y);
        Corner(max.X, max.Y, uvMax.X, uvMax.Y);
        Corner(max.X, min.Y, uvMax.X, uvMin.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }
}
