/*
 * Checks the operations that steer running tweens: pausing, killing, completing, rewinding and
 * restarting, both on one tween and through the world's Tweens by target or id. Most cases run a
 * linear tween on a Holder or a transform for a known time, apply an operation, then advance the
 * world again to show whether the value still moves. Tweens are killed on completion unless
 * SetAutoKill(false) is given, so cases that reuse a finished tween turn that off. Callback logs
 * and ActiveCount show what was run and what was let go.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.Tweening;

public class TweenControlTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// A class rather than a struct, so the getter, the setter and the test all work on the same
    /// field.
    /// </summary>
    private sealed class Holder { public float Value; }

    /// <summary>
    /// Goes from the holder's present value to the end at constant speed. With the defaults and a
    /// start of 0, the value is ten times the seconds played, such as 2.5 after a quarter of a
    /// second. A holder that begins at 2 covers only 8, so half way is 6.
    /// </summary>
    private static Tween Linear(TestWorld t, Holder h, float end = 10f, float duration = 1f) =>
        t.World.Tweens.To(() => h.Value, v => h.Value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Pause_holds_the_value_and_play_resumes()
    {
        using var t = new TestWorld();
        var h = new Holder();
        var tween = Linear(t, h);
        t.Seconds(0.25f);
        tween.Pause();
        Assert.False(tween.IsPlaying);
        // Half a second passes while paused. It must not be caught up later either: after the
        // resume, a quarter of a second adds just 2.5.
        t.Seconds(0.5f);
        Assert.Equal(2.5f, h.Value, Tolerance);
        tween.Play();
        t.Seconds(0.25f);
        Assert.Equal(5f, h.Value, Tolerance);
    }

    /// <summary>
    /// A plain kill leaves the value where it stood, 2.5, and runs only the kill callback. Killing
    /// with complete set first writes the end, 10, and runs the completion callback before the kill
    /// callback.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f, "kill")]
    [InlineData(true, 10f, "complete,kill")]
    public void Kill_stops_and_can_complete_first(bool complete, float expected, string calls)
    {
        using var t = new TestWorld();
        var h = new Holder();
        var log = new List<string>();
        var tween = Linear(t, h).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        t.Seconds(0.25f);
        tween.Kill(complete);
        // Long enough for the tween to have finished by itself, so a kill that failed to stop it
        // would show in the value and in the log.
        t.Seconds(1f);
        Assert.Equal(expected, h.Value, Tolerance);
        Assert.Equal(calls, string.Join(",", log));
        Assert.False(tween.IsActive);
        Assert.Equal(0, t.World.Tweens.ActiveCount);
    }

    [Fact]
    public void Complete_jumps_to_the_end_even_before_the_start_but_not_for_endless_tweens()
    {
        using var t = new TestWorld();
        var h = new Holder { Value = 1f };
        var early = Linear(t, h).SetDelay(5f);
        // Called with no frame run and the delay still ahead: the end is written at once, and the
        // tween is then killed as after a normal completion.
        early.Complete();
        Assert.Equal(10f, h.Value);
        Assert.False(early.IsActive);

        var endless = Linear(t, h, 0f).SetLoops(-1);
        t.Seconds(0.5f);
        // With -1 loops there is no last value to jump to, so the call is refused with a log entry
        // and the tween plays on.
        endless.Complete();
        Assert.True(endless.IsPlaying);
        Assert.True(t.World.Log.Contains("endless"));
    }

    [Fact]
    public void Rewind_returns_to_the_start_paused_and_play_runs_it_again_with_its_delay()
    {
        using var t = new TestWorld();
        var h = new Holder { Value = 2f };
        var tween = Linear(t, h).SetDelay(0.5f).SetAutoKill(false);
        // Half a second of delay, then half of the run: 2 + 0.5 * 8 = 6.
        t.Seconds(1f);
        Assert.Equal(6f, h.Value, Tolerance);

        tween.Rewind();
        Assert.Equal(2f, h.Value);
        Assert.False(tween.IsPlaying);
        // Longer than the delay, so a rewind that did not pause would have moved the value by now.
        t.Seconds(1f);
        Assert.Equal(2f, h.Value);

        tween.Play();
        t.Seconds(0.5f);
        Assert.Equal(2f, h.Value, Tolerance); // the delay again
        t.Seconds(0.5f);
        Assert.Equal(6f, h.Value, Tolerance);
    }

    [Fact]
    public void Restart_replays_from_the_first_start_value_after_completion()
    {
        using var t = new TestWorld();
        var h = new Holder { Value = 2f };
        int completions = 0;
        // Without SetAutoKill(false) the tween would be killed on completion, and the restart
        // below would be ignored.
        var tween = Linear(t, h).SetAutoKill(false).OnComplete(() => completions++);
        t.Seconds(1.2f);
        Assert.True(tween.IsComplete);
        h.Value = 100f; // moved elsewhere meanwhile: the restart still begins at 2

        tween.Restart();
        // Read before any frame runs: Restart writes the start value itself and does not leave it
        // to the next update.
        Assert.Equal(2f, h.Value);
        t.Seconds(0.5f);
        Assert.Equal(6f, h.Value, Tolerance);
        t.Seconds(0.6f);
        Assert.Equal(10f, h.Value);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void Killed_tweens_ignore_every_operation()
    {
        using var t = new TestWorld();
        var h = new Holder();
        var tween = Linear(t, h);
        t.Seconds(0.5f);
        tween.Kill();
        // After the kill at 5, none of these may bring the tween back or write to the value: a
        // restart or rewind would put it at 0, and a play would carry it on to 10.
        tween.Restart();
        tween.Play();
        tween.Rewind();
        t.Seconds(1f);
        Assert.Equal(5f, h.Value, Tolerance);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void Kill_all_and_kill_by_target_or_id()
    {
        using var t = new TestWorld();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var h = new Holder();
        var scaleA = a.Transform.TweenScale(2f, 1f);
        var moveA = a.Transform.TweenMoveX(2f, 1f);
        // Shares its id with a tween on a plain holder, so killing by id must reach both, whether
        // or not they belong to an object.
        var scaleB = b.Transform.TweenScale(2f, 1f).SetId("pop");
        var free = Linear(t, h).SetId("pop");

        Assert.Equal(2, t.World.Tweens.Kill(a)); // the object stands for its transform
        Assert.False(scaleA.IsActive || moveA.IsActive);
        Assert.True(scaleB.IsActive && free.IsActive);

        Assert.Equal(2, t.World.Tweens.KillById("pop"));
        Assert.Equal(0, t.World.Tweens.ActiveCount);

        // Neither of the earlier kills could have ended this one, as it is made after them; only
        // KillAll can.
        var again = b.Transform.TweenScale(3f, 1f);
        t.World.Tweens.KillAll();
        Assert.False(again.IsActive);
        Assert.Equal(0, t.World.Tweens.ActiveCount);
    }

    [Fact]
    public void Tweens_of_a_target_can_be_listed_and_tested()
    {
        using var t = new TestWorld();
        var a = new GameObject("a");
        var h = new Holder();
        var scale = a.Transform.TweenScale(2f, 1f);
        // A tween on a plain value has no object of its own; SetTarget ties it to one, so it is
        // found together with the object's transform tweens. The next tween stays untied and must
        // not be listed.
        var tied = Linear(t, h).SetTarget(a);
        Linear(t, h);

        var found = new List<Tween>();
        t.World.Tweens.GetTweens(a.Transform, found);
        // The list is also compared by order, which is the order in which the tweens were made.
        Assert.Equal(new[] { scale, tied }, found);
        Assert.True(t.World.Tweens.IsTweening(a));
        // Paused tweens remain active but don't count as tweening, so the answer turns false once
        // both are paused.
        scale.Pause();
        tied.Pause();
        Assert.False(t.World.Tweens.IsTweening(a));
    }

    [Fact]
    public void Destroying_the_target_kills_its_tweens_quietly()
    {
        using var t = new TestWorld();
        var go = new GameObject("doomed");
        int kills = 0;
        var tween = go.Transform.TweenScale(2f, 1f).OnKill(() => kills++);
        var faded = new GameObject("faded");
        var h = new Holder();
        var tied = Linear(t, h).SetTarget(faded);
        t.Seconds(0.25f);

        EngineObject.Destroy(go);
        EngineObject.Destroy(faded);
        t.Frames(2);
        // Taken after the destruction has had two frames to work through. The half second that
        // follows must not change it.
        float held = h.Value;
        t.Seconds(0.5f);
        Assert.False(tween.IsActive || tied.IsActive);
        Assert.Equal(held, h.Value);
        // Unlike an explicit Kill, the end of a target does not run the kill callback, so
        // callbacks are not called for an object that is gone.
        Assert.Equal(0, kills);
        Assert.Equal(0, t.World.Log.ErrorCount);
    }

    [Fact]
    public void Rewind_by_id_then_restart_one_targets_tagged_tweens()
    {
        using var t = new TestWorld();
        var items = new[] { new GameObject("item0"), new GameObject("item1"), new GameObject("item2") };
        var pops = new Tween[items.Length];
        // Kept after completion, because item1 finishes its run below and must still be there for
        // the last RestartById to count all three.
        for (int i = 0; i < items.Length; i++)
            pops[i] = items[i].Transform.TweenScale(1.25f, 0.5f).SetEase(Ease.Linear).SetId("scaleUpItems").SetAutoKill(false);
        var other = new GameObject("other");
        var untagged = other.Transform.TweenScale(2f, 1f).SetEase(Ease.Linear);
        // On the same object as a tagged tween but under another id: the restart by target and id
        // must count one, not two.
        var otherTag = items[1].Transform.TweenMoveX(5f, 1f).SetId("slide");
        t.Seconds(0.25f);

        Assert.Equal(3, t.World.Tweens.RewindById("scaleUpItems"));
        foreach (var item in items) Assert.Equal(Vector3.One, item.Transform.LocalScale);
        Assert.True(untagged.IsPlaying && otherTag.IsPlaying);

        Assert.Equal(1, t.World.Tweens.RestartById(items[1], "scaleUpItems"));
        t.Seconds(0.5f);
        Assert.Equal(new Vector3(1.25f), items[1].Transform.LocalScale);
        Assert.Equal(Vector3.One, items[0].Transform.LocalScale);
        Assert.Equal(Vector3.One, items[2].Transform.LocalScale);
        Assert.False(pops[0].IsPlaying);
        // Untouched by all calls on the tag, this one has run 0.25 + 0.5 seconds of its one second
        // from 1 to 2.
        Assert.Equal(1.75f, other.Transform.LocalScale.X, Tolerance);

        Assert.Equal(3, t.World.Tweens.RestartById("scaleUpItems"));
        Assert.Equal(Vector3.One, items[1].Transform.LocalScale);
    }

    [Fact]
    public void A_failing_setter_is_logged_and_its_tween_killed_while_others_run()
    {
        using var t = new TestWorld();
        // Makes the world log the setter's exception; otherwise it would be thrown out of the
        // update into this test.
        t.World.RethrowExceptions = false;
        var h = new Holder();
        var broken = t.World.Tweens.To(() => 0f, _ => throw new InvalidOperationException("setter broke"), 1f, 1f);
        Linear(t, h);
        t.Seconds(0.5f);
        Assert.False(broken.IsActive);
        Assert.True(t.World.Log.Contains("setter broke"));
        Assert.Equal(5f, h.Value, Tolerance);
    }

    [Fact]
    public void Killing_everything_from_a_completion_callback_is_safe()
    {
        using var t = new TestWorld();
        var h = new Holder();
        var later = new Holder();
        // The callback runs in the middle of an update, so KillAll changes the set of tweens while
        // it is being worked through. The second tween is only a tenth of the way along and must
        // still be brought to 4 by the kill.
        Linear(t, h, 1f, 0.1f).OnComplete(() => t.World.Tweens.KillAll(complete: true));
        var other = Linear(t, later, 4f, 1f);
        t.Seconds(0.2f);
        Assert.Equal(1f, h.Value);
        Assert.Equal(4f, later.Value); // completed by the kill
        Assert.False(other.IsActive);
        Assert.Equal(0, t.World.Tweens.ActiveCount);
    }

    [Fact]
    public void Restarting_from_its_own_completion_keeps_an_auto_killed_tween_looping()
    {
        using var t = new TestWorld();
        var h = new Holder();
        int completions = 0;
        Tween? tween = null;
        // The variable is declared beforehand so that the callback can refer to the tween it
        // belongs to. Restarts after the first and second completion must override the kill that
        // normally follows; the third has no restart, so the tween ends after 3 * 0.5 = 1.5
        // seconds.
        tween = Linear(t, h, 1f, 0.5f).OnComplete(() => { if (++completions < 3) tween!.Restart(); });
        t.Seconds(2f);
        Assert.Equal(3, completions);
        Assert.False(tween.IsActive);
        Assert.Equal(1f, h.Value);
    }
}
