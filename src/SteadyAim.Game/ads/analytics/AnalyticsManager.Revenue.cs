/*
 * Reports each paid ad impression through one of two entry points, one for the ad network and one
 * for mediation. Both refuse a null value with a logged error, add the revenue to the stored
 * total, and then pass it to app analytics, attribution and app metrics. Only the app-analytics
 * step depends on FirebaseReady. The ad-network path builds new report objects each time, while
 * the mediation path refills shared ones, so two mediation reports must not overlap.
 */
using SteadyAim.Engine;
using SteadyAim.Sdk;

// Ad-revenue reports: the stored running total, then the app-analytics, attribution and app-metrics services.
public partial class AnalyticsManager
{
    /// <summary>Reports a paid impression of the ad network; the amount is in millionths and converted in single precision.</summary>
    public void Revenue_ReportAdmob(AdValue admobAd, AdFormat adType, string adId)
    {
        // Returns before the total is touched, so an event without a value changes nothing.
        if (admobAd == null)
        {
            Log.Error("AnalyticsManager: an ad-network paid event came without a value; not reported.");
            return;
        }
        // 500,000 millionths become 0.5. Most decimals are rounded to single precision first, so
        // 10,000 becomes about 0.0099999998 as a double, and the same rounded figure goes to all
        // three services.
        float quotient = (float)admobAd.Value / 1_000_000f;
        double revenue = quotient;
        AddToRunningTotal(revenue);
        Log.Info("EnterAdmob" + revenue);

        var parameters = new[]
        {
            new AnalyticsParameter("ad_platform", "Admob"),
            new AnalyticsParameter("ad_source", "Simple Admob"),
            new AnalyticsParameter("ad_format", "Admob_" + adType),
            new AnalyticsParameter("value", revenue),
            new AnalyticsParameter("currency", admobAd.CurrencyCode),
        };
        // When this is false only the two app-analytics events are dropped; the total, attribution
        // and app metrics still count the impression.
        if (FirebaseReady)
        {
            Sdk.AppAnalytics.LogEvent("ad_impression", parameters);
            Sdk.AppAnalytics.LogEvent("paid_ad_impression", parameters);
        }

        var attribution = new AttributionAdRevenue("admob_sdk");
        attribution.SetRevenue(revenue, "USD");
        attribution.AddPartnerParameter("ad_format", GetAdjustGoogleAdFormat(adType));
        attribution.AddPartnerParameter("ad_unit_id", adId);
        Sdk.Attribution.TrackAdRevenue(attribution);

        var record = new AppMetricsAdRevenue(revenue, "USD")
        {
            AdType = GetAdType(adType),
            AdNetwork = "Admob_Native",
            AdUnitId = adId,
        };
        // AdPlacement belongs to the last interstitial or rewarded request, so other formats leave
        // the name unset and do not borrow it. Lower-casing is culture-independent, so Shop
        // becomes shop whatever the device's language.
        if (isValidPlacementName(adType) && !string.IsNullOrEmpty(AdsManagerQZ.AdPlacement))
            record.AdPlacementName = AdsManagerQZ.AdPlacement.ToLowerInvariant();
        Sdk.AppMetrics.ReportAdRevenue(record);
    }

    // Refilled at each mediation report, so a paid banner impression allocates nothing.
    private readonly AttributionAdRevenue maxAttribution = new("applovin_max_sdk");
    /// <summary>
    /// The length must match the indexes 0 to 5 filled in Revenue_ReportMax; another parameter
    /// needs a longer array. Each slot is overwritten before sending, so no value of an earlier
    /// impression remains.
    /// </summary>
    private readonly AnalyticsParameter[] maxParameters = new AnalyticsParameter[6];
    private readonly AppMetricsAdRevenue maxRecord = new(0, "USD");

