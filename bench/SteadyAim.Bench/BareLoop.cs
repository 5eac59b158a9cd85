using System.Numerics;
using Raylib_cs;
using SteadyAim.Desktop;
using EngineColor = SteadyAim.Engine.Color;

namespace SteadyAim.Bench;

/// <summary>
/// Draws a frame the scene renderer recorded again with plain Raylib calls: the same GPU meshes, shader code,
/// uniforms, placements and sky, then the same UI quads, and nothing of the engine.
/// </summary>
public sealed class BareLoop : IDisposable
{
    private readonly LitShader lit = new();
    private readonly SkyShader sky = new();
    private Matrix4x4[] placements = new Matrix4x4[64];

    /// <summary>Draw calls of the last replayed frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The 3D pass of a recorded frame.</summary>
    public void Draw(SceneDrawRecording recording)
    {
        DrawCalls = 0;
        Raylib.ClearBackground(SceneColor.ToRaylib(recording.HasCamera ? recording.Settings.SkyHorizon : recording.Settings.Background));
        if (!recording.HasCamera) return;
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, recording.Lens.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(recording.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(recording.View));
        Rlgl.SetCullFace(0);
        lit.SetScene(recording.Settings, recording.Sun, recording.Eye);
        var draws = recording.Draws;
        for (int i = 0; i < draws.Count; i++)
        {
            if (i == recording.SkyAt) sky.Draw(recording.Settings, recording.Rotation, recording.Lens, recording.Sun);
            DrawOne(recording, draws[i]);
        }
        if (recording.SkyAt >= draws.Count) sky.Draw(recording.Settings, recording.Rotation, recording.Lens, recording.Sun);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
    }

    /// <summary>The UI quads of a recorded frame, over the 3D pass.</summary>
    public void Draw(UiDrawRecording recording)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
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
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawOne(SceneDrawRecording recording, RecordedDraw draw)
    {
        if (draw.Count == 1)
        {
            var shader = lit.SetSurface(draw.Material, draw.Mesh.FlatFaces);
            var placement = recording.Placements[draw.FirstPlacement];
            for (int p = 0; p < draw.Mesh.PartCount; p++) Raylib.DrawMesh(draw.Mesh.Part(p), shader, placement);
            DrawCalls += draw.Mesh.PartCount;
            return;
        }
        if (placements.Length < draw.Count) placements = new Matrix4x4[draw.Count * 2];
        for (int i = 0; i < draw.Count; i++) placements[i] = recording.Placements[draw.FirstPlacement + i];
        var instancedShader = lit.SetInstancedSurface(draw.Material, draw.Mesh.FlatFaces);
        for (int p = 0; p < draw.Mesh.PartCount; p++) Raylib.DrawMeshInstanced(draw.Mesh.Part(p), instancedShader, placements, draw.Count);
        DrawCalls += draw.Mesh.PartCount;
    }

    public void Dispose()
    {
        lit.Dispose();
        sky.Dispose();
    }
}
