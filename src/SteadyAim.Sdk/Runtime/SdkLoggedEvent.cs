using System.Text.Json;

namespace SteadyAim.Sdk;

/// <summary>One line of the event log, read back.</summary>
public sealed record SdkLoggedEvent(string Service, string Event, JsonElement Parameters, DateTimeOffset Time)
{
    /// <summary>A text parameter, or null when it is missing or not text.</summary>
    public string? Text(string name) =>
        Parameters.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>A number parameter, or null when it is missing or not a number.</summary>
    public double? Number(string name) =>
        Parameters.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetDouble() : null;

    internal static SdkLoggedEvent? TryParse(string line)
    {
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("service", out var service) || service.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("event", out var name) || name.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("parameters", out var parameters) || parameters.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("time", out var time) || !time.TryGetDateTimeOffset(out var at))
                return null;
            return new SdkLoggedEvent(service.GetString()!, name.GetString()!, parameters.Clone(), at);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
