using System.Numerics;

namespace SteadyAim.Tests.Game.Enemies;

public class SteadyFightAllocationTests
{
    [Fact]
    public void Patrolling_turning_and_firing_at_a_crouched_player_allocate_nothing_per_frame()
    {
        using var rig = new WaveRig();
        var patrol = rig.Character("Patrol", new Vector3(0f, 0f, 10f), EnemyAI.EnemtAIType.Patrol);
        patrol.WalkingPos = new[] { new Vector3(0f, 0f, 10f), new Vector3(8f, 0f, 10f) };
        patrol.WalkSpeed = 0.05f;
        var shooter = rig.Character("Shooter", new Vector3(-4f, 0f, 12f));
        rig.StartWave(shooter);
        shooter.EnemyAlerted();
        // Past the first shots; the measured stretch holds two more shots and no patrol leg change.
        rig.Seconds(4f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Seconds(3f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(shooter.IsInvoking(nameof(EnemyAI.FireAnim)));
        Assert.Equal(0, allocated);
    }
}
