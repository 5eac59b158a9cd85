using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Tests.Support;

/// <summary>A test session that steps its world frame by frame.</summary>
public interface IFrameStepper
{
    World World { get; }
    void Frames(int count);
}

/// <summary>The mouse as the finger: press, drag and lift, a frame at a time.</summary>
public static class Finger
{
    /// <summary>The finger goes down at a window pixel and stays down.</summary>
    public static void PointerDown(this IFrameStepper session, Vector2 pixel)
    {
        session.World.Input.SetPointer(pixel, true);
        session.Frames(1);
    }

    /// <summary>Drags the held finger by a pixel offset over a number of frames.</summary>
    public static void Drag(this IFrameStepper session, Vector2 byPixels, int frames)
    {
        var input = session.World.Input;
        var step = byPixels / frames;
        for (int i = 0; i < frames; i++)
        {
            input.SetPointer(input.PointerPosition + step, true);
            session.Frames(1);
        }
    }

    public static void PointerUp(this IFrameStepper session)
    {
        session.World.Input.SetPointer(session.World.Input.PointerPosition, false);
        session.Frames(1);
    }
}
