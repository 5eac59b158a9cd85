namespace SteadyAim.Engine;

/// <summary>Rigid bodies, colliders, contacts and ray casts, stepped on the fixed step.</summary>
public sealed class PhysicsWorld
{
    private readonly World world;

    internal PhysicsWorld(World world) => this.world = world;

    internal void Step(float seconds) { _ = world; _ = seconds; }
}
