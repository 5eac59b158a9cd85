using SteadyAim.Engine;

public partial class GameManager
{
    private const float VictoryDelay = 0.5f;
    private const float YellowTrailSeconds = 1.3f;

    // Made with the scene and replayed at each hit, so a hit creates no tweens.
    private Tween? healthTween, yellowTween;

    // Set by the first failure; a level is lost once, and a won level is not lost afterwards.
    private bool outcomeFailed;

    /// <summary>Takes health for a landed enemy shot; at 0 or below the level is lost.</summary>
    public void HealthDown(float DamageTaken)
    {
        HealthAmount -= DamageTaken;
        if (HealthFill.Exists()) healthTween = HealthFill.TweenFillAmount(HealthAmount, 0f, healthTween);
        if (YellowFill.Exists()) yellowTween = YellowFill.TweenFillAmount(HealthAmount, YellowTrailSeconds, yellowTween);
        if (HealthAmount <= 0f) LevelFailedByHealthDown();
        SoundManager.instance?.PlayerHurtPlay();
    }

    /// <summary>Loses the level for lost health.</summary>
    public void LevelFailedByHealthDown() => Fail(LevelFailedHealth, nameof(LevelFailedHealth), silenceHostage: false);

    /// <summary>Loses the level for a killed civilian.</summary>
    public void LevelFailedByKillingCivilian() => Fail(LevelFailedCivilian, nameof(LevelFailedCivilian), silenceHostage: true);

    /// <summary>Shows the victory banner and hands over to the results, 0.5 s after the last wave.</summary>
    public void Victory()
    {
        var ui = UIManager.instance;
        if (ui.Exists())
        {
            if (ui.VictoryBanner.Exists()) ui.VictoryBanner.SetActive(true);
            else Log.Error("GameManager: no VictoryBanner to show.");
            ui.LevelComplete();
        }
        SoundManager.instance?.VictorySoundPlay();
    }

    /// <summary>Scene binding: click, then hold the game's time.</summary>
    public void TimeStop()
    {
        SoundManager.instance?.ButtonClickPlay();
        Time.TimeScale = 0f;
    }

    /// <summary>Scene binding: let the game's time run.</summary>
    public void TimeStart() => Time.TimeScale = 1f;

    /// <summary>Scene binding: the fail sound over lowered music.</summary>
    public void FailedSound() => SoundManager.instance?.FailSoundPlay();

    private void KeepHealthTweens()
    {
        if (HealthFill.Exists()) healthTween = HealthFill.TweenFillAmount(HealthAmount, 0f, healthTween).Pause();
        if (YellowFill.Exists()) yellowTween = YellowFill.TweenFillAmount(HealthAmount, YellowTrailSeconds, yellowTween).Pause();
    }

    private void DeclareVictory()
    {
        if (IsLevelCleared) return;
        if (HostageSource.Exists()) HostageSource.Volume = 0f;
        IsLevelCleared = true;
        int level = PlayerPrefsManager.LevelNumber;
        AnalyticsManager.instance?.LogLevelCompleteSuccessful(level);
        // The last level number stays the last: a wrapped number would read as a negative level.
        PlayerPrefsManager.LevelNumber = int.CreateSaturating((long)level + 1);
        GiveReward();
        if (UIManager.instance.Exists()) UIManager.instance.NextRewardInQueue();
        HideController();
        Invoke(nameof(Victory), VictoryDelay);
    }

    // Every even level up to 18 makes one gun or outfit of the shop claimable.
    private static void GiveReward()
    {
        string? key = ShopItems.ClaimKeyAtLevel(PlayerPrefsManager.LevelNumber);
        if (key != null) PlayerPrefs.SetInt(key, 1);
    }

    private void Fail(GameObject? panel, string panelName, bool silenceHostage)
    {
        if (IsLevelCleared || outcomeFailed)
        {
            Log.Info($"GameManager: the level is already {(IsLevelCleared ? "won" : "lost")}; {panelName} not shown.");
            return;
        }
        outcomeFailed = true;
        IsFail = true;
        HideController();
        var player = PlayerController.instance;
        if (player.Exists()) player.PointerUp();
        StopEnemyFiring();
        if (panel.Exists()) panel.SetActive(true);
        else Log.Error($"GameManager: no {panelName} panel to show.");
        if (silenceHostage && HostageSource.Exists()) HostageSource.Volume = 0f;
        AnalyticsManager.instance?.LogLevelCompleteFailed(PlayerPrefsManager.LevelNumber);
    }

    private static void HideController()
    {
        var player = PlayerController.instance;
        if (player.Exists() && player.Controller.Exists()) player.Controller.SetActive(false);
    }
}
