using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// A tween set up on an object in the scene, which game code plays, rewinds and restarts.
/// The tween is made when the component wakes (or at the first call, if the object was never active) and
/// reads its start value when it first starts. It stays alive after completing unless <see cref="AutoKill"/> is set;
/// playing or restarting a killed animation makes a fresh tween.
/// </summary>
public sealed class TweenAnimation : Component
{
    private Tween? tween;
    private bool targetMissing;

    public TweenAnimationKind Kind { get; set; }

    /// <summary>The object animated; unset means this component's own object.</summary>
    public GameObject? TargetObject { get; set; }

    /// <summary>End position, Euler angles in degrees or scale.</summary>
    public Vector3 EndValue { get; set; }

    /// <summary>End alpha of a fade, or end of a value animation.</summary>
    public float EndNumber { get; set; }

    public Color EndColor { get; set; } = Color.White;

    public float Duration { get; set; } = 1f;
    public float Delay { get; set; }
    public Ease Ease { get; set; } = Tween.DefaultEase;

    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; }
    public bool IsRelative { get; set; }

    /// <summary>Runs from the end setting back to the present value.</summary>
    public bool IsFrom { get; set; }

    /// <summary>The tween's id, used by the manager's rewind and restart by id.</summary>
    public string? Id { get; set; }

    public bool AutoPlay { get; set; } = true;
    public bool AutoKill { get; set; }

    /// <summary>Runs on real time, ignoring the time scale.</summary>
    public bool RealTime { get; set; }

    /// <summary>The running number of a <see cref="TweenAnimationKind.Value"/> animation; it starts from its set value.</summary>
    public float Value { get; set; }

    /// <summary>Called with the number after every update of a value animation.</summary>
    public Action<float>? ValueChanged { get; set; }

    /// <summary>Called each time the animation completes.</summary>
    public Action? Completed { get; set; }

    /// <summary>The live tween, or null before it is made or once it is killed.</summary>
    public Tween? Tween => tween is { IsActive: true } ? tween : null;

    public bool IsPlaying => Tween?.IsPlaying ?? false;

    protected internal override void Awake() => EnsureTween();

    protected internal override void OnDestroy() => tween?.Kill();

    /// <summary>Plays from where it stands; a completed or killed animation plays again from the start.</summary>
    public void Play()
    {
        var live = EnsureTween();
        if (live == null) return;
        if (live.IsComplete) live.Restart();
        else live.Play();
    }

    public void Pause() => Tween?.Pause();

    /// <summary>Back to the start value, paused.</summary>
    public void Rewind() => EnsureTween()?.Rewind();

    /// <summary>Plays again from the start value, delay included.</summary>
    public void Restart() => EnsureTween()?.Restart();

    public void Complete() => EnsureTween()?.Complete();

    public void Kill() => tween?.Kill();

    private Tween? EnsureTween()
    {
        if (tween is { IsActive: true } || targetMissing) return tween;
        tween = CreateTween();
        if (tween == null)
        {
            targetMissing = true;
            Log.Error($"TweenAnimation on '{Name}' has nothing to animate: {MissingTarget()}.");
            return null;
        }
        tween.SetDelay(Delay).SetEase(Ease).SetLoops(Loops, LoopType).SetUpdate(RealTime).SetId(Id).SetAutoKill(AutoKill);
        if (Completed != null) tween.OnComplete(Completed);
        if (IsFrom) tween.SetFrom(IsRelative);
        else tween.SetRelative(IsRelative);
        if (!AutoPlay) tween.Pause();
        return tween;
    }

    private GameObject AnimatedObject => TargetObject.Exists() ? TargetObject : GameObject;

    private Tween? CreateTween()
    {
        var transform = AnimatedObject.Transform;
        return Kind switch
        {
            TweenAnimationKind.Move => transform.TweenMove(EndValue, Duration),
            TweenAnimationKind.LocalMove => transform.TweenLocalMove(EndValue, Duration),
            TweenAnimationKind.Rotate => transform.TweenRotate(EndValue, Duration),
            TweenAnimationKind.LocalRotate => transform.TweenLocalRotate(EndValue, Duration),
            TweenAnimationKind.Scale => transform.TweenScale(EndValue, Duration),
            TweenAnimationKind.Fade => AnimatedObject.GetComponent<IFadeable>()?.TweenFade(EndNumber, Duration),
            TweenAnimationKind.Color => AnimatedObject.GetComponent<IColorable>()?.TweenColor(EndColor, Duration),
            TweenAnimationKind.Value => World.Tweens.To(() => Value, SetValue, EndNumber, Duration).SetTarget(this),
            _ => null,
        };
    }

    private string MissingTarget() => Kind switch
    {
        TweenAnimationKind.Fade => $"a fade needs an {nameof(IFadeable)} component on '{AnimatedObject.Name}'",
        TweenAnimationKind.Color => $"a colour animation needs an {nameof(IColorable)} component on '{AnimatedObject.Name}'",
        _ => $"kind {(int)Kind} is unknown",
    };

    private void SetValue(float value)
    {
        Value = value;
        ValueChanged?.Invoke(value);
    }
}
