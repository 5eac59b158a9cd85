namespace SteadyAim.Sdk;

/// <summary>An interstitial of the ad network.</summary>
public sealed class NetworkInterstitialAd : NetworkFullScreenAd
{
    internal NetworkInterstitialAd(AdNetworkSdk sdk, string adUnitId) : base(sdk, adUnitId, PresentedAdKind.Interstitial) { }

    public void Show() => Present(null);
}
