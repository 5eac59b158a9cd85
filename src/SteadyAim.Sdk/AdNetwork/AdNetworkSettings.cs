namespace SteadyAim.Sdk;

/// <summary>How the local ad network behaves; tests switch failures on here.</summary>
public sealed class AdNetworkSettings
{
    /// <summary>Real seconds from the start-up call to its completion callback.</summary>
    public float StartupDelaySeconds { get; set; } = 0.5f;

    /// <summary>The start-up never completes, like an SDK that hangs.</summary>
    public bool NeverStarts { get; set; }

    /// <summary>Real seconds a load takes.</summary>
    public float LoadDelaySeconds { get; set; } = 0.5f;

    /// <summary>Share of loads that are filled, from 0 to 1.</summary>
    public double FillRate { get; set; } = 1.0;

    /// <summary>Every load fails with an internal error.</summary>
    public bool FailLoads { get; set; }

    /// <summary>Every show fails to display.</summary>
    public bool FailShows { get; set; }

    public string CurrencyCode { get; set; } = "USD";

    // Revenue per impression in millionths of the currency unit.
    public long InterstitialMicros { get; set; } = 6_000;
    public long RewardedMicros { get; set; } = 12_000;
    public long AppOpenMicros { get; set; } = 4_000;
    public long BannerMicros { get; set; } = 150;
    public long MediumRectangleMicros { get; set; } = 400;

    /// <summary>Reward callbacks a watched rewarded ad sends; a faulty network repeats it.</summary>
    public int RewardCallbacks { get; set; } = 1;

    /// <summary>Real seconds from the end of the countdown to the reward callbacks; a late one may come after the close.</summary>
    public float LateRewardSeconds { get; set; }

    public string RewardType { get; set; } = "reward";
    public double RewardAmount { get; set; } = 1.0;
}
