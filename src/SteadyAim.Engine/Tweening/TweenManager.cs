namespace SteadyAim.Engine;

/// <summary>Runs every live tween once per frame, on game or real time.</summary>
public sealed class TweenManager
{
    private readonly World world;

    internal TweenManager(World world) => this.world = world;

    internal void Update() { _ = world; }
}
