using SteadyAim.Sdk;

// The back end's own simple banner, which nothing in the game asks for, and its medium rectangle, loaded and kept hidden.
public partial class AdMobQZ
{
    public void RequestBannerAd()
    {
        PrintStatus("Requesting Banner ad.");
        bannerView?.Destroy();
        bannerView = Network.CreateBannerView(bannerID, AdSize.Banner, AdScreenPosition.BottomCenter);
        bannerView.OnAdFullScreenContentClosed += () =>
        {
            RequestBannerAd();
            PrintStatus("Banner ad closed.");
        };
        bannerView.OnAdPaid += adValue => ReportBannerPaid(adValue, bannerID);
        bannerView.LoadAd(CreateAdRequest());
    }

    /// <summary>Shows the simple banner, requesting it first when there is none; the type is not used.</summary>
    public void ShowBanner(BannerType type)
    {
        _ = type;
        if (bannerView != null) bannerView.Show();
        else RequestBannerAd();
    }

    /// <summary>Hides the simple banner and lets go of it.</summary>
    public void HideBanner()
    {
        bannerView?.Hide();
        bannerView = null;
    }

    public void RequestRectBannerAd()
    {
        RectbannerView?.Destroy();
        RectbannerView = Network.CreateBannerView(rectbannerID, AdSize.MediumRectangle, AdScreenPosition.Centered);
        RectbannerView.OnAdPaid += adValue => ReportBannerPaid(adValue, rectbannerID);
        RectbannerView.LoadAd(CreateAdRequest());
        RectbannerView.Hide();
    }

    public void DestroyRectBannerAd()
    {
        RectbannerView?.Destroy();
        RectbannerView = null;
    }

    /// <summary>Bound by scenes; the rectangle is loaded and kept hidden, so this shows nothing.</summary>
    public void ShowRecBanner() { }

    public void HideRecBanner() => RectbannerView?.Hide();

    private void ReportBannerPaid(AdValue adValue, string unit)
    {
        PrintStatus(string.Format("Banner view paid {0} {1}.", adValue.Value, adValue.CurrencyCode));
        Analytics?.Revenue_ReportAdmob(adValue, AnalyticsManager.AdFormat.Banner, unit);
    }
}
