using System.Runtime.CompilerServices;

namespace SteadyAim.Engine;

/// <summary>The enabled virtual cameras of one world, each stamped with when it last became enabled.</summary>
internal sealed class VirtualCameraRegistry
{
    private static readonly ConditionalWeakTable<World, VirtualCameraRegistry> PerWorld = new();
    private readonly List<VirtualCamera> active = new();
    private long lastStamp;

    public static VirtualCameraRegistry For(World world) => PerWorld.GetValue(world, static _ => new VirtualCameraRegistry());

    public IReadOnlyList<VirtualCamera> Active => active;

    public void Add(VirtualCamera camera)
    {
        camera.ActivationStamp = ++lastStamp;
        if (!active.Contains(camera)) active.Add(camera);
    }

    public void Remove(VirtualCamera camera) => active.Remove(camera);
}
