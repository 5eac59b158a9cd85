using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>The earliest solid hit of a body's sweep: which of its colliders met what, how far along, and the normal toward it.</summary>
internal readonly record struct SweepHit(Collider Self, Collider Other, float Fraction, Vector3 Normal);
