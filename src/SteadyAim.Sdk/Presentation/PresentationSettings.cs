namespace SteadyAim.Sdk;

/// <summary>How the full-screen ads and banners of the stand-ins behave on screen.</summary>
public sealed class PresentationSettings
{
    /// <summary>Real seconds before an interstitial may be closed.</summary>
    public float InterstitialSkipSeconds { get; set; } = 3f;

    /// <summary>Real seconds a rewarded ad must be watched to earn its reward.</summary>
    public float RewardedSeconds { get; set; } = 5f;

    /// <summary>Real seconds between two impressions of a banner on screen.</summary>
    public float BannerRefreshSeconds { get; set; } = 30f;

    /// <summary>
    /// Full-screen ads take the app to the background while they are up, as on a phone, where the ad is an
    /// activity of its own: the world is paused when one opens and resumed when it closes.
    /// </summary>
    public bool FullScreenAdsPauseApplication { get; set; } = true;
}
