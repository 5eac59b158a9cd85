using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The services that live across scene loads; the splash makes them before the first level, which uses them unchecked.</summary>
public static class GameServices
{
    public static void Create()
    {
        if (!SoundManager.instance.Exists()) GameSounds.CreateSoundPlayer();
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
            new GameObject("Ads").AddComponent<AdsManagerQZ>(a => a.adMob = adMob);
        }
    }
}
