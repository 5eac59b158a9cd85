/*
 * Checks how a tween turns time into values: easing, delay, loops, relative and from modes, real
 * or game time, rounding, callback order and replay. Each case makes tweens through the world's
 * Tweens with a getter and a setter over a local variable, then advances a TestWorld. The world
 * steps at 60 frames a second, so expected frame counts follow from durations. Settings are
 * chained on the returned tween before the first frame, since some are refused once it has
 * started. Two cases also measure that updating and replaying allocate nothing.
 */
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.Tweening;

public class TweenPlaybackTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Ease.Unset falls back to the default, OutQuad: 1 - (1 - 0.5)^2 = 0.75 of the way, hence 7.5.
    /// InOutSine is symmetric, so it passes the middle at half time just as a linear one does.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 5f)]
    [InlineData(Ease.Linear, 0.25f, 2.5f)]
    [InlineData(Ease.Unset, 0.5f, 7.5f)]
    [InlineData(Ease.InOutSine, 0.5f, 5f)]
    public void Value_follows_its_ease_over_time(Ease ease, float seconds, float expected)
    {
        using var t = new TestWorld();
        float value = 0f;
        t.World.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(ease);
        t.Seconds(seconds);
        Assert.Equal(expected, value, Tolerance);
    }

    [Fact]
    public void A_tween_without_an_ease_uses_the_default_and_ends_exactly_at_its_end()
    {
        using var t = new TestWorld();
        float value = 0.1f;
        var tween = t.World.Tweens.To(() => value, v => value = v, 0.7f, 1f);
        Assert.Equal(Tween.DefaultEase, tween.Ease);
        Assert.Equal(Ease.OutQuad, Tween.DefaultEase);
        t.Seconds(1f);
        // Compared without a tolerance: 0.1 and 0.7 have no exact float form, so a small rounding
        // error in the last step would show here.
        Assert.Equal(0.7f, value);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive); // killed on completion by default
        Assert.Equal(0, t.World.Tweens.ActiveCount);
    }

    [Fact]
    public void Start_value_is_read_when_the_delay_ends()
    {
        using var t = new TestWorld();
        float value = 0f;
        int starts = 0;
        t.World.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => starts++);
        t.Seconds(0.25f);
        Assert.Equal(0f, value);
        Assert.Equal(0, starts);
        value = 4f; // changed during the delay: the tween starts from here
        // Completes the delay. The start callback has run and 4 has been read as the start, but no
        // distance has been covered yet. Half a second later the value is 4 + 0.5 * 6 = 7.
        t.Seconds(0.25f);
        Assert.Equal(1, starts);
        Assert.Equal(4f, value, Tolerance);
        t.Seconds(0.5f);
        Assert.Equal(7f, value, Tolerance);
    }

    /// <summary>
    /// Loops last one second, so the whole seconds tell the loop and the rest the place in it. Yoyo
    /// runs odd loops backwards, counting from 0: at 11.25 seconds loop 11 has come down to 0.75,
    /// while at 10.25 loop 10 is going up at 0.25. Incremental starts each loop where the last
    /// ended, so 2.5 seconds give 2.5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 1.5f, 0.5f, true)]
    [InlineData(LoopType.Restart, 3, 3.1f, 1f, false)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 0.75f, true)]
    [InlineData(LoopType.Yoyo, 2, 2.1f, 0f, false)]
    [InlineData(LoopType.Incremental, 3, 2.5f, 2.5f, true)]
    [InlineData(LoopType.Incremental, 3, 3.1f, 3f, false)]
    [InlineData(LoopType.Yoyo, -1, 10.25f, 0.25f, true)]
    [InlineData(LoopType.Yoyo, -1, 11.25f, 0.75f, true)]
    [InlineData(LoopType.Restart, -1, 10.75f, 0.75f, true)]
    public void Loops_restart_yoyo_or_add_up(LoopType type, int loops, float seconds, float expected, bool stillActive)
    {
        using var t = new TestWorld();
        float value = 0f;
        int completions = 0;
        var tween = t.World.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completions++);
        t.Seconds(seconds);
        Assert.Equal(expected, value, Tolerance);
        Assert.Equal(stillActive, tween.IsActive);
        // Completion is reported once, after the last loop, not for each loop.
        Assert.Equal(stillActive ? 0 : 1, completions);
    }

    [Fact]
    public void Completed_loops_and_progress_are_counted()
    {
        using var t = new TestWorld();
        float value = 0f;
        var tween = t.World.Tweens.To(() => value, v => value = v, 1f, 1f).SetLoops(4);
        t.Seconds(2.5f);
        Assert.Equal(2, tween.CompletedLoops);
        Assert.Equal(2.5f, tween.Elapsed, Tolerance);
        // Progress covers all loops together, 2.5 / 4 = 0.625. It measures time and is not bent by
        // the ease.
        Assert.Equal(0.625f, tween.Progress, Tolerance);
    }

    [Fact]
    public void Relative_end_is_an_offset_from_the_start()
    {
        using var t = new TestWorld();
        float value = 2f;
        t.World.Tweens.To(() => value, v => value = v, 3f, 1f).SetRelative();
        t.Seconds(1f);
        Assert.Equal(5f, value, Tolerance);
    }

    /// <summary>
    /// The absolute case starts at 0, and the relative one at 5 + 2 = 7. Both end at the value that
    /// stood there when the tween was set up, 5.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 7f)]
    public void From_tweens_jump_to_the_given_value_and_return(bool relative, float expectedFrom)
    {
        using var t = new TestWorld();
        float value = 5f;
        t.World.Tweens.To(() => value, v => value = v, relative ? 2f : 0f, 1f).SetEase(Ease.Linear).SetFrom(relative).SetDelay(0.5f);
        Assert.Equal(expectedFrom, value); // shown at once, through the delay
        // Half a second of delay and half of the run, so the value is midway: 2.5 for the absolute
        // case and 6 for the relative one.
        t.Seconds(1f);
        Assert.Equal((expectedFrom + 5f) / 2f, value, Tolerance);
        t.Seconds(0.5f);
        Assert.Equal(5f, value, Tolerance);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void Time_scale_0_holds_game_time_tweens_but_not_real_time_ones(bool realTime, float expected)
    {
        using var t = new TestWorld();
        // Only tweens switched to real time by SetUpdate(true) go on while game time stands still.
        t.World.Time.TimeScale = 0f;
        float value = 0f;
        t.World.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(realTime);
        t.Seconds(0.5f);
        Assert.Equal(expected, value, Tolerance);
    }

    [Fact]
    public void Callbacks_run_in_order_and_completion_runs_once()
    {
        using var t = new TestWorld();
        float value = 0f;
        var log = new List<string>();
        // 0.05 seconds are three frames, which gives the three updates expected below. Auto-kill
        // is off so that the kill callback stays out of the log until Kill is called.
        var tween = t.World.Tweens.To(() => value, v => value = v, 1f, 0.05f)
            .OnStart(() => log.Add("start"))
            .OnUpdate(() => log.Add("update"))
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"))
            .SetAutoKill(false);
        // Seven frames more than the tween needs, to show that a kept tween stops reporting once
        // it is complete.
        t.Frames(10);
        Assert.Equal(new[] { "start", "update", "update", "update", "complete" }, log);
        tween.Kill();
        Assert.Equal("kill", log[^1]);
        Assert.Equal(1, log.Count(e => e == "complete"));
    }

    [Fact]
    public void Integer_tween_counts_up_to_exactly_its_end()
    {
        using var t = new TestWorld();
        int counter = 0;
        var shown = new List<int>();
        t.World.Tweens.To(() => counter, v => counter = v, 590, 1f).OnUpdate(() => shown.Add(counter));
        // Half a second longer than the run: the updates must stop at 60, one for each frame of
        // the first second.
        t.Seconds(1.5f);
        Assert.Equal(60, shown.Count);
        Assert.Equal(590, shown[^1]);
        Assert.True(shown[0] > 0);
        // Rounding to whole numbers may repeat a number in neighbouring frames but must never step
        // back.
        for (int i = 1; i < shown.Count; i++) Assert.True(shown[i] >= shown[i - 1]);
    }

    [Fact]
    public void Zero_duration_sets_the_end_in_the_frame_it_was_made()
    {
        using var t = new TestWorld();
        float value = 1f;
        bool done = false;
        // With no duration there is no time to divide by, so the end and the completion must both
        // come in the first frame.
        t.World.Tweens.To(() => value, v => value = v, 0.3f, 0f).OnComplete(() => done = true);
        t.Frames(1);
        Assert.Equal(0.3f, value);
        Assert.True(done);
    }

    [Fact]
    public void Snapping_rounds_to_whole_numbers()
    {
        using var t = new TestWorld();
        float value = 0f;
        t.World.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetSnapping(true);
        for (int frame = 1; frame <= 60; frame++)
        {
            t.Frames(1);
            Assert.Equal(MathF.Round(value), value);
            // The unrounded value after each frame is frame / 6, so the rounded one may be at most
            // a half away. Frame 20 gives 3.33 and must show 3. At exact halves, such as frame 3,
            // either neighbour is accepted.
            Assert.InRange(value, frame / 6f - 0.5f, frame / 6f + 0.5f);
        }
    }

    [Fact]
    public void Bad_settings_are_logged_and_replaced_by_safe_defaults()
    {
        using var t = new TestWorld();
        float a = 0f, b = 0f;
        var negative = t.World.Tweens.To(() => a, v => a = v, 1f, -2f);
        Assert.Equal(0f, negative.Duration);
        // Three bad settings, each replaced on its own: -5 loops become 1, the undefined ease
        // becomes the default and the NaN delay becomes 0. With the negative duration above, that
        // makes four logged errors. Only -1 stands for endless loops.
        var odd = t.World.Tweens.To(() => b, v => b = v, 1f, 1f).SetLoops(-5).SetEase((Ease)99).SetDelay(float.NaN);
        Assert.Equal((1, Tween.DefaultEase, 0f), (odd.Loops, odd.Ease, odd.Delay));
        Assert.Equal(4, t.World.Log.ErrorCount);
        t.Frames(1);
        Assert.Equal(1f, a); // a zero-length tween ends at once
        t.Seconds(1f);
        Assert.Equal(1f, b);
    }

    [Fact]
    public void Relative_after_the_start_is_refused()
    {
        using var t = new TestWorld();
        float value = 1f;
        var tween = t.World.Tweens.To(() => value, v => value = v, 3f, 1f);
        // One frame is enough to start the tween and fix its start and end. If the late call were
        // accepted, the value would go to 1 + 3 = 4 instead of 3.
        t.Frames(1);
        tween.SetRelative();
        Assert.False(tween.IsRelative);
        Assert.True(t.World.Log.Contains("SetRelative"));
        t.Seconds(1f);
        Assert.Equal(3f, value);
    }

    // A kept tween replayed there waits just the same, wherever it stands in the update's order.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_tween_made_or_replayed_in_a_callback_first_moves_in_the_next_frame(bool kept, bool keptMadeFirst)
    {
        using var t = new TestWorld();
        float value = 0f;
        Tween? second = null;
        // Paused and kept, so it does nothing until the callback replays it. It aims at 0 while
        // the first tween writes 1, which makes any early movement visible.
        Tween MakeSecond() => t.World.Tweens.To(() => value, v => value = v, 0f, 1f).SetEase(Ease.Linear).SetAutoKill(false).Pause();
        // Made before the tween with the callback, it comes earlier in the update order; made
        // after, the update has yet to reach it when the callback runs. The replay must wait for
        // the next frame in both cases.
        if (kept && keptMadeFirst) second = MakeSecond();
        // Zero duration makes this complete in the first frame, so its callback runs during the
        // update, just after the value became 1.
        t.World.Tweens.To(() => value, v => value = v, 1f, 0f)
            .OnComplete(() => second = kept ? second!.Replay() : t.World.Tweens.To(() => value, v => value = v, 0f, 1f).SetEase(Ease.Linear));
        if (kept && !keptMadeFirst) second = MakeSecond();
        t.Frames(1);
        Assert.Equal(1f, value);
        Assert.Equal(0f, second!.Elapsed);
        // Thirty frames are half a second, from 1 down to 0.5. One extra step in the frame of the
        // callback would give about 0.483, well outside the tolerance.
        t.Frames(30);
        Assert.Equal(0.5f, value, Tolerance);
    }

    [Fact]
    public void Of_two_tweens_on_one_value_the_one_replayed_last_wins_as_a_new_one_would()
    {
        using var t = new TestWorld();
        float value = 0f;
        var toOne = t.World.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetAutoKill(false);
        // Both tweens write the same variable in every frame, so what remains is what the last
        // writer wrote: -1 * 0.5 / 10 = -0.05 after half a second.
        t.World.Tweens.To(() => value, v => value = v, -1f, 10f).SetEase(Ease.Linear);
        t.Seconds(0.5f);
        Assert.True(value < 0f); // the later tween writes last

        toOne.Replay(); // from about -0.05, half way in half a second
        t.Seconds(0.5f);
        // Half way from -0.05 to 1 is about 0.475. If the replay had kept its old place in the
        // order, the slower tween would still write last and the value would be negative.
        Assert.InRange(value, 0.4f, 0.55f);
    }

    [Fact]
    public void Running_tweens_update_without_allocating()
    {
        using var t = new TestWorld();
        float f = 0f;
        int i = 0;
        var go = new GameObject("target");
        // The tweens cover a float, an int, scale, rotation and a move on real time. At 10 seconds
        // each they outlast the 130 frames run here, so no completion falls into the measured
        // part.
        t.World.Tweens.To(() => f, v => f = v, 1f, 10f).SetLoops(-1, LoopType.Yoyo);
        t.World.Tweens.To(() => i, v => i = v, 500, 10f);
        go.Transform.TweenScale(2f, 10f);
        go.Transform.TweenRotate(new System.Numerics.Vector3(0f, 0f, 135f), 10f);
        go.Transform.TweenMoveX(3f, 10f).SetUpdate(true);
        t.Frames(30); // first frames load types and fill caches
        Assert.Equal(0, AllocatedOver(t, 100));
    }

    /// <summary>
    /// Counts bytes allocated on the calling thread only, so work on other threads doesn't disturb
    /// the result. It therefore relies on Frames running the update on this same thread.
    /// </summary>
    private static long AllocatedOver(TestWorld t, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        t.Frames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_kept_tween_replays_from_where_its_value_stands_now_and_allocates_nothing()
    {
        using var t = new TestWorld();
        float value = 0f;
        var tween = t.World.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetAutoKill(false);
        t.Seconds(1.5f);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);

        // Replay takes this as its new start, so half a second later the value is 0.5 + 0.25 =
        // 0.75. Restart would instead go back to the first start, 0.
        value = 0.5f;
        long before = GC.GetAllocatedBytesForCurrentThread();
        tween.Replay();
        // Read right after the call, so only Replay itself is measured and not the frames or
        // assertions that follow.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        t.Seconds(0.5f);
        Assert.Equal(0.75f, value, Tolerance);
        Assert.False(tween.IsComplete);
        t.Seconds(0.6f);
        Assert.Equal(1f, value, Tolerance);
        Assert.Equal(0, allocated);
    }
}
