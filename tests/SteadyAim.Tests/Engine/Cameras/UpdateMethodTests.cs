/*
 * Checks when a camera brain moves its object: in every frame, or only when a fixed step runs. The
 * tests set FixedDeltaTime first, so that frames and fixed steps fall apart in a known way, then
 * compare positions after single frames and after spans of time. Blend progress and switching the
 * method on a live brain are covered too.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;
using static SteadyAim.Tests.Engine.Cameras.CameraRig;

namespace SteadyAim.Tests.Engine.Cameras;

public class UpdateMethodTests
{
    [Theory]
    [InlineData(BrainUpdateMethod.LateUpdate)]
    [InlineData(BrainUpdateMethod.FixedUpdate)]
    public void Fixed_update_moves_the_camera_only_in_fixed_steps_and_late_update_every_frame(BrainUpdateMethod method)
    {
        using var t = new TestWorld();
        t.World.Time.FixedDeltaTime = 0.1f;
        var brain = Brain(CameraBlendDefinition.Cut, method);
        var target = new GameObject("bullet");
        Virtual("kill", 10, Vector3.Zero, v =>
        {
            v.Follow = target.Transform;
            v.FollowOffset = new Vector3(0, 0, -1);
        });
        // Waits for a fixed step after the virtual camera exists. Without one the FixedUpdate
        // brain would not have taken its first pose.
        double lastFixed = t.World.Time.FixedElapsedTime;
        Assert.True(t.Until(() => t.World.Time.FixedElapsedTime > lastFixed, 20));
        Assert.Equal(new Vector3(0, 0, -1), brain.Transform.Position);

        target.Transform.Position = new Vector3(0, 0, 5);
        t.Frames(1); // no fixed step in this frame
        // The target at Z 5 with offset -1 asks for Z 4. LateUpdate is there at once, while
        // FixedUpdate still shows -1 until the next 0.1 second step.
        var expectedNow = method == BrainUpdateMethod.LateUpdate ? new Vector3(0, 0, 4) : new Vector3(0, 0, -1);
        Assert.Equal(expectedNow, brain.Transform.Position);

        t.Seconds(0.1f);
        Assert.Equal(new Vector3(0, 0, 4), brain.Transform.Position);
    }

    [Fact]
    public void Fixed_update_counts_fixed_steps_for_blends_and_the_method_can_be_switched_back()
    {
        using var t = new TestWorld();
        t.World.Time.FixedDeltaTime = 0.02f;
        var brain = Brain(new CameraBlendDefinition(CameraBlendStyle.Linear, 1f), BrainUpdateMethod.FixedUpdate);
        Virtual("a", 10, Vector3.Zero);
        t.Seconds(0.1f);
        Virtual("b", 20, new Vector3(10, 0, 0));
        t.Seconds(0.5f);
        // Half of a one second linear blend over 10 units is 5. The slack of 0.3 covers a step or
        // so, as each 0.02 second step moves 0.2.
        Assert.InRange(brain.Transform.Position.X, 4.7f, 5.3f);

        brain.UpdateMethod = BrainUpdateMethod.LateUpdate;
        // 0.5 and 0.6 seconds exceed the blend's one second, so it must end exactly on 10,
        // carrying its progress across the switch.
        t.Seconds(0.6f);
        Assert.Equal(10f, brain.Transform.Position.X);

        // An unsupported value is logged and leaves the method as it was.
        brain.UpdateMethod = (BrainUpdateMethod)2;
        Assert.Equal(BrainUpdateMethod.LateUpdate, brain.UpdateMethod);
        Assert.True(t.World.Log.Contains("update method 2 is not supported"));
    }
}
