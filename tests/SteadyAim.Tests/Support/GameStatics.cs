using SteadyAim.Tests.Game.Ads;

namespace SteadyAim.Tests.Support;

/// <summary>Clears the game's static singletons and gates, so each test starts like a fresh process.</summary>
public static class GameStatics
{
    public static void Reset()
    {
        AdsRig.ResetStatics();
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
