using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>How two shapes lie: gap (negative when they overlap), direction from the second toward the first, and a point between them.</summary>
internal struct ShapeContact
{
    public float Distance;
    public Vector3 Normal;
    public Vector3 Point;
}
