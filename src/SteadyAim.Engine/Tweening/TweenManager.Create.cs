/*
 * Builds the tweens for each supported value type and registers them through Add, which puts them
 * at the end of the manager's update order. Each overload pairs a value type with a math type that
 * does its arithmetic. The public overloads work through a getter and setter, while the internal
 * ones take a transform and a property and need no delegates. Creating a tween only stores its
 * settings; the start value is read later, when it starts or when SetFrom is called.
 */
using System.Numerics;

namespace SteadyAim.Engine;

public sealed partial class TweenManager
{
    /// <summary>Tweens a float through a getter and a setter.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new AccessorTween<float, FloatMath>(this, getter, setter, end, duration));

    /// <summary>Tweens an integer; the setter gets the running value rounded to the nearest whole number.</summary>
    public Tween To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Add(new AccessorTween<float, FloatMath>(this, () => getter(), value => setter((int)FloatMath.Snap(value)), end, duration));

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new AccessorTween<Vector2, Vector2Math>(this, getter, setter, end, duration));

    /// <summary>
    /// Accessor tweens begin without a target, so callers chain SetTarget when the tween should be
    /// found by object or end with it.
    /// </summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(new AccessorTween<Vector3, Vector3Math>(this, getter, setter, end, duration));

    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Add(new AccessorTween<Color, ColorMath>(this, getter, setter, end, duration));

    /// <summary>Tweens a rotation the shortest way (spherical interpolation).</summary>
    public Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Add(new AccessorTween<Quaternion, QuaternionMath>(this, getter, setter, end, duration));

    /// <summary>Tweens Euler angles in degrees, the shortest way round unless told otherwise.</summary>
    public Tween ToEuler(Func<Vector3> getter, Action<Vector3> setter, Vector3 endDegrees, float duration, RotationMode mode = RotationMode.Shortest) =>
        mode == RotationMode.Shortest
            ? Add(new AccessorTween<Vector3, ShortestEulerMath>(this, getter, setter, endDegrees, duration))
            : Add(new AccessorTween<Vector3, Vector3Math>(this, getter, setter, endDegrees, duration));

    /// <summary>
    /// Expects a whole-vector property; an X-only one would fall through to LocalScale in
    /// TransformTween.
    /// </summary>
    internal Tween To(Transform transform, TransformProperty property, Vector3 end, float duration) =>
        Add(new TransformTween<Vector3Math>(this, transform, property, end, duration));

    /// <summary>
    /// The mode only selects the math type: from 350 to 10 degrees, Shortest turns forward by 20,
    /// while the plain vector math runs back through 340.
    /// </summary>
    internal Tween ToEuler(Transform transform, TransformProperty property, Vector3 endDegrees, float duration, RotationMode mode) =>
        mode == RotationMode.Shortest
            ? Add(new TransformTween<ShortestEulerMath>(this, transform, property, endDegrees, duration))
            : Add(new TransformTween<Vector3Math>(this, transform, property, endDegrees, duration));

    /// <summary>
    /// Expects one of the X properties, because TransformAxisTween treats any other as the X scale.
    /// </summary>
    internal Tween ToAxis(Transform transform, TransformProperty property, float end, float duration) =>
        Add(new TransformAxisTween(this, transform, property, end, duration));
}
