/*
 * Checks routines and delayed calls as the test world steps through frames. Starting a routine
 * runs its body at once up to the first wait, and the frames that follow resume it, so the
 * assertions count log entries after a set number of frames. Time scale 0 separates game time from
 * real time. The last two tests cover kept Routine objects, which can be started again with a new
 * body, also from within their own run, without allocating.
 */
using System.Collections;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine;

public class RoutineTests
{
    private sealed class Host : Component
    {
        /// <summary>
        /// Counts the calls that Invoke and InvokeRepeating make to Ping by name.
        /// </summary>
        public int Calls;
        public void Ping() => Calls++;
    }

    /// <summary>
    /// The number of entries tells the state: one while the routine waits, two once it has resumed.
    /// </summary>
    private static IEnumerator Steps(List<string> log, object wait)
    {
        log.Add("before");
        yield return wait;
        log.Add("after");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Second_waits_follow_their_clock(bool realTime)
    {
        using var t = new TestWorld();
        var host = new GameObject("h").AddComponent<Host>();
        var log = new List<string>();
        object wait = realTime ? new WaitForSecondsRealtime(1f) : new WaitForSeconds(1f);
        host.StartCoroutine(Steps(log, wait));
        Assert.Equal(new[] { "before" }, log); // runs to its first wait at once

        t.World.Time.TimeScale = 0f;
        t.Seconds(2f);
        Assert.Equal(realTime ? 2 : 1, log.Count); // time scale 0 holds game-time waits only

        t.World.Time.TimeScale = 1f;
        // Nothing of the game-time wait passed during the pause, so a full second is still due.
        // The extra 0.05 leaves room for the frame step.
        t.Seconds(1.05f);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void Wait_until_and_nested_routines_resume_in_order()
    {
        using var t = new TestWorld();
        var host = new GameObject("h").AddComponent<Host>();
        bool gate = false;
        var log = new List<string>();
        IEnumerator Inner() { log.Add("inner"); yield return null; log.Add("inner done"); }
        IEnumerator Outer()
        {
            yield return new WaitUntil(() => gate);
            yield return Inner();
            log.Add("outer done");
        }
        host.StartCoroutine(Outer());
        t.Frames(5);
        Assert.Empty(log);
        gate = true;
        // The open gate resumes Outer, which starts Inner in the same frame. The next frame ends
        // Inner and resumes Outer without a frame lost between them.
        t.Frames(1);
        Assert.Equal(new[] { "inner" }, log);
        t.Frames(1);
        Assert.Equal(new[] { "inner", "inner done", "outer done" }, log);
    }

    [Fact]
    public void Stopped_and_deactivated_routines_never_resume()
    {
        using var t = new TestWorld();
        var host = new GameObject("h").AddComponent<Host>();
        var log = new List<string>();
        // A null wait lasts one frame. Both routines log "before" at once, so two entries and no
        // "after" show that stopping the first and deactivating the host for the second both
        // worked.
        var a = host.StartCoroutine(Steps(log, null!));
        host.StopCoroutine(a);
        host.StartCoroutine(Steps(log, null!));
        host.GameObject.SetActive(false);
        t.Frames(3);
        Assert.Equal(new[] { "before", "before" }, log);
    }

    [Fact]
    public void Invoke_by_name_counts_game_time_and_can_be_cancelled()
    {
        using var t = new TestWorld();
        var host = new GameObject("h").AddComponent<Host>();
        host.Invoke(nameof(Host.Ping), 0.5f);
        host.InvokeRepeating(nameof(Host.Ping), 1f, 1f);
        t.World.Time.TimeScale = 0f;
        t.Seconds(3f);
        Assert.Equal(0, host.Calls);

        t.World.Time.TimeScale = 1f;
        // The single call was due at 0.5 s, and the first repeat is not due until 1 s.
        t.Seconds(0.55f);
        Assert.Equal(1, host.Calls);
        t.Seconds(2f); // repeats at 1 s and 2 s
        Assert.Equal(3, host.Calls);
        Assert.True(host.IsInvoking(nameof(Host.Ping)));
        // Without a name this cancels what is still pending on the host, here the repeating call.
        host.CancelInvoke();
        t.Seconds(2f);
        Assert.Equal(3, host.Calls);
    }

    [Fact]
    public void Invoke_of_a_missing_method_is_logged_not_thrown()
    {
        using var t = new TestWorld();
        var host = new GameObject("h").AddComponent<Host>();
        // No frame runs before the log is checked, so the missing name must be reported by the
        // Invoke call itself.
        host.Invoke("NoSuchMethod", 0f);
        Assert.True(t.World.Log.Contains("NoSuchMethod"));
    }

    // A hand-written body that counts its steps and can be armed again, as kept game routines are.
    private sealed class Counter(List<string> log, string name, int steps, Action? atEnd = null) : IEnumerator
    {
        private int step;

        /// <summary>
        /// Rewinds this same object and returns it, so a restart needs no new body.
        /// </summary>
        public Counter Again()
        {
            step = 0;
            return this;
        }

        /// <summary>
        /// Building the log text allocates, so the allocation test turns it off.
        /// </summary>
        public bool Quiet;
        public int Taken;

        public object? Current => null;

        public bool MoveNext()
        {
            // With 2 steps, two calls return true and the third ends the run. The end action may
            // rewind step through Again, yet this call still returns false for the run that ended.
            if (step == steps)
            {
                atEnd?.Invoke();
                return false;
            }
            Taken++;
            if (!Quiet) log.Add($"{name}{step}");
            step++;
            return true;
        }

        public void Reset() => step = 0;
    }

    [Fact]
    public void A_kept_routine_started_again_runs_its_new_body_from_the_top_and_stops_the_run_before()
    {
        using var t = new TestWorld();
        var host = new GameObject("h").AddComponent<Host>();
        var log = new List<string>();
        var kept = Routine.Idle(host);
        Assert.True(kept.IsDone);
        var a = new Counter(log, "a", 5);
        var b = new Counter(log, "b", 2);

        // The start logs a0 and two frames add a1 and a2. Starting b on the same routine drops the
        // rest of a and logs b0 at once.
        Assert.Same(kept, host.StartCoroutine(a, kept));
        t.Frames(2);
        host.StartCoroutine(b, kept);
        t.Frames(4);
        Assert.Equal(new[] { "a0", "a1", "a2", "b0", "b1" }, log);
        Assert.True(kept.IsDone);
        Assert.Equal(0, t.World.Routines.Count);

        log.Clear();
        host.StartCoroutine(a.Again(), kept);
        host.StopCoroutine(kept);
        host.StartCoroutine(b.Again(), kept); // stopped and started again in one frame: listed once
        Assert.Equal(1, t.World.Routines.Count);
        t.Frames(4);
        Assert.Equal(new[] { "a0", "b0", "b1" }, log);

        // A kept routine belongs to the host it was made for, so another host's routine is
        // refused.
        Assert.Throws<ArgumentException>(() => host.StartCoroutine(b.Again(), Routine.Idle(new GameObject("other").AddComponent<Host>())));
    }

    [Fact]
    public void A_body_that_starts_its_own_kept_routine_anew_hands_over_to_the_new_run_allocating_nothing()
    {
        using var t = new TestWorld();
        var host = new GameObject("h").AddComponent<Host>();
        var log = new List<string>();
        var kept = Routine.Idle(host);
        Counter? leg = null;
        // The variable is declared first because the lambda refers to the counter that is being
        // built.
        leg = new Counter(log, "leg", 2, () => host.StartCoroutine(leg!.Again(), kept));
        host.StartCoroutine(leg, kept);
        t.Frames(5);
        // The start logs leg0 and each of the 5 frames adds one entry: the frame that ends a run
        // also takes the first step of the next. The end of the old run must not mark the kept
        // routine as done.
        Assert.Equal(new[] { "leg0", "leg1", "leg0", "leg1", "leg0", "leg1" }, log);
        Assert.False(kept.IsDone);

        leg.Quiet = true;
        // Measured after the first frames and for this thread only, so the setup does not count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        t.Frames(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 6 steps from before plus one for each of the 300 frames.
        Assert.Equal(306, leg.Taken);
        Assert.Equal(1, t.World.Routines.Count);
    }
}
