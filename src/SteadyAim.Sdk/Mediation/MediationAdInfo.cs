/*
 * Describes one ad as an immutable record, so a show can copy it with its own placement and leave
 * the loaded one unchanged.
 */
namespace SteadyAim.Sdk;

/// <summary>The impression data of one mediation ad.</summary>
public sealed record MediationAdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, double Revenue, string Placement)
{
    public const string InterstitialFormat = "INTER";
    public const string RewardedFormat = "REWARDED";
    public const string BannerFormat = "BANNER";
    public const string MRecFormat = "MREC";

    /// <summary>
    /// Replaces the text a record generates for itself.
    /// </summary>
    public override string ToString() =>
        $"[AdInfo adUnitIdentifier: {AdUnitIdentifier}, adFormat: {AdFormat}, networkName: {NetworkName}, placement: {Placement}, revenue: {Revenue}]";
}
