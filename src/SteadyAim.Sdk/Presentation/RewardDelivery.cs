namespace SteadyAim.Sdk;

/// <summary>How a stand-in network hands over a watched rewarded ad's reward: at once and once, or as a faulty network does, late or repeated.</summary>
internal static class RewardDelivery
{
    public static Action At(SdkServices services, int callbacks, float lateSeconds, Action reward) => () =>
    {
        for (int i = 0; i < callbacks; i++)
            if (lateSeconds > 0f) services.Timers.After(lateSeconds, reward);
            else reward();
    };
}
