namespace SteadyAim.Sdk;

/// <summary>A rewarded ad of the ad network: the reward callback runs when it has been watched to the end.</summary>
public sealed class NetworkRewardedAd : NetworkFullScreenAd
{
    private readonly AdReward reward;

    internal NetworkRewardedAd(AdNetworkSdk sdk, string adUnitId, AdReward reward) : base(sdk, adUnitId, PresentedAdKind.Rewarded) =>
        this.reward = reward;

    /// <summary>Shows the ad; <paramref name="userEarnedReward"/> runs once the countdown has run out, never on an early close.</summary>
    public void Show(Action<AdReward> userEarnedReward) =>
        Present(RewardDelivery.At(Sdk.Services, Sdk.Settings.RewardCallbacks, Sdk.Settings.LateRewardSeconds, () => userEarnedReward(reward)));
}
