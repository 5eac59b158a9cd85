namespace SteadyAim.Engine;

/// <summary>When the camera brain moves the main camera. The numbers are stored by game code and stay fixed.</summary>
public enum BrainUpdateMethod
{
    /// <summary>After each fixed physics step, for targets that physics moves; blends count the fixed step.</summary>
    FixedUpdate = 0,

    /// <summary>In the late step of each frame, after everything has moved.</summary>
    LateUpdate = 1,
}
