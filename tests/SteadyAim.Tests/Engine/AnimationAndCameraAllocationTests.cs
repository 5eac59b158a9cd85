/*
 * Guards against per-frame garbage from animators and cameras. Measure runs a world and returns
 * the bytes allocated over 600 frames; the test does this for an empty world and for PlayScene,
 * and the busy figure may not exceed the empty one. The empty run accounts for what the world and
 * the test loop allocate themselves.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Engine.Animation;
using SteadyAim.Tests.Engine.Cameras;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine;

public class AnimationAndCameraAllocationTests
{
    [Fact]
    public void Steady_play_of_animators_and_cameras_allocates_nothing_beyond_an_empty_world()
    {
        long empty = Measure(_ => null);
        long busy = Measure(PlayScene);
        Assert.True(busy <= empty, $"animators and cameras allocated {busy - empty} bytes over 600 frames");
    }

    private static long Measure(Func<TestWorld, Action<int>?> setup)
    {
        using var t = new TestWorld();
        var step = setup(t);
        // 240 warm-up frames let first-time work, such as JIT compilation and growing lists,
        // happen before counting. PlayScene changes state and camera in this span, so those paths
        // have run too.
        for (int i = 0; i < 240; i++) { step?.Invoke(i); t.Frames(1); }
        // Counts this thread's allocations only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) { step?.Invoke(i); t.Frames(1); }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    // Bools flip every second, a trigger is set every frame, events fire on each loop and the live camera
    // changes with a blend every 100 frames.
    private static Action<int> PlayScene(TestWorld t)
    {
        var controller = new AnimatorController("c").Bool("Run").Trigger("Go");
        controller.State("Walk", new AnimationClip("walk", 0.5f, loop: true)
            .Position("", (0f, Vector3.Zero), (0.5f, Vector3.One))
            .Event(0.25f, "Ping")
            .Event(0.3f, "Tick", 3));
        controller.State("Run", new AnimationClip("run", 0.3f, loop: true).Rotation("", (0f, Vector3.Zero), (0.3f, new Vector3(0, 90, 0))));
        controller.Transition("Walk", "Run").WhenBool("Run", true).Over(0.2f);
        controller.Transition("Run", "Walk").WhenBool("Run", false).Over(0.2f);
        var (animator, _) = AnimatorKit.Make(controller);
        var actor = animator.Transform;
        CameraRig.Brain(new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 0.3f));
        CameraRig.Virtual("follow", 10, Vector3.Zero, v =>
        {
            v.Follow = actor;
            v.LookAt = actor;
            v.FollowOffset = new Vector3(0, 1, -3);
        });
        var other = CameraRig.Virtual("other", 5, Vector3.One);
        return i =>
        {
            // Integer division makes this true for frames 0 to 59, false for 60 to 119, and so on.
            animator.SetBool("Run", i / 60 % 2 == 0);
            animator.SetTrigger("Go");
            // The other camera switches between 20 and 5, above and below the follow camera's 10,
            // so each switch changes which one is live.
            if (i % 100 == 0) other.Priority = other.Priority == 5 ? 20 : 5;
        };
    }
}
