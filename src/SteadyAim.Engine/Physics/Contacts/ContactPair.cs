using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>Two colliders touching in one step. A is the side that moved into B, and is told first.</summary>
internal readonly record struct ContactPair(Collider A, Collider B, bool IsTrigger, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
