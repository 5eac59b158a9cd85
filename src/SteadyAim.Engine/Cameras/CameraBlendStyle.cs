namespace SteadyAim.Engine;

/// <summary>
/// The shape of a blend between two virtual cameras. "In" and "Out" name the ends of the blend:
/// easing in slows the arrival at the incoming camera, easing out slows the departure from the outgoing one.
/// The numbers are stored by game code and stay fixed.
/// </summary>
public enum CameraBlendStyle
{
    /// <summary>No blend: the new camera takes over at once.</summary>
    Cut = 0,

    /// <summary>Slow departure and slow arrival, halfway at the midpoint.</summary>
    EaseInOut = 1,

    /// <summary>Leaves at full speed, eases into the incoming camera.</summary>
    EaseIn = 2,

    /// <summary>Eases out of the outgoing camera, arrives at full speed.</summary>
    EaseOut = 3,

    /// <summary>Slow departure, then an abrupt arrival.</summary>
    HardIn = 4,

    /// <summary>Abrupt departure, then a slow arrival.</summary>
    HardOut = 5,

    Linear = 6,
}
