/*
 * Lets any code subscribe to an ad format's events while only this assembly can raise them,
 * through one internal method per event. One instance serves all units of its format, so the unit
 * comes first in each event and handlers must filter by it. Handlers run synchronously on the
 * raising thread, so the main-thread promise rests on the callers.
 */
namespace SteadyAim.Sdk;

/// <summary>The events of one mediation ad format, raised on the main thread.</summary>
public sealed class MediationAdEvents
{
    public event Action<string, MediationAdInfo>? OnAdLoadedEvent;
    public event Action<string, MediationErrorInfo>? OnAdLoadFailedEvent;
    /// <summary>
    /// Carries ad info even when no ad was ready; the network is then empty and the revenue 0.
    /// </summary>
    public event Action<string, MediationErrorInfo, MediationAdInfo>? OnAdDisplayFailedEvent;
    public event Action<string, MediationAdInfo>? OnAdDisplayedEvent;
    public event Action<string, MediationAdInfo>? OnAdHiddenEvent;
    public event Action<string, MediationAdInfo>? OnAdRevenuePaidEvent;

    /// <summary>Rewarded ads only: the ad was watched to the end.</summary>
    public event Action<string, MediationReward, MediationAdInfo>? OnAdReceivedRewardEvent;

    internal void Loaded(string unit, MediationAdInfo info) => OnAdLoadedEvent?.Invoke(unit, info);
    internal void LoadFailed(string unit, MediationErrorInfo error) => OnAdLoadFailedEvent?.Invoke(unit, error);
    internal void DisplayFailed(string unit, MediationErrorInfo error, MediationAdInfo info) => OnAdDisplayFailedEvent?.Invoke(unit, error, info);
    internal void Displayed(string unit, MediationAdInfo info) => OnAdDisplayedEvent?.Invoke(unit, info);
    internal void Hidden(string unit, MediationAdInfo info) => OnAdHiddenEvent?.Invoke(unit, info);
    internal void RevenuePaid(string unit, MediationAdInfo info) => OnAdRevenuePaidEvent?.Invoke(unit, info);
    internal void RewardReceived(string unit, MediationReward reward, MediationAdInfo info) => OnAdReceivedRewardEvent?.Invoke(unit, reward, info);
}
