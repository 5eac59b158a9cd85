/*
 * Turns an ad-revenue record into one "ad_revenue" entry of the event log, handing the record to a
 * static callback that writes its fields.
 */
namespace SteadyAim.Sdk;

/// <summary>The local attribution service: it tracks ad-revenue records.</summary>
public sealed class AttributionSdk
{
    public const string ServiceName = "attribution";

    private readonly SdkEventLog eventLog;

    internal AttributionSdk(SdkEventLog eventLog) => this.eventLog = eventLog;

    public void TrackAdRevenue(AttributionAdRevenue revenue) =>
        eventLog.Write(ServiceName, "ad_revenue", revenue, static (w, revenue) =>
        {
            w.WriteString("source", revenue.Source);
            // An unset value leaves its property out instead of writing null; a revenue of 0
            // counts as set and is written.
            if (revenue.Revenue is { } amount) w.WriteNumber("revenue", amount);
            if (revenue.Currency != null) w.WriteString("currency", revenue.Currency);
            if (revenue.AdRevenueNetwork != null) w.WriteString("network", revenue.AdRevenueNetwork);
            if (revenue.AdRevenueUnit != null) w.WriteString("unit", revenue.AdRevenueUnit);
            w.WriteStartObject("partnerParameters");
            var partners = revenue.PartnerParameters;
            // AddPartnerParameter replaces a repeated key, so no name occurs twice in this object.
            for (int i = 0; i < partners.Count; i++) w.WriteString(partners[i].Key, partners[i].Value);
            w.WriteEndObject();
        });
}
