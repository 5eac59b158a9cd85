/*
 * Covers how a level is lost: by health running out under enemy fire or by a killed civilian.
 * WaveRig supplies the level, characters and stepped time, and tests either let enemies fire or
 * call the level's failure methods directly. The first outcome stands: a second failure adds no
 * panel or report, a won level cannot be lost and a lost one cannot be won. Tests that combine
 * outcomes therefore depend on the order of their calls.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Sdk;
using SteadyAim.Tests.Game.Enemies;

namespace SteadyAim.Tests.Game.Outcome;

public class HealthAndFailureTests
{
    [Fact]
    public void Ten_landed_shots_of_a_tenth_from_full_health_fail_the_level_and_stop_the_fire()
    {
        using var rig = new WaveRig(levelNumber: 3);
        var a = rig.Character("A", new Vector3(-3f, 0f, 12f));
        rig.StartWave(a);
        rig.Aiming(true);
        rig.Level.AlertAllEnemies();

        // Waits 1.95 s for the first shot to land and 1.5 s for each of eight more, 13.95 s in
        // all, so nine shots of 0.1 leave about 0.1 health. The next 1.5 s bring the tenth.
        rig.Seconds(1.95f + 8 * 1.5f);
        Assert.False(rig.Level.IsFail, "nine shots leave a sliver of health");
        Assert.True(rig.Level.HealthAmount > 0f);
        rig.Seconds(1.5f);

        Assert.True(rig.Level.IsFail);
        // Compared with <= because repeated float subtraction of 0.1 need not end at exactly 0.
        Assert.True(rig.Level.HealthAmount <= 0f);
        Assert.True(rig.Level.LevelFailedHealth!.ActiveSelf);
        Assert.False(rig.Level.LevelFailedCivilian!.ActiveSelf);
        Assert.False(rig.Aim.Controller!.ActiveSelf);
        Assert.False(a.IsInvoking(nameof(EnemyAI.FireAnim)));
        var report = Assert.Single(rig.Events(EventAnalyticsSdk.ServiceName, "progression"));
        Assert.Equal("Failed_Level_3", report.Text("progression"));
    }

    /// <summary>
    /// The first row lands on exactly 0 and must fail, the second leaves 0.1 and plays on, and the
    /// third goes below 0 to about -0.05.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f, true)]
    [InlineData(0.2f, 0.1f, false)]
    [InlineData(0.05f, 0.1f, true)]
    public void Health_at_or_below_zero_loses_the_level(float health, float damage, bool fails)
    {
        using var rig = new WaveRig();
        rig.Level.HealthAmount = health;
        rig.Level.HealthDown(damage);
        Assert.Equal(fails, rig.Level.IsFail);
        Assert.Equal(fails, rig.Level.LevelFailedHealth!.ActiveSelf);
    }

    [Fact]
    public void Health_bar_drops_at_once_and_the_yellow_bar_trails_it_over_1_3_s()
    {
        using var rig = new WaveRig();
        rig.Level.HealthDown(0.3f);
        rig.Frames(1);
        Assert.Equal(0.7f, rig.Level.HealthFill!.FillAmount, 3);
        Assert.True(rig.Level.YellowFill!.FillAmount > 0.95f);
        // The yellow bar is sampled about halfway through its 1.3 s, where it must lie strictly
        // between 0.7 and 1, and again after about 1.35 s, when it has caught up.
        rig.Seconds(0.65f);
        Assert.InRange(rig.Level.YellowFill.FillAmount, 0.71f, 0.99f);
        rig.Seconds(0.7f);
        Assert.Equal(0.7f, rig.Level.YellowFill.FillAmount, 3);
    }

    [Fact]
    public void Stop_enemy_firing_cancels_the_fire_of_the_living_wave()
    {
        using var rig = new WaveRig();
        var a = rig.Character("A", new Vector3(-3f, 0f, 12f));
        var b = rig.Character("B", new Vector3(3f, 0f, 12f));
        rig.StartWave(a, b);
        rig.Level.AlertAllEnemies();
        rig.Seconds(1.6f);
        // Both enemies must have fire pending here, or the check after StopEnemyFiring would pass
        // without anything having been cancelled.
        Assert.True(a.IsInvoking(nameof(EnemyAI.FireAnim)) && b.IsInvoking(nameof(EnemyAI.FireAnim)));

        rig.Level.StopEnemyFiring();
        Assert.False(a.IsInvoking(nameof(EnemyAI.FireAnim)) || b.IsInvoking(nameof(EnemyAI.FireAnim)));
    }

    [Fact]
    public void Killed_civilian_fails_the_level_silences_the_hostage_and_reports_once()
    {
        using var rig = new WaveRig(levelNumber: 5);
        var hostage = new GameObject(rig.World, "Hostage").AddComponent<AudioSource>();
        hostage.Volume = 1f;
        rig.Level.HostageSource = hostage;

        rig.Level.LevelFailedByKillingCivilian();
        // The second failure must be ignored. Otherwise the health panel would show over the
        // civilian one and Assert.Single would find two reports.
        rig.Level.LevelFailedByHealthDown();

        Assert.True(rig.Level.LevelFailedCivilian!.ActiveSelf);
        Assert.False(rig.Level.LevelFailedHealth!.ActiveSelf);
        Assert.Equal(0f, hostage.Volume);
        var report = Assert.Single(rig.Events(EventAnalyticsSdk.ServiceName, "progression"));
        Assert.Equal("Failed_Level_5", report.Text("progression"));
    }

    [Fact]
    public void Won_level_is_not_lost_afterwards()
    {
        using var won = new WaveRig();
        won.Level.IsLastCP = true;
        won.Level.CheckWaveStatus();
        won.Level.LevelFailedByKillingCivilian();
        Assert.False(won.Level.IsFail);
        Assert.False(won.Level.LevelFailedCivilian!.ActiveSelf);
    }

    [Fact]
    public void Lost_level_is_not_won_when_its_last_wave_clears_afterwards()
    {
        using var rig = new WaveRig(levelNumber: 2);
        rig.Level.IsLastCP = true;
        rig.Level.LevelFailedByHealthDown();
        rig.Level.CheckWaveStatus();
        // Outlasts the half-second delay of the victory banner, so a win that was wrongly started
        // would be visible by now.
        rig.Seconds(1f);
        Assert.False(rig.Level.IsLevelCleared);
        // A victory would have raised the stored number to 3.
        Assert.Equal(2, rig.World.Prefs.GetInt("LevelNumber"));
        Assert.False(rig.Ui.VictoryBanner!.ActiveSelf);
    }
}
