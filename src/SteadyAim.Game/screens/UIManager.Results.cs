using SteadyAim.Engine;

// The results screen: earnings from the hits, the count on screen and the tripling through a rewarded ad.
public partial class UIManager
{
    private const int HeadBonus = 20;
    private const int HitBonus = 10;
    private const float ResultsDelaySeconds = 3f;
    /// <summary>Seconds of game time the shown earnings take to count up.</summary>
    public const float EarningCountSeconds = 1f;

    private Tween? earningCount;
    private int shownEarnings = -1;
    // The tripling pays once per level result, however many rewards reach it.
    private bool earningsTripled;

    /// <summary>Counts the level's earnings, adds them to the coins at once and opens the results 3 seconds later.</summary>
    public void LevelComplete()
    {
        int level = PlayerPrefsManager.LevelNumber;
        BaseAmount = level < 6 ? 500 : 1000;
        int hits = HeadShot + BodyShot;
        SetBoth(HeadShotNumberText, HeadShot.ToString(), nameof(HeadShotNumberText));
        SetBoth(KillsNumberText, hits.ToString(), nameof(KillsNumberText));
        SetBoth(HeadShotText, NumberTexts.Of("+", HeadBonus * HeadShot), nameof(HeadShotText));
        SetBoth(KillsText, NumberTexts.Of("+", HitBonus * hits), nameof(KillsText));
        levelEarnings = BaseAmount + HeadBonus * HeadShot + HitBonus * hits;
        earningsTripled = false;
        // Saved before any button, so leaving on the results keeps them; the coin counters catch up at the next raise.
        // A full purse stays full rather than wrapping to a debt.
        PlayerPrefsManager.coinsCount = int.CreateSaturating((long)PlayerPrefsManager.coinsCount + levelEarnings);
        ActivateRewardImages();
        Invoke(nameof(LevelCompleteScreenEnable), ResultsDelaySeconds);
    }

    /// <summary>Swaps the victory banner for the results panel, with the interstitial from the second level on.</summary>
    public void LevelCompleteScreenEnable()
    {
        VictoryBanner?.SetActive(false);
        if (PlayerPrefsManager.LevelNumber >= 2) Ads("the results interstitial")?.ShowInterstitial("Level_Complete_Interstitial");
        var panel = PlayerPrefs.GetInt("AllUnlocked", 0) != 0 ? VictoryPanelNoReward : VictoryPanel;
        if (panel != null) panel.SetActive(true);
        else Log.Error("UIManager: no results panel is set.");
        EarningCounterTween();
        FillImage();
    }

    /// <summary>Counts the shown earnings from <see cref="zero"/> up to <see cref="levelEarnings"/> over a second.</summary>
    public void EarningCounterTween()
    {
        earningCount?.Kill();
        earningCount = World.Tweens.To(() => zero, SetShownEarnings, levelEarnings, EarningCountSeconds).SetTarget(this);
    }

    /// <summary>A tripling button: a rewarded ad whose reward is <see cref="Give3XReward"/>.</summary>
    public void Claim3xReward()
    {
        ClickSound();
        Ads("the tripled earnings")?.ShowRewardedAd(Give3XReward, "3X_Cash_Reward");
    }

    /// <summary>The earned tripling: two more thirds to the coins, the count runs on to the tripled amount.</summary>
    public void Give3XReward()
    {
        if (earningsTripled)
        {
            Log.Info("UIManager: the earnings of this level are already tripled.");
            return;
        }
        earningsTripled = true;
        if (Reward3XButton.Length < 2) Log.Error($"UIManager: {nameof(Reward3XButton)} needs two buttons, it has {Reward3XButton.Length}.");
        for (int i = 0; i < 2 && i < Reward3XButton.Length; i++)
            if (Reward3XButton[i] != null) Reward3XButton[i].Interactable = false;
        levelearnings3x = 3 * levelEarnings;
        PlayerPrefsManager.coinsCount = int.CreateSaturating(PlayerPrefsManager.coinsCount + 2L * levelEarnings);
        zero = levelEarnings;
        levelEarnings = levelearnings3x;
        EarningCounterTween();
    }

    private void SetShownEarnings(int value)
    {
        zero = value;
        // The tween sets every frame; the texts change only with the number.
        if (value == shownEarnings) return;
        shownEarnings = value;
        SetBoth(LevelEarningText, value.ToString(), nameof(LevelEarningText));
    }

    private void SetBoth(Text[] texts, string content, string field)
    {
        if (texts.Length < 2) Log.Error($"UIManager: {field} needs two texts, it has {texts.Length}.");
        for (int i = 0; i < 2 && i < texts.Length; i++)
            if (texts[i] != null) texts[i].Content = content;
    }

    // The button handlers click through the sound player cached at the start; before that, the live one.
    private void ClickSound()
    {
        var sound = soundManger.Exists() ? soundManger : SoundManager.instance;
        if (sound.Exists()) sound.ButtonClickPlay();
    }

    private static AdsManagerQZ? Ads(string purpose)
    {
        var ads = AdsManagerQZ.Instance;
        if (ads.Exists()) return ads;
        Log.Error($"UIManager: no ads manager for {purpose}.");
        return null;
    }
}
