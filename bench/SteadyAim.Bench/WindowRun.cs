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
        var scene = new SceneRenderer(new IWorldDrawer[] { new OutlineDrawer(), new ParticleDrawer(), new OffScreenIndicatorDrawer() });
        var ui = new UiRenderer();

        var times = new FrameTimes(MeasuredFrames);
        var clock = new Stopwatch();
        long textureSwitches = 0;
        for (int i = 0; i < WarmUpFrames + MeasuredFrames && !Raylib.WindowShouldClose(); i++)
        {
            clock.Restart();
            session.Step();
            Raylib.BeginDrawing();
            scene.Draw(session.World);
            ui.Draw(session.World);
            Raylib.EndDrawing();
            if (i < WarmUpFrames) continue;
            times.Add(clock.Elapsed.TotalMilliseconds);
            textureSwitches += ui.TextureSwitches;
        }

        Console.WriteLine($"window {Width}x{Height}: median {times.Median:F2} ms, 99th percentile {times.Percentile99:F2} ms over {times.Count} frames, " +
            $"{(double)textureSwitches / Math.Max(1, times.Count):F1} UI texture switches per frame");
        CrowdWindowRun.Run(session, scene, ui);

        ui.Dispose();
        scene.Dispose();
        Raylib.CloseWindow();
        return 0;
    }
}
