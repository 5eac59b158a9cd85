namespace SteadyAim.Sdk;

/// <summary>The local app-metrics service: custom events with a JSON body, and ad-revenue records.</summary>
public sealed class AppMetricsSdk
{
    public const string ServiceName = "app-metrics";

    private readonly SdkEventLog eventLog;

    internal AppMetricsSdk(SdkEventLog eventLog) => this.eventLog = eventLog;

    /// <summary>A custom event; the body is kept as the text it was given.</summary>
    public void ReportEvent(string name, string jsonBody) =>
        eventLog.Write(ServiceName, name, jsonBody, static (w, body) => w.WriteString("body", body));

    public void ReportAdRevenue(AppMetricsAdRevenue revenue) =>
        eventLog.Write(ServiceName, "ad_revenue", revenue, static (w, revenue) =>
        {
            w.WriteNumber("amount", revenue.Amount);
            w.WriteString("currency", revenue.Currency);
            if (revenue.AdType is { } type) w.WriteString("adType", EnumText<AppMetricsAdType>.Of(type));
            if (revenue.AdNetwork != null) w.WriteString("adNetwork", revenue.AdNetwork);
            if (revenue.AdUnitId != null) w.WriteString("adUnitId", revenue.AdUnitId);
            if (revenue.AdPlacementName != null) w.WriteString("adPlacementName", revenue.AdPlacementName);
        });
}
