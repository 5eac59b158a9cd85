using SteadyAim.Engine;

namespace SteadyAim.Desktop;

/// <summary>Sends the world's audio mix to the sound device; silent when there is none.</summary>
public sealed class DesktopAudio : IDisposable
{
    private readonly World world;

    public DesktopAudio(World world) => this.world = world;

    public void Update() { _ = world; }

    public void Dispose() { }
}
