using SteadyAim.Engine;
using SteadyAim.Sdk;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Ads;

/// <summary>
/// A bare game session for the ads layer, an EU user by default: the analytics objects, the ad-network back end
/// and the ads manager are created in the order the scenes must provide, and nothing else.
/// </summary>
internal sealed class AdsRig : IFrameStepper, IDisposable
{
    public AdsRig(bool online = true, bool inEea = true, string? dataFolder = null, Action<SdkServices>? configure = null)
    {
        Session = GameplayWorld.Bare(online, dataFolder);
        Sdk = World.Sdk();
        Sdk.Consent.Settings.UserInEeaRegion = inEea;
        configure?.Invoke(Sdk);
    }

    public GameplayWorld Session { get; }
    public World World => Session.World;
    public RecordingPlatform Platform => Session.Platform;
    public SdkServices Sdk { get; }
    public AnalyticsManager Analytics { get; private set; } = null!;
    public FireBaseInitializer Firebase { get; private set; } = null!;
    public FirebaseAnalyticsHandler FirebaseHandler { get; private set; } = null!;
    public AdMobQZ AdMob { get; private set; } = null!;
    public AdsManagerQZ Ads { get; private set; } = null!;

    /// <summary>Creates the objects; the ads manager starts, and its chain begins, at the next frame.</summary>
    public AdsRig Build()
    {
        if (Ads != null) return this;
        var analytics = new GameObject("Analytics");
        Analytics = analytics.AddComponent<AnalyticsManager>();
        Firebase = analytics.AddComponent<FireBaseInitializer>();
        FirebaseHandler = analytics.AddComponent<FirebaseAnalyticsHandler>();
        AdMob = new GameObject("AdMob").AddComponent<AdMobQZ>();
        Ads = new GameObject("Ads").AddComponent<AdsManagerQZ>(a => a.adMob = AdMob);
        return this;
    }

    /// <summary>Builds and runs the chain to its end, answering the consent form if one comes.</summary>
    public AdsRig StartUp(bool acceptConsent = true)
    {
        Build();
        for (int i = 0; i < 60 * 30 && !AdsManagerQZ.IsApplovinInitSuccess; i++)
        {
            Frames(1);
            var dialog = Sdk.Presentation.ConsentDialog;
            if (dialog == null) continue;
            if (acceptConsent) dialog.Accept(); else dialog.Refuse();
        }
        Assert.True(AdsManagerQZ.IsApplovinInitSuccess, "the start-up chain did not finish");
        Seconds(1f); // the first loads
        return this;
    }

    public void Frames(int count) => Session.Frames(count);
    public void Seconds(float seconds) => Session.Seconds(seconds);
    public List<SdkLoggedEvent> Events(string service, string? name = null) => Session.Events(service, name);
    public List<string> EventNames(string service) => Session.EventNames(service);

    public void Dispose() => Session.Dispose();
}
