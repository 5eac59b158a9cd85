using System.Collections;

namespace SteadyAim.Engine;

/// <summary>
/// A part attached to a game object. Callback order, per component:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active in its hierarchy (after scene settings are applied);</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled and active;</item>
/// <item><see cref="Start"/> once, before its first fixed or frame step;</item>
/// <item>each frame: <see cref="FixedUpdate"/> per fixed step, then <see cref="Update"/>, routines, delayed calls, tweens, <see cref="LateUpdate"/>;</item>
/// <item><see cref="OnDisable"/> when disabled, deactivated or destroyed while enabled;</item>
/// <item><see cref="OnDestroy"/> at the end of the frame it was destroyed in, if it had awoken.</item>
/// </list>
/// Rarer callbacks (contacts, application pause) come through opt-in interfaces.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => GameObject.Transform;
    public override World World => GameObject.World;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    internal bool HasAwoken { get; set; }
    internal bool HasStarted { get; set; }
    internal bool IsEnabledCalled { get; set; }

    /// <summary>The component's own enabled flag; callbacks run only while it and its object are active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            World.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>True while enabled and the object is active in its hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && gameObject != null && gameObject.ActiveInHierarchy;

    /// <summary>Rises with each component attached in the world; orders the components of one object in registries.</summary>
    internal long AttachOrder { get; private set; }

    internal void Attach(GameObject owner, long order)
    {
        gameObject = owner;
        AttachOrder = order;
    }

    // Services of the world this component lives in.
    public GameTime Time => World.Time;
    public InputState Input => World.Input;
    public GameRandom Random => World.Random;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a routine that runs until its first wait at once, then once per frame.</summary>
    public Routine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>
    /// Starts a routine on a routine object of this component kept for it, stopping what that ran, so a routine
    /// started again and again allocates nothing in the engine. <paramref name="kept"/> comes from <see cref="Routine.Idle"/>.
    /// </summary>
    public Routine StartCoroutine(IEnumerator routine, Routine kept) => World.Routines.Start(this, routine, kept);

    public void StopCoroutine(Routine? routine) => World.Routines.Stop(routine);

    public void StopAllCoroutines() => World.Routines.StopAll(this);

    /// <summary>Calls the named method of this component after a delay in game time.</summary>
    public void Invoke(string methodName, float delaySeconds) => World.Invocations.Schedule(this, methodName, delaySeconds, -1f);

    /// <summary>Calls the named method after a delay, then again every <paramref name="repeatSeconds"/>, in game time.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds) =>
        World.Invocations.Schedule(this, methodName, delaySeconds, repeatSeconds);

    /// <summary>Cancels all of this component's pending invocations.</summary>
    public void CancelInvoke() => World.Invocations.CancelAll(this);

    public void CancelInvoke(string methodName) => World.Invocations.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => World.Invocations.IsPending(this, methodName);

    public override string ToString() => $"{GetType().Name} on {gameObject?.Name}";
}
