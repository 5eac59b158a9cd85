namespace SteadyAim.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: parameters drive transitions between states, each state's clip
/// poses the object's children, and clip events call methods by name on the object's components.
/// Playback advances in the animator's frame step, on game time unless <see cref="UpdateMode"/> says otherwise;
/// while the animator is disabled it neither advances nor fires events.
/// </summary>
public sealed partial class Animator : Component, IPreparedWhileHidden
{
    private AnimatorController? controller;
    private AnimatorBinding? binding;
    private float speed = 1f;
    private bool resetOnEnable;

    /// <summary>The controller played; setting it binds it to the object's children at once (or at wake-up).</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            if (HasAwoken) Bind();
            else binding = null;
        }
    }

    /// <summary>Multiplies the speed of every state; negative values are refused.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            if (float.IsFinite(value) && value >= 0f) speed = value;
            else World.Log.Error($"Animator on {Name}: speed {value} refused; it stays {speed}.");
        }
    }

    /// <summary>Game time (the default) or real time.</summary>
    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>When false (the default), disabling the animator or its object sends it back to the default state and parameter values.</summary>
    public bool KeepStateOnDisable { get; set; }

    /// <summary>Resolves the controller's child paths again, after the object's children have changed.</summary>
    public void Rebind() => Bind();

    protected internal override void Awake()
    {
        if (controller == null) return;
        if (binding == null) Bind();
        else ResetPlayback();
    }

    // Characters that wait hidden for their wave bind at scene build rather than when they appear.
    void IPreparedWhileHidden.PrepareWhileHidden()
    {
        if (controller != null && binding == null) Bind();
    }

    protected internal override void OnEnable()
    {
        if (!resetOnEnable) return;
        resetOnEnable = false;
        ResetPlayback();
    }

    protected internal override void OnDisable()
    {
        if (!KeepStateOnDisable) resetOnEnable = true;
    }

    protected internal override void Update()
    {
        if (binding == null || binding.States.Length == 0) return;
        float delta = (UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * speed;
        if (!Advance(delta)) return;
        ApplyPose();
    }

    private void Bind()
    {
        if (controller == null)
        {
            binding = null;
            return;
        }
        binding = AnimatorBinding.Build(controller, Transform, World.Log);
        values = new float[binding.DefaultValues.Length];
        ResetPlayback();
    }

    private void ResetPlayback()
    {
        if (binding == null) return;
        Array.Copy(binding.DefaultValues, values, values.Length);
        if (binding.States.Length == 0) return;
        Enter(ref current, binding.DefaultState, 0f);
        inTransition = false;
        generation++;
    }
}
