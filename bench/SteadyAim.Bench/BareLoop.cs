using System.Runtime.InteropServices;
using Raylib_cs;
using SteadyAim.Desktop;

namespace SteadyAim.Bench;

/// <summary>
/// Draws a frame the scene renderer recorded again with plain Raylib calls: the same GPU meshes, shader code,
/// uniforms, placements and sky, then the same UI quads, and nothing of the engine.
/// </summary>
public sealed class BareLoop : IDisposable
{
    private readonly LitShader lit = new();
    private readonly SkyShader sky = new();

    /// <summary>The 3D pass of a recorded frame.</summary>
    public void Draw(SceneDrawRecording recording)
    {
        Raylib.ClearBackground(SceneColor.ToRaylib(recording.HasCamera ? recording.Settings.SkyHorizon : recording.Settings.Background));
        if (!recording.HasCamera) return;
        SceneRenderer.Begin3D(recording.View, recording.Projection, recording.Lens.FieldOfView);
        lit.SetScene(recording.Settings, recording.Sun, recording.Eye);
        var draws = recording.Draws;
        for (int i = 0; i < draws.Count; i++)
        {
            if (i == recording.SkyAt) sky.Draw(recording.Settings, recording.Rotation, recording.Lens, recording.Sun);
            DrawOne(recording, draws[i]);
        }
        if (recording.SkyAt >= draws.Count) sky.Draw(recording.Settings, recording.Rotation, recording.Lens, recording.Sun);
        SceneRenderer.End3D();
    }

    /// <summary>The UI quads of a recorded frame, over the 3D pass.</summary>
    public void Draw(UiDrawRecording recording)
    {
        UiPainter.BeginPass();
        var quads = recording.Quads;
        var vertices = recording.Vertices;
        for (int i = 0; i < quads.Count; i++)
        {
            var quad = quads[i];
            if (quad.IsScissor)
            {
                if (quad.Scissor is { } pixels) UiRenderer.BeginScissor(pixels);
                else Raylib.EndScissorMode();
                continue;
            }
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(quad.Texture);
            Rlgl.Begin((int)DrawMode.Quads);
            Rlgl.Color4ub(quad.Color.R, quad.Color.G, quad.Color.B, quad.Color.A);
            Rlgl.Normal3f(0f, 0f, 1f);
            for (int v = quad.FirstVertex; v < quad.FirstVertex + 4; v++)
            {
                var vertex = vertices[v];
                Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
                Rlgl.Vertex2f(vertex.Pixel.X, vertex.Pixel.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        UiPainter.EndPass();
    }

    private void DrawOne(SceneDrawRecording recording, RecordedDraw draw) =>
        lit.Draw(draw.Mesh, draw.Material, CollectionsMarshal.AsSpan(recording.Placements).Slice(draw.FirstPlacement, draw.Count));

    public void Dispose()
    {
        lit.Dispose();
        sky.Dispose();
    }
}
