/*
 * Plays a pointer through the world's input, stepping one frame after each state so the game sees
 * them all. A drag is Press, MoveTo, Release, since MoveTo keeps the button down.
 */
using System.Numerics;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.UI;

/// <summary>Drives the pointer of a test world one frame at a time, in window pixels.</summary>
internal static class UiPointer
{
    public static void Press(TestWorld t, Vector2 pixel)
    {
        // A frame with the button up at the target makes the press a fresh up-to-down change
        // there.
        t.World.Input.SetPointer(pixel, false);
        t.Frames(1);
        t.World.Input.SetPointer(pixel, true);
        t.Frames(1);
    }

    public static void MoveTo(TestWorld t, Vector2 pixel, int steps = 1)
    {
        var from = t.World.Input.PointerPosition;
        for (int i = 1; i <= steps; i++)
        {
            // With 4 steps the fractions are 0.25, 0.5, 0.75 and 1, so the last frame lands on the
            // target.
            t.World.Input.SetPointer(Vector2.Lerp(from, pixel, (float)i / steps), true);
            t.Frames(1);
        }
    }

    public static void Release(TestWorld t)
    {
        t.World.Input.SetPointer(t.World.Input.PointerPosition, false);
        t.Frames(1);
    }

    public static void Click(TestWorld t, Vector2 pixel)
    {
        Press(t, pixel);
        Release(t);
    }
}
