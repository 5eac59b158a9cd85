namespace SteadyAim.Sdk;

/// <summary>The ad types of the app-metrics service's ad-revenue records.</summary>
public enum AppMetricsAdType
{
    Native,
    Banner,
    Rewarded,
    Interstitial,
    Mrec,
    AppOpen,
    Other,
}
