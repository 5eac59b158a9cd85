/*
 * Checks how a patrol walks between two points, rests, turns, and stops when it is alerted or
 * killed. The Patrol helper places the walker at PointA with the second point legLength further
 * along X, so progress can be read from X alone. Walk speed counts legs per second, not distance:
 * at 0.5 a leg takes 2 s whether it is 2 or 12 long. The checks depend on running time adding up
 * from one wait to the next.
 */
using System.Numerics;

namespace SteadyAim.Tests.Game.Enemies;

public class PatrolTests
{
    private static readonly Vector3 PointA = new(0f, 0f, 10f);

    /// <summary>
    /// With the defaults the walker reaches the second point at 2 s, rests until 3 s and is back at
    /// 5 s. The fields are filled after the character is created, so no frame may run before this
    /// returns.
    /// </summary>
    private static EnemyAI Patrol(WaveRig rig, float legLength, float walkSpeed = 0.5f, float wait = 1f)
    {
        var patrol = rig.Character("Patrol", PointA, EnemyAI.EnemtAIType.Patrol);
        patrol.WalkingPos = new[] { PointA, PointA + new Vector3(legLength, 0f, 0f) };
        patrol.WalkSpeed = walkSpeed;
        patrol.WaitOnWalkPoint = wait;
        return patrol;
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(12f)]
    public void Each_leg_lasts_one_over_walk_speed_whatever_its_length_then_rests_and_walks_back(float legLength)
    {
        using var rig = new WaveRig();
        var patrol = Patrol(rig, legLength);
        var pointB = patrol.WalkingPos[1];
        rig.Frames(1);

        rig.Seconds(1f);
        // Half the leg after half its time. The tolerance grows with the leg: 0.1 for a length of
        // 2, 0.6 for 12.
        Assert.Equal(legLength / 2f, patrol.Transform.Position.X, 0.05f * legLength);
        rig.Seconds(1.05f);
        Assert.Equal(pointB.X, patrol.Transform.Position.X, 0.02f * legLength);
        Assert.Equal(1, patrol.ActivePoint);
        // Resting at the point for one second, then the leg back.
        rig.Seconds(0.9f);
        Assert.Equal(pointB.X, patrol.Transform.Position.X, 0.02f * legLength);
        // The waits now add up to 4.05 s, about halfway through the leg back, which began at 3 s.
        rig.Seconds(1.1f);
        Assert.Equal(0, patrol.ActivePoint);
        Assert.Equal(legLength / 2f, patrol.Transform.Position.X, 0.05f * legLength);
        rig.Seconds(1f);
        Assert.Equal(PointA.X, patrol.Transform.Position.X, 0.02f * legLength);
    }

    [Fact]
    public void Patrol_faces_the_point_it_walks_to()
    {
        using var rig = new WaveRig();
        var patrol = Patrol(rig, 6f);
        rig.Seconds(0.5f);
        Assert.True(Vector3.Dot(patrol.Transform.Forward, Vector3.UnitX) > 0.99f);
        // 3.5 s in total: the first leg and the rest are over and the walker is half a second into
        // its way back.
        rig.Seconds(3f);
        Assert.True(Vector3.Dot(patrol.Transform.Forward, -Vector3.UnitX) > 0.99f);
    }

    [Fact]
    public void Patrol_alerted_halfway_stops_where_it_is_and_turns_to_the_player()
    {
        using var rig = new WaveRig();
        var patrol = Patrol(rig, 8f);
        rig.Frames(1);
        rig.Seconds(1f);

        patrol.EnemyAlerted();
        // Read straight after the alert and compared exactly 3 s later, so even one more step of
        // walking would fail.
        var stoppedAt = patrol.Transform.Position;
        rig.Seconds(3f);
        Assert.Equal(stoppedAt, patrol.Transform.Position);
        var toPlayer = Vector3.Normalize(rig.Player.Position - patrol.Transform.Position);
        Assert.True(Vector3.Dot(patrol.Transform.Forward, toPlayer) > 0.99f);
        Assert.True(patrol.IsInvoking(nameof(EnemyAI.FireAnim)));
    }

    [Fact]
    public void Killed_patrol_stops_walking()
    {
        using var rig = new WaveRig();
        var patrol = Patrol(rig, 8f);
        rig.Frames(1);
        rig.Seconds(0.5f);
        patrol.Death();
        // Death must stop the walk within the call itself, since no frame runs before this
        // position is taken.
        var fellAt = patrol.Transform.Position;
        rig.Seconds(3f);
        Assert.Equal(fellAt, patrol.Transform.Position);
    }

    [Fact]
    public void Patrol_with_one_point_logs_and_stands_still()
    {
        using var rig = new WaveRig();
        var patrol = rig.Character("Patrol", PointA, EnemyAI.EnemtAIType.Patrol);
        patrol.WalkingPos = new[] { PointA };
        // A real speed, so that standing still comes from the missing second point and not from a
        // speed of zero.
        patrol.WalkSpeed = 1f;
        rig.Seconds(2f);
        Assert.Equal(PointA, patrol.Transform.Position);
        // Matches the logged wording, so changing that message means changing this text.
        Assert.True(rig.World.Log.Contains("a patrol needs two points"));
    }
}
