namespace SteadyAim.Sdk;

/// <summary>Debug settings of a consent request: a pretended region for the listed test devices.</summary>
public sealed class ConsentDebugSettings
{
    public DebugGeography DebugGeography { get; init; } = DebugGeography.Disabled;

    /// <summary>Hashed identifiers of test devices; "SIMULATOR" stands for the emulator and for this desktop.</summary>
    public IReadOnlyList<string> TestDeviceHashedIds { get; init; } = Array.Empty<string>();
}
