namespace SteadyAim.Sdk;

/// <summary>A banner view of the ad network at a fixed screen position; visible once loaded unless hidden.</summary>
public sealed class NetworkBannerView
{
    private readonly AdNetworkSdk sdk;
    private readonly BannerSlot slot;
    private bool destroyed;

    internal NetworkBannerView(AdNetworkSdk sdk, string adUnitId, AdSize size, AdScreenPosition position)
    {
        this.sdk = sdk;
        AdUnitId = adUnitId;
        slot = sdk.Services.Presentation.AddBanner("Ad network", adUnitId, size, position);
        slot.IsVisible = true;
        slot.Impression = () => OnAdPaid?.Invoke(sdk.BannerRevenue(size));
        // A click opens the landing page, which the stand-in closes again at once.
        slot.Clicked = () =>
        {
            OnAdFullScreenContentOpened?.Invoke();
            sdk.Services.MainThread.Post(() => OnAdFullScreenContentClosed?.Invoke());
        };
    }

    public string AdUnitId { get; }

    /// <summary>What the screen shows for this view.</summary>
    public BannerSlot Slot => slot;

    public event Action? OnBannerAdLoaded;
    public event Action<AdError>? OnBannerAdLoadFailed;
    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;

    public void LoadAd(AdRequest request)
    {
        if (destroyed) return;
        sdk.LoadBanner(AdUnitId, request, error =>
        {
            if (destroyed) return;
            if (error != null)
            {
                OnBannerAdLoadFailed?.Invoke(error);
                return;
            }
            slot.IsLoaded = true;
            OnBannerAdLoaded?.Invoke();
        });
    }

    public void Show() => slot.IsVisible = !destroyed;

    public void Hide() => slot.IsVisible = false;

    public void Destroy()
    {
        if (destroyed) return;
        destroyed = true;
        slot.IsVisible = false;
        sdk.Services.Presentation.RemoveBanner(slot);
    }
}
