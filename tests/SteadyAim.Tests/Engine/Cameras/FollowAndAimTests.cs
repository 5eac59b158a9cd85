/*
 * Tests how a virtual camera gets its place from a Follow target and its direction from a LookAt
 * target, and that the brain passes both on. Blends are cuts, so a single frame brings the brain
 * to the final view and positions can be compared directly. The last test removes the target while
 * it is in use.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;
using static SteadyAim.Tests.Engine.Cameras.CameraRig;

namespace SteadyAim.Tests.Engine.Cameras;

public class FollowAndAimTests
{
    /// <summary>
    /// The target is at (1, 2, 3) and the offset is (0, 1, -4). World space simply adds them: (1,
    /// 3, -1). With the heading, yaw 90 turns the offset to (-4, 1, 0), giving (-3, 3, 3).
    /// </summary>
    [Theory]
    [InlineData(FollowOffsetSpace.World, 1f, 3f, -1f)]
    [InlineData(FollowOffsetSpace.TargetHeading, -3f, 3f, 3f)] // yaw 90 turns the -Z offset to -X; pitch ignored
    [InlineData(FollowOffsetSpace.Target, float.NaN, 0f, 0f)] // the full rotation, worked out below
    public void The_camera_sits_exactly_at_the_target_plus_its_offset(FollowOffsetSpace space, float x, float y, float z)
    {
        using var t = new TestWorld();
        var brain = Brain(CameraBlendDefinition.Cut);
        var target = new GameObject("bullet");
        target.Transform.Position = new Vector3(1, 2, 3);
        target.Transform.EulerAngles = new Vector3(30f, 90f, 0f);
        var offset = new Vector3(0, 1, -4);
        var cam = Virtual("kill", 10, Vector3.Zero, v =>
        {
            v.Follow = target.Transform;
            v.FollowOffset = offset;
            v.OffsetSpace = space;
        });

        // NaN marks the case whose result is computed here. IsNaN is needed because NaN is not
        // equal even to itself.
        var expected = float.IsNaN(x)
            ? target.Transform.Position + Vector3.Transform(offset, target.Transform.Rotation)
            : new Vector3(x, y, z);
        t.Frames(1);
        AssertNear(expected, cam.Transform.Position);
        AssertNear(expected, brain.Transform.Position);

        // The rotation stays the same, so the camera must shift by the same 10 units within one
        // frame, without lag.
        target.Transform.Position += new Vector3(0, 0, 10);
        t.Frames(1);
        AssertNear(expected + new Vector3(0, 0, 10), brain.Transform.Position);
    }

    [Fact]
    public void Look_at_turns_the_camera_toward_its_target_and_without_one_it_keeps_its_own_rotation()
    {
        using var t = new TestWorld();
        var brain = Brain(CameraBlendDefinition.Cut);
        var enemy = new GameObject("enemy");
        enemy.Transform.Position = new Vector3(10, 0, 0);
        var cam = Virtual("aim", 10, Vector3.Zero, v => v.LookAt = enemy.Transform);
        t.Frames(1);
        // Seen from the origin the enemy lies along +X, so that is the expected forward direction.
        AssertNear(Vector3.UnitX, brain.Transform.Forward);

        cam.LookAt = null;
        // A yaw of 180 turns the default forward, +Z, to -Z. It takes effect because LookAt no
        // longer sets the rotation.
        cam.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        t.Frames(1);
        AssertNear(-Vector3.UnitZ, brain.Transform.Forward);
    }

    [Fact]
    public void A_camera_whose_follow_target_is_destroyed_stays_where_it_was()
    {
        using var t = new TestWorld();
        var brain = Brain(CameraBlendDefinition.Cut);
        var target = new GameObject("bullet");
        target.Transform.Position = new Vector3(0, 0, 5);
        Virtual("kill", 10, Vector3.Zero, v =>
        {
            v.Follow = target.Transform;
            v.LookAt = target.Transform;
            v.FollowOffset = new Vector3(0, 0, -2);
        });
        // Lets the camera settle at 5 - 2 = 3 on Z, looking along +Z, before the target goes.
        t.Frames(1);
        EngineObject.Destroy(target);
        // Both references now point to a destroyed object; the camera must neither jump back to
        // its starting point nor turn.
        t.Frames(2);
        AssertNear(new Vector3(0, 0, 3), brain.Transform.Position);
        AssertNear(Vector3.UnitZ, brain.Transform.Forward);
    }
}
