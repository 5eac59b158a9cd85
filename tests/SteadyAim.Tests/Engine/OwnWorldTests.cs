/*
 * Keeps two worlds alive at once and checks that destruction and camera lookup follow the object's
 * own world and not the one made current last. A last test covers logging from a thread that has
 * no world.
 */
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine;

/// <summary>Two worlds on one thread: what one world's objects do stays in that world, whichever ran last.</summary>
public class OwnWorldTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_destroy_is_carried_out_by_the_target_s_own_world(float delaySeconds)
    {
        using var own = new TestWorld();
        var target = new GameObject(own.World, "target");
        using var other = new TestWorld(); // made current last

        EngineObject.Destroy(target, delaySeconds);
        // A full second outlasts the 0.5 delay, so a destroy queued in the wrong world would show
        // up at the next check.
        other.Seconds(1f);
        Assert.False(target.IsDestroyed);
        own.Seconds(1f);
        Assert.True(target.IsDestroyed);
    }

    [Fact]
    public void Each_world_finds_its_own_main_camera()
    {
        using var a = new TestWorld();
        var cameraA = new GameObject(a.World, "eye") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        using var b = new TestWorld();
        var cameraB = new GameObject(b.World, "eye") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();

        Assert.Same(cameraA, Camera.MainOf(a.World));
        Assert.Same(cameraB, Camera.MainOf(b.World));
        // Camera.Main takes no world and answers for the current one, here b, as it was created
        // last.
        Assert.Same(cameraB, Camera.Main);
    }

    [Fact]
    public void A_line_logged_from_a_thread_without_a_world_reaches_the_world_s_log()
    {
        using var t = new TestWorld();
        var worker = new Thread(() => Log.Info("from a worker thread"));
        worker.Start();
        // Join waits for the worker to finish, so the line has been logged before the check reads
        // the log.
        worker.Join();
        Assert.True(t.World.Log.Contains("from a worker thread"));
    }
}
