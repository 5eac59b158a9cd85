using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Bench;

/// <summary>
/// Random play as a careless player gives it: holds, drags, bare releases and double taps anywhere below the corner
/// buttons, taps and double taps on the route buttons, taps on the ad's close button, and the app sent to the
/// background for a while. Seeded, so a run repeats exactly.
/// </summary>
public sealed class RandomFinger(int seed)
{
    // The home and settings buttons sit in this top band; a tap there leaves the level, which is no fault.
    private const float CornerBand = 0.16f;

    private readonly Random random = new(seed);
    private Gesture gesture = Gesture.Rest;
    private int frame;
    private int length;
    private Vector2 from;
    private Vector2 by;

    private enum Gesture { Rest, Hold, Drag, Release, DoubleTap, AppPause }

    /// <summary>Gives the world this frame's input; call it before each step.</summary>
    public void BeforeFrame(World world)
    {
        if (frame >= length) Begin(world);
        var input = world.Input;
        switch (gesture)
        {
            case Gesture.Hold:
                input.SetPointer(from, frame < length - 1);
                break;
            case Gesture.Drag:
                input.SetPointer(from + by * (frame / (float)(length - 1)), frame < length - 1);
                break;
            case Gesture.Release:
                input.SetPointer(input.PointerPosition, false);
                break;
            case Gesture.DoubleTap:
                // Down, up, down, up, two frames each.
                input.SetPointer(from, frame / 2 % 2 == 0);
                break;
            case Gesture.AppPause:
                world.SetPaused(frame < length - 1);
                break;
        }
        frame++;
    }

    /// <summary>Lifts the finger and brings the app back, so a player taking over starts clean.</summary>
    public static void LetGo(World world)
    {
        world.Input.SetPointer(world.Input.PointerPosition, false);
        world.SetPaused(false);
    }

    private void Begin(World world)
    {
        frame = 0;
        int roll = random.Next(100);
        var button = roll < 50 ? ShownButton(world) : null;
        if (button != null)
        {
            // A tap or a double tap right on a route button or the ad's close button.
            gesture = random.Next(2) == 0 ? Gesture.Hold : Gesture.DoubleTap;
            from = button.PixelBounds.Center;
            length = gesture == Gesture.Hold ? 3 : 8;
            return;
        }
        from = AnyPoint(world);
        (gesture, length) = roll switch
        {
            < 40 => (Gesture.Hold, random.Next(3, 120)),
            < 65 => (Gesture.Drag, random.Next(4, 90)),
            < 72 => (Gesture.Release, 1),
            < 82 => (Gesture.DoubleTap, 8),
            < 86 => (Gesture.AppPause, random.Next(2, 240)),
            _ => (Gesture.Rest, random.Next(1, 60)),
        };
        by = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * world.Input.ScreenHeight;
    }

    private Vector2 AnyPoint(World world)
    {
        var input = world.Input;
        return new Vector2(random.NextSingle() * input.ScreenWidth, (CornerBand + random.NextSingle() * (1f - CornerBand)) * input.ScreenHeight);
    }

    // One of the route buttons on screen, or the ad's close button when it shows.
    private RectTransform? ShownButton(World world)
    {
        var overlay = world.FindObjectOfType<AdOverlay>();
        if (overlay != null && overlay.CloseButton.ActiveInHierarchy && random.Next(2) == 0) return overlay.CloseButton.GetComponent<RectTransform>();
        var ui = UIManager.instance;
        if (!ui.Exists()) return null;
        int slot = random.Next(ui.stateButton.Length + 1);
        if (slot >= ui.stateButton.Length) return null;
        var route = ui.stateButton[slot];
        return route.Exists() && route.ActiveInHierarchy ? route.GetComponent<RectTransform>() : null;
    }
}
