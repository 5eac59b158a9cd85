/*
 * Checks the component that plays a tween on the object it sits on, from settings given in the
 * callback passed to AddComponent. A typical case opens a TestWorld, creates objects, adds the
 * component, advances time with Seconds or Frames, then reads the transform, the component or the
 * log. The TestWorld comes first because objects are created without naming a world, yet advancing
 * it moves them. Exact comparisons are used where a value must land on its end or start, and
 * Tolerance where it is read part-way.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.Tweening;

public class TweenAnimationTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Implements both interfaces so that one component can be the target of a Fade and a Color
    /// animation at the same time.
    /// </summary>
    private sealed class FadingGroup : Component, IFadeable, IColorable
    {
        public float Alpha { get; set; } = 1f;
        public Color Color { get; set; } = Color.White;
    }

    /// <summary>
    /// Adds a linear scale to 2 over one second. From a scale of 1 the expected value is simply 1
    /// plus the seconds played, for example 1.5 after half a second. The extra callback runs last,
    /// so a caller can override these settings as well as add to them.
    /// </summary>
    private static TweenAnimation Pop(GameObject go, Action<TweenAnimation>? extra = null) =>
        go.AddComponent<TweenAnimation>(a =>
        {
            a.Kind = TweenAnimationKind.Scale;
            a.EndValue = new Vector3(2f);
            a.Duration = 1f;
            a.Ease = Ease.Linear;
            extra?.Invoke(a);
        });

    [Fact]
    public void Plays_on_its_own_and_stays_alive_after_completing()
    {
        using var t = new TestWorld();
        var go = new GameObject("card");
        int completions = 0;
        var anim = Pop(go, a => a.Completed = () => completions++);
        t.Seconds(0.5f);
        Assert.Equal(1.5f, go.Transform.LocalScale.X, Tolerance);
        // Brings the total to 1.1 seconds, just past the one-second duration, so the scale must
        // have stopped exactly on its end.
        t.Seconds(0.6f);
        Assert.Equal(new Vector3(2f), go.Transform.LocalScale);
        Assert.Equal(1, completions);
        // Pop leaves AutoKill unset, so the finished tween is kept and can still be rewound or
        // restarted.
        Assert.NotNull(anim.Tween);
        Assert.False(anim.IsPlaying);
    }

    [Fact]
    public void Rewind_goes_back_to_the_start_and_restart_plays_again()
    {
        using var t = new TestWorld();
        var go = new GameObject("card");
        int completions = 0;
        var anim = Pop(go, a => a.Completed = () => completions++);
        t.Seconds(0.5f);

        anim.Rewind();
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        // Time passes after the rewind to show that it also pauses; a tween still playing would
        // have reached 1.5 again.
        t.Seconds(0.5f);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);

        anim.Restart();
        t.Seconds(1.1f);
        Assert.Equal(new Vector3(2f), go.Transform.LocalScale);
        // This restart follows a completed run, while the one above follows a rewind. Both must
        // begin from scale 1, which gives 1.25 after a quarter of a second.
        anim.Restart();
        t.Seconds(0.25f);
        Assert.Equal(1.25f, go.Transform.LocalScale.X, Tolerance);
        t.Seconds(1f);
        // The first run was rewound half way and so never completed; only the two restarted runs
        // count.
        Assert.Equal(2, completions);
    }

    [Fact]
    public void Without_auto_play_it_waits_for_play_and_starts_from_the_value_it_then_finds()
    {
        using var t = new TestWorld();
        var go = new GameObject("card");
        var anim = Pop(go, a => a.AutoPlay = false);
        t.Seconds(0.5f);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);

        // Changed before the first play, so this becomes the start value. Half way from 1.1 to 2
        // is 1.1 + 0.45 = 1.55, whereas a start read when the component was added would give 1.5.
        go.Transform.LocalScale = new Vector3(1.1f);
        anim.Rewind(); // never started: nothing to go back to
        Assert.Equal(new Vector3(1.1f), go.Transform.LocalScale);
        anim.Play();
        t.Seconds(0.5f);
        Assert.Equal(1.55f, go.Transform.LocalScale.X, Tolerance);
    }

    [Fact]
    public void Auto_killed_animation_makes_a_fresh_tween_when_played_again()
    {
        using var t = new TestWorld();
        var go = new GameObject("mover");
        var anim = go.AddComponent<TweenAnimation>(a =>
        {
            a.Kind = TweenAnimationKind.LocalMove;
            a.EndValue = new Vector3(1f, 0f, 0f);
            // The relative end makes the two runs tell apart: the first goes from 0 to 1, and the
            // fresh tween reads 1 as its start and goes on to 2. With an absolute end the second
            // run would not move at all.
            a.IsRelative = true;
            a.Duration = 0.5f;
            a.AutoKill = true;
        });
        t.Seconds(0.6f);
        // AutoKill drops the finished tween, so the Play below has nothing to resume and must
        // build a new one.
        Assert.Null(anim.Tween);
        anim.Play();
        t.Seconds(0.6f);
        Assert.Equal(new Vector3(2f, 0f, 0f), go.Transform.LocalPosition);
    }

    [Fact]
    public void Tagged_items_rewind_together_and_one_restarts_by_its_target()
    {
        using var t = new TestWorld();
        var items = new GameObject[3];
        for (int i = 0; i < items.Length; i++)
        {
            items[i] = new GameObject($"item{i}");
            Pop(items[i], a => a.Id = "scaleUpItems");
        }
        t.Seconds(0.5f);

        // The order matters: the rewind stops all three at scale 1, then the restart picks out one
        // by both object and id. Swapped, the rewind would stop the restarted item too.
        t.World.Tweens.RewindById("scaleUpItems");
        t.World.Tweens.RestartById(items[2], "scaleUpItems");
        t.Seconds(1f);
        Assert.Equal(Vector3.One, items[0].Transform.LocalScale);
        Assert.Equal(Vector3.One, items[1].Transform.LocalScale);
        Assert.Equal(new Vector3(2f), items[2].Transform.LocalScale);
    }

    [Fact]
    public void From_mode_starts_at_the_end_setting_and_returns_to_the_placed_value()
    {
        using var t = new TestWorld();
        var go = new GameObject("panel");
        // Placed before the component is added, because adding it reads this position as the place
        // to return to and then jumps to EndValue at once.
        go.Transform.Position = new Vector3(0f, 3f, 0f);
        go.AddComponent<TweenAnimation>(a =>
        {
            a.Kind = TweenAnimationKind.Move;
            a.EndValue = new Vector3(0f, -7f, 0f);
            a.IsFrom = true;
            a.Ease = Ease.Linear;
            a.Delay = 0.5f;
        });
        Assert.Equal(new Vector3(0f, -7f, 0f), go.Transform.Position);
        // Half a second of delay and half a second of movement: midway between -7 and 3 is -2. No
        // duration is set, so this also relies on the default being one second.
        t.Seconds(1f);
        Assert.Equal(-2f, go.Transform.Position.Y, Tolerance);
        t.Seconds(0.6f);
        Assert.Equal(3f, go.Transform.Position.Y, Tolerance);
    }

    [Fact]
    public void Fades_and_colours_the_first_matching_component_on_the_real_clock()
    {
        using var t = new TestWorld();
        var go = new GameObject("group");
        var group = go.AddComponent<FadingGroup>();
        go.AddComponent<TweenAnimation>(a => { a.Kind = TweenAnimationKind.Fade; a.EndNumber = 0f; a.Duration = 0.5f; a.RealTime = true; });
        go.AddComponent<TweenAnimation>(a => { a.Kind = TweenAnimationKind.Color; a.EndColor = Color.Red; a.Duration = 0.5f; });
        // Stops game time only. The fade runs on real time and finishes in its half second, while
        // the colour stays white until the scale is put back to 1.
        t.World.Time.TimeScale = 0f;
        t.Seconds(0.5f);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(Color.White, group.Color);
        t.World.Time.TimeScale = 1f;
        t.Seconds(0.5f);
        Assert.Equal(Color.Red, group.Color);
    }

    [Fact]
    public void Value_animation_reports_each_number()
    {
        using var t = new TestWorld();
        var go = new GameObject("counter");
        var seen = new List<float>();
        var anim = go.AddComponent<TweenAnimation>(a =>
        {
            a.Kind = TweenAnimationKind.Value;
            // Value is both the start and the running number, which is why it can be read back as
            // 10 after the second, backward loop.
            a.Value = 10f;
            a.EndNumber = 20f;
            a.Duration = 0.1f;
            a.Loops = 2;
            a.LoopType = LoopType.Yoyo;
            a.ValueChanged = seen.Add;
        });
        t.Seconds(0.5f);
        // Each 0.1 second loop takes six frames at 60 frames a second, so two loops report twelve
        // numbers. The remaining time up to 0.5 seconds must add none.
        Assert.Equal(12, seen.Count);
        Assert.True(seen.Max() > 19f);
        Assert.Equal(10f, anim.Value);
    }

    [Fact]
    public void Missing_fade_target_is_logged_once_and_calls_do_nothing()
    {
        using var t = new TestWorld();
        var go = new GameObject("plain");
        var anim = go.AddComponent<TweenAnimation>(a => a.Kind = TweenAnimationKind.Fade);
        // Each of these calls needs a target the object doesn't have. None may throw or log again,
        // so the error count stays at one.
        anim.Restart();
        anim.Rewind();
        anim.Play();
        t.Frames(2);
        Assert.Null(anim.Tween);
        Assert.Equal(1, t.World.Log.ErrorCount);
        Assert.True(t.World.Log.Contains("IFadeable"));
    }

    [Fact]
    public void Destroying_the_object_ends_its_animation()
    {
        using var t = new TestWorld();
        var go = new GameObject("card");
        var anim = Pop(go);
        // Taken before the destruction so the tween itself can be checked afterwards, without
        // going through the destroyed object's component.
        var tween = anim.Tween!;
        t.Seconds(0.25f);
        EngineObject.Destroy(go);
        t.Frames(2);
        Assert.False(tween.IsActive);
        Assert.Equal(0, t.World.Tweens.ActiveCount);
    }

    [Fact]
    public void Scene_building_holds_the_tween_until_the_batch_is_built()
    {
        using var t = new TestWorld();
        GameObject? card = null;
        // Inside Build the start value is not read when the component is added. The scale of 0.5
        // set afterwards counts, giving 0.5 + 0.5 * 1.5 = 1.25 half way; a start read too early
        // would give 1.5.
        t.World.Scenes.Build(() =>
        {
            card = new GameObject("card");
            Pop(card);
            card.Transform.LocalScale = new Vector3(0.5f); // placed after the component: still the start
        });
        t.Seconds(0.5f);
        Assert.Equal(1.25f, card!.Transform.LocalScale.X, Tolerance);
    }
}
