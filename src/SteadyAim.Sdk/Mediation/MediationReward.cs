namespace SteadyAim.Sdk;

/// <summary>The reward of a mediation rewarded ad.</summary>
public sealed record MediationReward(string Label, int Amount);
