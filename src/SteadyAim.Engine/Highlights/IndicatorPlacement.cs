using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// Where a target shows on screen, in window pixels (origin top-left). Off screen, <see cref="Position"/> is the arrow on
/// <see cref="Edge"/> and <see cref="AngleDegrees"/> its heading in [0, 360), clockwise from pointing right (90 is down); in view, the target's own pixel.
/// </summary>
public readonly record struct IndicatorPlacement(bool IsOffScreen, Vector2 Position, float AngleDegrees, ScreenEdge Edge)
{
    public static IndicatorPlacement InView(Vector2 position) => new(false, position, 0f, ScreenEdge.None);
}
