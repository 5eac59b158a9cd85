namespace SteadyAim.Sdk;

/// <summary>What happened to an ad, for an event-analytics ad event.</summary>
public enum AdAction
{
    Undefined = 0,
    Clicked = 1,
    Show = 2,
    FailedShow = 3,
    RewardReceived = 4,
}
