namespace SteadyAim.Engine;

/// <summary>Routes the pointer to the topmost UI element under it.</summary>
public sealed class UiSystem
{
    private readonly World world;

    internal UiSystem(World world) => this.world = world;

    internal void ProcessPointer() { _ = world; }
}
