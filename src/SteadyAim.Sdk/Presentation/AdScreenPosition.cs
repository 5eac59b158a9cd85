namespace SteadyAim.Sdk;

/// <summary>Where a banner or medium rectangle sits on the screen.</summary>
public enum AdScreenPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    CenterLeft,
    Centered,
    CenterRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
