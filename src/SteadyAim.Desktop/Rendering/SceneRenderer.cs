using System.Numerics;
using Raylib_cs;
using SteadyAim.Engine;
using EngineCamera = SteadyAim.Engine.Camera;
using EngineColor = SteadyAim.Engine.Color;
using EngineMaterial = SteadyAim.Engine.Material;

namespace SteadyAim.Desktop;

/// <summary>
/// Draws the active scene from the main camera: opaque mesh renderers nearest first (the repeats of a shared mesh in
/// one instanced call), the sky behind them, see-through renderers,
/// the drawers' 3D calls, then the drawers' overlays. The 3D pass uses the engine's own left-handed axes (see <see cref="CameraMatrices"/>),
/// so Raylib 3D calls inside it take engine world coordinates as they are. Without a main camera the window is
/// cleared to the scene's background colour. Fog is off while FogEnd is not beyond FogStart.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private static readonly EngineMaterial MissingMaterial = new("Missing", EngineColor.White);
    private static readonly Vector3 FallbackSun = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));

    private readonly IReadOnlyList<IWorldDrawer> drawers;
    private readonly GpuMeshCache meshes = new();
    private readonly LitShader lit = new();
    private readonly SkyShader sky = new();
    private readonly DrawBatches opaque = new();
    private readonly List<SortedDraw> transparent = new();
    private long frame;
    private EngineCamera? warnedLensCamera;
    private bool warnedSun;
    private bool warnedMaterial;

    private SceneRenderer(IReadOnlyList<IWorldDrawer> drawers) => this.drawers = drawers;

    /// <summary>A renderer with the game's drawers; particles come after outlines, since they do not write depth.</summary>
    public static SceneRenderer WithGameDrawers() =>
        new(new IWorldDrawer[] { new OutlineDrawer(), new ParticleDrawer(), new OffScreenIndicatorDrawer() });

    /// <summary>Meshes currently held on the GPU.</summary>
    public int UploadedMeshCount => meshes.Count;

    /// <summary>Mesh renderers drawn in the last frame, after skipping those outside the view.</summary>
    public int DrawnRendererCount { get; private set; }

    /// <summary>Mesh draw calls of the last frame's 3D pass.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles sent in the last frame's 3D pass.</summary>
    public int Triangles { get; private set; }

    /// <summary>When set, each frame's draws are kept in it.</summary>
    public SceneDrawRecording? Recording { get; set; }

    public void Draw(World world)
    {
        frame++;
        DrawCalls = 0;
        Triangles = 0;
        Recording?.Begin(world.Render);
        var camera = EngineCamera.MainOf(world);
        if (camera == null)
        {
            Raylib.ClearBackground(SceneColor.ToRaylib(world.Render.Background));
            meshes.Sweep(frame);
            return;
        }

        var settings = world.Render;
        // Haptic feedback is felt on the desktop as a tiny sideways shake of the view.
        var shake = world.Haptics.ShakeOffset;
        var eye = camera.Transform.Position + camera.Transform.Right * shake.X + camera.Transform.Up * shake.Y;
        var rotation = camera.Transform.Rotation;
        var lens = LensOf(camera, world.Log);
        var view = CameraMatrices.View(eye, rotation);
        var projection = CameraMatrices.Projection(lens.FieldOfView, lens.Aspect, lens.Near, lens.Far);
        var frustum = Frustum.FromViewProjection(view * projection);
        var sun = SunOf(settings, world.Log);
        Recording?.SetCamera(view, projection, rotation, lens, sun, eye);

        Raylib.ClearBackground(SceneColor.ToRaylib(settings.SkyHorizon));
        Begin3D(view, projection, lens.FieldOfView);
        lit.SetScene(settings, sun, eye);
        CollectAndDrawOpaque(world, frustum, eye);
        if (Recording != null) Recording.SkyAt = Recording.Draws.Count;
        sky.Draw(settings, rotation, lens, sun);
        DrawTransparent(world.Log);
        for (int i = 0; i < drawers.Count; i++)
        {
            try { drawers[i].Draw3D(world); }
            catch (Exception e) { world.Log.Exception(e); }
        }
        End3D();

        for (int i = 0; i < drawers.Count; i++)
        {
            try { drawers[i].DrawOverlay(world); }
            catch (Exception e) { world.Log.Exception(e); }
        }
        meshes.Sweep(frame);
    }

    /// <summary>Starts the 3D pass seen through the engine's view and projection.</summary>
    internal static void Begin3D(Matrix4x4 view, Matrix4x4 projection, float fieldOfView)
    {
        // Raylib's own camera set-up is replaced by the engine's matrices (Raylib reads them column-major).
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, fieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        // Left-handed axes turn front faces clockwise on screen.
        Rlgl.SetCullFace(CullFront);
    }

    /// <summary>Draws what the 3D pass still holds and ends it.</summary>
    internal static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
    }

    // Opaque renderers go into batches by mesh and material; see-through ones are kept back for after the sky.
    private void CollectAndDrawOpaque(World world, Frustum frustum, Vector3 eye)
    {
        int drawn = 0;
        var renderers = world.Registries.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.Mesh;
            if (mesh == null) continue;
            var placement = renderer.Transform.LocalToWorld;
            var bounds = BoundingSphere.FromBounds(mesh.Bounds, placement);
            if (!frustum.IntersectsSphere(bounds.Center, bounds.Radius)) continue;
            var material = MaterialOf(renderer, world.Log);
            if (material.Color.A < 0.999f)
            {
                transparent.Add(new SortedDraw(renderer, material, Vector3.DistanceSquared(bounds.Center, eye)));
                continue;
            }
            opaque.Add(mesh, material, placement, Vector3.Distance(bounds.Center, eye) + bounds.Radius, frame);
            drawn++;
        }
        DrawnRendererCount = drawn + transparent.Count;
        opaque.Sort();
        var batches = opaque.Active;
        for (int i = 0; i < batches.Count; i++) DrawBatch(batches[i], world.Log);
        opaque.EndFrame(frame);
    }

    // Far to near, so nearer see-through surfaces blend over farther ones.
    private void DrawTransparent(EngineLog log)
    {
        transparent.Sort(SortedDraw.FarthestFirst);
        for (int i = 0; i < transparent.Count; i++)
        {
            var draw = transparent[i];
            var placement = Matrix4x4.Transpose(draw.Renderer.Transform.LocalToWorld);
            DrawMesh(draw.Renderer.Mesh!, draw.Material, new ReadOnlySpan<Matrix4x4>(in placement), log);
        }
        transparent.Clear();
    }

    // Repeats that stretch unevenly need their own normal matrix, which only the one-by-one draw gets.
    private void DrawBatch(DrawBatch batch, EngineLog log)
    {
        var placements = batch.Placements;
        if (batch.UniformlyScaled)
        {
            DrawMesh(batch.Mesh, batch.Material, placements, log);
            return;
        }
        for (int i = 0; i < placements.Length; i++) DrawMesh(batch.Mesh, batch.Material, placements.Slice(i, 1), log);
    }

    private void DrawMesh(SteadyAim.Engine.Mesh mesh, EngineMaterial material, ReadOnlySpan<Matrix4x4> placements, EngineLog log)
    {
        var gpu = meshes.Get(mesh, frame, log);
        DrawCalls += lit.Draw(gpu, material, placements);
        Triangles += mesh.TriangleCount * placements.Length;
        Recording?.Add(gpu, material, placements);
    }

    private EngineMaterial MaterialOf(MeshRenderer renderer, EngineLog log)
    {
        if (renderer.Material != null) return renderer.Material;
        if (!warnedMaterial)
        {
            log.Error($"{renderer.Name} has a mesh but no material; drawing it plain white.");
            warnedMaterial = true;
        }
        return MissingMaterial;
    }

    private Lens LensOf(EngineCamera camera, EngineLog log)
    {
        float aspect = (float)Raylib.GetScreenWidth() / Math.Max(1, Raylib.GetScreenHeight());
        var lens = CameraMatrices.Sanitize(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        bool adjusted = lens.FieldOfView != camera.FieldOfView || lens.Near != camera.NearClip || lens.Far != camera.FarClip;
        if (adjusted && warnedLensCamera != camera)
        {
            log.Error($"Camera {camera.Name} has an unusable lens (field of view {camera.FieldOfView}, clip {camera.NearClip} to {camera.FarClip}); drawing with {lens.FieldOfView}, {lens.Near} to {lens.Far}.");
            warnedLensCamera = camera;
        }
        return lens;
    }

    private Vector3 SunOf(RenderSettings settings, EngineLog log)
    {
        var direction = settings.SunDirection;
        float length = direction.Length();
        if (float.IsFinite(length) && length > 1e-6f) return direction / length;
        if (!warnedSun)
        {
            log.Error($"Sun direction {direction} has no length; using the default slanting sun.");
            warnedSun = true;
        }
        return FallbackSun;
    }

    public void Dispose()
    {
        meshes.Dispose();
        lit.Dispose();
        sky.Dispose();
    }

    private readonly record struct SortedDraw(MeshRenderer Renderer, EngineMaterial Material, float DistanceSquared)
    {
        // A comparison, not a comparer: sorting by a comparer makes a delegate of it on every call.
        public static readonly Comparison<SortedDraw> FarthestFirst = static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);
    }
}
