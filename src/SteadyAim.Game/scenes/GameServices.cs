using SteadyAim.Engine;
using SteadyAim.Settings;

namespace SteadyAim.Scenes;

/// <summary>The services that live across scene loads; the splash makes them before the first level, which uses them unchecked.</summary>
public static class GameServices
{
    public static void Create(GameSettings? settings = null)
    {
        var world = World.Current;
        // The overlay comes first, so the consent form has somewhere to show when the ads start.
        if (world.FindObjectOfType<AdOverlay>(includeInactive: true) == null) AdOverlayCanvas.Build();
        if (world.FindObjectOfType<InternetChecker>(includeInactive: true) == null) ConnectivityCanvas.Build();
        if (!SoundManager.instance.Exists()) GameSounds.CreateSoundPlayer();
        if (!SoundsManager.Instance.Exists()) ServiceSounds.CreateSoundService();
        if (!AnalyticsManager.instance.Exists())
        {
            var analytics = new GameObject("Analytics");
            analytics.AddComponent<AnalyticsManager>();
            analytics.AddComponent<FireBaseInitializer>();
            analytics.AddComponent<FirebaseAnalyticsHandler>();
        }
        if (!AdsManagerQZ.Instance.Exists())
        {
            // The ad-network back end registers before the ads manager that refers to it.
            var adMob = new GameObject("AdMob").AddComponent<AdMobQZ>();
            new GameObject("Ads").AddComponent<AdsManagerQZ>(a =>
            {
                a.adMob = adMob;
                settings?.Ads.ApplyTo(a);
            });
        }
    }
}
