namespace SteadyAim.Sdk;

/// <summary>What an SDK wants to hear about one full-screen show; all run on the main thread.</summary>
internal sealed class AdShowCallbacks
{
    /// <summary>The ad is on screen: its impression, and its revenue.</summary>
    public Action? Displayed { get; init; }

    /// <summary>The countdown ran out: a rewarded ad's reward.</summary>
    public Action? CountdownEnded { get; init; }

    /// <summary>The ad was closed; true when its countdown had run out.</summary>
    public Action<bool>? Closed { get; init; }
}
