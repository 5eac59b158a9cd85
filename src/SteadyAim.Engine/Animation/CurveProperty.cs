namespace SteadyAim.Engine;

/// <summary>The property of a transform or object that an animation curve drives.</summary>
public enum CurveProperty
{
    LocalPosition,

    /// <summary>Local Euler angles in degrees, interpolated per axis so a key can spin past 360.</summary>
    LocalEulerRotation,

    LocalScale,

    /// <summary>The object's own active flag: active while the value's X is 0.5 or more; always stepped.</summary>
    Active,
}
