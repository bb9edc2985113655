using System.Numerics;
using Raylib_cs;

namespace LittleBakery.Desktop.Rendering;

/// <summary>
/// Textured quads straight into raylib's batch, in screen pixels (origin top-left). Triangles go
/// in as quads with their last corner doubled: rlgl resets the texture whenever the primitive kind
/// changes, so everything stays a quad, as raylib's own fans do.
/// </summary>
internal static class Quads
{
    /// <summary>A quad by its corners going round from the top-left; UVs are those of the left-top and right-bottom.</summary>
    public static void Draw(uint texture, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, float u0, float v0, float u1, float v1, Color tint)
    {
        Begin(texture, tint);
        Vertex(topLeft, u0, v0);
        Vertex(bottomLeft, u0, v1);
        Vertex(bottomRight, u1, v1);
        Vertex(topRight, u1, v0);
        Rlgl.End();
    }

    public static void Triangle(uint texture, Vector2 a, Vector2 uvA, Vector2 b, Vector2 uvB, Vector2 c, Vector2 uvC, Color tint)
    {
        Begin(texture, tint);
        Vertex(a, uvA.X, uvA.Y);
        Vertex(b, uvB.X, uvB.Y);
        Vertex(c, uvC.X, uvC.Y);
        Vertex(c, uvC.X, uvC.Y);
        Rlgl.End();
    }

    /// <summary>A filled circle in a plain colour (for on-screen hints).</summary>
    public static void Disc(Vector2 center, float radius, Color colour)
    {
        const int Segments = 24;
        var white = Rlgl.GetTextureIdDefault();
        for (var i = 0; i < Segments; i++)
        {
            var p0 = center + (Direction(i, Segments) * radius);
            var p1 = center + (Direction(i + 1, Segments) * radius);
            Triangle(white, center, Vector2.Zero, p1, Vector2.Zero, p0, Vector2.Zero, colour);
        }
    }

    /// <summary>A ring (outline of a circle) in a plain colour.</summary>
    public static void Ring(Vector2 center, float radius, float thickness, Color colour)
    {
        const int Segments = 32;
        var white = Rlgl.GetTextureIdDefault();
        var inner = MathF.Max(0f, radius - (thickness * 0.5f));
        var outer = radius + (thickness * 0.5f);
        for (var i = 0; i < Segments; i++)
        {
            var d0 = Direction(i, Segments);
            var d1 = Direction(i + 1, Segments);
            Draw(white, center + (d0 * outer), center + (d1 * outer), center + (d1 * inner), center + (d0 * inner), 0f, 0f, 0f, 0f, colour);
        }
    }

    private static Vector2 Direction(int step, int steps)
    {
        var a = step * (MathF.Tau / steps);
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    private static void Begin(uint texture, Color tint)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
    }

    private static void Vertex(Vector2 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(position.X, position.Y);
    }
}
