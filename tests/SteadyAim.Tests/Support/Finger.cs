using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Tests.Support;

/// <summary>A test session that steps its world frame by frame.</summary>
public interface IFrameStepper
{
    World World { get; }
    void Frames(int count);
}

/// <summary>The mouse as the finger: over, down, dragged and lifted a frame at a time, in window pixels.</summary>
public static class Finger
{
    /// <summary>The finger goes down at a window pixel and stays down.</summary>
    public static void PointerDown(this IFrameStepper session, Vector2 pixel)
    {
        session.World.Input.SetPointer(pixel, true);
        session.Frames(1);
    }

    /// <summary>The finger comes over a pixel for a frame, then goes down there and stays down.</summary>
    public static void Press(this IFrameStepper session, Vector2 pixel)
    {
        session.World.Input.SetPointer(pixel, false);
        session.Frames(1);
        session.PointerDown(pixel);
    }

    /// <summary>Moves the held finger to a pixel in even steps, a frame each.</summary>
    public static void MoveTo(this IFrameStepper session, Vector2 pixel, int steps = 1)
    {
        var input = session.World.Input;
        var from = input.PointerPosition;
        for (int i = 1; i <= steps; i++)
        {
            input.SetPointer(Vector2.Lerp(from, pixel, (float)i / steps), true);
            session.Frames(1);
        }
    }

    /// <summary>Drags the held finger by a pixel offset over a number of frames.</summary>
    public static void Drag(this IFrameStepper session, Vector2 byPixels, int frames) =>
        session.MoveTo(session.World.Input.PointerPosition + byPixels, frames);

    public static void PointerUp(this IFrameStepper session)
    {
        session.World.Input.SetPointer(session.World.Input.PointerPosition, false);
        session.Frames(1);
    }

    /// <summary>A tap the way the window reports one: over the pixel, held down for two frames, lifted.</summary>
    public static void Click(this IFrameStepper session, Vector2 pixel)
    {
        session.Press(pixel);
        session.Frames(1);
        session.PointerUp();
    }

    /// <summary>A tap at the centre of a shown element, after a frame that lays out what was just shown.</summary>
    public static void Click(this IFrameStepper session, GameObject element)
    {
        session.Frames(1);
        session.Click(CentreOf(element));
    }

    public static void Click(this IFrameStepper session, Component element) => session.Click(element.GameObject);

    /// <summary>The window pixel of a point given in canvas units from the canvas centre.</summary>
    public static Vector2 FromCentre(World world, Vector2 offset)
    {
        float scale = world.Ui.Scale;
        return new Vector2(world.Input.ScreenWidth / 2f + offset.X * scale, world.Input.ScreenHeight / 2f - offset.Y * scale);
    }

    public static Vector2 CentreOf(GameObject element) => element.GetComponent<RectTransform>()!.PixelBounds.Center;
}
