namespace SteadyAim.Sdk;

/// <summary>The keys of the IAB Transparency and Consent Framework version 2 in the app's stored preferences.</summary>
public static class TcfKeys
{
    /// <summary>Text with one "0" or "1" per purpose, purpose 1 first.</summary>
    public const string PurposeConsents = "IABTCF_PurposeConsents";

    /// <summary>Integer: 1 when the GDPR applies to the user, 0 when not.</summary>
    public const string GdprApplies = "IABTCF_gdprApplies";

    /// <summary>The number of purposes that TCF version 2.2 defines.</summary>
    public const int PurposeCount = 11;
}
