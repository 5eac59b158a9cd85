/*
 * Checks when animation events fire and which methods they reach. Each test builds an
 * AnimatorController, lets AnimatorKit.Make put an Animator and an EventListener on one object,
 * advances the TestWorld and reads the listener's Calls. Times are chosen a little before or after
 * an event, so that the frame step does not decide the result. The first state added to a
 * controller is the one the animator starts in, which most of these tests rely on.
 */
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// The ways the theory below tries to hold playback. The first two stop it; the third sets the
    /// same zero time scale on an animator that runs on unscaled time and so keeps going.
    /// </summary>
    public enum Hold { TimeScaleZero, AnimatorDisabled, RealTimeIgnoresTimeScale }

    private static AnimatorController AimController()
    {
        var controller = new AnimatorController("player").Trigger("Aim");
        controller.State("Crouch", null);
        controller.State("Aim", new AnimationClip("aim", 1f).Event(0.5f, "AimCamOn"));
        controller.Transition("Crouch", "Aim").WhenTrigger("Aim");
        return controller;
    }

    [Theory]
    [InlineData(Hold.TimeScaleZero)]
    [InlineData(Hold.AnimatorDisabled)]
    [InlineData(Hold.RealTimeIgnoresTimeScale)]
    public void A_triggered_state_fires_its_event_at_its_time_unless_held(Hold hold)
    {
        using var t = new TestWorld();
        var (animator, listener) = AnimatorKit.Make(AimController(), a =>
        {
            // Without this, switching the animator off would reset it to Crouch, and the disabled
            // case could not resume at 0.25.
            a.KeepStateOnDisable = true;
            if (hold == Hold.RealTimeIgnoresTimeScale) a.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        });
        animator.SetTrigger("Aim");
        t.Frames(1);
        Assert.Equal("Aim", animator.CurrentStateName);

        t.Seconds(0.25f);
        if (hold == Hold.AnimatorDisabled) animator.Enabled = false;
        else t.World.Time.TimeScale = 0f;
        t.Seconds(2f);
        if (hold == Hold.RealTimeIgnoresTimeScale)
        {
            Assert.Equal(1, listener.Count("AimCamOn"));
            return;
        }
        Assert.Empty(listener.Calls);
        // The clip lasts 1 s, so normalized time equals seconds here: the 0.25 s played before the
        // hold and nothing of the 2 s during it.
        Assert.Equal(0.25f, animator.NormalizedTime, 3);

        // Both holds are lifted whichever was used. Playback goes on from 0.25 to 0.45, still
        // short of the event at 0.5, and then to 0.55, past it.
        animator.Enabled = true;
        t.World.Time.TimeScale = 1f;
        t.Seconds(0.2f);
        Assert.Empty(listener.Calls);
        t.Seconds(0.1f);
        Assert.Equal(new[] { "AimCamOn" }, listener.Calls);
        t.Seconds(2f);
        Assert.Single(listener.Calls); // once per pass over its time
    }

    [Theory]
    [InlineData(0.25f, 4)]
    [InlineData(0.5f, 4)] // at the very end: fires as each loop ends
    [InlineData(0f, 5)] // at the very start: fires on entry and as each loop begins
    public void Looping_clips_fire_their_events_on_every_loop(float eventTime, int expected)
    {
        using var t = new TestWorld();
        var controller = new AnimatorController("c");
        controller.State("Walk", new AnimationClip("walk", 0.5f, loop: true).Event(eventTime, "AimCamOn"));
        var (_, listener) = AnimatorKit.Make(controller);
        // Four loops of 0.5 s end by 2.0 s, and the extra 0.1 s clears that boundary. An event at
        // 0.25 fires at 0.25, 0.75, 1.25 and 1.75; one at 0 fires at 0, 0.5, 1, 1.5 and 2.
        t.Seconds(2.1f);
        Assert.Equal(expected, listener.Count("AimCamOn"));
    }

    [Fact]
    public void An_event_at_the_end_of_a_clip_fires_once_when_it_ends()
    {
        using var t = new TestWorld();
        var controller = new AnimatorController("enemy");
        controller.State("Death", new AnimationClip("death", 0.5f).Event(0.5f, "EnemyDeath"));
        var (animator, listener) = AnimatorKit.Make(controller);
        t.Seconds(0.45f);
        Assert.Empty(listener.Calls);
        t.Seconds(0.1f);
        Assert.Equal(new[] { "EnemyDeath" }, listener.Calls);
        t.Seconds(2f);
        Assert.Single(listener.Calls);
        Assert.True(animator.NormalizedTime > 1f); // counts on past the end
    }

    [Fact]
    public void Events_reach_every_component_with_the_method_with_their_argument()
    {
        using var t = new TestWorld();
        var controller = new AnimatorController("c");
        controller.State("S", new AnimationClip("s", 1f)
            .Event(0.1f, "Changed")
            .Event(0.2f, "Amount", 7)
            .Event(0.3f, "Volume", 0.5f)
            .Event(0.4f, "Say", "hi")
            .Event(0.5f, "AimCamOn", 3)); // an argument the method does not take is dropped
        var (animator, listener) = AnimatorKit.Make(controller);
        // Added after the animator, and with its handlers inherited, so delivery must cover later
        // components and base classes. Changed is private in EventListener, which a plain
        // reflection lookup on the derived type would not return.
        var second = animator.GameObject.AddComponent<DerivedListener>();
        t.Seconds(0.6f);
        var expected = new[] { "Changed", "Amount 7", "Volume 0.5", "Say hi", "AimCamOn" };
        Assert.Equal(expected, listener.Calls);
        Assert.Equal(expected, second.Calls);
    }

    [Fact]
    public void A_missing_method_is_logged_once_and_playback_goes_on()
    {
        using var t = new TestWorld();
        var controller = new AnimatorController("c");
        controller.State("Loop", new AnimationClip("loop", 0.2f, loop: true).Event(0.1f, "TrasnitionOut").Event(0.15f, "AimCamOn"));
        var (_, listener) = AnimatorKit.Make(controller);
        // The missing method comes up five times, at 0.1, 0.3, 0.5, 0.7 and 0.9 s, yet gives one
        // log line. AimCamOn is reached in the same five loops, at 0.15 to 0.95 s.
        t.Seconds(1.05f);
        Assert.Equal(1, AnimatorKit.LogLines(t.World, "\"TrasnitionOut\" found no component"));
        Assert.Equal(5, listener.Count("AimCamOn"));
    }

    [Fact]
    public void An_event_that_deactivates_the_object_stops_the_step()
    {
        using var t = new TestWorld();
        var controller = new AnimatorController("enemy");
        // Both events share the time 0.5 and run in the order added. Disable switches the object
        // off without recording anything, so an empty Calls means EnemyDeath was not delivered.
        controller.State("Death", new AnimationClip("death", 1f).Event(0.5f, "Disable").Event(0.5f, "EnemyDeath"));
        var (animator, listener) = AnimatorKit.Make(controller);
        t.Seconds(0.6f);
        Assert.False(animator.GameObject.ActiveSelf);
        Assert.Empty(listener.Calls);
    }
}
