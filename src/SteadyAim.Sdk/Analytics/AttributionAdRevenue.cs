namespace SteadyAim.Sdk;

/// <summary>An ad-revenue record of the attribution service, with partner parameters in the order they were added.</summary>
public sealed class AttributionAdRevenue(string source)
{
    private readonly List<KeyValuePair<string, string>> partnerParameters = new();

    public string Source { get; } = source;
    public double? Revenue { get; private set; }
    public string? Currency { get; private set; }
    public string? AdRevenueNetwork { get; set; }
    public string? AdRevenueUnit { get; set; }
    public IReadOnlyList<KeyValuePair<string, string>> PartnerParameters => partnerParameters;

    public void SetRevenue(double amount, string currency)
    {
        Revenue = amount;
        Currency = currency;
    }

    public void AddPartnerParameter(string key, string value) => partnerParameters.Add(new(key, value));
}
