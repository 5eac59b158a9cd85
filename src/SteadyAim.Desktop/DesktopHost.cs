/*
 * Runs the desktop game from start to exit: it builds the world, opens the window, boots the first
 * scene and loops until the window is asked to close. Each pass polls input, steps the world, tops
 * up the audio and then draws, so sound and picture both show the step just taken. The renderers
 * are made after the window opens and disposed before it closes, because their GPU resources need
 * its OpenGL context.
 */
using Raylib_cs;
using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Sdk;

namespace SteadyAim.Desktop;

/// <summary>The window: feeds input to the world, steps it once per frame, draws the 3D view and then the UI.</summary>
public static class DesktopHost
{
    public const string Title = "Steady Aim";

    public static int Run(string[] args)
    {
        _ = args;
        var options = new WorldOptions
        {
            LogFilePath = Path.Combine(DataFolders.Default(), "logs", "steadyaim.log"),
        };
        var world = new World(options);
        SdkServices.Start(world);
        world.Log.Info($"Saves and logs in {options.DataFolder}");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, Title);
        // Raylib closes the window on Escape by default; clearing the exit key leaves Escape to
        // the game, which gets it through DesktopInput.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);
        // Show the window's first frame before anything slower loads.
        Raylib.BeginDrawing();
        Raylib.ClearBackground(SceneColor.ToRaylib(world.Render.Background));
        Raylib.EndDrawing();
        world.Log.Info($"Graphics: {GraphicsInfo.Describe()}");

        var input = new DesktopInput();
        world.Input.AxisPerPixel = InputState.MouseAxisPerPixel;
        var scene = SceneRenderer.WithGameDrawers();
        var ui = new UiRenderer();
        var audio = new DesktopAudio(world);

        GameScenes.Boot(world);
        bool wasInBackground = false;
        // A starting value no ordinary rate equals, so the first pass applies the world's rate;
        // later passes call Raylib only when it changes.
        int targetFrameRate = int.MinValue;
        while (!Raylib.WindowShouldClose())
        {
            if (world.Time.TargetFrameRate != targetFrameRate)
            {
                targetFrameRate = world.Time.TargetFrameRate;
                Raylib.SetTargetFPS(targetFrameRate);
            }
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            bool inBackground = !Raylib.IsWindowFocused() || Raylib.IsWindowMinimized();
            // SetPaused is called only when the state flips, not every frame in the background;
            // the loop itself keeps stepping and drawing.
            if (inBackground != wasInBackground)
            {
                world.SetPaused(inBackground);
                wasInBackground = inBackground;
            }

            input.Poll(world.Input);
            world.Step(Raylib.GetFrameTime());
            audio.Update();

            Raylib.BeginDrawing();
            scene.Draw(world);
            ui.Draw(world);
            Raylib.EndDrawing();
        }

        audio.Dispose();
        scene.Dispose();
        ui.Dispose();
        Raylib.CloseWindow();
        return 0;
    }
}
