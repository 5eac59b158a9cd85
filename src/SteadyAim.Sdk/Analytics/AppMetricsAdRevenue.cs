namespace SteadyAim.Sdk;

/// <summary>An ad-revenue record of the app-metrics service; fields left null are not sent.</summary>
public sealed class AppMetricsAdRevenue(double amount, string currency)
{
    public double Amount { get; set; } = amount;
    public string Currency { get; set; } = currency;
    public AppMetricsAdType? AdType { get; set; }
    public string? AdNetwork { get; set; }
    public string? AdUnitId { get; set; }
    public string? AdPlacementName { get; set; }
}
