/*
 * Checks what a character's death sets off: the alert to the others, the shutdown of its own
 * parts, and the report that can fail or clear the level. The alert and the shutdown happen inside
 * Death, so they are asserted at once. The report comes from the event at the end of the death
 * clip, so those tests run the rig for a time based on CharacterStandIn.DeathLength.
 */
using System.Numerics;

namespace SteadyAim.Tests.Game.Enemies;

public class DeathTests
{
    [Fact]
    public void Death_alerts_the_rest_of_the_wave_and_drops_its_own_colliders_indicator_and_fire()
    {
        using var rig = new WaveRig();
        var a = rig.Character("A", new Vector3(-4f, 0f, 12f));
        var b = rig.Character("B", new Vector3(0f, 0f, 14f));
        var c = rig.Character("C", new Vector3(4f, 0f, 12f));
        rig.StartWave(a, b, c);
        // Shows that the wave start switched the indicator on, so finding it off later is the work
        // of the death.
        Assert.True(a.indicatorTargetScript!.Enabled);

        a.Death();

        Assert.True(a.IsDead);
        Assert.False(a.IsAlerted);
        Assert.True(b.IsAlerted);
        Assert.True(c.IsAlerted);
        Assert.False(a.indicatorTargetScript.Enabled);
        Assert.All(a.SelfCollider, collider => Assert.False(collider.Enabled));
        Assert.False(a.IsInvoking(nameof(EnemyAI.FireAnim)));
    }

    [Fact]
    public void Death_while_a_helicopter_is_up_alerts_nobody()
    {
        using var rig = new WaveRig();
        var a = rig.Character("A", new Vector3(-4f, 0f, 12f));
        var b = rig.Character("B", new Vector3(4f, 0f, 12f));
        rig.StartWave(a, b);
        rig.Level.IsHellicopterActive = true;

        a.Death();
        // Calls the alert directly as well, so the helicopter is shown to block the alert itself
        // and not just the call made by a death.
        rig.Level.AlertAllEnemies();
        Assert.False(b.IsAlerted);
    }

    [Fact]
    public void Alert_reaches_the_first_listed_civilians_as_many_as_the_latest_checkpoint_listed()
    {
        using var rig = new WaveRig();
        var civilians = new EnemyAI[5];
        for (int i = 0; i < civilians.Length; i++)
            civilians[i] = rig.Character("Civilian" + i, new Vector3(i, 0f, 20f), EnemyAI.EnemtAIType.Civilian);
        rig.ListCivilians(civilians[0], civilians[1]);
        // The latest call lists three, and that count is applied from the start of the whole list:
        // civilians 0, 1 and 2 are alerted, not 2, 3 and 4.
        rig.ListCivilians(civilians[2], civilians[3], civilians[4]);
        rig.StartWave(rig.Character("Enemy", new Vector3(0f, 0f, 12f)));

        rig.Level.AlertAllEnemies();
        Assert.Equal(new[] { true, true, true, false, false }, Array.ConvertAll(civilians, c => c.IsAlerted));
    }

    [Theory]
    [InlineData(EnemyAI.EnemtAIType.Civilian, true)]
    [InlineData(EnemyAI.EnemtAIType.NPC, false)]
    public void Civilian_death_fails_the_level_when_its_animation_ends_and_a_bystander_reports_nothing(EnemyAI.EnemtAIType type, bool fails)
    {
        using var rig = new WaveRig();
        var enemy = rig.Character("Enemy", new Vector3(0f, 0f, 12f));
        var character = rig.Character("Character", new Vector3(3f, 0f, 10f), type);
        rig.StartWave(enemy);

        character.Death();
        // At 0.4 s the clip is still playing and nothing is reported. The next wait ends at 1.2 s,
        // past the clip's 0.8 s.
        rig.Seconds(CharacterStandIn.DeathLength * 0.5f);
        Assert.False(rig.Level.LevelFailedCivilian!.ActiveSelf);
        rig.Seconds(CharacterStandIn.DeathLength);
        Assert.Equal(fails, rig.Level.LevelFailedCivilian.ActiveSelf);
        Assert.Equal(fails, rig.Level.IsFail);
        // The enemy is alerted in both cases, even by the death of a bystander that reports
        // nothing.
        Assert.True(enemy.IsAlerted);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Death_report_runs_the_wave_check_unless_walking_on(bool walkingOn, bool checks)
    {
        using var rig = new WaveRig();
        var enemy = rig.Character("Enemy", new Vector3(0f, 0f, 12f));
        rig.StartWave(enemy);
        // With no enemies left to kill at the last checkpoint, a wave check clears the level, so
        // IsLevelCleared tells whether the check ran.
        rig.Level.EnemiesToClearWave = 0;
        rig.Level.IsLastCP = true;
        rig.Level.IsMove = walkingOn;

        enemy.Death();
        rig.Seconds(CharacterStandIn.DeathLength + 0.2f);
        Assert.Equal(checks, rig.Level.IsLevelCleared);
    }
}
