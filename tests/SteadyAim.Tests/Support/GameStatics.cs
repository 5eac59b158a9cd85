/*
 * Puts the game's static state back to its starting values, since statics outlive the world of the
 * test that set them. GameplayWorld calls it before building a world and again on disposal, so no
 * stale instance or changed flag reaches the next test.
 */
namespace SteadyAim.Tests.Support;

/// <summary>Clears the game's static singletons and gates, so each test starts like a fresh process.</summary>
public static class GameStatics
{
    public static void Reset()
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
        // This flag and the next start as true, so clearing them to false would change the
        // starting state.
        GlobalConstant.AdFallback = true;
        GlobalConstant.IsShowRectBanner = true;
        SoundManager.instance = null;
        SoundsManager.Instance = null;
        ParticleManager.Instance = null;
        _Scripts.Panels.PanelManager.Instance = null;
        GameManager.instance = null;
        PlayerController.instance = null;
        UIManager.instance = null;
        GameBase.isDisableInput = false;
    }
}
