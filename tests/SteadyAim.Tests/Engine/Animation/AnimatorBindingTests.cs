/*
 * Checks how an Animator ties a controller to real objects: curve paths to child transforms,
 * parameter names to typed values, and transitions to states. Mistakes in these names are expected
 * to end up in the world's log while the rest keeps playing, so several tests read the log next to
 * the resulting pose or state. The last test covers what remains of the state and parameters after
 * the animator is switched off and on.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.Animation;

public class AnimatorBindingTests
{
    /// <summary>
    /// Builds the chain player, Body, Head. Paths in the clips start below the root, so Head is
    /// reached as "Body/Head".
    /// </summary>
    private static (GameObject Root, GameObject Body, GameObject Head) Rig()
    {
        var root = new GameObject("player");
        var body = new GameObject("Body");
        body.Transform.SetParent(root.Transform);
        var head = new GameObject("Head");
        head.Transform.SetParent(body.Transform);
        return (root, body, head);
    }

    [Fact]
    public void Curves_pose_the_object_and_the_children_their_paths_name()
    {
        using var t = new TestWorld();
        var (root, body, head) = Rig();
        var clip = new AnimationClip("crouch", 1f)
            .Position("", (0f, Vector3.Zero), (1f, new Vector3(0f, -1f, 0f)))
            .Rotation("Body/Head", CurveInterpolation.Smooth, (0f, Vector3.Zero), (1f, new Vector3(0f, 90f, 0f)))
            .Scale("Body", (0f, Vector3.One), (1f, new Vector3(2f, 2f, 2f)))
            .Active("Body/Head", (0f, true), (0.75f, false));
        var controller = new AnimatorController("c");
        controller.State("Crouch", clip);
        var animator = root.AddComponent<Animator>(a => a.Controller = controller);

        // Halfway through the 1 s clip each curve is at its middle: Y at -0.5, scale at 1.5, and
        // the smooth turn at 45 degrees, because easing also passes through one half at the
        // midpoint. The Active curve steps, so Head stays on until 0.75.
        t.Seconds(0.5f);
        Assert.Equal(-0.5f, root.Transform.LocalPosition.Y, 3);
        Assert.Equal(45f, head.Transform.LocalEulerAngles.Y, 1);
        Assert.Equal(1.5f, body.Transform.LocalScale.X, 3);
        Assert.True(head.ActiveSelf);
        t.Seconds(0.3f);
        Assert.False(head.ActiveSelf);

        // Paths were resolved when the controller was bound: renaming now changes nothing.
        body.Name = "Torso";
        // At 0.9 s the scale has reached 1.9, so the curve still drives the object once called
        // Body. A fresh lookup of the path would fail here and raise the error count.
        t.Seconds(0.1f);
        Assert.Equal(1.9f, body.Transform.LocalScale.X, 1);
        Assert.Equal(0, t.World.Log.ErrorCount);
        Assert.Equal("Crouch", animator.CurrentStateName);
    }

    [Fact]
    public void A_path_that_is_not_a_child_is_logged_and_the_other_curves_still_play()
    {
        using var t = new TestWorld();
        var (root, body, _) = Rig();
        // The bad path comes first, so Body moving to 3 shows that binding went on past it. A
        // curve with one key holds that value throughout.
        var clip = new AnimationClip("c", 1f)
            .Position("Body/Arm", (0f, Vector3.One))
            .Position("Body", (0f, new Vector3(3f, 0f, 0f)));
        var controller = new AnimatorController("c");
        controller.State("S", clip);
        root.AddComponent<Animator>(a => a.Controller = controller);
        t.Frames(1);
        Assert.True(t.World.Log.Contains("\"Body/Arm\", which is not a child"));
        Assert.Equal(3f, body.Transform.LocalPosition.X);
    }

    [Fact]
    public void Unknown_or_mistyped_parameters_are_logged_once_and_read_as_zero()
    {
        using var t = new TestWorld();
        var controller = new AnimatorController("c").Bool("Run");
        controller.State("S", null);
        var (animator, _) = AnimatorKit.Make(controller);
        for (int i = 0; i < 3; i++)
        {
            animator.SetBool("Walk", true);
            animator.SetTrigger("Run");
        }
        // These reads come before the log is counted, so they must not add a line for Walk either.
        // Run staying false shows that SetTrigger did not write to a parameter of another type.
        Assert.False(animator.GetBool("Walk"));
        Assert.False(animator.GetBool("Run"));
        Assert.Equal(1, AnimatorKit.LogLines(t.World, "no parameter \"Walk\""));
        Assert.Equal(1, AnimatorKit.LogLines(t.World, "\"Run\" is a Bool, not a Trigger"));

        var bare = new GameObject("bare").AddComponent<Animator>();
        bare.SetTrigger("Jump");
        t.Frames(1);
        Assert.True(t.World.Log.Contains("no controller"));
        Assert.Equal("", bare.CurrentStateName);
    }

    [Fact]
    public void Transitions_to_unknown_states_or_parameters_are_logged_and_ignored()
    {
        using var t = new TestWorld();
        var controller = new AnimatorController("c").Trigger("Go");
        controller.State("A", null);
        // Go is set below, so this transition would be taken if its target existed. The next one
        // leads from A back to A, so the state name cannot tell whether it ran and the log line is
        // what counts.
        controller.Transition("A", "Nowhere").WhenTrigger("Go");
        controller.Transition("A", "A").WhenTrigger("Missing");
        var (animator, _) = AnimatorKit.Make(controller);
        animator.SetTrigger("Go");
        t.Frames(2);
        Assert.Equal("A", animator.CurrentStateName);
        Assert.True(t.World.Log.Contains("unknown state \"Nowhere\""));
        Assert.True(t.World.Log.Contains("unknown parameter \"Missing\""));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Switching_off_resets_to_the_default_state_unless_told_to_keep_it(bool keepState, bool byObject)
    {
        using var t = new TestWorld();
        var controller = new AnimatorController("scope").Bool("Up");
        controller.State("Down", null);
        controller.State("Up", null);
        controller.Transition("Down", "Up").WhenBool("Up", true);
        var (animator, _) = AnimatorKit.Make(controller, a => a.KeepStateOnDisable = keepState);
        animator.SetBool("Up", true);
        t.Frames(1);
        Assert.Equal("Up", animator.CurrentStateName);

        // No frame runs between off and on, so the state read below is the direct result of
        // switching and not of a later update.
        if (byObject) animator.GameObject.SetActive(false); else animator.Enabled = false;
        if (byObject) animator.GameObject.SetActive(true); else animator.Enabled = true;
        Assert.Equal(keepState ? "Up" : "Down", animator.CurrentStateName);
        // Parameters follow the same rule as the state. If Up stayed true after a reset, the Down
        // to Up transition would fire again on the next frame.
        Assert.Equal(keepState, animator.GetBool("Up"));
    }
}
