/*
 * Measures managed memory allocated per run of frames, first in a nearly empty world and then in a
 * crowded one, and requires the two figures to be equal. The crowded world has walls, trigger
 * checkpoints, falling debris, a bullet and a walking player that casts rays every frame. Both
 * worlds run 120 frames before measuring, so that one-time costs such as growing lists stay out of
 * the figures.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine;

/// <summary>A level-sized scene in steady play: the physics step and the aim ray allocate nothing.</summary>
public class SteadyPlayTests
{
    private sealed class AimRay : Component
    {
        /// <summary>
        /// One list is kept for the component's lifetime; a new one per frame would itself show up
        /// in the measurement.
        /// </summary>
        public readonly List<RaycastHit> Hits = new();
        public int Seen;

        protected override void Update()
        {
            if (Physics.Raycast(Transform.Position, Transform.Forward, out var hit, layerMask: Physics.AllLayers) && hit.Tag == "Head") Seen++;
            Physics.RaycastAll(Transform.Position, Transform.Forward, Hits);
        }
    }

    private sealed class Walker : Component
    {
        protected override void Update() => Transform.Position += new Vector3(0f, 0f, 2f * Time.DeltaTime);
    }

    /// <summary>Counts contacts without storing anything, so that it allocates nothing itself.</summary>
    private sealed class ContactCounter : Component, ICollisionEnterHandler, ITriggerEnterHandler, ITriggerExitHandler
    {
        public int Count;
        public void OnCollisionEnter(Collision collision) => Count++;
        public void OnTriggerEnter(Collider other) => Count++;
        public void OnTriggerExit(Collider other) => Count++;
    }

    /// <summary>
    /// The counter covers the calling thread only, so work done on other threads while the frames
    /// run is not included.
    /// </summary>
    private static long AllocatedOverFrames(TestWorld t, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        t.Frames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Physics_adds_no_allocation_to_a_frame_in_steady_play()
    {
        long baseline;
        using (var empty = new TestWorld())
        {
            new GameObject("nothing");
            empty.Frames(120);
            baseline = AllocatedOverFrames(empty, 120);
        }

        using var t = new TestWorld();
        PhysicsScene.Ground();
        // Walls start at x = 10, in rows of twenty, which keeps the player's path and aim line
        // along x = 0 clear.
        for (int i = 0; i < 300; i++) PhysicsScene.Box(new Vector3(i % 20 * 3f + 10f, 1f, i / 20 * 3f), Vector3.One, "Wall");
        // Checkpoints stand every 6 m from z = 4 to 58, so the walking player keeps entering and
        // leaving them.
        for (int i = 0; i < 10; i++) PhysicsScene.Box(new Vector3(0f, 1f, 4f + i * 6f), new Vector3(4f, 2f, 0.5f), "CP", trigger: true);
        PhysicsScene.Sphere(new Vector3(0f, 1.6f, 80f), 0.12f, "Head");
        for (int i = 0; i < 5; i++)
            PhysicsScene.Falling(PhysicsScene.Box(Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), "Debris"), new Vector3(-3f, 1f + i, i)).GameObject.AddComponent<ContactCounter>();
        var player = new GameObject("player") { Tag = "Player" };
        player.Transform.Position = new Vector3(0f, 1.6f, 0f);
        player.AddComponent<CapsuleCollider>(c => c.Radius = 0.3f);
        player.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        player.AddComponent<Walker>();
        var aim = player.AddComponent<AimRay>();
        var contacts = player.AddComponent<ContactCounter>();
        var bullet = PhysicsScene.Bullet(new Vector3(1f, 1.6f, 0f));
        bullet.AddForce(Vector3.UnitZ * 30f, ForceMode.VelocityChange);

        t.Frames(120);
        int contactsBefore = contacts.Count;
        long withPhysics = AllocatedOverFrames(t, 120);
        // These two checks guard the measurement: without ray hits and fresh contacts, equal
        // figures would prove little.
        Assert.True(aim.Seen > 0);
        Assert.True(contacts.Count > contactsBefore, "the player should meet checkpoints while measured");
        Assert.Equal(baseline, withPhysics);
    }
}
