/*
 * Animates the X number of a transform's position, local position or local scale, with Read and
 * Write choosing the same property so that the tween moves the value it started from.
 */
namespace SteadyAim.Engine;

/// <summary>A tween of the X component of a transform property; the other components keep their present values.</summary>
internal sealed class TransformAxisTween : ValueTween<float, FloatMath>
{
    private readonly Transform transform;
    private readonly TransformProperty property;

    public TransformAxisTween(TweenManager manager, Transform transform, TransformProperty property, float end, float duration)
        : base(manager, end, duration)
    {
        this.transform = transform;
        this.property = property;
        // Ties the tween to the transform's GameObject, so the manager kills it quietly once that
        // object is destroyed.
        SetTarget(transform);
    }

    protected override float Read() => property switch
    {
        TransformProperty.PositionX => transform.Position.X,
        TransformProperty.LocalPositionX => transform.LocalPosition.X,
        _ => transform.LocalScale.X,
    };

    /// <summary>
    /// LocalScaleX reaches the default branch, as in Read; a new axis property needs its own case
    /// in both methods, or it would animate the scale.
    /// </summary>
    protected override void Write(float value)
    {
        switch (property)
        {
            case TransformProperty.PositionX: transform.Position = transform.Position with { X = value }; break;
            case TransformProperty.LocalPositionX: transform.LocalPosition = transform.LocalPosition with { X = value }; break;
            default: transform.LocalScale = transform.LocalScale with { X = value }; break;
        }
    }
}
