using System.Text.Json;
using SteadyAim.Engine;

namespace SteadyAim.Settings;

/// <summary>Values the game reads from data/settings.json beside the executable, with safe defaults.</summary>
public sealed class GameSettings
{
    public const string DefaultPrivacyPolicyUrl = "https://steadyaim.example.com/privacy";

    public string PrivacyPolicyUrl { get; private init; } = DefaultPrivacyPolicyUrl;

    /// <summary>The ad identifiers and keys; empty when the file has none.</summary>
    public AdSettings Ads { get; private init; } = new();

    /// <summary>The settings file shipped beside the executable.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "data", "settings.json");

    /// <summary>Reads a settings file; a missing or broken file, or a bad value, logs and keeps the default.</summary>
    public static GameSettings Load(string path, EngineLog? log)
    {
        if (!File.Exists(path))
        {
            log?.Error($"Settings file {path} is missing; using defaults.");
            return new GameSettings();
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            string url = DefaultPrivacyPolicyUrl;
            if (root.TryGetProperty("privacyPolicyUrl", out var value) && value.ValueKind == JsonValueKind.String
                && Uri.TryCreate(value.GetString(), UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
                url = uri.AbsoluteUri;
            else
                log?.Error("Settings: \"privacyPolicyUrl\" is missing or not a web address; using the default.");
            var ads = new AdSettings();
            if (root.TryGetProperty("ads", out var adsValue)) ads = AdSettings.Read(adsValue, log);
            else log?.Error("Settings: \"ads\" is missing; the ads keep their defaults.");
            return new GameSettings { PrivacyPolicyUrl = url, Ads = ads };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log?.Error($"Settings file {path} could not be read ({e.Message}); using defaults.");
            return new GameSettings();
        }
    }
}
