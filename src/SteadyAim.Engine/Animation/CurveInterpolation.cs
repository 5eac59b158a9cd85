namespace SteadyAim.Engine;

/// <summary>How a curve moves between two keyframes.</summary>
public enum CurveInterpolation
{
    /// <summary>Straight line between the keys.</summary>
    Linear,

    /// <summary>Eases out of one key and into the next (smoothstep, a cubic Hermite with flat tangents).</summary>
    Smooth,

    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}
