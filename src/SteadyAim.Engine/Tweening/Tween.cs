namespace SteadyAim.Engine;

/// <summary>
/// A value moving from a start to an end over time, made by <see cref="TweenManager"/> and the shortcut methods.
/// A new tween plays at once. Its start value is read when it actually starts, after its delay; set it up in the
/// same statement that creates it. The fluent setters return the tween so they chain.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The ease of every tween that sets none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly TweenManager manager;
    private EngineObject? lifeOwner;
    private Action? completed;
    private Action? updated;
    private Action? started;
    private Action? killed;

    private protected Tween(TweenManager manager, float duration)
    {
        this.manager = manager;
        if (!(duration >= 0f) || float.IsInfinity(duration))
        {
            manager.Log.Error($"Tween duration {duration} is not a length of time; the tween ends at once.");
            duration = 0f;
        }
        Duration = duration;
    }

    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = DefaultEase;

    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>The end value is an offset from the start value.</summary>
    public bool IsRelative { get; private set; }

    /// <summary>The tween runs from the given value to the value the property had.</summary>
    public bool IsFrom { get; private set; }

    /// <summary>Runs on real time, ignoring the time scale.</summary>
    public bool IsRealTime { get; private set; }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool IsSnapping { get; private set; }

    /// <summary>Killed when it completes; keep it alive to rewind or restart it later.</summary>
    public bool AutoKill { get; private set; } = true;

    /// <summary>Tag used to rewind, restart or kill a group of tweens.</summary>
    public string? Id { get; private set; }

    /// <summary>The object the tween animates; a destroyed target kills the tween quietly.</summary>
    public object? Target { get; private set; }

    public Tween SetEase(Ease ease)
    {
        if (!Enum.IsDefined(ease))
        {
            manager.Log.Error($"Ease {(int)ease} is unknown; the tween uses {DefaultEase}.");
            ease = DefaultEase;
        }
        Ease = ease == Ease.Unset ? DefaultEase : ease;
        return this;
    }

    /// <summary>Waits this long, on the tween's own clock, before it starts and reads its start value.</summary>
    public Tween SetDelay(float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
        {
            manager.Log.Error($"Tween delay {seconds} is not a length of time; the tween starts without delay.");
            seconds = 0f;
        }
        Delay = seconds;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times (0 counts as 1; -1 without end).</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (loops < -1)
        {
            manager.Log.Error($"Tween loop count {loops} is invalid; the tween plays once.");
            loops = 1;
        }
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    /// <summary>Makes the end value an offset from the start value. Only before the tween starts.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (RefuseAfterStart(nameof(SetRelative))) return this;
        IsRelative = relative;
        return this;
    }

    /// <summary>
    /// Runs from the given value (an offset from the present one when <paramref name="relative"/>) back to the present value.
    /// The property jumps to the from value at once, as a from-tween shows its first frame even during its delay.
    /// </summary>
    public Tween SetFrom(bool relative = false)
    {
        if (RefuseAfterStart(nameof(SetFrom))) return this;
        IsFrom = true;
        IsRelative = relative;
        CaptureStart();
        hasStartValues = true;
        ApplyAt(0, 0f);
        return this;
    }

    /// <summary>True runs the tween on real time, so it moves while the time scale is 0.</summary>
    public Tween SetUpdate(bool realTime)
    {
        IsRealTime = realTime;
        return this;
    }

    public Tween SetSnapping(bool snapping)
    {
        IsSnapping = snapping;
        return this;
    }

    public Tween SetAutoKill(bool autoKill)
    {
        AutoKill = autoKill;
        return this;
    }

    public Tween SetId(string? id)
    {
        Id = id;
        return this;
    }

    /// <summary>Ties the tween to an object: queries by target find it, and its destruction kills it.</summary>
    public Tween SetTarget(object? target)
    {
        Target = target;
        lifeOwner = target switch
        {
            EngineObject engineObject => engineObject,
            Transform transform => transform.GameObject,
            _ => null,
        };
        return this;
    }

    /// <summary>Called once when the tween reaches its end.</summary>
    public Tween OnComplete(Action? action)
    {
        completed = action;
        return this;
    }

    /// <summary>Called after every update of the value, the last one included.</summary>
    public Tween OnUpdate(Action? action)
    {
        updated = action;
        return this;
    }

    /// <summary>Called when the tween starts moving after its delay, again after each restart.</summary>
    public Tween OnStart(Action? action)
    {
        started = action;
        return this;
    }

    /// <summary>Called when the tween is killed, by a call or by completing; not when its target is destroyed.</summary>
    public Tween OnKill(Action? action)
    {
        killed = action;
        return this;
    }

    internal bool IsTargetGone => lifeOwner is { IsDestroyed: true };

    /// <summary>True when the tween's target is <paramref name="target"/>; a transform and its object count as one.</summary>
    public bool HasTarget(object target) =>
        ReferenceEquals(Target, target)
        || (Target is Transform own && ReferenceEquals(own.GameObject, target))
        || (target is Transform asked && ReferenceEquals(Target, asked.GameObject));

    /// <summary>Reads the start value and works out the change, honouring the relative and from settings.</summary>
    private protected abstract void CaptureStart();

    /// <summary>Writes the start value plus <paramref name="amount"/> times the change.</summary>
    private protected abstract void ApplyAmount(float amount);

    private bool RefuseAfterStart(string setting)
    {
        if (!hasStartValues) return false;
        manager.Log.Error($"Tween {setting} comes after the tween read its start value; it is ignored.");
        return true;
    }
}
