using SteadyAim.Engine;

namespace SteadyAim.Desktop;

/// <summary>Something the host draws with the scene: in the 3D pass (world coordinates) and over it (window pixels, under the UI).</summary>
public interface IWorldDrawer
{
    /// <summary>Called inside the 3D pass; Raylib 3D calls take engine world coordinates here.</summary>
    void Draw3D(World world);

    /// <summary>Called after the 3D pass and before the UI, in window pixels.</summary>
    void DrawOverlay(World world);
}
