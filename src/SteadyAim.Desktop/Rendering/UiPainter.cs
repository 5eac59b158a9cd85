using System.Numerics;
using Raylib_cs;

namespace SteadyAim.Desktop;

/// <summary>
/// Puts textured quads on screen through Raylib's batch. Geometry comes in an element's own space
/// (canvas units, Y up) with the matrix that takes it to window pixels, so rotation and scale apply to every vertex.
/// </summary>
internal static class UiPainter
{
    /// <summary>While set, every quad is kept in it too.</summary>
    public static UiDrawRecording? Recording;

    private static uint lastTexture;

    /// <summary>Quads whose texture differs from the quad before, since <see cref="BeginFrame"/>.</summary>
    public static int TextureSwitches { get; private set; }

    /// <summary>Starts counting a new frame's switches.</summary>
    public static void BeginFrame()
    {
        TextureSwitches = 0;
        lastTexture = 0;
    }

    /// <summary>Starts drawing over the 3D view: what came before is drawn first, then neither culling nor depth apply.</summary>
    public static void BeginPass()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    /// <summary>Draws the quads still in the batch and turns culling back on.</summary>
    public static void EndPass()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A rectangle in element space; <paramref name="uv"/> gives (u, v) at its top-left and bottom-right corners.</summary>
    public static void Quad(uint texture, in Matrix3x2 toPixel, float x0, float y0, float x1, float y1,
        float uLeft, float vTop, float uRight, float vBottom, Raylib_cs.Color color)
    {
        if (x1 <= x0 || y1 <= y0) return;
        Begin(texture, color);
        Vertex(toPixel, x0, y1, uLeft, vTop);
        Vertex(toPixel, x0, y0, uLeft, vBottom);
        Vertex(toPixel, x1, y0, uRight, vBottom);
        Vertex(toPixel, x1, y1, uRight, vTop);
        End();
    }

    /// <summary>A triangle in element space, drawn as a quad whose last corner repeats.</summary>
    public static void Triangle(uint texture, in Matrix3x2 toPixel, Vector2 a, Vector2 b, Vector2 c,
        Vector2 uvA, Vector2 uvB, Vector2 uvC, Raylib_cs.Color color)
    {
        Begin(texture, color);
        Vertex(toPixel, a.X, a.Y, uvA.X, uvA.Y);
        Vertex(toPixel, b.X, b.Y, uvB.X, uvB.Y);
        Vertex(toPixel, c.X, c.Y, uvC.X, uvC.Y);
        Vertex(toPixel, c.X, c.Y, uvC.X, uvC.Y);
        End();
    }

    private static void Begin(uint texture, Raylib_cs.Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        if (texture != lastTexture)
        {
            TextureSwitches++;
            lastTexture = texture;
        }
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Recording?.Quad(texture, color);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(in Matrix3x2 m, float x, float y, float u, float v)
    {
        var p = Vector2.Transform(new Vector2(x, y), m);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
        Recording?.Vertex(p, u, v);
    }
}
