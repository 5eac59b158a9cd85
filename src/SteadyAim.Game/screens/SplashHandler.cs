using SteadyAim.Sdk;
using SteadyAim.Engine;

/// <summary>The first scene: asks once for the privacy acceptance, then resets the per-start keys, fills its bar and opens the level.</summary>
public class SplashHandler : Component
{
    public Image Fill = null!;
    public int Delay = 7;
    public GameObject PrivacyPolicy = null!;

    /// <summary>The privacy page; a setting of the game, not built in.</summary>
    public string privacyPolicyUrl = "";

    protected override void Start()
    {
        if (PlayerPrefsManager.PP != 0)
        {
            OnPolicyAccepted();
            return;
        }
        PrivacyPolicy.SetActive(true);
    }

    public void OnPolicyAccepted()
    {
        PlayerPrefs.SetInt("SkinUnlock" + 0, 1);
        PlayerPrefs.SetInt("Banner", 0);
        PlayerPrefs.SetInt("VcamFirst", 0);
        PlayerPrefs.SetInt("GunSound", 0);
        PlayerPrefs.SetInt("SkinSound", 0);
        PlayerPrefs.SetInt("Restart", 0);
        Fill.Transform.TweenScaleX(1f, Delay).OnComplete(GoToNextScene);
    }

    public void AcceptPP()
    {
        PlayerPrefsManager.PP = 1;
        OnPolicyAccepted();
        PrivacyPolicy.SetActive(false);
    }

    public void PrivacyPolicySite()
    {
        if (!World.Platform.OpenUrl(privacyPolicyUrl)) World.Sdk().Toasts.Show("No web browser could open the privacy policy", ToastDuration.Long);
    }

    public void GoToNextScene() => World.Scenes.LoadScene(2);
}
