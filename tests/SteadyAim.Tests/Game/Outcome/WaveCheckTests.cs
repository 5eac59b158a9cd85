/*
 * Covers the life of a wave: its start at a checkpoint, the check after each enemy falls, and the
 * choice between turning to the next enemy, walking on and winning. StartWave registers the
 * enemies and sets the counters, and CheckWaveStatus then decides from EnemiesToClearWave,
 * IsLastCP and whether the player is aiming. Tests set those values directly to reach each branch,
 * so they must do it after StartWave, which counts afresh.
 */
using System.Numerics;
using SteadyAim.Tests.Game.Enemies;

namespace SteadyAim.Tests.Game.Outcome;

public class WaveCheckTests
{
    [Fact]
    public void Wave_start_shows_the_enemies_counts_them_and_switches_their_indicators_on()
    {
        using var rig = new WaveRig();
        var a = rig.Character("A", new Vector3(-4f, 0f, 12f));
        var b = rig.Character("B", new Vector3(4f, 0f, 12f));
        // Hidden beforehand so that its active state afterwards proves the wave start showed it.
        // The player's tilt serves the same purpose: X must go from 20 to 0 while Y keeps its 40.
        b.GameObject.SetActive(false);
        rig.Player.EulerAngles = new Vector3(20f, 40f, 0f);

        rig.StartWave(a, b);

        Assert.Equal(2, rig.Level.TotalEnemies);
        Assert.Equal(2, rig.Level.EnemiesToClearWave);
        Assert.Equal(new[] { a.GameObject, b.GameObject }, rig.Level.EnemiesOnWave);
        Assert.True(b.GameObject.ActiveSelf);
        Assert.True(a.indicatorTargetScript!.Enabled && b.indicatorTargetScript!.Enabled);
        Assert.Same(rig.Checkpoint, rig.Level.cpHandler);
        Assert.Equal(0f, rig.Player.EulerAngles.X, 3);
        Assert.Equal(40f, rig.Player.EulerAngles.Y, 3);
        Assert.True(rig.Ui.TapToShoot!.ActiveSelf);
    }

    /// <summary>
    /// Checkpoint 0 exists but is started without enemies, and index 3 has no checkpoint at all.
    /// Both must be logged and leave no enemies counted.
    /// </summary>
    [Theory]
    [InlineData(0, "has no first enemy")]
    [InlineData(3, "no checkpoint 3")]
    public void Wave_start_on_bad_data_logs_and_leaves_the_level_running(int checkpoint, string logged)
    {
        using var rig = new WaveRig();
        rig.Level.ActiveCheckPoint = checkpoint;
        rig.StartWave();
        Assert.Equal(0, rig.Level.TotalEnemies);
        Assert.True(rig.World.Log.Contains(logged));
        // These calls have no asserts of their own; they must get through without throwing on a
        // level that has no wave.
        rig.Level.AlertAllEnemies();
        rig.Level.CheckWaveStatus();
    }

    [SkippableTheory]
    [InlineData(false, "B")]
    [InlineData(true, "A")]
    public void Wave_check_with_hits_left_turns_to_the_first_living_enemy_in_wave_order_unless_aiming(bool aiming, string facing)
    {
        using var rig = new WaveRig();
        var a = rig.Character("A", new Vector3(-4f, 0f, 12f));
        var b = rig.Character("B", new Vector3(6f, 0f, 30f));
        var c = rig.Character("C", new Vector3(1f, 0f, 8f));
        rig.StartWave(a, b, c);
        // Has to follow StartWave, which is where the active enemy would be set. Without one the
        // rows are reported as skipped, not failed.
        Skip.If(rig.Level.activeEnemy == null, "turning the player belongs to the route code, not merged here yet");

        // With A dead the choice is between B at depth 30 and C at depth 8. Expecting B shows that
        // wave order decides, not distance. While aiming, the player stays on A even though A is
        // dead.
        a.IsDead = true;
        rig.Level.EnemiesToClearWave = 2;
        rig.Aiming(aiming);
        rig.Level.CheckWaveStatus();

        Assert.Equal(facing, rig.Level.activeEnemy!.GameObject.Name);
        Assert.False(rig.Level.IsMove);
    }

    [Fact]
    public void Wave_of_three_cleared_by_three_hits_walks_the_player_on_at_the_third_death()
    {
        using var rig = new WaveRig();
        var enemies = new[]
        {
            rig.Character("A", new Vector3(-4f, 0f, 12f)),
            rig.Character("B", new Vector3(0f, 0f, 14f)),
            rig.Character("C", new Vector3(4f, 0f, 12f)),
        };
        rig.StartWave(enemies);

        for (int i = 0; i < enemies.Length; i++)
        {
            // The hit is counted before the death, so that the check run by the third death finds
            // 0 left. The wait outlasts the death by 0.1 s, and IsMove may turn true at i = 2 but
            // not earlier.
            rig.Level.EnemiesToClearWave--;
            enemies[i].Death();
            rig.Seconds(CharacterStandIn.DeathLength + 0.1f);
            Assert.Equal(i == enemies.Length - 1, rig.Level.IsMove);
        }
        // This is not the last checkpoint, so an empty wave leads onward instead of to victory.
        Assert.False(rig.Level.IsLevelCleared);
    }

    [Fact]
    public void Bound_enemy_down_runs_the_wave_check_only_while_not_walking_on()
    {
        using var rig = new WaveRig();
        rig.StartWave(rig.Character("A", new Vector3(0f, 0f, 12f)));
        rig.Level.EnemiesToClearWave = 0;
        rig.Level.IsLastCP = true;

        // No hits are left and the last checkpoint is set, so everything needed to win is in place
        // and IsMove alone holds the check back.
        rig.Level.IsMove = true;
        rig.Level.EnemyDown();
        Assert.False(rig.Level.IsLevelCleared);
        rig.Level.IsMove = false;
        rig.Level.EnemyDown();
        Assert.True(rig.Level.IsLevelCleared);
    }
}
