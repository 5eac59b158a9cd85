using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// The pointer as UI handlers see it. One instance is reused for every event, so read it during the call
/// and copy what must be kept.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is, in canvas units (origin at the lower-left corner, Y up).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer is, in window pixels (origin top-left, Y down).</summary>
    public Vector2 PixelPosition { get; internal set; }

    /// <summary>Movement since the last frame, in canvas units.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began, in canvas units.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the current press (its pointer-down or click handler), if any.</summary>
    public GameObject? PressedObject { get; internal set; }

    /// <summary>The topmost UI element under the pointer this frame, if any.</summary>
    public GameObject? HoveredObject { get; internal set; }

    /// <summary>True once the press has moved past the drag threshold and a drag handler took it.</summary>
    public bool IsDragging { get; internal set; }
}
