/*
 * Plays sessions that cross scene loads: from the splash through a win, a loss and a retry, and
 * from a win through the new-item panel to the menu and its shop. Progress between scenes is read
 * from the stored LevelNumber, and g.SceneLoads records which scenes were opened. The level and
 * its screens belong to one gameplay scene, so the tests ask g for them again after a load.
 */
using SteadyAim.Engine;
using SteadyAim.Sdk;
using SteadyAim.Scenes;
using SteadyAim.Tests.Game.Results;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Playthrough;

public class SessionPlaythroughTests
{
    [Fact]
    public void From_the_splash_level_0_is_won_level_1_is_lost_and_the_retry_opens_it_again_after_the_interstitial()
    {
        using var g = GameplayWorld.FromSplash(layouts: PlaythroughLayouts.Both);
        g.UntilLoaded(GameScenes.Gameplay);
        Assert.Equal(0, g.World.Prefs.GetInt("LevelNumber"));
        g.PlayToVictory(GameplayWorld.Body);

        var ui = g.Screens;
        Assert.True(g.Until(() => ui.VictoryPanel!.ActiveSelf, 8f), "no results panel: " + g.State());
        g.Press(RewardTrackTests.Find(ui.VictoryPanel!, "Continue"));
        Assert.True(ui.LoadingScreen!.ActiveSelf, "no loading screen after continue");
        g.UntilLoaded(GameScenes.Gameplay);
        // The first Gameplay entry is level 0 and the second is level 1: both levels use the same
        // scene, and the stored number decides which is played.
        Assert.Equal(new[] { GameScenes.Splash, GameScenes.Gameplay, GameScenes.Gameplay }, g.SceneLoads);
        Assert.Equal(1, g.World.Prefs.GetInt("LevelNumber"));
        Assert.Equal(1, g.Level.selectedLevel);

        LoseToHealth(g);
        // The retry loads the scene that is already open, so its name alone cannot show that the
        // load happened; the wait below compares against this count.
        int loads = g.SceneLoads.Count;
        g.Screens.LevelFailed();
        var presentation = g.World.Sdk().Presentation;
        Assert.Equal(PresentedAdKind.Interstitial, presentation.Current?.Kind);
        // Asks for the request by placement, so an interstitial from another place in the game
        // would not satisfy it.
        Assert.Equal(1, g.InterstitialRequests("Level_Fail_Interstitial"));
        g.FinishAd();
        Assert.Null(presentation.Current);
        // The loading bar fills in real time, under the ad.
        g.UntilLoaded(GameScenes.Gameplay, loadsBefore: loads);

        Assert.Equal(4, g.SceneLoads.Count);
        Assert.Equal(GameScenes.Gameplay, g.SceneLoads[3]);
        Assert.Equal(1, g.World.Prefs.GetInt("LevelNumber"));
        // The retry must open the lost level afresh: same number, no failure carried over and
        // health back at 1.
        Assert.Equal(1, g.Level.selectedLevel);
        Assert.False(g.Level.IsFail);
        Assert.Equal(1f, g.Level.HealthAmount, 3);
    }

    [Fact]
    public void Winning_level_1_leads_through_the_new_item_panel_to_the_menu()
    {
        using var g = GameplayWorld.FromSplash(level: 1, layouts: PlaythroughLayouts.Both);
        g.UntilLoaded(GameScenes.Gameplay);
        g.PlayToVictory(GameplayWorld.Head, GameplayWorld.Body);
        // The number goes from 1 to 2 with the victory itself, before any results panel is up.
        // Being even, it also decides where the continue button leads.
        Assert.Equal(2, g.World.Prefs.GetInt("LevelNumber"));
        // Civilians carry the EnemyAI component too, so their deaths are read the same way as an
        // enemy's.
        foreach (var c in g.CheckPoint(PlaythroughLayouts.MarketCivilianCheckpoint).Civilians)
            Assert.False(c.GetComponent<EnemyAI>()!.IsDead, $"civilian {c.Name} was shot");

        var ui = g.Screens;
        Assert.True(g.Until(() => ui.VictoryPanel!.ActiveSelf, 8f), "no results panel: " + g.State());
        g.Press(RewardTrackTests.Find(ui.VictoryPanel!, "Continue"));
        // At this level continue must open the item panel in place of the loading screen; the next
        // press then leads to the menu and not to another level.
        Assert.True(ui.NewItemPanel!.ActiveSelf, $"no new-item panel at an even level: results {ui.VictoryPanel!.ActiveSelf}, loading {ui.LoadingScreen!.ActiveSelf}, loads [{string.Join(", ", g.SceneLoads)}], level {PlayerPrefsManager.LevelNumber}");
        Assert.False(ui.LoadingScreen!.ActiveSelf);

        g.Press(RewardTrackTests.Find(ui.NewItemPanel, "ContinueButton"));
        g.UntilLoaded(GameScenes.Menu, 3f);

        // The menu opens on the third level's point, and the gun the victory made claimable is for sale.
        Assert.Equal(2, g.World.FindObjectOfType<LevelContainerHandler>()!.level);
        g.World.FindObjectOfType<ShopManager>()!.GoToShop();
        g.Frames(2);
        var guns = g.World.FindObjectOfType<GunInventory>()!;
        guns.SelectedGun(1);
        Assert.True(guns.BuyButton.ActiveSelf);
        // Compared as shown text, thousands separator included.
        Assert.Equal("1,000", guns.priceText.Content);
    }

    [Fact]
    public void The_player_of_a_second_gameplay_scene_is_bound_to_its_own_level_controller()
    {
        using var g = GameplayWorld.FromSplash(layouts: PlaythroughLayouts.Both);
        g.UntilLoaded(GameScenes.Gameplay);
        g.World.Scenes.LoadScene(GameScenes.Gameplay);
        g.UntilLoaded(GameScenes.Gameplay);
        // The player is reached through a static, so a reference left from the first scene would
        // show up here as a different level controller.
        Assert.Same(g.Level, PlayerController.instance!.gameManager);
    }

    /// <summary>
    /// Takes a running level with a fight still ahead and leaves it failed, with the health panel
    /// up and nothing pressed, so the caller decides how the session goes on.
    /// </summary>
    private static void LoseToHealth(GameplayWorld g)
    {
        Assert.True(g.UntilFighting(), "never crouched at a fighting checkpoint: " + g.State());
        g.ShootTheSky();
        g.RaiseScope();
        Assert.True(g.Until(() => g.Level.IsFail, 20f), "still alive under fire: " + g.State());
        Assert.True(g.Level.LevelFailedHealth!.ActiveSelf, g.State());
    }
}
