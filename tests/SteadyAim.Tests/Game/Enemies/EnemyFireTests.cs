/*
 * Checks how characters react to an alert: an ordinary enemy turns and fires again and again, a
 * boss or civilian swaps colliders and does not fire, and a phone gives way to a gun. Some tests
 * run the whole path from the alert through frames to the damage, others call FireAnim directly to
 * look at one shot. Damage is read from HealthAmount, which starts at 1 and loses 0.1 a hit. A hit
 * needs an aiming player, so the tests that look at damage set Aiming first.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Tests.Game.Enemies;

public class EnemyFireTests
{
    private static readonly Vector3 Ahead = new(6f, 0f, 12f);

    [Fact]
    public void Alerted_enemy_turns_to_the_player_and_fires_first_after_about_1_93_s_then_every_1_5_s()
    {
        using var rig = new WaveRig();
        var enemy = rig.Character("Enemy", Ahead);
        rig.StartWave(enemy);
        rig.Aiming(true);

        rig.Level.AlertAllEnemies();
        Assert.True(enemy.IsAlerted);
        int frames = 0;
        // Counts frames at 60 a second until the first hit; the range below allows 114 to 118. The
        // cap of 600 makes a missing shot fail that check instead of looping forever.
        while (rig.Level.HealthAmount == 1f && frames < 600) { rig.Frames(1); frames++; }
        Assert.InRange(frames / 60f, 1.9f, 1.97f);

        var toPlayer = Vector3.Normalize(rig.Player.Position - enemy.Transform.Position);
        Assert.True(Vector3.Dot(enemy.Transform.Forward, toPlayer) > 0.99f, "the enemy faces the player when it fires");

        // At 1.45 s after the first hit health is still 0.9, and at 1.55 s it is 0.8, which
        // brackets the 1.5 s interval.
        rig.Seconds(1.45f);
        Assert.Equal(0.9f, rig.Level.HealthAmount, 4);
        rig.Seconds(0.1f);
        Assert.Equal(0.8f, rig.Level.HealthAmount, 4);
    }

    [Theory]
    [InlineData(true, false, 0, true)]
    [InlineData(true, false, 1, true)]
    [InlineData(false, false, 0, false)]
    [InlineData(true, true, 0, false)]
    public void Shot_hurts_only_an_aiming_player_outside_the_kill_camera(bool aiming, bool killCamera, int vibrationOff, bool lands)
    {
        using var rig = new WaveRig();
        var enemy = rig.Character("Enemy", Ahead);
        rig.StartWave(enemy);
        rig.Aiming(aiming);
        rig.Aim.BulletCam!.SetActive(killCamera);
        // A value of 1 turns vibration off but not the hit: the second row expects health 0.9 and
        // no vibrations.
        rig.World.Prefs.SetInt("Vibr", vibrationOff);

        // Called directly, without alert or turn, so only the conditions of the shot itself decide
        // the result.
        enemy.FireAnim();

        Assert.Equal(lands ? 0.9f : 1f, rig.Level.HealthAmount, 4);
        Assert.Equal(lands, rig.Ui.hurtUI!.ActiveSelf);
        Assert.Equal(lands && vibrationOff == 0 ? 1 : 0, rig.Platform.Vibrations);
    }

    [Fact]
    public void Dead_or_already_alerted_enemy_is_not_alerted_again_and_a_dead_one_never_hurts()
    {
        using var rig = new WaveRig();
        var enemy = rig.Character("Enemy", Ahead);
        var dead = rig.Character("Dead", Ahead + Vector3.UnitX);
        rig.StartWave(enemy, dead);
        rig.Aiming(true);
        // Sets the flag instead of calling Death, which would alert the other enemy before the
        // test does.
        dead.IsDead = true;

        enemy.EnemyAlerted();
        // Stops partway through the turn, where a restart would visibly throw the rotation back.
        // The 5 degrees below leave room for one frame of normal turning.
        rig.Seconds(0.5f);
        var halfway = enemy.Transform.Rotation;
        enemy.EnemyAlerted();
        rig.Frames(1);
        Assert.True(Rotations.Angle(halfway, enemy.Transform.Rotation) < 5f, "a second alert does not restart the turn");

        dead.EnemyAlerted();
        dead.FireAnim();
        Assert.False(dead.IsAlerted);
        Assert.Equal(1f, rig.Level.HealthAmount);
    }

    [Fact]
    public void Boss_swaps_its_colliders_after_the_turn_and_starts_no_fire()
    {
        using var rig = new WaveRig();
        var boss = rig.Character("Boss", Ahead, EnemyAI.EnemtAIType.Boss);
        rig.StartWave(boss);
        rig.Aiming(true);

        boss.EnemyAlerted();
        rig.Seconds(1.5f);
        Assert.False(boss.SelfCollider[0].Enabled);
        Assert.True(boss.SelfCollider[1].Enabled);
        // Much longer than the 1.93 s an ordinary enemy needs for its first shot, so full health
        // means that no fire was started.
        rig.Seconds(4f);
        Assert.False(boss.IsInvoking(nameof(EnemyAI.FireAnim)));
        Assert.Equal(1f, rig.Level.HealthAmount);
    }

    [Fact]
    public void Boss_killed_while_turning_gets_no_collider_back()
    {
        using var rig = new WaveRig();
        var boss = rig.Character("Boss", Ahead, EnemyAI.EnemtAIType.Boss);
        rig.StartWave(boss);

        boss.EnemyAlerted();
        rig.Seconds(0.5f);
        boss.Death();
        // Brings the total to 2 s, past the 1.5 s by which a living boss has swapped its
        // colliders.
        rig.Seconds(1.5f);
        Assert.False(boss.SelfCollider[0].Enabled);
        Assert.False(boss.SelfCollider[1].Enabled);
    }

    [Fact]
    public void Alerted_civilian_reacts_on_its_second_collider_without_turning_or_firing()
    {
        using var rig = new WaveRig();
        var enemy = rig.Character("Enemy", Ahead);
        var civilian = rig.Character("Civilian", new Vector3(-3f, 0f, 9f), EnemyAI.EnemtAIType.Civilian);
        var facing = civilian.Transform.Rotation;
        // The alert finds civilians through this list, so it must be filled before
        // AlertAllEnemies.
        rig.ListCivilians(civilian);
        rig.StartWave(enemy);
        rig.Aiming(true);

        rig.Level.AlertAllEnemies();
        rig.Seconds(4f);
        Assert.True(civilian.IsAlerted);
        Assert.False(civilian.SelfCollider[0].Enabled);
        Assert.True(civilian.SelfCollider[1].Enabled);
        Assert.Equal(facing, civilian.Transform.Rotation);
        Assert.False(civilian.IsInvoking(nameof(EnemyAI.FireAnim)));
    }

    [Fact]
    public void Character_holding_a_phone_puts_it_away_for_the_gun_when_alerted()
    {
        using var rig = new WaveRig();
        var enemy = rig.Character("Enemy", Ahead);
        enemy.Phone = new GameObject(rig.World, "Phone");
        enemy.Gun = new GameObject(rig.World, "Gun");
        // Hidden first, so that finding it active later proves the swap.
        enemy.Gun.SetActive(false);
        rig.StartWave(enemy);

        enemy.EnemyAlerted();
        Assert.False(enemy.Phone.ActiveSelf);
        Assert.True(enemy.Gun.ActiveSelf);
    }
}
