using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>Marks an object for the off-screen indicator while the component is enabled.</summary>
public sealed class OffScreenTarget : Component
{
    public Color Color { get; set; } = new(1f, 0.25f, 0.2f);

    /// <summary>From the object's position to the point the arrow points at (a character's chest rather than its feet), in world units.</summary>
    public Vector3 Offset { get; set; }

    public Vector3 TargetPoint => Transform.Position + Offset;
}
