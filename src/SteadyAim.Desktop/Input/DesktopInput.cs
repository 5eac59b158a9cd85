/*
 * Copies the window's size, mouse and key state into the engine's InputState, once per call, so it
 * has to run before the world step that reads them.
 */
using System.Numerics;
using Raylib_cs;
using SteadyAim.Engine;

namespace SteadyAim.Desktop;

/// <summary>Reads the mouse (standing in for the finger) and a few keys from the window.</summary>
public sealed class DesktopInput
{
    private static readonly (KeyboardKey Raylib, Key Game)[] Keys =
    {
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.Tab, Key.Tab),
    };

    public void Poll(InputState input)
    {
        input.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Vector2 mouse = Raylib.GetMousePosition();
        input.SetPointer(mouse, Raylib.IsMouseButtonDown(MouseButton.Left));
        // Sends whether each key is held rather than press events, so a released key is reported
        // as false on the next poll.
        foreach (var (raylibKey, gameKey) in Keys) input.SetKey(gameKey, Raylib.IsKeyDown(raylibKey));
    }
}
