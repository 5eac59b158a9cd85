namespace SteadyAim.Sdk;

/// <summary>The region a debug consent request pretends the device is in.</summary>
public enum DebugGeography
{
    Disabled = 0,
    Eea = 1,
    NotEea = 2,
}
