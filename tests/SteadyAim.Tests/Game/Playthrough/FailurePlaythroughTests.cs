/*
 * Loses a level in the two ways the game knows here, by health under fire and by a shot civilian.
 * Each test brings the player to a suitable checkpoint, causes the loss, and checks that the
 * matching fail panel is up, the other is not, and one failure was reported to analytics.
 */
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Playthrough;

public class FailurePlaythroughTests
{
    [Fact]
    public void Holding_the_aim_under_the_fire_of_an_alerted_wave_loses_the_level_to_health()
    {
        using var g = GameplayWorld.AtLevel(0, layouts: PlaythroughLayouts.Both);
        Assert.True(g.UntilFighting(), "never crouched at the first checkpoint: " + g.State());
        Assert.Equal(0, g.Level.ActiveCheckPoint);

        // Rouses the wave without thinning it; with no enemy left alive there would be no fire to
        // lose to.
        g.ShootTheSky();
        Assert.True(g.FirstLivingEnemy() != null, "the shot into the sky killed: " + g.State());
        g.RaiseScope();
        // Ten landed shots of 0.1, one every 1.5 s after the first.
        Assert.True(g.Until(() => g.Level.IsFail, 20f), "still alive under fire: " + g.State());

        // Ten float steps of 0.1 need not end on exactly zero, hence the tolerance.
        Assert.True(g.Level.HealthAmount <= 1e-3f, g.State());
        Assert.True(g.Level.LevelFailedHealth!.ActiveSelf, g.State());
        Assert.False(g.Level.LevelFailedCivilian!.ActiveSelf, g.State());
        Assert.Single(VictoryPlaythroughTests.Progression(g, "Failed_Level_0"));
        Assert.Empty(VictoryPlaythroughTests.Progression(g, "Complete_Level_"));
    }

    [Fact]
    public void Shooting_a_civilian_at_a_civilian_checkpoint_of_level_1_loses_the_level_after_its_fall()
    {
        using var g = GameplayWorld.AtLevel(1, layouts: PlaythroughLayouts.Both);
        g.PlayUntilCheckpoint(PlaythroughLayouts.MarketCivilianCheckpoint);
        Assert.Equal(CheckPointsHandler.ChechkPointType.Civilian, g.CheckPoint(PlaythroughLayouts.MarketCivilianCheckpoint).state);

        var civilian = g.ShootCivilian();
        Assert.True(civilian.IsDead, "the civilian was not hit: " + g.State());
        Assert.False(g.Level.LevelFailedCivilian!.ActiveSelf, "the panel waits for the fall: " + g.State());
        Assert.True(g.Until(() => g.Level.LevelFailedCivilian.ActiveSelf, 5f), "no civilian fail panel: " + g.State());

        Assert.True(g.Level.IsFail);
        Assert.False(g.Level.LevelFailedHealth!.ActiveSelf, g.State());
        Assert.Single(VictoryPlaythroughTests.Progression(g, "Failed_Level_1"));
        // A lost level does not move the stored number on.
        Assert.Equal(1, g.World.Prefs.GetInt("LevelNumber"));
    }
}
