/*
 * Builds outline shells on the CPU each frame and sends them as one run of immediate-mode
 * triangles. For each outline with a positive width, Draw3D gathers the renderers below its
 * object, turns the pixel width into a world distance for each, and lets DrawShell push out the
 * vertices and emit the triangles that face away. Smoothed normals are cached per mesh, while the
 * renderer list and shell arrays are scratch space reused between calls, so drawing is not
 * re-entrant.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using SteadyAim.Engine;
using Mesh = SteadyAim.Engine.Mesh;

namespace SteadyAim.Desktop;

/// <summary>
/// Draws each enabled <see cref="Outline"/> as a shell: the meshes of the object and its children pushed out along smoothed
/// normals by the outline's pixel width, back faces only, in flat colour. The object itself covers the shell's middle,
/// leaving a rim. Facing is tested here rather than left to culling, so it holds whatever the host's axis convention.
/// </summary>
public sealed class OutlineDrawer : IWorldDrawer
{
    private sealed class SmoothedNormals
    {
        /// <summary>
        /// Starts at -1 so that a new entry does not match a mesh whose version counts from zero,
        /// and its normals get computed on first use.
        /// </summary>
        public int Version = -1;
        public Vector3[] Normals = Array.Empty<Vector3>();
    }

    /// <summary>
    /// Weak keys let a mesh be collected together with its normals, so nothing has to be removed by
    /// hand.
    /// </summary>
    private readonly ConditionalWeakTable<Mesh, SmoothedNormals> normalsByMesh = new();
    private readonly List<MeshRenderer> renderers = new();
    private Vector3[] shellPositions = Array.Empty<Vector3>();
    private Vector3[] shellNormals = Array.Empty<Vector3>();

    public void Draw3D(World world)
    {
        var camera = Camera.MainOf(world);
        var outlines = world.Registries.Outlines;
        if (camera == null || outlines.Count == 0) return;
        var eye = camera.Transform.Position;
        float screenHeight = world.Input.ScreenHeight;

        // Culling applies when a batch is drawn, not when vertices are queued. Flushing here keeps
        // earlier geometry culled, and the flush after End draws the shells before culling
        // returns.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin((int)DrawMode.Triangles);
        for (int i = 0; i < outlines.Count; i++)
        {
            var outline = outlines[i];
            if (outline.Width <= 0f) continue;
            renderers.Clear();
            CollectRenderers(outline.GameObject, renderers);
            var color = SceneColor.ToRaylib(outline.Color);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            for (int r = 0; r < renderers.Count; r++)
            {
                var renderer = renderers[r];
                float distance = Vector3.Distance(renderer.Transform.Position, eye);
                // Measured per renderer, so a child farther away than its parent gets a thicker
                // shell in world units and keeps a similar width in pixels.
                float inflate = Outline.WorldWidth(outline.Width, distance, camera.FieldOfView, screenHeight);
                DrawShell(renderer.Mesh!, renderer.Transform.LocalToWorld, inflate, eye);
            }
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void DrawOverlay(World world) { }

    /// <summary>
    /// A disabled renderer is left out but its children are still visited, whereas an inactive
    /// child drops its whole subtree. The mesh check here is what lets Draw3D use the mesh without
    /// testing it.
    /// </summary>
    private static void CollectRenderers(GameObject go, List<MeshRenderer> found)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MeshRenderer { Enabled: true, Mesh: not null } renderer) found.Add(renderer);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf) CollectRenderers(children[i].GameObject, found);
    }

    private void DrawShell(Mesh mesh, Matrix4x4 toWorld, float inflate, Vector3 eye)
    {
        var normals = SmoothNormalsOf(mesh);
        int count = mesh.Vertices.Length;
        // The arrays only grow, and always together; entries past count may be left over from a
        // larger mesh.
        if (shellPositions.Length < count)
        {
            shellPositions = new Vector3[count];
            shellNormals = new Vector3[count];
        }
        for (int i = 0; i < count; i++)
        {
            // Normalised after the transform, so the object's scale does not change the shell's
            // thickness.
            var normal = Vector3.Normalize(Vector3.TransformNormal(normals[i], toWorld));
            shellNormals[i] = normal;
            shellPositions[i] = Vector3.Transform(mesh.Vertices[i], toWorld) + normal * inflate;
        }
        var indices = mesh.Indices;
        // One or two leftover indices at the end are ignored.
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            var pa = shellPositions[a];
            var pb = shellPositions[b];
            var pc = shellPositions[c];
            var facing = shellNormals[a] + shellNormals[b] + shellNormals[c];
            // With the eye at the origin and a triangle centred at (0,0,5), summed normals of
            // (0,0,-3) give -15 and it is skipped; (0,0,3) gives 15 and it is drawn.
            if (Vector3.Dot(facing, (pa + pb + pc) / 3f - eye) <= 0f) continue; // faces the camera
            Rlgl.Vertex3f(pa.X, pa.Y, pa.Z);
            Rlgl.Vertex3f(pb.X, pb.Y, pb.Z);
            Rlgl.Vertex3f(pc.X, pc.Y, pc.Z);
        }
    }

    private Vector3[] SmoothNormalsOf(Mesh mesh)
    {
        var cached = normalsByMesh.GetOrCreateValue(mesh);
        // Normals are recomputed only when the mesh's version changes, so an edit that leaves the
        // version alone keeps the old ones.
        if (cached.Version != mesh.Version)
        {
            cached.Normals = OutlineNormals.Smooth(mesh);
            cached.Version = mesh.Version;
        }
        return cached.Normals;
    }
}
