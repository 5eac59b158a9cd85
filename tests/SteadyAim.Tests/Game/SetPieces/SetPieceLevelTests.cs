/*
 * Plays whole levels of the game to check that its barrels and helicopter are wired to the right
 * waves. Each test opens a level through GameplayWorld, fights or jumps to the checkpoint it
 * needs, fires at the set piece and waits with a time limit for the hit and then for the outcome.
 * Since BarrelOf finds a barrel through an enemy it lists, the tests also depend on which
 * characters the level data names. Failure messages carry the game's state to show where a run got
 * stuck.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.SetPieces;

// The shipped set pieces in the real gameplay scene, played through the real aim and bullets.
public class SetPieceLevelTests
{
    /// <summary>
    /// These numbers are tied to level content: if levels are reordered or a set piece moves to
    /// another one, they must change with it.
    /// </summary>
    private const int HelicopterLevel = 4;
    private const int BarrelFinaleLevel = 3;
    private const int TrapBarrelLevel = 8;

    [Fact]
    public void On_the_helicopter_level_one_bullet_on_the_gunship_brings_it_down_clears_the_crash_site_and_wins()
    {
        using var g = GameplayWorld.AtLevel(HelicopterLevel);
        g.PlayUntilCheckpoint(3);
        var heli = g.Level.activeLevel!.GetComponentInChildren<Helicopter>()!;
        Assert.True(g.Level.IsHellicopterActive);
        // Fetched before the shot, because the crash destroys the crates and they could not be
        // looked up afterwards.
        var crates = g.Level.activeLevel.Transform.Find("Environment/Prop crashCrates")!.GameObject;

        // The point is given in the helicopter's own space, so the aim holds wherever the level
        // places or turns it.
        g.Shoot(heli.Transform.TransformPoint(new Vector3(0f, 1.3f, 2.2f)));

        Assert.True(g.Until(() => heli.HeliCam!.ActiveSelf, 4f), "the gunship was not hit: " + g.State());
        Assert.Equal(0, g.Level.EnemiesToClearWave);
        Assert.False(PlayerController.instance!.Controller!.ActiveSelf);
        // Nothing in the test calls for the crash here; the fall must reach it by itself, within
        // its own length plus a second.
        Assert.True(g.Until(() => heli.newBody!.ActiveSelf, HelicopterBuilder.FallSeconds + 1f), "no crash: " + g.State());
        Assert.False(heli.parts[0].ActiveSelf);
        Assert.True(heli.Transform.Position.Y < 0.5f);
        // Leaves two frames for the destruction of the crates to take effect.
        g.Frames(2);
        Assert.False(crates.Exists());
        // The crash alone does not win; the clear delay has to pass first.
        Assert.False(g.Level.IsLevelCleared);
        Assert.True(g.Until(() => g.Level.IsLevelCleared, Helicopter.ClearDelay + 0.5f), "the crash did not end the wave: " + g.State());
        Assert.Equal(0, g.World.Log.ErrorCount);
    }

    [Fact]
    public void A_barrel_at_the_last_checkpoint_takes_the_wave_with_it_and_wins_the_level()
    {
        using var g = GameplayWorld.AtLevel(BarrelFinaleLevel);
        g.Frames(1);
        // Skips the earlier waves by setting the checkpoint and placing the player two units short
        // of it, so that the usual walk into the fight still happens.
        g.Level.ActiveCheckPoint = 4;
        g.Player.Position = g.Level.CheckPoints[4].Position + new Vector3(0f, 0f, -2f);
        Assert.True(g.UntilFighting(), "never reached the last checkpoint: " + g.State());
        var barrel = BarrelOf(g, g.FirstLivingEnemy()!);
        // Taken after the jump, so that only errors from the blast onward count.
        int errors = g.World.Log.ErrorCount;

        g.Shoot(barrel.col!.Bounds.Center);

        Assert.True(g.Until(() => !barrel.col.Enabled, 3f), "the barrel was not hit: " + g.State());
        // Checked before the win, as the deaths come with the hit while the level is cleared only
        // later.
        Assert.All(barrel.EnemiesAffected, e => Assert.True(e.GetComponent<EnemyAI>()!.IsDead));
        Assert.True(g.Until(() => g.Level.IsLevelCleared, 4f), "the blast did not win: " + g.State());
        Assert.False(g.Level.IsFail);
        // The characters must still be in their death state once the level is won, not back in
        // another animation.
        Assert.All(barrel.EnemiesAffected, e => Assert.Equal("Death", e.GetComponent<Animator>()!.CurrentStateName));
        Assert.Equal(errors, g.World.Log.ErrorCount);
    }

    [Fact]
    public void A_barrel_beside_a_civilian_takes_the_civilian_too_and_the_level_is_lost()
    {
        using var g = GameplayWorld.AtLevel(TrapBarrelLevel);
        Assert.True(g.UntilFighting());
        var barrel = BarrelOf(g, g.FirstLivingEnemy()!);
        // Taken from the barrel's own list, so this is a civilian the blast is bound to reach; the
        // test needs the level to list one.
        var civilian = Array.Find(barrel.EnemiesAffected, c => c.GetComponent<EnemyAI>()!.AIType == EnemyAI.EnemtAIType.Civilian)!;

        g.Shoot(barrel.col!.Bounds.Center);

        Assert.True(g.Until(() => civilian.GetComponent<EnemyAI>()!.IsDead, 3f), "the barrel was not hit: " + g.State());
        Assert.True(g.Until(() => g.Level.IsFail, 4f), "the civilian's death did not lose the level: " + g.State());
        Assert.True(g.Level.LevelFailedCivilian!.ActiveSelf);
    }

    [Fact]
    public void A_barrel_of_a_cleared_wave_shot_at_a_later_checkpoint_leaves_that_fight_to_be_won()
    {
        using var g = GameplayWorld.AtLevel(BarrelFinaleLevel);
        Assert.True(g.UntilFighting(), g.State());
        // Stays at -1 until the barrel is found, then holds the checkpoint of its wave so that the
        // next loop can tell when that wave is over.
        int barrelPoint = -1;
        ExplosionScript? barrel = null;
        // Shoots one enemy per turn until the enemy faced is listed by some barrel. That enemy is
        // left alive, so the barrel's wave is still running when the loop ends.
        while (g.UntilFighting())
        {
            var enemy = g.FirstLivingEnemy()!;
            foreach (var b in g.Level.activeLevel!.GetComponentsInChildren<ExplosionScript>())
                if (Array.IndexOf(b.EnemiesAffected, enemy.GameObject) >= 0) { barrel = b; barrelPoint = g.Level.ActiveCheckPoint; }
            if (barrel != null) break;
            Assert.True(g.ShootEnemy(GameplayWorld.Body), g.State());
        }
        Assert.NotNull(barrel);
        // Its wave falls to ordinary shots, and the barrel stays standing.
        while (g.UntilFighting() && g.Level.ActiveCheckPoint == barrelPoint) Assert.True(g.ShootEnemy(GameplayWorld.Head), g.State());
        Assert.True(g.UntilFighting(), "no fight after the barrel's: " + g.State());
        // The count of the new fight, which the old barrel must leave alone.
        int wave = g.Level.EnemiesToClearWave;

        g.Shoot(barrel.col!.Bounds.Center);
        Assert.True(g.Until(() => !barrel.col.Enabled, 3f), "the barrel was not hit: " + g.State());
        // Allows time for any late effect of the blast to reach the count.
        g.Seconds(2f);

        Assert.Equal(wave, g.Level.EnemiesToClearWave);
        // Proves that the later fight is not stuck: the level can still be played to its end.
        g.PlayToVictory(GameplayWorld.Head);
    }

    /// <summary>
    /// Returns the first barrel whose list holds this enemy's object. It throws and names the enemy
    /// when there is none, so a change in level data fails here and not as a null later on.
    /// </summary>
    private static ExplosionScript BarrelOf(GameplayWorld g, EnemyAI enemy)
    {
        foreach (var barrel in g.Level.activeLevel!.GetComponentsInChildren<ExplosionScript>())
            if (Array.IndexOf(barrel.EnemiesAffected, enemy.GameObject) >= 0) return barrel;
        throw new InvalidOperationException($"no barrel lists {enemy.Name}");
    }
}
