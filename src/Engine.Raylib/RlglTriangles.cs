using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.RaylibBackend;

/// <summary>
/// Sends triangles straight into Raylib's render batch, with a colour per vertex. Flat shapes sample one white
/// texel of the sprite atlas, so they and the sprites copied from it share a texture and stay in one draw call.
/// </summary>
/// <remarks>
/// Everything goes in as quads, a triangle as a quad with its last corner twice, the mode text is drawn in too:
/// Raylib forgets the texture of a run when the mode changes, and when its batch fills up in the middle of a run
/// it goes on in its default mode. Each run first makes sure the batch has room for all of it.
/// </remarks>
internal sealed class RlglTriangles : ITriangleSink
{
    // Room beyond the run itself: a change of texture pads the batch, and Raylib flushes on its own near the end.
    private const int BatchSlack = 8;

    private uint _texture;
    private Vector2 _white;
    private int _corner;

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
        Triangles += vertexCount / 3;
        BeginQuads(_texture, vertexCount / 3 * 4);
        Rlgl.TexCoord2f(_white.X, _white.Y);
        _corner = 0;
    }

    public void Vertex(Vector2 point, RlColor color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(point.X, point.Y);
        if (++_corner == 3)
        {
            Rlgl.Vertex2f(point.X, point.Y);
            _corner = 0;
        }
    }

    public void End() => EndQuads();

    /// <summary>An axis-aligned rectangle with a colour at its top and another at its bottom.</summary>
    public void Rectangle(Vector2 min, Vector2 max, RlColor top, RlColor bottom)
    {
        Triangles += 2;
        BeginQuads(_texture, 4);
        Rlgl.TexCoord2f(_white.X, _white.Y);
        Corner(min.X, min.Y, top);
        Corner(min.X, max.Y, bottom);
        Corner(max.X, max.Y, bottom);
        Corner(max.X, min.Y, top);
        EndQuads();
    }

    /// <summary>A rectangle of a texture, from texture coordinates <paramref name="uvMin"/> to <paramref name="uvMax"/>.</summary>
    public void TexturedRectangle(uint texture, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, RlColor tint)
    {
        Triangles += 2;
        BeginQuads(texture, 4);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Corner(min.X, min.Y, uvMin.X, uvMin.Y);
        Corner(min.X, max.Y, uvMin.X, uvMax.Y);
        Corner(max.X, max.Y, uvMax.X, uvMax.Y);
        Corner(max.X, min.Y, uvMax.X, uvMin.Y);
        EndQuads();
    }

    private static void BeginQuads(uint texture, int vertexCount)
    {
        Rlgl.CheckRenderBatchLimit(vertexCount + BatchSlack);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
    }

    private static void EndQuads()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(float x, float y, RlColor color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(x, y);
    }

    private static void Corner(float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }
}
