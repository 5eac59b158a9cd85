namespace SteadyAim.Sdk;

/// <summary>An ad-revenue record of the attribution service, with partner parameters in the order they were first added.</summary>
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

    /// <summary>Adds a partner parameter; a key added again takes the new value in its place.</summary>
    public void AddPartnerParameter(string key, string value)
    {
        for (int i = 0; i < partnerParameters.Count; i++)
        {
            if (partnerParameters[i].Key != key) continue;
            partnerParameters[i] = new(key, value);
            return;
        }
        partnerParameters.Add(new(key, value));
    }
}
