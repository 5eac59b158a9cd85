namespace SteadyAim.Engine;

/// <summary>The window edge an off-screen arrow sits on; None for a target in view.</summary>
public enum ScreenEdge
{
    None,
    Left,
    Right,
    Top,
    Bottom,
}
