namespace SteadyAim.Engine;

/// <summary>A state with its curves bound to transforms and its outgoing transitions.</summary>
internal sealed class BoundState
{
    public BoundState(AnimatorState state, BoundCurve[] curves)
    {
        State = state;
        Curves = curves;
        float clipLength = state.Clip?.Length ?? 0f;
        // An empty state or a still pose lasts one second, so exit times still mean something.
        Length = clipLength > 0f ? clipLength : 1f;
        Events = state.Clip == null ? [] : [.. state.Clip.Events];
    }

    public AnimatorState State { get; }
    public BoundCurve[] Curves { get; }
    public AnimationEvent[] Events { get; }
    public BoundTransition[] Transitions { get; set; } = [];
    public float Length { get; }
}

internal readonly record struct BoundCurve(AnimationCurve Curve, Transform Target);

internal readonly record struct BoundCondition(int Parameter, AnimatorConditionMode Mode, float Threshold);

internal sealed record BoundTransition(int Destination, BoundCondition[] Conditions, float? ExitTime, float Duration, bool CanTransitionToSelf);
