namespace SteadyAim.Engine;

/// <summary>
/// Common anchor set-ups. Point presets also put the pivot on the anchor, so a position is an offset
/// inward from that corner or edge; stretch presets keep the pivot centred and size is added to the stretched span.
/// </summary>
public enum UiAnchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    /// <summary>Fills the parent; size insets (negative) or grows (positive) it.</summary>
    Stretch,
    /// <summary>A full-width strip along the top edge.</summary>
    StretchTop,
    /// <summary>A full-width strip along the bottom edge.</summary>
    StretchBottom,
    /// <summary>A full-height strip along the left edge.</summary>
    StretchLeft,
    /// <summary>A full-height strip along the right edge.</summary>
    StretchRight,
}
