using SteadyAim.Engine;

// Leaving the level: the continue buttons, the home button, the retry and the loading bar that picks the next scene.
public partial class UIManager
{
    private const int MenuBuildIndex = 1;
    private const int GameplayBuildIndex = 2;
    private const float LoadingSeconds = 0.75f;

    private bool IsGoHOme;
    private Tween? loadingBar;

    /// <summary>True while the loading bar fills toward the next scene.</summary>
    internal bool IsLoadingBarFilling => loadingBar is { IsActive: true };

    /// <summary>The results panel's continue: the next level after an odd level, the new-item panel after an even one.</summary>
    public void VictoryPanelContinue()
    {
        if (PlayerPrefsManager.LevelNumber % 2 != 0) ReloadScene();
        else
        {
            VictoryPanel?.SetActive(false);
            if (NewItemPanel != null) NewItemPanel.SetActive(true);
            else Log.Error("UIManager: no new-item panel is set.");
        }
        ClickSound();
    }

    /// <summary>The continue of the results panel without the track.</summary>
    public void VictoryPanelNoRewardContinue() => ReloadScene();

    /// <summary>Shows the loading screen, whose bar then leads to the next scene.</summary>
    public void ReloadScene() => ShowLoadingScreen();

    /// <summary>The home button: the loading bar to the menu, whatever the level.</summary>
    public void GoToHome()
    {
        IsGoHOme = true;
        ShowLoadingScreen();
        FillLoadingBar();
        ClickSound();
    }

    /// <summary>Fills the loading bar in real time, then loads the retry, the menu, or the scene the level number picks.</summary>
    public void FillLoadingBar()
    {
        if (IsLoadingBarFilling)
        {
            Log.Info("UIManager: the loading bar is already filling.");
            return;
        }
        bool retry = IsLevelFail;
        if (loadingFill == null)
        {
            Log.Error("UIManager: no loading bar is set; loading at once.");
            LoadNextScene(retry);
            return;
        }
        loadingBar = loadingFill.TweenFillAmount(1f, LoadingSeconds).SetUpdate(realTime: true).OnComplete(() => LoadNextScene(retry));
    }

    /// <summary>The failure panels' retry: an interstitial, then the loading bar back into the level.</summary>
    public void LevelFailed()
    {
        IsLevelFail = true;
        PlayerPrefs.SetInt("Restart", 0);
        var sound = SoundManager.instance;
        // Undoes the music the failure sound turned down.
        if (sound.Exists()) sound.UpdateVolumes();
        ClickSound();
        Ads("the retry interstitial")?.ShowInterstitial("Level_Fail_Interstitial");
        ShowLoadingScreen();
    }

    private void ShowLoadingScreen()
    {
        if (LoadingScreen != null) LoadingScreen.SetActive(true);
        else Log.Error("UIManager: no loading screen is set.");
    }

    private void LoadNextScene(bool retry)
    {
        int scene;
        if (retry) scene = GameplayBuildIndex;
        else if (IsGoHOme) scene = MenuBuildIndex;
        else scene = PlayerPrefsManager.LevelNumber % 2 != 0 ? GameplayBuildIndex : MenuBuildIndex;
        World.Scenes.LoadScene(scene);
    }
}
