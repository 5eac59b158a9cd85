using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// Poses an animator's object and its children over time, with events at set times.
/// Written in code with the chained builders, for example
/// <c>new AnimationClip("crouch", 0.4f).Position("Body", CurveInterpolation.Smooth, (0f, stand), (0.4f, low)).Event(0.4f, "AimCamOff")</c>.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationCurve> curves = new();
    private readonly List<AnimationEvent> events = new();
    private readonly float length;

    /// <param name="length">Seconds; 0 takes the time of the last key or event.</param>
    public AnimationClip(string name, float length = 0f, bool loop = false)
    {
        Name = name;
        this.length = float.IsFinite(length) && length > 0f ? length : 0f;
        Loop = loop;
    }

    public string Name { get; }
    public bool Loop { get; set; }
    public IReadOnlyList<AnimationCurve> Curves => curves;

    /// <summary>The clip's events, in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Seconds of one play-through: the given length, else the last key or event time.</summary>
    public float Length
    {
        get
        {
            if (length > 0f) return length;
            float last = 0f;
            foreach (var c in curves) last = MathF.Max(last, c.LastKeyTime);
            foreach (var e in events) last = MathF.Max(last, e.Time);
            return last;
        }
    }

    /// <summary>Adds a curve of any property; the shortcuts below cover the usual ones.</summary>
    public AnimationClip Curve(string path, CurveProperty property, CurveInterpolation interpolation, params (float Time, Vector3 Value)[] keys)
    {
        var frames = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++) frames[i] = new Keyframe(keys[i].Time, keys[i].Value);
        curves.Add(new AnimationCurve(path, property, interpolation, frames));
        return this;
    }

    /// <summary>Local position keys, linear between them.</summary>
    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) =>
        Curve(path, CurveProperty.LocalPosition, CurveInterpolation.Linear, keys);

    public AnimationClip Position(string path, CurveInterpolation interpolation, params (float Time, Vector3 Value)[] keys) =>
        Curve(path, CurveProperty.LocalPosition, interpolation, keys);

    /// <summary>Local Euler angle keys in degrees, linear between them.</summary>
    public AnimationClip Rotation(string path, params (float Time, Vector3 Value)[] keys) =>
        Curve(path, CurveProperty.LocalEulerRotation, CurveInterpolation.Linear, keys);

    public AnimationClip Rotation(string path, CurveInterpolation interpolation, params (float Time, Vector3 Value)[] keys) =>
        Curve(path, CurveProperty.LocalEulerRotation, interpolation, keys);

    /// <summary>Local scale keys, linear between them.</summary>
    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        Curve(path, CurveProperty.LocalScale, CurveInterpolation.Linear, keys);

    public AnimationClip Scale(string path, CurveInterpolation interpolation, params (float Time, Vector3 Value)[] keys) =>
        Curve(path, CurveProperty.LocalScale, interpolation, keys);

    /// <summary>Switches an object on and off at the key times.</summary>
    public AnimationClip Active(string path, params (float Time, bool Value)[] keys)
    {
        var frames = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++) frames[i] = new Keyframe(keys[i].Time, keys[i].Value ? Vector3.One : Vector3.Zero);
        curves.Add(new AnimationCurve(path, CurveProperty.Active, CurveInterpolation.Step, frames));
        return this;
    }

    /// <summary>Calls the named method, taking nothing, at a time in seconds.</summary>
    public AnimationClip Event(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    /// <summary>Calls the named method with an argument (or, lacking such a method, one taking nothing).</summary>
    public AnimationClip Event(float time, string functionName, int argument) =>
        AddEvent(new AnimationEvent(time, functionName) { Argument = AnimationEventArgument.Int, IntArgument = argument });

    public AnimationClip Event(float time, string functionName, float argument) =>
        AddEvent(new AnimationEvent(time, functionName) { Argument = AnimationEventArgument.Float, FloatArgument = argument });

    public AnimationClip Event(float time, string functionName, string argument) =>
        AddEvent(new AnimationEvent(time, functionName) { Argument = AnimationEventArgument.String, StringArgument = argument });

    private AnimationClip AddEvent(AnimationEvent e)
    {
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > e.Time) at--;
        events.Insert(at, e);
        return this;
    }
}
