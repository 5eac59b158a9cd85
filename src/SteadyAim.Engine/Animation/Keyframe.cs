using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>One value of a curve at a time in seconds from the start of the clip.</summary>
public readonly record struct Keyframe(float Time, Vector3 Value);
