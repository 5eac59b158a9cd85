namespace SteadyAim.Sdk;

/// <summary>A named parameter of an app-analytics event, with a text or a number value.</summary>
public readonly struct AnalyticsParameter
{
    public AnalyticsParameter(string name, string value)
    {
        Name = name;
        Text = value;
    }

    public AnalyticsParameter(string name, double value)
    {
        Name = name;
        Number = value;
    }

    public string Name { get; }

    /// <summary>The text value, or null for a number parameter.</summary>
    public string? Text { get; }

    public double Number { get; }
}
