using SteadyAim.Engine;
using SteadyAim.Sdk;

namespace SteadyAim.Tests.Support;

// The results screens as the player meets them: after the start panel, with the rewarded ad loaded.
public sealed partial class GameplayWorld
{
    public UIManager Screens => World.FindObjectOfType<UIManager>() ?? throw new InvalidOperationException("no screens controller");

    /// <summary>Runs past the start panel and until a rewarded ad is loaded, at time scale 1, with the level's walk held.</summary>
    public GameplayWorld ReadyForResults()
    {
        UIManager.instance ??= Screens;
        var ads = AdsManagerQZ.Instance!;
        Assert.True(Until(() => World.Sdk().Mediation.IsRewardedAdReady(ads.RewardedAdUnitId)), "no rewarded ad loaded");
        Seconds(3f);
        World.Time.TimeScale = 1f;
        // The results come after the route; the player must not walk into it meanwhile.
        GameBase.isDisableInput = true;
        return this;
    }

    /// <summary>Watches the full-screen ad on screen to the end of its countdown, or closes it early, then lets the callbacks run.</summary>
    public void FinishAd(bool watchToEnd = true)
    {
        var presentation = World.Sdk().Presentation;
        var ad = presentation.Current ?? throw new InvalidOperationException("no ad on screen");
        if (watchToEnd) Seconds(ad.CountdownSeconds + 0.1f);
        Assert.True(presentation.Close());
        Frames(2);
    }

    /// <summary>Events the SDK stand-ins logged for a service, of one name or of all.</summary>
    public List<SdkLoggedEvent> Events(string service, string? name = null)
    {
        var found = new List<SdkLoggedEvent>();
        foreach (var e in World.Sdk().EventLog.ReadAll())
            if (e.Service == service && (name == null || e.Event == name)) found.Add(e);
        return found;
    }

    public List<string> EventNames(string service)
    {
        var names = new List<string>();
        foreach (var e in Events(service)) names.Add(e.Event);
        return names;
    }

    /// <summary>How many ads were reported shown with this placement.</summary>
    public int AdShows(string placement)
    {
        int count = 0;
        foreach (var e in Events(EventAnalyticsSdk.ServiceName, "ad"))
            if (e.Text("action") == "Show" && e.Text("adPlacement") == placement) count++;
        return count;
    }

    /// <summary>How many interstitial requests went to the event analytics with this placement.</summary>
    public int InterstitialRequests(string placement)
    {
        int count = 0;
        foreach (var e in Events(EventAnalyticsSdk.ServiceName, "design"))
            if (e.Text("eventId") == "ADS_INTER_" + placement) count++;
        return count;
    }
}
