namespace SteadyAim.Engine;

/// <summary>How the brain blends to a newly live camera: a style and a time in seconds.</summary>
public readonly record struct CameraBlendDefinition(CameraBlendStyle Style, float Time)
{
    /// <summary>An instant switch.</summary>
    public static CameraBlendDefinition Cut => new(CameraBlendStyle.Cut, 0f);

    /// <summary>True when the blend takes no time at all.</summary>
    public bool IsCut => Style == CameraBlendStyle.Cut || !(Time > 0f);

    /// <summary>How far from the outgoing camera (0) to the incoming one (1) the blend is at a fraction of its time.</summary>
    public static float Weight(CameraBlendStyle style, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float u = 1f - t;
        return style switch
        {
            CameraBlendStyle.EaseInOut => t * t * (3f - 2f * t),
            CameraBlendStyle.EaseIn => t + t * t - t * t * t,
            CameraBlendStyle.EaseOut => 2f * t * t - t * t * t,
            CameraBlendStyle.HardIn => t * t * t,
            CameraBlendStyle.HardOut => 1f - u * u * u,
            CameraBlendStyle.Linear => t,
            _ => 1f,
        };
    }
}
