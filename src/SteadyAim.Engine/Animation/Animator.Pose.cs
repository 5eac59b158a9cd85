/*
 * Turns the playback times that Advance has moved on into transform values: the current state is
 * written in full, then during a fade the next state is blended over it.
 */
using System.Numerics;

namespace SteadyAim.Engine;

public sealed partial class Animator
{
    private void ApplyPose()
    {
        Sample(current, 1f);
        // A fade 0.1 s into 0.4 s gives the next state a weight of 0.25. This must come second,
        // because it blends with what the first sample wrote.
        if (inTransition) Sample(next, Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f));
    }

    // At a weight below 1 the clip's values are blended into what the transforms already hold.
    private void Sample(in StatePlayback playback, float weight)
    {
        var state = binding!.States[playback.State];
        double length = state.Length;
        // At 5 s, a looping clip of 2 s is sampled at 1 s; without looping it holds its pose at 2
        // s.
        float time = (float)(state.State.Loop ? playback.Time % length : Math.Min(playback.Time, length));
        foreach (var bound in state.Curves)
        {
            var target = bound.Target;
            if (target.GameObject.IsDestroyed) continue;
            var value = bound.Curve.Evaluate(time);
            switch (bound.Curve.Property)
            {
                case CurveProperty.LocalPosition:
                    target.LocalPosition = weight >= 1f ? value : Vector3.Lerp(target.LocalPosition, value, weight);
                    break;
                case CurveProperty.LocalEulerRotation:
                    var rotation = Rotations.Euler(value);
                    target.LocalRotation = weight >= 1f ? rotation : Quaternion.Slerp(target.LocalRotation, rotation, weight);
                    break;
                case CurveProperty.LocalScale:
                    target.LocalScale = weight >= 1f ? value : Vector3.Lerp(target.LocalScale, value, weight);
                    break;
                case CurveProperty.Active:
                    // On and off cannot be blended, so the state being faded to takes over the
                    // switch halfway through.
                    if (weight >= 0.5f) target.GameObject.SetActive(value.X >= 0.5f);
                    break;
            }
        }
    }
}
