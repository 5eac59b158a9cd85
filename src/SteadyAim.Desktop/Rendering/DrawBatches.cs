using System.Numerics;
using EngineMaterial = SteadyAim.Engine.Material;
using EngineMesh = SteadyAim.Engine.Mesh;

namespace SteadyAim.Desktop;

/// <summary>
/// A frame's opaque draws grouped by mesh and material, so the repeats of a shared mesh go in one instanced call.
/// Groups are drawn nearest first, so nearer surfaces hide farther ones before those are shaded.
/// </summary>
internal sealed class DrawBatches
{
    // Long enough that a batch hidden for a moment keeps its placement buffer.
    private const int FramesKeptUnused = 600;
    private const int FramesBetweenSweeps = 120;

    // A comparison, not a comparer: sorting by a comparer makes a delegate of it on every call.
    private static readonly Comparison<DrawBatch> NearestFirst = static (a, b) =>
    {
        int byReach = a.Reach.CompareTo(b.Reach);
        return byReach != 0 ? byReach : a.Order.CompareTo(b.Order);
    };

    private readonly Dictionary<(EngineMesh, EngineMaterial), DrawBatch> byKey = new();
    private readonly List<DrawBatch> active = new();
    private readonly List<(EngineMesh, EngineMaterial)> stale = new();
    private int made;

    /// <summary>Batches with placements this frame, nearest first after <see cref="Sort"/>.</summary>
    public List<DrawBatch> Active => active;

    /// <summary>Adds a placement, in the engine's (row-major) form, to the batch of its mesh and material.</summary>
    public void Add(EngineMesh mesh, EngineMaterial material, in Matrix4x4 placement, float reach, long frame)
    {
        if (!byKey.TryGetValue((mesh, material), out var batch))
        {
            batch = new DrawBatch(mesh, material, made++);
            byKey.Add((mesh, material), batch);
        }
        if (batch.Count == 0) active.Add(batch);
        batch.Add(placement, reach, frame);
    }

    public void Sort() => active.Sort(NearestFirst);

    /// <summary>Empties the batches for the next frame; every few frames forgets those long unused.</summary>
    public void EndFrame(long frame)
    {
        for (int i = 0; i < active.Count; i++) active[i].Clear();
        active.Clear();
        if (frame % FramesBetweenSweeps != 0) return;
        foreach (var (key, batch) in byKey)
            if (frame - batch.LastUsedFrame > FramesKeptUnused) stale.Add(key);
        for (int i = 0; i < stale.Count; i++) byKey.Remove(stale[i]);
        stale.Clear();
    }
}
