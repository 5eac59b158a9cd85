/*
 * Covers what winning a level does: the stored level number, the claim keys, the report, the
 * delayed banner and the hostage's sound. ClearedLastWave builds a rig at the last checkpoint with
 * no hits left, so a single CheckWaveStatus call wins at once. Saved values change during that
 * call, while the banner waits for game time to pass, so tests step the rig before looking at it.
 */
using SteadyAim.Engine;
using SteadyAim.Sdk;
using SteadyAim.Tests.Game.Enemies;

namespace SteadyAim.Tests.Game.Outcome;

public class VictoryTests
{
    /// <summary>
    /// Each victory row checks this whole list, so a key set by mistake is caught too. GunClaim3 is
    /// expected in no row and must therefore stay 0 in all of them.
    /// </summary>
    private static readonly string[] ClaimKeys =
    {
        "GunClaim1", "GunClaim2", "GunClaim3", "GunClaim4", "GunClaim5", "GunClaim6",
        "SkinClaim1", "SkinClaim2", "SkinClaim3", "SkinClaim4",
    };

    /// <summary>
    /// Ownership of the rig passes to the caller, which has to dispose it.
    /// </summary>
    private static WaveRig ClearedLastWave(int levelNumber)
    {
        var rig = new WaveRig(levelNumber);
        rig.Level.IsLastCP = true;
        rig.Level.EnemiesToClearWave = 0;
        return rig;
    }

    /// <summary>
    /// The key follows the raised number, not the stored one: 1 becomes 2 and sets GunClaim1, 2
    /// becomes 3 and sets nothing, 17 becomes 18 and sets GunClaim6, and 19 becomes 20, past the
    /// last key.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "GunClaim1")]
    [InlineData(2, null)]
    [InlineData(3, "SkinClaim1")]
    [InlineData(5, "GunClaim2")]
    [InlineData(7, "SkinClaim2")]
    [InlineData(9, "GunClaim4")]
    [InlineData(11, "SkinClaim3")]
    [InlineData(13, "GunClaim5")]
    [InlineData(15, "SkinClaim4")]
    [InlineData(17, "GunClaim6")]
    [InlineData(19, null)]
    public void Victory_raises_the_level_by_one_and_sets_the_claim_key_of_even_levels_up_to_18(int stored, string? claimKey)
    {
        using var rig = ClearedLastWave(stored);
        rig.Level.CheckWaveStatus();

        Assert.True(rig.Level.IsLevelCleared);
        Assert.Equal(stored + 1, rig.World.Prefs.GetInt("LevelNumber"));
        foreach (var key in ClaimKeys)
            Assert.Equal(key == claimKey ? 1 : 0, rig.World.Prefs.GetInt(key));
    }

    [Fact]
    public void Victory_at_the_largest_level_number_keeps_it_rather_than_wrapping()
    {
        // Adding 1 to int.MaxValue in unchecked arithmetic would give a negative level number.
        using var rig = ClearedLastWave(int.MaxValue);
        rig.Level.CheckWaveStatus();
        Assert.Equal(int.MaxValue, rig.World.Prefs.GetInt("LevelNumber"));
    }

    [Fact]
    public void Two_wave_checks_at_the_last_checkpoint_win_once_with_one_report_of_the_old_number()
    {
        using var rig = ClearedLastWave(4);
        rig.Level.CheckWaveStatus();
        rig.Level.CheckWaveStatus();

        Assert.Equal(5, rig.World.Prefs.GetInt("LevelNumber"));
        var report = Assert.Single(rig.Events(EventAnalyticsSdk.ServiceName, "progression"));
        Assert.Equal("Complete", report.Text("status"));
        // The report names level 4, the one just played, although the store already holds 5.
        Assert.Equal("Complete_Level_4", report.Text("progression"));
    }

    [Fact]
    public void Victory_hides_the_control_area_at_once_and_shows_the_banner_half_a_second_later()
    {
        using var rig = ClearedLastWave(0);
        rig.Level.CheckWaveStatus();
        Assert.False(rig.Aim.Controller!.ActiveSelf);
        Assert.False(rig.Level.IsMove);

        // Samples at 0.45 s and 0.55 s, on either side of the half-second delay.
        rig.Seconds(0.45f);
        Assert.False(rig.Ui.VictoryBanner!.ActiveSelf);
        rig.Seconds(0.1f);
        Assert.True(rig.Ui.VictoryBanner.ActiveSelf);
    }

    [Fact]
    public void Time_stop_holds_the_victory_delay_until_time_runs_again()
    {
        using var rig = ClearedLastWave(0);
        rig.Level.CheckWaveStatus();
        rig.Level.TimeStop();
        Assert.Equal(0f, rig.World.Time.TimeScale);
        // Four times the delay passes with the time scale at 0 and the banner stays hidden, so the
        // delay runs on scaled time. After TimeStart, 0.55 s is enough to cover it in full.
        rig.Seconds(2f);
        Assert.False(rig.Ui.VictoryBanner!.ActiveSelf);

        rig.Level.TimeStart();
        rig.Seconds(0.55f);
        Assert.True(rig.Ui.VictoryBanner.ActiveSelf);
    }

    [Fact]
    public void Victory_silences_the_hostage()
    {
        using var rig = ClearedLastWave(0);
        var hostage = new GameObject(rig.World, "Hostage").AddComponent<AudioSource>();
        hostage.Volume = 1f;
        rig.Level.HostageSource = hostage;
        rig.Level.CheckWaveStatus();
        Assert.Equal(0f, hostage.Volume);
    }
}
