/*
 * Checks where the player goes after a level: which scene each results button opens, how the
 * loading bar delays the load, and what a retry or a missing bar changes. A test brings a gameplay
 * world to its results state, starts recording with Loads, then clicks a button or calls the
 * screens controller and lets time run. The recorded build indices decide the outcome: 2 is the
 * level scene and 1 the menu. Recording has to start before the action, because Loads hears only
 * later loads.
 */
using SteadyAim.Engine;
using SteadyAim.Sdk;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Results;

public class NextSceneTests
{
    public enum Way { Continue, ContinueNoReward, Home, HomeOnResults }

    [Theory]
    [InlineData(Way.Continue, 3, 2)]
    [InlineData(Way.ContinueNoReward, 3, 2)]
    [InlineData(Way.ContinueNoReward, 4, 1)]
    [InlineData(Way.Home, 3, 1)]
    [InlineData(Way.Home, 4, 1)]
    [InlineData(Way.HomeOnResults, 3, 1)]
    public void The_loading_bar_fills_in_real_time_and_opens_the_scene_of_the_way_taken(Way way, int level, int expectedScene)
    {
        using var g = new GameplayWorld().ReadyForResults();
        var ui = g.Screens;
        PlayerPrefsManager.LevelNumber = level;
        var panel = way == Way.ContinueNoReward ? ui.VictoryPanelNoReward! : ui.VictoryPanel!;
        // Way.Home is pressed with no results panel open; the other ways need their panel active
        // first, as their button lies under it.
        if (way != Way.Home) panel.SetActive(true);
        var loads = Loads(g);

        var button = way switch
        {
            Way.Home => g.World.FindByName("HomeButton")!.GetComponent<Button>()!,
            Way.HomeOnResults => RewardTrackTests.Find(panel, "HomeButton"),
            _ => RewardTrackTests.Find(panel, "Continue"),
        };
        g.Click(button);
        Assert.True(ui.LoadingScreen!.ActiveSelf);
        // The bar ignores the time scale.
        g.World.Time.TimeScale = 0f;
        // At 0.6 s the bar is at least half full and nothing has loaded; by 0.9 s the load must
        // have happened.
        g.Seconds(0.6f);
        Assert.Empty(loads);
        Assert.InRange(ui.loadingFill!.FillAmount, 0.5f, 0.99f);
        g.Seconds(0.3f);

        Assert.Equal(new[] { expectedScene }, loads);
        Assert.Equal(expectedScene, g.World.Scenes.ActiveBuildIndex);
        Assert.False(g.World.Log.Contains("already filling"));
    }

    [Fact]
    public void An_even_level_continues_through_the_new_item_panel_to_the_menu()
    {
        using var g = new GameplayWorld().ReadyForResults();
        var ui = g.Screens;
        PlayerPrefsManager.LevelNumber = 4;
        ui.VictoryPanel!.SetActive(true);
        var loads = Loads(g);

        g.Click(RewardTrackTests.Find(ui.VictoryPanel, "Continue"));
        Assert.True(ui.NewItemPanel!.ActiveSelf);
        Assert.False(ui.LoadingScreen!.ActiveSelf);
        // A full second outlasts the 0.9 s within which a started bar loads its scene, so a load
        // begun behind the panel would be recorded here.
        g.Seconds(1f);
        Assert.Empty(loads);

        g.Click(RewardTrackTests.Find(ui.NewItemPanel, "ContinueButton"));
        g.Seconds(1f);
        Assert.Equal(new[] { 1 }, loads);
    }

    [Fact]
    public void The_retry_shows_the_fail_interstitial_restores_the_volumes_and_opens_the_level_again()
    {
        using var g = new GameplayWorld().ReadyForResults();
        var ui = g.Screens;
        // Even, so only the retry can lead back into the level.
        PlayerPrefsManager.LevelNumber = 4;
        PlayerPrefs.SetInt("Restart", 1);
        var sound = SoundManager.instance!;
        sound.musicSource.Volume = 0.2f;
        var loads = Loads(g);

        ui.LevelFailed();

        Assert.True(ui.IsLevelFail);
        // The fallback of 1 makes a missing key fail too: only a stored 0 passes.
        Assert.Equal(0, PlayerPrefs.GetInt("Restart", 1));
        Assert.Equal(1f, sound.musicSource.Volume);
        Assert.Equal(1, g.InterstitialRequests("Level_Fail_Interstitial"));
        Assert.Equal(PresentedAdKind.Interstitial, g.World.Sdk().Presentation.Current?.Kind);
        Assert.True(ui.LoadingScreen!.ActiveSelf);
        g.Seconds(1f);
        Assert.Equal(new[] { 2 }, loads);
        Assert.NotSame(ui, g.Screens);
    }

    [Fact]
    public void A_retry_keeps_its_scene_even_when_home_is_pressed_during_the_fill()
    {
        using var g = new GameplayWorld().ReadyForResults();
        var ui = g.Screens;
        PlayerPrefsManager.LevelNumber = 4;
        var loads = Loads(g);
        ui.LevelFailed();
        // Two frames let the retry's fill get under way. GoToHome would otherwise lead to scene 1,
        // but the running fill keeps scene 2 and the second request is only logged.
        g.Frames(2);
        ui.GoToHome();
        g.Seconds(1f);
        Assert.Equal(new[] { 2 }, loads);
        Assert.True(g.World.Log.Contains("already filling"));
    }

    [Fact]
    public void Without_a_bar_the_next_scene_loads_at_once_with_a_log_line()
    {
        using var g = new GameplayWorld().ReadyForResults();
        var ui = g.Screens;
        ui.loadingFill = null;
        var loads = Loads(g);
        ui.GoToHome();
        g.Frames(1);
        Assert.Equal(new[] { 1 }, loads);
        Assert.True(g.World.Log.Contains("no loading bar"));
    }

    /// <summary>
    /// The returned list is live: the handler keeps appending to it, in load order, after this
    /// method has returned.
    /// </summary>
    private static List<int> Loads(GameplayWorld g)
    {
        var loads = new List<int>();
        g.World.Scenes.SceneLoaded += scene => loads.Add(scene.BuildIndex);
        return loads;
    }
}
