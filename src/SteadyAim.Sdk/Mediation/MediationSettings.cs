namespace SteadyAim.Sdk;

/// <summary>The local mediation SDK's own configuration and behaviour; tests switch failures on here.</summary>
public sealed class MediationSettings
{
    /// <summary>The SDK key from the SDK's own configuration: 86 letters, digits, hyphens or underscores. Never logged.</summary>
    public string SdkKey { get; set; } = "LOCAL-odJFCrnl2edlBDdz1C5Jau2RJtBRnlWmTSHf6pWkLUyifDLkDmWJ6UuVTAIjvFu7WICPhDeOZIiBOB_Y";

    /// <summary>Real seconds from the start call to the initialised event.</summary>
    public float InitializeDelaySeconds { get; set; } = 1f;

    /// <summary>The SDK never reports ready, like one that hangs.</summary>
    public bool NeverInitializes { get; set; }

    /// <summary>Real seconds a load takes.</summary>
    public float LoadDelaySeconds { get; set; } = 0.5f;

    /// <summary>Share of loads that are filled, from 0 to 1.</summary>
    public double FillRate { get; set; } = 1.0;

    /// <summary>Every load fails.</summary>
    public bool FailLoads { get; set; }

    /// <summary>Every show of a ready ad fails to display.</summary>
    public bool FailShows { get; set; }

    /// <summary>The network that wins every auction, as the impression data names it.</summary>
    public string NetworkName { get; set; } = "AppLovin";

    // Revenue per impression in US dollars.
    public double InterstitialRevenue { get; set; } = 0.007;
    public double RewardedRevenue { get; set; } = 0.014;
    public double BannerRevenue { get; set; } = 0.0003;
    public double MRecRevenue { get; set; } = 0.0006;

    /// <summary>Reward callbacks a watched rewarded ad sends; a faulty network repeats it.</summary>
    public int RewardCallbacks { get; set; } = 1;

    /// <summary>Real seconds from the end of the countdown to the reward callbacks; a late one may come after the close.</summary>
    public float LateRewardSeconds { get; set; }

    public string RewardLabel { get; set; } = "reward";
    public int RewardAmount { get; set; } = 1;
}
