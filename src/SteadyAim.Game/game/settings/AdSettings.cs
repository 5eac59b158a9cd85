using System.Text.Json;
using SteadyAim.Engine;

namespace SteadyAim.Settings;

/// <summary>
/// The ad-unit identifiers, the ad-network app id, the mediation SDK key and the consent test device, read from
/// the "ads" object of the settings file under the names of the ads manager's fields. A value that is missing or
/// bad stays null, so the component keeps its own default. The SDK key is never written to the log.
/// </summary>
public sealed class AdSettings
{
    /// <summary>The ads manager's identifier fields this file may set.</summary>
    public static readonly string[] UnitIdNames =
    {
        nameof(AdsManagerQZ.simpleBannerAdUnitId), nameof(AdsManagerQZ.InterstitialAdUnitId), nameof(AdsManagerQZ.RewardedAdUnitId),
        nameof(AdsManagerQZ.MRecAdUnitId), nameof(AdsManagerQZ.Admob_App_Id), nameof(AdsManagerQZ.Admob_Banner_Simple),
        nameof(AdsManagerQZ.Admob_RectBanner_Id), nameof(AdsManagerQZ.Admob_Banner_Collapsible), nameof(AdsManagerQZ.Admob_Banner_Med),
        nameof(AdsManagerQZ.Admob_Banner_High), nameof(AdsManagerQZ.Admob_Inter_Id), nameof(AdsManagerQZ.Admob_Rewarded_Id),
        nameof(AdsManagerQZ.Admob_AppOpen_Id),
    };

    public const string SdkKeyName = nameof(AdsManagerQZ.MaxSdkKey);
    public const string TestDeviceName = "consentTestDeviceHashedId";
    public const int SdkKeyLength = 86;

    private readonly Dictionary<string, string> unitIds = new(StringComparer.Ordinal);

    public string? MaxSdkKey { get; private set; }
    public string? ConsentTestDeviceHashedId { get; private set; }

    /// <summary>The identifiers read, by field name.</summary>
    public IReadOnlyDictionary<string, string> UnitIds => unitIds;

    /// <summary>Reads the "ads" object; every bad entry logs one line and is skipped.</summary>
    public static AdSettings Read(JsonElement ads, EngineLog? log)
    {
        var settings = new AdSettings();
        if (ads.ValueKind != JsonValueKind.Object)
        {
            log?.Error("Settings: \"ads\" is not an object; the ads keep their defaults.");
            return settings;
        }
        foreach (var entry in ads.EnumerateObject())
        {
            string? value = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString() : null;
            if (entry.Name == SdkKeyName)
            {
                if (value != null && IsSdkKey(value)) settings.MaxSdkKey = value;
                else log?.Error($"Settings: \"{SdkKeyName}\" is not {SdkKeyLength} letters, digits, hyphens or underscores; keeping the default.");
            }
            else if (entry.Name == TestDeviceName)
            {
                if (value != null && IsHashedDeviceId(value)) settings.ConsentTestDeviceHashedId = value;
                else log?.Error($"Settings: \"{TestDeviceName}\" is not 32 capital hexadecimal digits; keeping the default.");
            }
            else if (Array.IndexOf(UnitIdNames, entry.Name) < 0)
                log?.Error($"Settings: \"ads\" has an unknown entry \"{entry.Name}\"; ignored.");
            else if (value != null && IsUnitId(value)) settings.unitIds[entry.Name] = value;
            else log?.Error($"Settings: \"{entry.Name}\" is not an ad-unit identifier; keeping the default.");
        }
        return settings;
    }

    /// <summary>Sets the values read on the ads manager and the consent manager; the rest keep their defaults.</summary>
    public void ApplyTo(AdsManagerQZ ads)
    {
        if (MaxSdkKey != null) ads.MaxSdkKey = MaxSdkKey;
        if (ConsentTestDeviceHashedId != null) UmpManager.TestDeviceHashedId = ConsentTestDeviceHashedId;
        foreach (var (name, value) in unitIds) SetUnitId(ads, name, value);
    }

    private static void SetUnitId(AdsManagerQZ ads, string name, string value)
    {
        switch (name)
        {
            case nameof(AdsManagerQZ.simpleBannerAdUnitId): ads.simpleBannerAdUnitId = value; break;
            case nameof(AdsManagerQZ.InterstitialAdUnitId): ads.InterstitialAdUnitId = value; break;
            case nameof(AdsManagerQZ.RewardedAdUnitId): ads.RewardedAdUnitId = value; break;
            case nameof(AdsManagerQZ.MRecAdUnitId): ads.MRecAdUnitId = value; break;
            case nameof(AdsManagerQZ.Admob_App_Id): ads.Admob_App_Id = value; break;
            case nameof(AdsManagerQZ.Admob_Banner_Simple): ads.Admob_Banner_Simple = value; break;
            case nameof(AdsManagerQZ.Admob_RectBanner_Id): ads.Admob_RectBanner_Id = value; break;
            case nameof(AdsManagerQZ.Admob_Banner_Collapsible): ads.Admob_Banner_Collapsible = value; break;
            case nameof(AdsManagerQZ.Admob_Banner_Med): ads.Admob_Banner_Med = value; break;
            case nameof(AdsManagerQZ.Admob_Banner_High): ads.Admob_Banner_High = value; break;
            case nameof(AdsManagerQZ.Admob_Inter_Id): ads.Admob_Inter_Id = value; break;
            case nameof(AdsManagerQZ.Admob_Rewarded_Id): ads.Admob_Rewarded_Id = value; break;
            case nameof(AdsManagerQZ.Admob_AppOpen_Id): ads.Admob_AppOpen_Id = value; break;
        }
    }

    private static bool IsSdkKey(string value)
    {
        if (value.Length != SdkKeyLength) return false;
        foreach (char c in value)
            if (!char.IsAsciiLetterOrDigit(c) && c != '-' && c != '_') return false;
        return true;
    }

    private static bool IsHashedDeviceId(string value)
    {
        if (value.Length != 32) return false;
        foreach (char c in value)
            if (!char.IsAsciiDigit(c) && c is not (>= 'A' and <= 'F')) return false;
        return true;
    }

    // Ad-network ids look like "ca-app-pub-123~456" or "ca-app-pub-123/456"; mediation ids are hexadecimal; placeholders are capitals.
    private static bool IsUnitId(string value)
    {
        if (value.Length is 0 or > 128) return false;
        foreach (char c in value)
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('-' or '_' or '~' or '/' or '.')) return false;
        return true;
    }
}
