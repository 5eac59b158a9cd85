namespace SteadyAim.Engine;

/// <summary>The transform values the transform shortcuts tween.</summary>
internal enum TransformProperty
{
    Position,
    LocalPosition,
    LocalScale,
    EulerAngles,
    LocalEulerAngles,
    PositionX,
    LocalPositionX,
    LocalScaleX,
}
