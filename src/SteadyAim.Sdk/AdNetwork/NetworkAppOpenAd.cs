namespace SteadyAim.Sdk;

/// <summary>An app-open ad of the ad network, shown when the app comes back to the foreground.</summary>
public sealed class NetworkAppOpenAd : NetworkFullScreenAd
{
    internal NetworkAppOpenAd(AdNetworkSdk sdk, string adUnitId) : base(sdk, adUnitId, PresentedAdKind.AppOpen) { }

    public void Show() => Present(null);
}
