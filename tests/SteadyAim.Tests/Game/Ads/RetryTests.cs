/*
 * Exercises how failed ad loads are retried on game time. A rig runs the ad manager against a
 * simulated mediation SDK whose failure switch the tests flip, and each test listens to
 * LoadRequested to see when loads are asked for. Time moves only through the rig's Seconds calls,
 * so the listeners and switches must be in place before start-up makes the first loads.
 */
using SteadyAim.Sdk;

namespace SteadyAim.Tests.Game.Ads;

public class RetryTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Failed_loads_retry_after_2_4_8_seconds_of_game_time_and_a_load_resets_the_count(bool rewarded)
    {
        var loads = new List<double>();
        using var rig = new AdsRig(inEea: false);
        rig.Sdk.Mediation.LoadRequested += unit =>
        {
            // The other format fails and retries too, so its loads are left out or the gaps would
            // mix two series.
            if (unit == (rewarded ? rig.Ads.RewardedAdUnitId : rig.Ads.InterstitialAdUnitId)) loads.Add(rig.World.Time.ElapsedTime);
        };
        rig.Sdk.Mediation.Settings.FailLoads = true;
        rig.Sdk.Mediation.Settings.LoadDelaySeconds = 0f;
        rig.StartUp();
        // With waits of 2, 4 and 8 seconds the loads fall about 0, 2, 6 and 14 seconds after the
        // first, so 20 seconds covers four.
        rig.Seconds(20f);

        Assert.True(loads.Count >= 4);
        Assert.Equal(2.0, loads[1] - loads[0], 1);
        Assert.Equal(4.0, loads[2] - loads[1], 1);
        Assert.Equal(8.0, loads[3] - loads[2], 1);

        // A successful load resets the count: the next failure waits 2 seconds again.
        rig.Sdk.Mediation.Settings.FailLoads = false;
        // Must outlast the wait already running after the last failure, because only that pending
        // retry can bring the successful load.
        rig.Seconds(17f);
        int afterSuccess = loads.Count;
        rig.Sdk.Mediation.Settings.FailLoads = true;
        if (rewarded) rig.Ads.ShowRewardedAd(() => { }, "3X_Cash_Reward");
        else rig.Ads.ShowInterstitial("Level_Fail_Interstitial");
        rig.Session.FinishAd(); // the close reloads, and that load fails
        double failedAt = loads[^1];
        rig.Seconds(2.1f);
        // One load from the close and one from the retry 2 seconds later; a count that had not
        // been reset would still be waiting.
        Assert.Equal(afterSuccess + 2, loads.Count);
        Assert.Equal(2.0, loads[^1] - failedAt, 1);
    }

    [Fact]
    public void Time_scale_zero_holds_the_retries()
    {
        int loads = 0;
        using var rig = new AdsRig(inEea: false, configure: sdk =>
        {
            sdk.Mediation.Settings.FailLoads = true;
            sdk.Mediation.LoadRequested += _ => loads++;
        });
        rig.StartUp();
        int before = loads;
        // The rig still runs 30 seconds of frames, but game time stands still, so a retry that
        // counted real time would show up here.
        rig.World.Time.TimeScale = 0f;
        rig.Seconds(30f);
        Assert.Equal(before, loads);
        Assert.True(rig.World.Log.Contains("Rewarded ad failed to load with error code: Code: -1"));
        rig.World.Time.TimeScale = 1f;
        rig.Seconds(4.1f);
        Assert.True(loads > before);
    }
}
