/*
 * Drives a camera brain through whole frames of a test world and checks which virtual camera it
 * takes as live and what that does to the main camera. Each test first opens a TestWorld, then
 * builds the brain and virtual cameras, changes priorities or activity, and runs at least one
 * frame before reading the result. The Cut blend is used throughout, so position and lens can be
 * compared exactly in the frame of the change.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;
using static SteadyAim.Tests.Engine.Cameras.CameraRig;

namespace SteadyAim.Tests.Engine.Cameras;

public class LiveCameraTests
{
    [Fact]
    public void The_live_camera_follows_priority_activity_and_the_latest_activation()
    {
        using var t = new TestWorld();
        var brain = Brain(CameraBlendDefinition.Cut);
        var low = Virtual("low", 10, new Vector3(1, 0, 0));
        var high = Virtual("high", 20, new Vector3(2, 0, 0));
        var tied = Virtual("tied", 20, new Vector3(3, 0, 0));

        // Runs a frame before asserting, since the change just made shows on the brain once a
        // frame has run. The three cameras stand at different X positions, so the second assert
        // proves the brain really moved.
        void Expect(VirtualCamera camera)
        {
            t.Frames(1);
            Assert.Same(camera, brain.ActiveVirtualCamera);
            Assert.Equal(camera.Transform.Position, brain.Transform.Position);
        }

        Expect(tied); // equal priority: the one enabled last
        tied.GameObject.SetActive(false);
        Expect(high);
        tied.GameObject.SetActive(true);
        Expect(tied);
        // No frame runs between these two writes, so the re-enable must count as a new activation
        // without the brain having seen the camera off.
        high.Enabled = false;
        high.Enabled = true;
        Expect(high); // enabling the component counts as activation too
        high.Enabled = false;
        tied.GameObject.SetActive(false);
        Expect(low);
        tied.Priority = 5;
        tied.GameObject.SetActive(true);
        Expect(low); // lower priority does not win by being recent
        // Leaves 5 against 1, so tied wins on priority although nothing was activated again.
        low.Priority = 1;
        Expect(tied);
    }

    [Fact]
    public void With_no_virtual_camera_the_main_camera_stays_where_it_is()
    {
        using var t = new TestWorld();
        var brain = Brain(CameraBlendDefinition.Cut);
        brain.Transform.Position = new Vector3(5, 5, 5);
        t.Frames(2);
        Assert.Null(brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(5, 5, 5), brain.Transform.Position);

        var only = Virtual("only", 10, new Vector3(1, 2, 3));
        t.Frames(1);
        Assert.Equal(new Vector3(1, 2, 3), brain.Transform.Position);
        // With its last camera gone the brain holds the last pose, (1, 2, 3), and does not return
        // to the earlier (5, 5, 5).
        only.GameObject.SetActive(false);
        t.Frames(1);
        Assert.Null(brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(1, 2, 3), brain.Transform.Position);
    }

    [Fact]
    public void The_lens_of_the_live_camera_drives_the_main_camera_and_bad_values_are_refused()
    {
        using var t = new TestWorld();
        var brain = Brain(CameraBlendDefinition.Cut);
        var scope = Virtual("scope", 10, Vector3.Zero, v =>
        {
            v.FieldOfView = 25f;
            v.NearClip = 0.5f;
            v.FarClip = 900f;
        });
        t.Frames(1);
        var camera = brain.GetComponent<Camera>()!;
        Assert.Equal((25f, 0.5f, 900f), (camera.FieldOfView, camera.NearClip, camera.FarClip));

        scope.FieldOfView = 0f;
        // Lies beyond the far clip of 900 set above. The main camera keeps 0.5, just as it keeps
        // 25 degrees when given 0.
        scope.NearClip = 1000f;
        t.Frames(1);
        Assert.Equal(25f, camera.FieldOfView);
        Assert.Equal(0.5f, camera.NearClip);
        Assert.True(t.World.Log.Contains("field of view 0 refused"));
        Assert.True(t.World.Log.Contains("near clip 1000 refused"));
    }

    [Fact]
    public void A_brain_without_a_camera_is_logged_and_still_moves_its_object()
    {
        using var t = new TestWorld();
        var brain = new GameObject("rig").AddComponent<CameraBrain>(b => b.DefaultBlend = CameraBlendDefinition.Cut);
        Virtual("v", 10, new Vector3(0, 4, 0));
        t.Frames(1);
        Assert.True(t.World.Log.Contains("no Camera on this object"));
        Assert.Equal(new Vector3(0, 4, 0), brain.Transform.Position);
    }
}
