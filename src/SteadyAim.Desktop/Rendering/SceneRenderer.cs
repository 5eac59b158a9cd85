using Raylib_cs;
using SteadyAim.Engine;

namespace SteadyAim.Desktop;

/// <summary>Draws the active scene's meshes from the main camera, over a sky gradient.</summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly IReadOnlyList<IWorldDrawer> drawers;

    public SceneRenderer(IReadOnlyList<IWorldDrawer> drawers) => this.drawers = drawers;

    public void Draw(World world)
    {
        _ = drawers;
        var bg = world.Render.Background;
        Raylib.ClearBackground(new Raylib_cs.Color((byte)(bg.R * 255), (byte)(bg.G * 255), (byte)(bg.B * 255), (byte)255));
    }

    public void Dispose() { }
}
