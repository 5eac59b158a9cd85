namespace SteadyAim.Sdk;

/// <summary>A full-screen ad on screen: what the screen draws, its countdown and whether it may be closed.</summary>
public sealed class PresentedAd
{
    private readonly bool closableDuringCountdown;

    internal PresentedAd(PresentedAdKind kind, string network, string adUnitId, float countdownSeconds, bool closableDuringCountdown, AdShowCallbacks callbacks)
    {
        Kind = kind;
        Network = network;
        AdUnitId = adUnitId;
        CountdownSeconds = Math.Max(0f, countdownSeconds);
        SecondsLeft = CountdownSeconds;
        this.closableDuringCountdown = closableDuringCountdown;
        Callbacks = callbacks;
    }

    public PresentedAdKind Kind { get; }

    /// <summary>Which SDK shows it, for the screen's label.</summary>
    public string Network { get; }

    public string AdUnitId { get; }
    public float CountdownSeconds { get; }

    /// <summary>Real seconds left of the countdown: the reward of a rewarded ad, the skip wait of an interstitial.</summary>
    public float SecondsLeft { get; internal set; }

    /// <summary>True once the countdown has run out; a rewarded ad has then earned its reward.</summary>
    public bool CountdownFinished { get; internal set; }

    /// <summary>True when the close button works: rewarded and app-open ads at any time (early means no reward), interstitials after the skip wait.</summary>
    public bool CanClose => CountdownFinished || closableDuringCountdown;

    internal AdShowCallbacks Callbacks { get; }
}
