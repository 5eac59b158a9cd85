namespace SteadyAim.Engine;

public sealed partial class CameraBrain
{
    private CameraState blendFrom;
    private CameraBlendStyle blendStyle;
    private float blendElapsed;
    private float blendDuration;

    /// <summary>True while a blend between two cameras runs.</summary>
    public bool IsBlending { get; private set; }

    /// <summary>Seconds left of the running blend; 0 when none runs.</summary>
    public float BlendTimeLeft => IsBlending ? blendDuration - blendElapsed : 0f;

    // A blend starts from the view as it is now, so a change mid-blend carries on smoothly from there.
    private void Switch(VirtualCamera? live)
    {
        bool hadCamera = ActiveVirtualCamera != null;
        ActiveVirtualCamera = live;
        if (live == null || !hadCamera || defaultBlend.IsCut)
        {
            IsBlending = false;
            return;
        }
        blendFrom = CurrentState;
        blendStyle = defaultBlend.Style;
        blendDuration = defaultBlend.Time;
        blendElapsed = 0f;
        IsBlending = true;
    }

    // The frame in which the live camera changes already counts toward the blend.
    private CameraState BlendToward(in CameraState target, float deltaTime)
    {
        if (!IsBlending) return target;
        blendElapsed += deltaTime;
        if (blendElapsed >= blendDuration)
        {
            IsBlending = false;
            return target;
        }
        float weight = CameraBlendDefinition.Weight(blendStyle, blendElapsed / blendDuration);
        return CameraState.Lerp(blendFrom, target, weight);
    }
}
