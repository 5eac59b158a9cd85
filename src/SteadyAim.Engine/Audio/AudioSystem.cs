namespace SteadyAim.Engine;

/// <summary>Mixes the playing sources; the host sends the mix to the sound device.</summary>
public sealed class AudioSystem
{
    private readonly World world;

    internal AudioSystem(World world) => this.world = world;

    internal void Update() { _ = world; }
}
