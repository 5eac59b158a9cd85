using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>Keyframes of one property of one object under the animator, found by a slash-separated child path.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;

    public AnimationCurve(string path, CurveProperty property, CurveInterpolation interpolation, Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one keyframe.", nameof(keys));
        Path = path;
        Property = property;
        Interpolation = property == CurveProperty.Active ? CurveInterpolation.Step : interpolation;
        this.keys = (Keyframe[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>Child path under the animator's object; "" is the object itself.</summary>
    public string Path { get; }
    public CurveProperty Property { get; }
    public CurveInterpolation Interpolation { get; }
    public IReadOnlyList<Keyframe> Keys => keys;
    public float LastKeyTime => keys[^1].Time;

    /// <summary>The value at a time; before the first key and after the last the end values hold.</summary>
    public Vector3 Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            var next = keys[i];
            if (time >= next.Time) continue;
            var prev = keys[i - 1];
            float t = (time - prev.Time) / (next.Time - prev.Time);
            return Interpolation switch
            {
                CurveInterpolation.Step => prev.Value,
                CurveInterpolation.Smooth => Vector3.Lerp(prev.Value, next.Value, t * t * (3f - 2f * t)),
                _ => Vector3.Lerp(prev.Value, next.Value, t),
            };
        }
        return keys[^1].Value;
    }
}
