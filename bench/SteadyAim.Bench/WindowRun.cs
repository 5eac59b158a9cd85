using System.Diagnostics;
using Raylib_cs;
using SteadyAim.Desktop;

namespace SteadyAim.Bench;

/// <summary>
/// Frame times in a real 1280x720 window, drawn by the game's own scene and UI renderers with no frame cap or
/// vertical sync. Each frame steps the same fixed 1/60 s of game time as the headless run, so both play alike.
/// </summary>
public static class WindowRun
{
    public const int Width = 1280;
    public const int Height = 720;
    public const int WarmUpFrames = 300;
    // The renderers are new to the window: a whole level played once draws every mesh and screen it has for the first time.
    public const int MaxWarmUpFrames = 6000;
    public const int MeasuredFrames = 1800;

    public static int Run(BenchSession session)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("window: no display; run it under one, e.g. xvfb-run -a dotnet run -c Release --project bench/SteadyAim.Bench -- --window");
            return 2;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Steady Aim bench");
        Raylib.SetTargetFPS(0);
        session.World.Input.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var scene = SceneRenderer.WithGameDrawers();
        var ui = new UiRenderer();

        var times = new FrameTimes(MeasuredFrames);
        var clock = new Stopwatch();
        long textureSwitches = 0;
        long drawBytes = 0;
        int drawFrames = 0;
        int replaysBefore = session.Player.Replays;
        int warmUp = 0;
        while (times.Count < MeasuredFrames && !Raylib.WindowShouldClose())
        {
            clock.Restart();
            session.Step();
            Raylib.BeginDrawing();
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Draw(session.World);
            ui.Draw(session.World);
            long drawn = GC.GetAllocatedBytesForCurrentThread() - before;
            Raylib.EndDrawing();
            if (warmUp < MaxWarmUpFrames && (warmUp < WarmUpFrames || session.Player.Replays == replaysBefore))
            {
                warmUp++;
                continue;
            }
            // The frame that opens the scene again, and the one after, draw its new objects for the first time.
            if (session.LastFrameSteady)
            {
                drawBytes += drawn;
                drawFrames++;
            }
            times.Add(clock.Elapsed.TotalMilliseconds);
            textureSwitches += ui.TextureSwitches;
        }

        Console.WriteLine($"window {Width}x{Height}: median {times.Median:F2} ms, 99th percentile {times.Percentile99:F2} ms over {times.Count} frames after {warmUp} of warm-up, " +
            $"{(double)textureSwitches / Math.Max(1, times.Count):F1} UI texture switches per frame");
        Console.WriteLine($"window draw allocation: {(double)drawBytes / Math.Max(1, drawFrames):F1} bytes/frame over {drawFrames} steady frames");
        CrowdWindowRun.Run(session, scene, ui);

        ui.Dispose();
        scene.Dispose();
        Raylib.CloseWindow();
        return 0;
    }
}
