using SteadyAim.Engine;
using SteadyAim.Settings;

namespace SteadyAim.Scenes;

/// <summary>The services that live across scene loads; the splash makes them before the first level, which uses them unchecked.</summary>
public static class GameServices
{
    public static void Create(World world, GameSettings? settings = null)
    {
        // The overlay comes first, so the consent form has somewhere to show when the ads start.
        if (world.FindObjectOfType<AdOverlay>(includeInactive: true) == null) AdOverlayCanvas.Build(world);
        if (world.FindObjectOfType<InternetChecker>(includeInactive: true) == null) ConnectivityCanvas.Build(world);
        if (!SoundManager.instance.Exists()) GameSounds.CreateSoundPlayer(world);
        if (!SoundsManager.Instance.Exists()) ServiceSounds.CreateSoundService(world);
        if (!AnalyticsManager.instance.Exists())
        {
            var analytics = new GameObject(world, "Analytics");
            analytics.AddComponent<AnalyticsManager>();
            analytics.AddComponent<FireBaseInitializer>();
            analytics.AddComponent<FirebaseAnalyticsHandler>();
        }
        if (!AdsManagerQZ.Instance.Exists())
        {
            // The ad-network back end registers before the ads manager that refers to it.
            var adMob = new GameObject(world, "AdMob").AddComponent<AdMobQZ>();
            new GameObject(world, "Ads").AddComponent<AdsManagerQZ>(a =>
            {
                a.adMob = adMob;
                settings?.Ads.ApplyTo(a);
            });
        }
    }
}
