namespace SteadyAim.Sdk;

/// <summary>What the ad network's start-up reports: the state of each adapter it started.</summary>
public sealed class AdNetworkStartup(IReadOnlyDictionary<string, bool> adapters)
{
    /// <summary>Adapter names and whether each is ready.</summary>
    public IReadOnlyDictionary<string, bool> Adapters { get; } = adapters;
}
