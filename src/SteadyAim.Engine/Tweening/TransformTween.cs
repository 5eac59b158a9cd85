/*
 * Animates a whole Vector3 property of a transform, with TMath supplying the arithmetic between
 * start and end. TweenManager.To and ToEuler create it, picking plain vector or shortest-angle
 * math. Read and Write switch on the same property and must stay paired, since the tween would
 * otherwise start from one value and change another.
 */
using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>A tween of a vector property of a transform, without delegates, so shortcuts cost one object.</summary>
internal sealed class TransformTween<TMath> : ValueTween<Vector3, TMath>
    where TMath : ITweenMath<Vector3>
{
    private readonly Transform transform;
    private readonly TransformProperty property;

    public TransformTween(TweenManager manager, Transform transform, TransformProperty property, Vector3 end, float duration)
        : base(manager, end, duration)
    {
        this.transform = transform;
        this.property = property;
        SetTarget(transform);
    }

    /// <summary>
    /// LocalScale takes the default arm here and in Write, so any property without its own case is
    /// treated as scale.
    /// </summary>
    protected override Vector3 Read() => property switch
    {
        TransformProperty.Position => transform.Position,
        TransformProperty.LocalPosition => transform.LocalPosition,
        TransformProperty.EulerAngles => transform.EulerAngles,
        TransformProperty.LocalEulerAngles => transform.LocalEulerAngles,
        _ => transform.LocalScale,
    };

    protected override void Write(Vector3 value)
    {
        switch (property)
        {
            case TransformProperty.Position: transform.Position = value; break;
            case TransformProperty.LocalPosition: transform.LocalPosition = value; break;
            case TransformProperty.EulerAngles: transform.EulerAngles = value; break;
            case TransformProperty.LocalEulerAngles: transform.LocalEulerAngles = value; break;
            default: transform.LocalScale = value; break;
        }
    }
}
