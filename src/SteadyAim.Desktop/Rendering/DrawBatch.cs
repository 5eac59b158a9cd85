using System.Numerics;
using SteadyAim.Engine;
using EngineMaterial = SteadyAim.Engine.Material;
using EngineMesh = SteadyAim.Engine.Mesh;

namespace SteadyAim.Desktop;

/// <summary>The placements at which one mesh is drawn with one material in a frame, in Raylib's (column-major) form.</summary>
internal sealed class DrawBatch(EngineMesh mesh, EngineMaterial material, int order)
{
    private Matrix4x4[] placements = new Matrix4x4[4];

    public EngineMesh Mesh { get; } = mesh;
    public EngineMaterial Material { get; } = material;

    /// <summary>When the batch was first made; breaks ties in the draw order so it stays the same frame to frame.</summary>
    public int Order { get; } = order;

    public int Count { get; private set; }

    /// <summary>How far from the eye the batch's farthest bounds reach, for ordering.</summary>
    public float Reach { get; private set; }

    public long LastUsedFrame { get; private set; }

    /// <summary>Whether every placement scales alike on all axes, so the instanced shader may turn normals by the placement itself.</summary>
    public bool UniformlyScaled { get; private set; }

    public Span<Matrix4x4> Placements => placements.AsSpan(0, Count);

    /// <summary>Adds a placement in the engine's (row-major) form.</summary>
    public void Add(in Matrix4x4 placement, float reach, long frame)
    {
        if (Count == placements.Length) Array.Resize(ref placements, Count * 2);
        placements[Count++] = Matrix4x4.Transpose(placement);
        bool uniform = UniformScale.Holds(placement);
        UniformlyScaled = Count == 1 ? uniform : UniformlyScaled && uniform;
        Reach = Count == 1 ? reach : MathF.Max(Reach, reach);
        LastUsedFrame = frame;
    }

    public void Clear() => Count = 0;
}
