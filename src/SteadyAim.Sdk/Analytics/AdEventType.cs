namespace SteadyAim.Sdk;

/// <summary>The kind of ad in an event-analytics ad event.</summary>
public enum AdEventType
{
    Undefined = 0,
    Video = 1,
    RewardedVideo = 2,
    Playable = 3,
    Interstitial = 4,
    OfferWall = 5,
    Banner = 6,
}
