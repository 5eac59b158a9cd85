namespace SteadyAim.Sdk;

/// <summary>The reward of a rewarded ad of the ad network.</summary>
public sealed record AdReward(string Type, double Amount);
