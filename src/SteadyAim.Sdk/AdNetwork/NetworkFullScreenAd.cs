/*
 * Holds the one-time show logic shared by the network's full-screen ads, whose own Show methods
 * call Present. Present either hands the ad to the presentation service, whose callbacks raise the
 * opened, paid and closed events, or reports a refusal through the failed event. The shown and
 * destroyed flags decide whether the ad can still be used.
 */
namespace SteadyAim.Sdk;

/// <summary>A loaded full-screen ad of the ad network; it can be shown once. Its events come on the main thread.</summary>
public abstract class NetworkFullScreenAd
{
    private readonly AdNetworkSdk sdk;
    private readonly PresentedAdKind kind;
    private bool shown;
    private bool destroyed;

    private protected NetworkFullScreenAd(AdNetworkSdk sdk, string adUnitId, PresentedAdKind kind)
    {
        this.sdk = sdk;
        this.kind = kind;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }

    private protected AdNetworkSdk Sdk => sdk;

    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;
    public event Action<AdValue>? OnAdPaid;

    /// <summary>True while it has been neither shown nor destroyed.</summary>
    public bool CanShowAd() => !shown && !destroyed;

    /// <summary>
    /// Only blocks later shows; it does not close an ad already on screen.
    /// </summary>
    public void Destroy() => destroyed = true;

    private protected void Present(Action? countdownEnded)
    {
        // The first matching reason wins, so a destroyed ad reports that even if it was also
        // shown.
        string? refusal = destroyed ? "The ad has been destroyed."
            : shown ? "The ad has already been shown."
            : sdk.Settings.FailShows ? "The ad failed to show (shows set to fail)."
            : null;
        if (refusal == null)
        {
            var callbacks = new AdShowCallbacks
            {
                Displayed = Displayed,
                CountdownEnded = countdownEnded,
                Closed = _ => OnAdFullScreenContentClosed?.Invoke(),
            };
            if (sdk.Services.Presentation.Present(kind, "Ad network", AdUnitId, callbacks) != null)
            {
                // Set only once the presentation accepts the ad, so a refused one can be tried
                // again.
                shown = true;
                return;
            }
            refusal = "Another full-screen ad is on screen.";
        }
        var error = new AdError(1, refusal);
        // Posted rather than raised here, so the failure arrives after Present has returned.
        sdk.Services.MainThread.Post(() => OnAdFullScreenContentFailed?.Invoke(error));
    }

    private void Displayed()
    {
        OnAdFullScreenContentOpened?.Invoke();
        OnAdPaid?.Invoke(sdk.RevenueFor(kind));
    }
}
