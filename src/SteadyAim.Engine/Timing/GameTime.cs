namespace SteadyAim.Engine;

/// <summary>Scaled game time and real time of a world, advanced once per frame by the host.</summary>
public sealed class GameTime
{
    private float timeScale = 1f;

    /// <summary>Scaled seconds of this frame; the fixed step while fixed steps run.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of this frame, even inside a fixed step.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds of this frame, whatever the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public double ElapsedTime { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public double UnscaledElapsedTime { get; private set; }

    /// <summary>Scaled seconds covered by fixed steps so far.</summary>
    public double FixedElapsedTime { get; internal set; }

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Longest real frame counted, so one stall does not run a flood of fixed steps.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public int FrameCount { get; private set; }

    /// <summary>Frames per second the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public bool InFixedStep { get; internal set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value >= 0f ? value : timeScale;
    }

    internal void Advance(float realSeconds)
    {
        float real = Math.Clamp(realSeconds, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = real;
        FrameDeltaTime = real * timeScale;
        UnscaledElapsedTime += real;
        ElapsedTime += FrameDeltaTime;
        FrameCount++;
    }
}
