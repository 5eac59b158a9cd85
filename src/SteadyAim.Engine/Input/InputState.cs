using System.Numerics;

namespace SteadyAim.Engine;

public enum Key
{
    Escape,
    Space,
    Enter,
    F11,
    Tab,
}

/// <summary>
/// The pointer (the mouse standing in for a finger) and a few keys, fed by the host before each frame.
/// Positions are window pixels from the top-left corner.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> heldLastFrame = new();
    private Vector2 pointer;
    private bool pointerHeld;
    private bool pointerHeldLastFrame;
    private Vector2 movedSinceLastFrame;
    private bool hasPointer;

    public int ScreenWidth { get; private set; } = 1280;
    public int ScreenHeight { get; private set; } = 720;

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }

    /// <summary>Drag-axis units per pixel of pointer travel in a 1080-pixel-high window; other sizes scale to match.</summary>
    public float AxisPerPixel { get; set; } = 0.025f;

    /// <summary>The drag axis for a mouse, which moves by single pixels where a finger moves by many: a fine scope aim on the desktop.</summary>
    public const float MouseAxisPerPixel = 0.0075f;

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    public void SetPointer(Vector2 position, bool isHeld)
    {
        if (hasPointer) movedSinceLastFrame += position - pointer;
        pointer = position;
        pointerHeld = isHeld;
        hasPointer = true;
    }

    /// <summary>Adds relative motion without moving the pointer's position (for a captured cursor).</summary>
    public void AddPointerMotion(Vector2 delta) => movedSinceLastFrame += delta;

    public void SetKey(Key key, bool isHeld)
    {
        if (isHeld) held.Add(key);
        else held.Remove(key);
    }

    public bool GetKey(Key key) => held.Contains(key);
    public bool GetKeyDown(Key key) => held.Contains(key) && !heldLastFrame.Contains(key);

    /// <summary>"Mouse X" and "Mouse Y": pointer motion this frame, up and right positive.</summary>
    public float GetAxis(string name) => name switch
    {
        "Mouse X" => PointerDelta.X * AxisScale,
        "Mouse Y" => -PointerDelta.Y * AxisScale,
        _ => 0f,
    };

    private float AxisScale => AxisPerPixel * 1080f / ScreenHeight;

    internal void BeginFrame()
    {
        PointerPosition = pointer;
        PointerDelta = movedSinceLastFrame;
        PointerHeld = pointerHeld;
        PointerPressed = pointerHeld && !pointerHeldLastFrame;
        PointerReleased = !pointerHeld && pointerHeldLastFrame;
    }

    internal void EndFrame()
    {
        pointerHeldLastFrame = pointerHeld;
        movedSinceLastFrame = Vector2.Zero;
        heldLastFrame.Clear();
        foreach (var key in held) heldLastFrame.Add(key); // struct enumerator: no allocation per frame
    }
}
