using System.Collections;

namespace SteadyAim.Engine;

/// <summary>
/// Sits on the main camera's object and shows the live <see cref="VirtualCamera"/>: each update it picks the enabled
/// virtual camera of highest priority (on a tie, the one enabled last), places every enabled virtual camera, and puts
/// the main camera's transform and lens where the live one is. When the live camera changes it blends from where the
/// view was to the new camera over <see cref="DefaultBlend"/>, on game time unless <see cref="IgnoreTimeScale"/> is set.
/// With no virtual camera enabled the main camera stays where it is.
/// </summary>
public sealed partial class CameraBrain : Component
{
    private CameraBlendDefinition defaultBlend = new(CameraBlendStyle.EaseInOut, 2f);
    private BrainUpdateMethod updateMethod = BrainUpdateMethod.LateUpdate;
    private VirtualCameraRegistry? registry;
    private Camera? output;
    private Routine? fixedStepRoutine;

    /// <summary>The blend used whenever the live camera changes; game code changes it at run time.</summary>
    public CameraBlendDefinition DefaultBlend
    {
        get => defaultBlend;
        set
        {
            if (!Enum.IsDefined(value.Style) || !float.IsFinite(value.Time) || value.Time < 0f)
            {
                World.Log.Error($"Camera brain on {Name}: blend {value} refused; a cut is used.");
                value = CameraBlendDefinition.Cut;
            }
            defaultBlend = value;
        }
    }

    /// <summary>Whether the brain moves the camera after fixed steps or in the late step; game code switches it.</summary>
    public BrainUpdateMethod UpdateMethod
    {
        get => updateMethod;
        set
        {
            if (Enum.IsDefined(value)) updateMethod = value;
            else World.Log.Error($"Camera brain on {Name}: update method {(int)value} is not supported; it stays {updateMethod}.");
        }
    }

    /// <summary>Blends count real time instead of game time (off by default: blends slow down with the time scale).</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>The live virtual camera, or null when none is enabled.</summary>
    public VirtualCamera? ActiveVirtualCamera { get; private set; }

    /// <summary>The view the brain last gave the main camera.</summary>
    public CameraState CurrentState { get; private set; }

    protected internal override void Awake()
    {
        registry = VirtualCameraRegistry.For(World);
        output = GetComponent<Camera>();
        if (output == null) World.Log.Error($"Camera brain on {Name}: no Camera on this object; only its transform is moved.");
        CurrentState = new CameraState(Transform.Position, Transform.Rotation, output?.FieldOfView ?? 60f, output?.NearClip ?? 0.1f, output?.FarClip ?? 500f);
    }

    protected internal override void OnEnable() => fixedStepRoutine = StartCoroutine(AfterFixedSteps());

    protected internal override void OnDisable() => StopCoroutine(fixedStepRoutine);

    protected internal override void LateUpdate()
    {
        if (updateMethod == BrainUpdateMethod.LateUpdate)
            Refresh(IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime);
    }

    // Runs after physics has moved the targets in each fixed step, so a followed body is never a step behind.
    private IEnumerator AfterFixedSteps()
    {
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            if (updateMethod == BrainUpdateMethod.FixedUpdate) Refresh(Time.FixedDeltaTime);
        }
    }

    private void Refresh(float deltaTime)
    {
        var live = PickLive();
        if (live != ActiveVirtualCamera) Switch(live);
        if (live == null) return;

        var cameras = registry!.Active;
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i] != live) cameras[i].Place();
        var target = live.Place();
        CurrentState = BlendToward(target, deltaTime);
        Apply(CurrentState);
    }

    private VirtualCamera? PickLive()
    {
        VirtualCamera? best = null;
        var cameras = registry!.Active;
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (!c.IsActiveAndEnabled) continue;
            if (best == null || c.Priority > best.Priority || (c.Priority == best.Priority && c.ActivationStamp > best.ActivationStamp))
                best = c;
        }
        return best;
    }

    private void Apply(in CameraState state)
    {
        Transform.SetPositionAndRotation(state.Position, state.Rotation);
        if (output == null) return;
        output.FieldOfView = state.FieldOfView;
        output.NearClip = state.NearClip;
        output.FarClip = state.FarClip;
    }
}
