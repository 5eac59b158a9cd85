using SteadyAim.Engine;
using EngineMesh = SteadyAim.Engine.Mesh;

namespace SteadyAim.Desktop;

/// <summary>Uploads each engine mesh once per version and frees the GPU copy once it has gone undrawn for a while.</summary>
internal sealed class GpuMeshCache : IDisposable
{
    // Long enough that an object hidden for a moment (a muzzle flash, a scope view) keeps its buffers.
    private const int FramesKeptUnused = 600;
    private const int FramesBetweenSweeps = 120;

    private readonly Dictionary<EngineMesh, GpuMesh> uploaded = new();
    private readonly List<EngineMesh> stale = new();

    public int Count => uploaded.Count;

    public GpuMesh Get(EngineMesh mesh, long frame, EngineLog log)
    {
        if (!uploaded.TryGetValue(mesh, out var gpu) || gpu.Version != mesh.Version)
        {
            gpu?.Dispose();
            gpu = GpuMesh.Upload(mesh, log);
            uploaded[mesh] = gpu;
        }
        gpu.LastUsedFrame = frame;
        return gpu;
    }

    /// <summary>Frees meshes not drawn for <see cref="FramesKeptUnused"/> frames; checks every few frames.</summary>
    public void Sweep(long frame)
    {
        if (frame % FramesBetweenSweeps != 0) return;
        foreach (var (mesh, gpu) in uploaded)
            if (frame - gpu.LastUsedFrame > FramesKeptUnused) stale.Add(mesh);
        foreach (var mesh in stale)
        {
            uploaded[mesh].Dispose();
            uploaded.Remove(mesh);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded.Values) gpu.Dispose();
        uploaded.Clear();
    }
}
