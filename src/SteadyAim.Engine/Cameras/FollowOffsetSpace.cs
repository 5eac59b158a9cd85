namespace SteadyAim.Engine;

/// <summary>The axes a virtual camera's follow offset is measured in.</summary>
public enum FollowOffsetSpace
{
    /// <summary>The follow target's heading with world up: turns with the target's yaw, ignores its pitch and roll.</summary>
    TargetHeading,

    /// <summary>The follow target's own axes, pitch and roll included.</summary>
    Target,

    /// <summary>World axes, whichever way the target faces.</summary>
    World,
}
