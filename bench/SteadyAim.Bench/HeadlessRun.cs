using System.Diagnostics;

namespace SteadyAim.Bench;

/// <summary>Frames per second the headless host simulates, and managed bytes allocated per frame in steady play.</summary>
public static class HeadlessRun
{
    public const int WarmUpFrames = 3600;

    // Long enough for the JIT's background tier-up to finish, so the figure measures optimised code.
    public static readonly TimeSpan MinWarmUp = TimeSpan.FromSeconds(4);
    public const int MeasuredFrames = 7200;

    public static void Run(BenchSession session)
    {
        var warmUp = Stopwatch.StartNew();
        for (int i = 0; i < WarmUpFrames || warmUp.Elapsed < MinWarmUp; i++) session.Step();

        long allocated = 0, inPlayAllocated = 0;
        int steadyFrames = 0, inPlayFrames = 0;
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            // The frame that wins or loses a level counts as play; the banner that follows does not.
            bool inPlay = session.InPlay;
            if (session.StepCountingBytes() is not { } bytes) continue;
            allocated += bytes;
            steadyFrames++;
            if (!inPlay) continue;
            inPlayAllocated += bytes;
            inPlayFrames++;
        }
        clock.Stop();

        double fps = MeasuredFrames / clock.Elapsed.TotalSeconds;
        Console.WriteLine($"headless: {fps:F0} frames/s simulated over {MeasuredFrames} frames ({clock.Elapsed.TotalSeconds:F2} s)");
        Console.WriteLine($"allocation: {PerFrame(allocated, steadyFrames):F1} bytes/frame ({allocated} bytes) over {steadyFrames} steady frames; "
            + $"until each level is won or lost {PerFrame(inPlayAllocated, inPlayFrames):F1} bytes/frame ({inPlayAllocated} bytes) over {inPlayFrames} frames");
    }

    private static double PerFrame(long bytes, int frames) => frames > 0 ? (double)bytes / frames : 0;
}
