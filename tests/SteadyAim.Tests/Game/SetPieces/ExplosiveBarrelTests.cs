/*
 * Checks what a bullet does to an explosive barrel standing near a wave of enemies. Each test
 * builds a WaveRig, starts a wave, places a barrel through SetPieceFixtures with the characters it
 * lists, then fires from Muzzle along z and waits until the hit shows. The listed characters, the
 * wave counter and the level's outcome are then read in turn, because deaths come at once while
 * the outcome waits for them to finish.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Game.Enemies;

namespace SteadyAim.Tests.Game.SetPieces;

public class ExplosiveBarrelTests
{
    /// <summary>
    /// The barrel box is 1.2 high, so a centre at 0.6 rests it on the ground. Muzzle is 10 units
    /// nearer at the same height, which a bullet at 25 units per second covers in 0.4 seconds.
    /// </summary>
    private static readonly Vector3 BarrelAt = new(0f, 0.6f, 20f);
    private static readonly Vector3 Muzzle = new(0f, 0.6f, 10f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bullet_on_the_barrel_kills_the_listed_burns_the_barrel_and_the_wave_ends_with_their_deaths(bool triggerCollider)
    {
        using var rig = new WaveRig();
        var near = rig.Character("Near", new Vector3(-1f, 0f, 22f));
        var far = rig.Character("Far", new Vector3(1.5f, 0f, 22f));
        var spared = rig.Character("Spared", new Vector3(8f, 0f, 30f));
        rig.StartWave(near, far, spared);
        var barrel = SetPieceFixtures.Barrel(rig.World, BarrelAt, triggerCollider, near, far);
        var burnt = barrel.mat;
        rig.Frames(1);
        // Only the two listed characters count here; Spared belongs to the wave but not to the
        // barrel.
        Assert.Equal(2, barrel._totalEnemies);
        int voices = rig.World.Audio.ActiveVoiceCount;

        // In 0.6 seconds the stone could travel 15 units, well past the barrel 10 units away, so
        // an unharmed barrel means the stone was ignored and not that it fell short.
        var stone = SetPieceFixtures.Stone(rig.World, Muzzle + new Vector3(0.3f, 0f, 0f), BarrelAt);
        rig.Seconds(0.6f);
        Assert.False(near.IsDead);
        Assert.True(barrel.col!.Enabled);
        stone.SetActive(false);

        var bullet = SetPieceFixtures.Bullet(rig.World, Muzzle, BarrelAt);
        Assert.True(rig.T.Until(() => near.IsDead, 60));

        Assert.False(bullet.ActiveSelf);
        Assert.True(far.IsDead);
        Assert.False(spared.IsDead);
        // The count is 0 although Spared, the third member of the wave, is still alive.
        Assert.Equal(0, rig.Level.EnemiesToClearWave);
        Assert.False(barrel.highlighter!.Enabled);
        Assert.False(barrel.col.Enabled);
        Assert.Same(burnt, barrel.rend!.Material);
        Assert.True(barrel.nuke!.IsPlaying);
        Assert.True(rig.World.Audio.ActiveVoiceCount > voices);
        // The level does not move on yet; that comes only once the death time has run out below.
        Assert.False(rig.Level.IsMove);

        rig.Seconds(CharacterStandIn.DeathLength + 0.1f);
        Assert.True(rig.Level.IsMove);
    }

    [Fact]
    public void A_barrel_listing_nobody_sets_the_count_to_0_but_no_wave_check_follows_until_one_is_called()
    {
        using var rig = new WaveRig();
        var enemy = rig.Character("Enemy", new Vector3(4f, 0f, 24f));
        rig.StartWave(enemy);
        var barrel = SetPieceFixtures.Barrel(rig.World, BarrelAt, trigger: false);

        SetPieceFixtures.Bullet(rig.World, Muzzle, BarrelAt);
        Assert.True(rig.T.Until(() => !barrel.col!.Enabled, 60));
        Assert.Equal(0, rig.Level.EnemiesToClearWave);
        // A count of 0 does nothing by itself: three seconds pass without a move, and the explicit
        // CheckWaveStatus call below brings it at once, with the enemy still alive.
        rig.Seconds(3f);
        Assert.False(rig.Level.IsMove);
        Assert.False(enemy.IsDead);

        rig.Level.CheckWaveStatus();
        Assert.True(rig.Level.IsMove);
    }

    [Fact]
    public void A_civilian_listed_on_the_barrel_dies_with_the_enemies_and_loses_the_level()
    {
        using var rig = new WaveRig();
        var civilian = rig.Character("Civilian", new Vector3(0f, 0f, 21f), EnemyAI.EnemtAIType.Civilian);
        var enemy = rig.Character("Enemy", new Vector3(1f, 0f, 22f));
        rig.ListCivilians(civilian);
        rig.StartWave(enemy);
        // Both characters are listed, so one blast kills the civilian and the whole wave together,
        // and the loss must win over the cleared wave.
        SetPieceFixtures.Barrel(rig.World, BarrelAt, trigger: false, civilian, enemy);

        SetPieceFixtures.Bullet(rig.World, Muzzle, BarrelAt);
        Assert.True(rig.T.Until(() => civilian.IsDead, 60));
        Assert.True(enemy.IsDead);
        rig.Seconds(CharacterStandIn.DeathLength + 0.1f);

        Assert.True(rig.Level.IsFail);
        Assert.True(rig.Level.LevelFailedCivilian!.ActiveSelf);
    }

    [Fact]
    public void Characters_already_dead_go_through_death_again()
    {
        using var rig = new WaveRig();
        var dead = rig.Character("Dead", new Vector3(0f, 0f, 22f));
        rig.StartWave(dead);
        dead.Death();
        rig.Seconds(CharacterStandIn.DeathLength * 0.5f);
        // The collider is switched on by hand halfway through the first death, so finding it off
        // after the blast shows that death ran a second time.
        dead.SelfCollider[0].Enabled = true;
        var barrel = SetPieceFixtures.Barrel(rig.World, BarrelAt, trigger: true, dead);

        SetPieceFixtures.Bullet(rig.World, Muzzle, BarrelAt);
        Assert.True(rig.T.Until(() => !barrel.col!.Enabled, 60));
        Assert.False(dead.SelfCollider[0].Enabled);
    }
}
