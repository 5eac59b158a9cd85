/*
 * Builds event names from a fixed prefix and the caller's text and sends them to two services. The
 * FB_ methods go through SendGated, which sends only if FirebaseGateOpen allows the name, while
 * the GA_ methods send straight to event analytics. The methods without a prefix call both halves.
 * Ad events share SendAdEvent, which adds the current AdsManagerQZ.AdPlacement, so a request must
 * set the placement before reporting.
 */
using SteadyAim.Engine;
using SteadyAim.Sdk;

// Design events (an app-analytics half FB_ and an event-analytics half GA_), progression, ad events and placements.
public partial class AnalyticsManager
{
    /// <summary>
    /// The two services get different names: placement Shop gives ADS_INT_Shop and ADS_INTER_Shop.
    /// ShowInterstitial in the ads manager already sends both halves, so calling this for the same
    /// request would count it twice.
    /// </summary>
    public void InterstitialEvent(string placement)
    {
        FB_InterstitialEvent(placement);
        GA_InterstitialEvent(placement);
    }

    public void FB_InterstitialEvent(string placement) => SendGated("ADS_INT_" + placement);
    public void GA_InterstitialEvent(string placement) => Sdk.EventAnalytics.AddDesignEvent("ADS_INTER_" + placement);

    public void VideoEvent(string placement)
    {
        FB_VideoEvent(placement);
        GA_VideoEvent(placement);
    }

    /// <summary>
    /// The prefixes differ here too: Shop gives ADS_REW_Shop for app analytics and
    /// ADS_REWARDED_Shop for event analytics.
    /// </summary>
    public void FB_VideoEvent(string placement) => SendGated("ADS_REW_" + placement);
    public void GA_VideoEvent(string placement) => Sdk.EventAnalytics.AddDesignEvent("ADS_REWARDED_" + placement);

    public void CustomScreenEvent(string placement)
    {
        FB_CustomScreenEvent(placement);
        GA_CustomScreenEvent(placement);
    }

    public void FB_CustomScreenEvent(string placement) => SendGated("SCREEN_" + placement);
    public void GA_CustomScreenEvent(string placement) => Sdk.EventAnalytics.AddDesignEvent("SCREEN_" + placement);

    public void CustomBtnEvent(string placement)
    {
        FB_CustomBtnEvent(placement);
        GA_CustomBtnEvent(placement);
    }

    public void FB_CustomBtnEvent(string placement) => SendGated("BTN_" + placement);
    public void GA_CustomBtnEvent(string placement) => Sdk.EventAnalytics.AddDesignEvent("BTN_" + placement);

    public void CustomOtherEvent(string placement)
    {
        FB_CustomOtherEvent(placement);
        GA_CustomOtherEvent(placement);
    }

    public void FB_CustomOtherEvent(string placement) => SendGated("GD_Other_" + placement);
    public void GA_CustomOtherEvent(string placement) => Sdk.EventAnalytics.AddDesignEvent("GD_Other_" + placement);

    public void IAPEvent(string sku)
    {
        FB_IAPEvent(sku);
        GA_IAPEvent(sku);
    }

    public void FB_IAPEvent(string sku) => SendGated("IAP_" + sku);
    public void GA_IAPEvent(string sku) => Sdk.EventAnalytics.AddDesignEvent("IAP_" + sku);

    /// <summary>
    /// Turns the id into a text once and hands it to both halves, so their names agree: id 2 at
    /// level 12 gives LVL_Complete12. An id outside 1 to 5 gives an empty text, so the name is only
    /// the level number.
    /// </summary>
    public void ProgressionEvent(int Id, int LevelNumber)
    {
        string msg = Id switch
        {
            1 => "LVL_Start",
            2 => "LVL_Complete",
            3 => "LVL_Fail",
            4 => "LVL_Tie",
            5 => "LVL_Retry",
            _ => "",
        };
        FB_ProgressionEvent(msg, LevelNumber);
        GA_ProgressionEvent(Id, msg, LevelNumber);
    }

