using System.Numerics;
using SteadyAim.Engine;
using EngineMaterial = SteadyAim.Engine.Material;

namespace SteadyAim.Desktop;

/// <summary>
/// The meshes, materials and placements the scene renderer sent in its last frame, in order, with the camera and the
/// sky's place among them; kept so the same frame can be drawn again by a bare loop to measure the engine's share.
/// </summary>
public sealed class SceneDrawRecording
{
    internal readonly List<RecordedDraw> Draws = new();
    internal readonly List<Matrix4x4> Placements = new();

    internal bool HasCamera { get; private set; }
    internal RenderSettings Settings { get; private set; } = new();
    internal Matrix4x4 View { get; private set; }
    internal Matrix4x4 Projection { get; private set; }
    internal Quaternion Rotation { get; private set; }
    internal Lens Lens { get; private set; }
    internal Vector3 Sun { get; private set; }
    internal Vector3 Eye { get; private set; }

    /// <summary>Draws before this index come before the sky.</summary>
    internal int SkyAt { get; set; }

    internal void Begin(RenderSettings settings)
    {
        Draws.Clear();
        Placements.Clear();
        HasCamera = false;
        Settings = settings;
        SkyAt = 0;
    }

    internal void SetCamera(Matrix4x4 view, Matrix4x4 projection, Quaternion rotation, Lens lens, Vector3 sun, Vector3 eye)
    {
        HasCamera = true;
        (View, Projection, Rotation, Lens, Sun, Eye) = (view, projection, rotation, lens, sun, eye);
    }

    /// <summary>One draw of a mesh at the given Raylib (column-major) placements.</summary>
    internal void Add(GpuMesh mesh, EngineMaterial material, ReadOnlySpan<Matrix4x4> placements)
    {
        Draws.Add(new RecordedDraw(mesh, material, Placements.Count, placements.Length));
        foreach (var placement in placements) Placements.Add(placement);
    }
}

internal readonly record struct RecordedDraw(GpuMesh Mesh, EngineMaterial Material, int FirstPlacement, int Count);
