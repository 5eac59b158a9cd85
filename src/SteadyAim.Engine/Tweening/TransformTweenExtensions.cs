using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>Tween shortcuts on transforms; each tween targets the transform and plays at once.</summary>
public static class TransformTweenExtensions
{
    /// <summary>Scales to the same value on all three axes.</summary>
    public static Tween TweenScale(this Transform transform, float end, float duration) =>
        TweenScale(transform, new Vector3(end), duration);

    public static Tween TweenScale(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).To(transform, TransformProperty.LocalScale, end, duration);

    public static Tween TweenScaleX(this Transform transform, float end, float duration) =>
        Tweens(transform).ToAxis(transform, TransformProperty.LocalScaleX, end, duration);

    /// <summary>Moves in world space.</summary>
    public static Tween TweenMove(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).To(transform, TransformProperty.Position, end, duration);

    public static Tween TweenLocalMove(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).To(transform, TransformProperty.LocalPosition, end, duration);

    /// <summary>Moves along the world X axis.</summary>
    public static Tween TweenMoveX(this Transform transform, float end, float duration) =>
        Tweens(transform).ToAxis(transform, TransformProperty.PositionX, end, duration);

    public static Tween TweenLocalMoveX(this Transform transform, float end, float duration) =>
        Tweens(transform).ToAxis(transform, TransformProperty.LocalPositionX, end, duration);

    /// <summary>Turns to world Euler angles in degrees, the shortest way round by default.</summary>
    public static Tween TweenRotate(this Transform transform, Vector3 endDegrees, float duration, RotationMode mode = RotationMode.Shortest) =>
        Tweens(transform).ToEuler(transform, TransformProperty.EulerAngles, endDegrees, duration, mode);

    public static Tween TweenLocalRotate(this Transform transform, Vector3 endDegrees, float duration, RotationMode mode = RotationMode.Shortest) =>
        Tweens(transform).ToEuler(transform, TransformProperty.LocalEulerAngles, endDegrees, duration, mode);

    private static TweenManager Tweens(Transform transform) => transform.GameObject.World.Tweens;
}
