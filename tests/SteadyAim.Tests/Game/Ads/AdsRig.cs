using SteadyAim.Engine;
using SteadyAim.Sdk;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Ads;

/// <summary>
/// A fresh game session for the ads layer: statics reset, a fake platform, the SDK stand-ins, and the analytics
/// objects, the ad-network back end and the ads manager created in the order the scenes must provide.
/// </summary>
internal sealed class AdsRig : IFrameStepper, IDisposable
{
    public AdsRig(bool online = true, bool inEea = true, string? dataFolder = null, Action<SdkServices>? configure = null)
    {
        ResetStatics();
        Platform = new RecordingPlatform { Online = online };
        T = new TestWorld(platform: Platform, dataFolder: dataFolder);
        Sdk = T.World.Sdk();
        Sdk.Consent.Settings.UserInEeaRegion = inEea;
        configure?.Invoke(Sdk);
    }

    public TestWorld T { get; }
    public World World => T.World;
    public RecordingPlatform Platform { get; }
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

    /// <summary>Steps frames; after each, waits for SDK thread-pool callbacks so the next frame sees what they posted.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            T.Frames(1);
            Assert.True(Sdk.Background.WaitForAll(TimeSpan.FromSeconds(10)), "background SDK work did not finish");
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    /// <summary>Watches the full-screen ad on screen to the end of its countdown, then closes it.</summary>
    public void WatchAndClose()
    {
        var ad = Sdk.Presentation.Current ?? throw new InvalidOperationException("no ad on screen");
        Seconds(ad.CountdownSeconds + 0.1f);
        Assert.True(Sdk.Presentation.Close());
        Frames(2);
    }

    public List<SdkLoggedEvent> Events(string service, string? name = null)
    {
        var found = new List<SdkLoggedEvent>();
        foreach (var e in Sdk.EventLog.ReadAll())
            if (e.Service == service && (name == null || e.Event == name)) found.Add(e);
        return found;
    }

    public List<string> EventNames(string service)
    {
        var names = new List<string>();
        foreach (var e in Events(service)) names.Add(e.Event);
        return names;
    }

    public static void ResetStatics()
    {
        AdsManagerQZ.ResetStatics();
        AnalyticsManager.ResetStatics();
        AdMobQZ.Instance = null;
        FireBaseInitializer.Instance = null;
        FirebaseAnalyticsHandler.Instance = null;
        InternetConnect.Instance = null;
        UmpManager.IsFetching = false;
        UmpManager.isPersonalized = true;
        UmpManager.isEurArea = false;
        GlobalConstant.AdFallback = true;
        GlobalConstant.IsShowRectBanner = true;
    }

    public void Dispose()
    {
        ResetStatics();
        T.Dispose();
    }
}
