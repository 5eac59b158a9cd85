namespace SteadyAim.Bench;

/// <summary>Where a game frame's time goes: the world's step, the scene and UI draws (CPU side), and the swap.</summary>
public sealed class FrameSplit(int capacity)
{
    public readonly record struct Parts(double StepMs, double SceneMs, double UiMs, double SwapMs);

    private readonly FrameTimes step = new(capacity);
    private readonly FrameTimes scene = new(capacity);
    private readonly FrameTimes ui = new(capacity);
    private readonly FrameTimes swap = new(capacity);

    public void Add(Parts parts)
    {
        step.Add(parts.StepMs);
        scene.Add(parts.SceneMs);
        ui.Add(parts.UiMs);
        swap.Add(parts.SwapMs);
    }

    public override string ToString() =>
        $"step {step.Median:F2} ms, scene draw {scene.Median:F2} ms, UI draw {ui.Median:F2} ms, swap {swap.Median:F2} ms";
}