    /// <summary>Reports a paid impression of mediation; the unit always comes from the impression data.</summary>
    public void Revenue_ReportMax(string adUnitId, MediationAdInfo impressionData, AdFormat adFormat)
    {
        _ = adUnitId;
        if (impressionData == null)
        {
            Log.Error("AnalyticsManager: a mediation revenue event came without impression data; not reported.");
            return;
        }
        // Used as it comes, without the division by a million that the ad-network amount needs.
        double revenue = impressionData.Revenue;
        AddToRunningTotal(revenue);

        var attribution = maxAttribution;
        attribution.SetRevenue(revenue, "USD");
        attribution.AdRevenueNetwork = impressionData.NetworkName;
        attribution.AdRevenueUnit = impressionData.AdUnitIdentifier;
        attribution.AddPartnerParameter("ad_format", impressionData.AdFormat);
        attribution.AddPartnerParameter("ad_unit_id", impressionData.AdUnitIdentifier);
        Sdk.Attribution.TrackAdRevenue(attribution);

        // The impression data without its ad unit: identifiers stay out of the debug log; the reports above carry them.
        Log.Info($"EnterMax[AdInfo adFormat: {impressionData.AdFormat}, networkName: {impressionData.NetworkName}, placement: {impressionData.Placement}, revenue: {impressionData.Revenue}]");

        var parameters = maxParameters;
        parameters[0] = new AnalyticsParameter("ad_platform", "AppLovin");
        parameters[1] = new AnalyticsParameter("ad_source", impressionData.NetworkName);
        parameters[2] = new AnalyticsParameter("ad_unit_name", impressionData.AdUnitIdentifier);
        parameters[3] = new AnalyticsParameter("ad_format", impressionData.AdFormat);
        parameters[4] = new AnalyticsParameter("value", revenue);
        parameters[5] = new AnalyticsParameter("currency", "USD");
        if (FirebaseReady)
        {
            Sdk.AppAnalytics.LogEvent("ad_impression", parameters);
            Sdk.AppAnalytics.LogEvent("paid_ad_impression", parameters);
            // The extra event is named after the request, such as Paid_Shop. A banner was not
            // started by such a request, so it sends none and leaves the placement for the
            // full-screen ad it belongs to.
            if (adFormat is AdFormat.Interstitial or AdFormat.Rewarded)
            {
                Sdk.AppAnalytics.LogEvent("Paid_" + AdsManagerQZ.AdPlacement, parameters);
                AdsManagerQZ.AdPlacement = "";
            }
        }

        var record = maxRecord;
        record.Amount = revenue;
        record.AdType = AppMetricsAdType.Other;
        record.AdNetwork = impressionData.NetworkName;
        record.AdUnitId = impressionData.AdUnitIdentifier;
        // Null is written on purpose when there is no placement: the record is reused, and
        // skipping the assignment would send the name left by an earlier impression.
        record.AdPlacementName = string.IsNullOrEmpty(AdsManagerQZ.AdPlacement) ? null : AdsManagerQZ.AdPlacement.ToLowerInvariant();
        Sdk.AppMetrics.ReportAdRevenue(record);
    }

    /// <summary>
    /// Runs before any service is called, so the total grows even when app analytics is not ready.
    /// The sum is made in double precision, kept so in totalRevenue and rounded to a float for
    /// storage; the next call starts from the stored value. A stored 1.5 plus 0.25 gives 1.75.
    /// </summary>
    private static void AddToRunningTotal(double revenue)
    {
        double total = PlayerPrefs.GetFloat("TotalRevenue", 0f);
        total += revenue;
        totalRevenue = total;
        PlayerPrefs.SetFloat("TotalRevenue", (float)total);
    }

    /// <summary>
    /// Gives the format text for attribution, where a medium rectangle counts as Banner. An
    /// unlisted format becomes Other, because a switch expression without a default arm would
    /// throw.
    /// </summary>
    private static string GetAdjustGoogleAdFormat(AdFormat format) => format switch
    {
        AdFormat.Banner or AdFormat.MREC => "Banner",
        AdFormat.Interstitial => "Interstitial",
        AdFormat.Rewarded => "Rewarded Ad",
        AdFormat.AppOpen => "App Open",
        AdFormat.NativeAd => "Native",
        AdFormat.RewardedInterstitial => "Rewarded Interstitial",
        _ => "Other",
    };

    /// <summary>
    /// Used for ad-network records only. App-open and rewarded interstitial ads have no arm here
    /// and become Other, although the attribution text above names them.
    /// </summary>
    private static AppMetricsAdType GetAdType(AdFormat format) => format switch
    {
        AdFormat.Banner => AppMetricsAdType.Banner,
        AdFormat.MREC => AppMetricsAdType.Mrec,
        AdFormat.Interstitial => AppMetricsAdType.Interstitial,
        AdFormat.Rewarded => AppMetricsAdType.Rewarded,
        AdFormat.NativeAd => AppMetricsAdType.Native,
        _ => AppMetricsAdType.Other,
    };

    private static bool isValidPlacementName(AdFormat format) => format is AdFormat.Interstitial or AdFormat.Rewarded;
}
