/*
 * Times the game's own frames against a bare redraw of the same content at several crowd sizes and
 * prints one pair of lines for each size. Run reopens the scene for a size, lets it settle, then
 * attaches the recordings to both renderers, so every game frame leaves behind the scene and UI
 * that the bare frame draws next. Pairs are kept or dropped whole, which keeps the game and
 * baseline samples matched. Closing the window ends the loops early, and the lines are still
 * printed from what was collected.
 */
using System.Diagnostics;
using Raylib_cs;
using SteadyAim.Desktop;

namespace SteadyAim.Bench;

/// <summary>
/// The busiest layout with each character repeated k times as bystanders. Game frames (step, scene, UI, swap) and
/// bare frames (the same recorded scene and UI drawn by <see cref="BareLoop"/>, swap) alternate, so both see the same load.
/// </summary>
public static class CrowdWindowRun
{
    /// <summary>
    /// The original counts as one: 10 characters at 4 make 40, the 10 originals plus 3 bystanders
    /// each.
    /// </summary>
    public static readonly int[] Repeats = [1, 4, 8];
    public const int WarmUpFrames = 300;
    public const int MeasuredPairs = 900;

    public static void Run(BenchSession session, SceneRenderer scene, UiRenderer ui)
    {
        var crowd = new Crowd(session);
        var recording = new SceneDrawRecording();
        var uiRecording = new UiDrawRecording();
        using var bare = new BareLoop();
        foreach (int k in Repeats)
        {
            // Set before the replay, because the crowd is filled only when it sees a new scene
            // load.
            crowd.Repeats = k;
            session.Replay();
            for (int i = 0; i < WarmUpFrames && !Raylib.WindowShouldClose(); i++)
            {
                crowd.BeforeFrame();
                GameFrame(session, scene, ui);
            }

            var game = new FrameTimes(MeasuredPairs);
            var baseline = new FrameTimes(MeasuredPairs);
            var split = new FrameSplit(MeasuredPairs);
            var clock = new Stopwatch();
            long drawCalls = 0, triangles = 0;
            scene.Recording = recording;
            ui.Recording = uiRecording;
            for (int i = 0; i < MeasuredPairs && !Raylib.WindowShouldClose(); i++)
            {
                // Kept ahead of the clock, so building bystanders after a load is not timed.
                crowd.BeforeFrame();
                int loads = session.SceneLoads;
                clock.Restart();
                var parts = GameFrame(session, scene, ui);
                double gameMs = clock.Elapsed.TotalMilliseconds;

                clock.Restart();
                Raylib.BeginDrawing();
                bare.Draw(recording);
                bare.Draw(uiRecording);
                Raylib.EndDrawing();
                double bareMs = clock.Elapsed.TotalMilliseconds;

                // A frame that opens the scene again builds it; steady play is every other frame.
                if (session.SceneLoads != loads) continue;
                game.Add(gameMs);
                baseline.Add(bareMs);
                split.Add(parts);
                drawCalls += scene.DrawCalls;
                triangles += scene.Triangles;
            }
            // Detached so the next size's warm-up frames are not recorded.
            scene.Recording = null;
            ui.Recording = null;
            // At least 1, so the integer divisions below hold when no pair was kept; the medians
            // are then 0.
            int n = Math.Max(1, game.Count);
            Console.WriteLine($"crowd x{k} ({crowd.Count} characters): median {game.Median:F2} ms, 99th percentile {game.Percentile99:F2} ms, " +
                $"{drawCalls / n} draw calls, {triangles / n} triangles per frame; bare loop median {baseline.Median:F2} ms, " +
                $"99th {baseline.Percentile99:F2} ms; ratio {game.Median / Math.Max(1e-6, baseline.Median):F2}x over {game.Count} frame pairs");
            Console.WriteLine($"crowd x{k} game frame medians: {split}");
        }
        crowd.Repeats = 1;
    }

    /// <summary>
    /// The four parts share their boundary timestamps, so they add up to the whole frame;
    /// BeginDrawing falls in the scene part and EndDrawing is the swap.
    /// </summary>
    private static FrameSplit.Parts GameFrame(BenchSession session, SceneRenderer scene, UiRenderer ui)
    {
        long start = Stopwatch.GetTimestamp();
        session.Step();
        long stepped = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        scene.Draw(session.World);
        long sceneDrawn = Stopwatch.GetTimestamp();
        ui.Draw(session.World);
        long uiDrawn = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        long swapped = Stopwatch.GetTimestamp();
        return new FrameSplit.Parts(
            Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds,
            Stopwatch.GetElapsedTime(stepped, sceneDrawn).TotalMilliseconds,
            Stopwatch.GetElapsedTime(sceneDrawn, uiDrawn).TotalMilliseconds,
            Stopwatch.GetElapsedTime(uiDrawn, swapped).TotalMilliseconds);
    }
}