    /// <summary>
    /// The level follows the text with no separator, and the gate is asked about the finished name.
    /// </summary>
    public void FB_ProgressionEvent(string msg, int LevelNumber) => SendGated(msg + LevelNumber);

    /// <summary>A progression event with the status <paramref name="Id"/> as given and the level as its name, then a design event.</summary>
    public void GA_ProgressionEvent(int Id, string msg, int LevelNumber)
    {
        // A cast to an enum is not checked at run time, so the id is passed on even if
        // ProgressionStatus names no such value. Nothing here compares id and msg; a direct caller
        // has to keep them in step.
        Sdk.EventAnalytics.AddProgressionEvent((ProgressionStatus)Id, LevelNumber.ToString());
        Sdk.EventAnalytics.AddDesignEvent(msg + LevelNumber);
    }

    /// <summary>Bound by scenes; the app-metrics service takes no progression events, so nothing is sent.</summary>
    public void AM_ProgressionEvent(int Id, int LevelNumber)
    {
        _ = Id;
        _ = LevelNumber;
    }

    /// <summary>
    /// This method and the seven after it differ only in action, ad type and network label.
    /// AppLovin marks ads shown through mediation and Admob those of the back end.
    /// </summary>
    public void GA_MaxRewardedShowEvent() => SendAdEvent(AdAction.Show, AdEventType.RewardedVideo, "AppLovin");
    public void GA_MaxRewardedFailEvent() => SendAdEvent(AdAction.FailedShow, AdEventType.RewardedVideo, "AppLovin");
    public void GA_MaxInterShowEvent() => SendAdEvent(AdAction.Show, AdEventType.Interstitial, "AppLovin");
    public void GA_MaxInterFailEvent() => SendAdEvent(AdAction.FailedShow, AdEventType.Interstitial, "AppLovin");
    public void GA_AdmobInterShowEvent() => SendAdEvent(AdAction.Show, AdEventType.Interstitial, "Admob");
    public void GA_AdmobInterFailEvent() => SendAdEvent(AdAction.FailedShow, AdEventType.Interstitial, "Admob");
    public void GA_AdmobRewardedShowEvent() => SendAdEvent(AdAction.Show, AdEventType.RewardedVideo, "Admob");
    public void GA_AdmobRewardedFailEvent() => SendAdEvent(AdAction.FailedShow, AdEventType.RewardedVideo, "Admob");

    /// <summary>Sends the app-metrics event "Placements" with {"format":"placement"}, the placement inserted as it is.</summary>
    public static void ReportPlacementEvent(AdFormat format) =>
        World.Current.Sdk().AppMetrics.ReportEvent("Placements", "{\"" + format + "\":\"" + AdsManagerQZ.AdPlacement + "\"}");

    /// <summary>Sends the stored revenue total as the app-analytics event named by the argument.</summary>
    public void LogTotalRevenueEvent(string placement)
    {
        // A closed gate ends the method before the log line too, so the log shows only totals that
        // were passed on.
        if (!FirebaseGateOpen(placement)) return;
        // The total is the one AddToRunningTotal stores under the same key, or 0 before the first
        // paid impression; it is stored in single precision and widened here.
        Sdk.AppAnalytics.LogEvent(placement,
            new AnalyticsParameter("value", (double)PlayerPrefs.GetFloat("TotalRevenue", 0f)),
            new AnalyticsParameter("currency", "USD"));
        Log.Info("TOTAL_REVENUE_" + PlayerPrefs.GetFloat("TotalRevenue", 0f));
    }

    /// <summary>
    /// The gate is asked on each call, and an event it refuses is not queued here for later.
    /// </summary>
    private void SendGated(string eventName)
    {
        if (FirebaseGateOpen(eventName)) Sdk.AppAnalytics.LogEvent(eventName);
    }

    /// <summary>
    /// Reads the placement at the moment of the call, so an event sent after another request has
    /// begun carries the newer placement.
    /// </summary>
    private void SendAdEvent(AdAction action, AdEventType type, string network) =>
        Sdk.EventAnalytics.AddAdEvent(action, type, network, AdsManagerQZ.AdPlacement);
}
