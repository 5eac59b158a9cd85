using SteadyAim.Engine;

namespace SteadyAim.Desktop;

/// <summary>Draws every canvas of the world over the 3D view.</summary>
public sealed class UiRenderer : IDisposable
{
    public void Draw(World world) { _ = world; }

    public void Dispose() { }
}
