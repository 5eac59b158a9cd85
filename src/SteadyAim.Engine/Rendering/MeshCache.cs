using System.Collections.Concurrent;

namespace SteadyAim.Engine;

/// <summary>
/// Meshes made once per key and shared by every object that shows them, so the host uploads each once and draws
/// its repeats together. Safe to use from several worlds at once; the meshes must not be edited afterwards.
/// </summary>
public sealed class MeshCache<TKey>(Func<TKey, Mesh> make) where TKey : notnull
{
    private readonly ConcurrentDictionary<TKey, Mesh> meshes = new();

    public Mesh Get(TKey key) => meshes.GetOrAdd(key, make);
}
