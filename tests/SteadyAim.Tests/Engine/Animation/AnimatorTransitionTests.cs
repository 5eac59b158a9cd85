/*
 * Checks how an Animator chooses and carries out a change of state: by trigger, bool, float or int
 * condition, by exit time, from any state, with a crossfade, or by a direct Play or CrossFade
 * call. Each test builds a small controller whose first state is the starting one, sets
 * parameters, and then runs frames, because conditions are looked at during a frame and not when
 * the parameter is set. Play is the exception and takes effect at once. States given a null clip
 * serve where only the state name matters.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.Animation;

public class AnimatorTransitionTests
{
    [Fact]
    public void A_trigger_moves_to_its_state_and_is_used_up()
    {
        using var t = new TestWorld();
        var controller = new AnimatorController("player").Trigger("Crouch");
        controller.State("Idle", null);
        controller.State("Crouch", new AnimationClip("crouch", 1f));
        // Both directions wait for the same trigger. If taking the first transition did not use it
        // up, the second would lead straight back to Idle.
        controller.Transition("Idle", "Crouch").WhenTrigger("Crouch");
        controller.Transition("Crouch", "Idle").WhenTrigger("Crouch");
        var (animator, _) = AnimatorKit.Make(controller);

        t.Frames(2);
        Assert.Equal("Idle", animator.CurrentStateName);
        animator.SetTrigger("Crouch");
        Assert.True(animator.IsTriggerSet("Crouch"));
        t.Frames(1);
        Assert.Equal("Crouch", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("Crouch")); // used by the transition, so it does not bounce back
        t.Frames(3);
        Assert.Equal("Crouch", animator.CurrentStateName);

        // Set and withdrawn before a frame runs, so the transition back to Idle never sees it.
        animator.SetTrigger("Crouch");
        animator.ResetTrigger("Crouch");
        t.Frames(1);
        Assert.Equal("Crouch", animator.CurrentStateName);
    }

    [Fact]
    public void A_trigger_set_where_no_transition_uses_it_waits_until_one_does()
    {
        using var t = new TestWorld();
        var controller = new AnimatorController("enemy").Trigger("Fire").Bool("Alert");
        controller.State("Idle", null);
        controller.State("Alert", null);
        controller.State("Fire", new AnimationClip("fire", 0.2f));
        controller.Transition("Idle", "Alert").WhenBool("Alert", true);
        controller.Transition("Alert", "Fire").WhenTrigger("Fire");
        var (animator, _) = AnimatorKit.Make(controller);

        // The only way out of Idle asks for the Alert bool, so nothing consumes the trigger and it
        // stays set through these three frames.
        animator.SetTrigger("Fire");
        t.Frames(3);
        Assert.Equal("Idle", animator.CurrentStateName);
        animator.SetBool("Alert", true);
        // Two frames leave room for both hops, Idle to Alert on the bool and Alert to Fire on the
        // trigger that was still waiting.
        t.Frames(2);
        Assert.Equal("Fire", animator.CurrentStateName);
    }

    [Fact]
    public void Bool_transitions_go_both_ways()
    {
        using var t = new TestWorld();
        var controller = new AnimatorController("player").Bool("Aim");
        controller.State("Crouched", null);
        controller.State("Aiming", null);
        controller.Transition("Crouched", "Aiming").WhenBool("Aim", true);
        controller.Transition("Aiming", "Crouched").WhenBool("Aim", false);
        var (animator, _) = AnimatorKit.Make(controller);

        animator.SetBool("Aim", true);
        Assert.True(animator.GetBool("Aim"));
        t.Frames(1);
        Assert.Equal("Aiming", animator.CurrentStateName);
        // Unlike a trigger, a bool is not used up by a transition: it stays true, and the way
        // back, which needs false, remains closed.
        t.Frames(5);
        Assert.Equal("Aiming", animator.CurrentStateName);
        animator.SetBool("Aim", false);
        t.Frames(1);
        Assert.Equal("Crouched", animator.CurrentStateName);
    }

    /// <summary>
    /// The threshold is 0.5 in each case, and a value equal to it satisfies neither Greater nor
    /// Less.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 0.6f, true)]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, false)]
    [InlineData(AnimatorConditionMode.Less, 0.4f, true)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, false)]
    public void Float_conditions_compare_strictly(AnimatorConditionMode mode, float value, bool moves)
    {
        using var t = new TestWorld();
        var controller = new AnimatorController("c").Float("Speed", 0.5f);
        controller.State("A", null);
        controller.State("B", null);
        controller.Transition("A", "B").When("Speed", mode, 0.5f);
        var (animator, _) = AnimatorKit.Make(controller);
        animator.SetFloat("Speed", value);
        t.Frames(1);
        Assert.Equal(moves ? "B" : "A", animator.CurrentStateName);
    }

    /// <summary>
    /// 0 matches neither transition, so the animator stays in Idle. Both transitions leave the same
    /// state, and the value alone decides between them.
    /// </summary>
    [Theory]
    [InlineData(2, "Pistol")]
    [InlineData(1, "Rifle")]
    [InlineData(0, "Idle")]
    public void Int_conditions_pick_the_matching_state(int weapon, string expected)
    {
        using var t = new TestWorld();
        var controller = new AnimatorController("c").Int("Weapon");
        controller.State("Idle", null);
        controller.State("Rifle", null);
        controller.State("Pistol", null);
        controller.Transition("Idle", "Rifle").WhenEquals("Weapon", 1);
        controller.Transition("Idle", "Pistol").WhenEquals("Weapon", 2);
        var (animator, _) = AnimatorKit.Make(controller);
        animator.SetInteger("Weapon", weapon);
        t.Frames(1);
        Assert.Equal(expected, animator.CurrentStateName);
        // Being compared by a transition leaves the integer unchanged.
        Assert.Equal(weapon, animator.GetInteger("Weapon"));
    }

    [Fact]
    public void Exit_time_leaves_a_clip_at_its_end_without_conditions()
    {
        using var t = new TestWorld();
        var controller = new AnimatorController("c");
        controller.State("Jump", new AnimationClip("jump", 0.5f));
        controller.State("Run", new AnimationClip("run", 1f, loop: true));
        // Exit time is counted in clip lengths, so 1 means the end of the 0.5 s clip.
        controller.Transition("Jump", "Run").AfterExitTime(1f);
        var (animator, _) = AnimatorKit.Make(controller);

        t.Seconds(0.4f);
        Assert.Equal("Jump", animator.CurrentStateName);
        // 0.4 s of a 0.5 s clip is 0.8 in normalized time; the range leaves room for the frame
        // step. Another 0.15 s goes past the end and into Run.
        Assert.InRange(animator.NormalizedTime, 0.75f, 0.85f);
        t.Seconds(0.15f);
        Assert.Equal("Run", animator.CurrentStateName);
    }

    [Fact]
    public void A_looping_exit_time_below_one_is_met_again_on_the_next_loop()
    {
        using var t = new TestWorld();
        var controller = new AnimatorController("c").Bool("Stop");
        controller.State("Walk", new AnimationClip("walk", 1f, loop: true));
        controller.State("Idle", null);
        // Both parts must hold: the bool has to be true when playback passes the middle of a loop.
        controller.Transition("Walk", "Idle").WhenBool("Stop", true).AfterExitTime(0.5f);
        var (animator, _) = AnimatorKit.Make(controller);

        t.Seconds(0.6f); // past this loop's exit point
        animator.SetBool("Stop", true);
        // Time is now about 1.4, which is 0.4 into the second loop, so Walk goes on although Stop
        // is true and the first loop's exit point has long passed. The next 0.2 s crosses 1.5 and
        // the transition is taken.
        t.Seconds(0.8f);
        Assert.Equal("Walk", animator.CurrentStateName);
        t.Seconds(0.2f);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Any_state_transitions_come_first_and_do_not_restart_their_own_state()
    {
        using var t = new TestWorld();
        var controller = new AnimatorController("enemy").Trigger("Death").Trigger("Walk");
        controller.State("Idle", null);
        controller.State("Walk", null);
        controller.State("Death", new AnimationClip("death", 1f));
        controller.Transition("Idle", "Walk").WhenTrigger("Walk");
        controller.FromAnyState("Death").WhenTrigger("Death");
        var (animator, _) = AnimatorKit.Make(controller);

        // Walk is set first and its transition was added first, yet Death must win, so neither
        // order decides against an any-state transition.
        animator.SetTrigger("Walk");
        animator.SetTrigger("Death");
        t.Frames(1);
        Assert.Equal("Death", animator.CurrentStateName);
        t.Seconds(0.5f);
        animator.SetTrigger("Death");
        t.Frames(1);
        // 0.5 s plus one frame of a 1 s clip. Entering Death anew would have put this back near 0.
        Assert.InRange(animator.NormalizedTime, 0.5f, 0.6f); // not restarted
    }

    [Fact]
    public void A_transition_duration_crossfades_the_two_poses()
    {
        using var t = new TestWorld();
        var controller = new AnimatorController("c").Trigger("Go");
        // Each clip holds one constant height, 0 or 10, so Body's Y shows the blend weight
        // directly: 5 means half of each pose.
        controller.State("Low", new AnimationClip("low", 1f, loop: true).Position("Body", (0f, Vector3.Zero)));
        controller.State("High", new AnimationClip("high", 1f, loop: true).Position("Body", (0f, new Vector3(0f, 10f, 0f))));
        controller.Transition("Low", "High").WhenTrigger("Go").Over(1f);
        var root = new GameObject("actor");
        var body = new GameObject("Body");
        body.Transform.SetParent(root.Transform);
        var animator = root.AddComponent<Animator>(a => a.Controller = controller);

        t.Frames(1);
        animator.SetTrigger("Go");
        t.Frames(1); // the fade starts at the end of this frame
        t.Seconds(0.5f);
        Assert.True(animator.IsInTransition);
        // While the fade runs, the state being left still counts as the current one and the target
        // is only the next. They switch over when the fade ends.
        Assert.Equal("Low", animator.CurrentStateName);
        Assert.Equal("High", animator.NextStateName);
        Assert.Equal(5f, body.Transform.LocalPosition.Y, 2);
        // Together with the first half this makes 1.05 s, just past the 1 s fade, so only the High
        // pose is left.
        t.Seconds(0.55f);
        Assert.False(animator.IsInTransition);
        Assert.Equal("High", animator.CurrentStateName);
        Assert.Equal(10f, body.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void Play_and_crossfade_jump_by_name_and_an_unknown_name_is_logged()
    {
        using var t = new TestWorld();
        var controller = new AnimatorController("c");
        controller.State("A", null);
        controller.State("B", new AnimationClip("b", 2f));
        var (animator, _) = AnimatorKit.Make(controller);

        // The second argument is a normalized start time. State and time are read back before a
        // frame has run, so Play must apply both immediately.
        animator.Play("B", 0.5f);
        Assert.Equal("B", animator.CurrentStateName);
        Assert.Equal(0.5f, animator.NormalizedTime);
        animator.CrossFade("A", 0.25f);
        Assert.Equal("A", animator.NextStateName);
        // Longer than the 0.25 s fade, so A has become the current state.
        t.Seconds(0.3f);
        Assert.Equal("A", animator.CurrentStateName);

        // A failed call leaves the animator where it was.
        animator.Play("Missing");
        Assert.Equal("A", animator.CurrentStateName);
        Assert.True(t.World.Log.Contains("no state \"Missing\""));
    }
}
