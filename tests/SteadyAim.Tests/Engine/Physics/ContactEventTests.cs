/*
 * Checks which objects hear collision and trigger callbacks, how often, and with what contact
 * data. Bodies are launched, walked or dropped into shapes built by PhysicsScene, while ContactLog
 * components record what each side receives. The private handlers change the scene from inside a
 * callback, by switching off or destroying an object or a collider, because that is where the
 * second side's callback or a repeat report can go wrong.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine;

/// <summary>Collision and trigger callbacks: who hears them, how often, and what switching off does.</summary>
public class ContactEventTests
{
    /// <summary>Switches its own object off at the first contact, as a spent bullet or a dead target would.</summary>
    private sealed class SwitchOffOnContact : Component, ICollisionEnterHandler
    {
        public int Heard;
        public string OtherTag = "";

        public void OnCollisionEnter(Collision collision)
        {
            // Counts and notes the tag before switching off, so a second call would show up as 2.
            Heard++;
            OtherTag = collision.Tag;
            GameObject.SetActive(false);
        }
    }

    /// <summary>Walks its object along +Z each frame by its transform, like the player on the checkpoint route.</summary>
    private sealed class Walker : Component
    {
        public float Speed = 5f;
        /// <summary>
        /// Moves by writing the position, not by velocity, so contacts must be found for a body
        /// that is simply placed somewhere new each frame.
        /// </summary>
        protected override void Update() => Transform.Position += new Vector3(0f, 0f, Speed * Time.DeltaTime);
    }

    /// <summary>Switches off the trigger it meets, so that each checkpoint fires once.</summary>
    private sealed class CheckpointReader : Component, ITriggerEnterHandler
    {
        public readonly List<string> Met = new();

        public void OnTriggerEnter(Collider other)
        {
            Met.Add(other.Tag);
            // Switches off the other side's collider while the contact is still being reported;
            // the walker's own collider stays on.
            other.Enabled = false;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_sides_of_a_contact_hear_it_when_the_side_told_first_switches_itself_off(bool bulletMoves)
    {
        using var t = new TestWorld();
        // "first" is the side told first, which switches itself off; "second" only logs. The
        // branches swap the roles of bullet and head so that the checks below serve both.
        SwitchOffOnContact first;
        ContactLog second;
        if (bulletMoves)
        {
            // The moving side is told first: the bullet switches itself off, the head must still hear of it.
            var head = PhysicsScene.Sphere(new Vector3(0f, 0f, 5f), 0.12f, "Head");
            second = head.GameObject.AddComponent<ContactLog>();
            var bullet = PhysicsScene.Bullet(Vector3.Zero);
            first = bullet.GameObject.AddComponent<SwitchOffOnContact>();
            bullet.AddForce(new Vector3(0f, 0f, 100f), ForceMode.VelocityChange);
        }
        else
        {
            // A hit-box carried into a resting bullet: the hit-box is told first and switches itself off.
            var bullet = PhysicsScene.Sphere(new Vector3(0f, 0f, 5f), 0.05f, "Bullet");
            second = bullet.GameObject.AddComponent<ContactLog>();
            // The bullet builder serves as a moving head: radius 0.12, no gravity, and its tag
            // replaced on the next line.
            var headBody = PhysicsScene.Bullet(Vector3.Zero, 0.12f);
            headBody.GameObject.Tag = "Head";
            first = headBody.GameObject.AddComponent<SwitchOffOnContact>();
            headBody.AddForce(new Vector3(0f, 0f, 100f), ForceMode.VelocityChange);
        }

        // The 5 units take about 0.05 seconds at speed 100, leaving plenty of frames in which a
        // repeated report would be counted.
        t.Seconds(0.5f);
        Assert.Equal(1, first.Heard);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Single(second.Entered);
        // Each side sees the other's tag, so the second side hears of whichever object moved.
        Assert.Equal(bulletMoves ? "Bullet" : "Head", second.Entered[0].Tag);
        Assert.Equal(bulletMoves ? "Head" : "Bullet", first.OtherTag);
    }

    [Fact]
    public void Both_sides_hear_it_when_a_handler_destroys_its_object()
    {
        using var t = new TestWorld();
        var wall = PhysicsScene.Box(new Vector3(0f, 0f, 3f), new Vector3(2f, 2f, 0.2f), "Wall");
        var wallLog = wall.GameObject.AddComponent<ContactLog>();
        var bullet = PhysicsScene.Bullet(Vector3.Zero);
        var bulletLog = bullet.GameObject.AddComponent<ContactLog>();
        // Sits on the wall and destroys the bullet's object during the wall's callback. The
        // bullet's own log must have its entry all the same.
        wall.GameObject.AddComponent<DestroyOther>();
        bullet.AddForce(new Vector3(0f, 0f, 50f), ForceMode.VelocityChange);
        t.Seconds(0.5f);
        Assert.Single(wallLog.Entered);
        Assert.Single(bulletLog.Entered);
        // The destroy is carried out at the end of a frame, long past by now. The log read above
        // is an ordinary object and keeps its list after its component is destroyed.
        Assert.False(bullet.GameObject.Exists());
    }

    private sealed class DestroyOther : Component, ICollisionEnterHandler
    {
        public void OnCollisionEnter(Collision collision) => Destroy(collision.GameObject);
    }

    [Fact]
    public void Contact_info_points_from_the_other_side_toward_the_receiver()
    {
        using var t = new TestWorld();
        var wall = PhysicsScene.Box(new Vector3(0f, 0f, 3f), new Vector3(2f, 2f, 0.2f), "Wall");
        var wallLog = wall.GameObject.AddComponent<ContactLog>();
        var bullet = PhysicsScene.Bullet(Vector3.Zero);
        var bulletLog = bullet.GameObject.AddComponent<ContactLog>();
        bullet.AddForce(new Vector3(0f, 0f, 50f), ForceMode.VelocityChange);
        t.Seconds(0.3f);

        var seenByBullet = Assert.Single(bulletLog.Entered);
        var seenByWall = Assert.Single(wallLog.Entered);
        // The bullet arrives from -Z, so the normal pushing it back is -Z; the wall receives the
        // same normal reversed.
        PhysicsScene.AssertNear(new Vector3(0f, 0f, -1f), seenByBullet.Normal, 1e-3f);
        PhysicsScene.AssertNear(new Vector3(0f, 0f, 1f), seenByWall.Normal, 1e-3f);
        // The receiver's velocity minus the other's, from before the stop: 50 - 0 for the bullet
        // and 0 - 50 for the wall.
        PhysicsScene.AssertNear(new Vector3(0f, 0f, 50f), seenByBullet.RelativeVelocity, 1e-2f);
        PhysicsScene.AssertNear(new Vector3(0f, 0f, -50f), seenByWall.RelativeVelocity, 1e-2f);
        // The near face is at 3 - 0.2 / 2 = 2.9. With a radius of 0.05 the bullet's centre should
        // halt near 2.85, which the range at the end checks.
        PhysicsScene.AssertNear(new Vector3(0f, 0f, 2.9f), seenByBullet.Point, 0.01f);
        Assert.Same(wall, seenByBullet.Collider);
        Assert.Same(wall.GameObject, seenByBullet.GameObject);
        // Collider, GameObject and Rigidbody in a Collision belong to the other side, never to the
        // receiver.
        Assert.Same(bullet, seenByWall.Rigidbody);
        // The bullet is stopped at the wall, not beyond.
        Assert.InRange(bullet.Transform.Position.Z, 2.8f, 2.86f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kinematic_walker_enters_a_trigger_once_and_leaves_it(bool switchOffOnEnter)
    {
        using var t = new TestWorld();
        var checkpoint = PhysicsScene.Box(new Vector3(0f, 1f, 5f), new Vector3(3f, 2f, 0.5f), "CP", trigger: true);
        var checkpointLog = checkpoint.GameObject.AddComponent<ContactLog>();

        var player = new GameObject("player") { Tag = "Player" };
        player.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
        // The body is what makes the walker touch anything, as colliders without one are ignored.
        // Being kinematic, it is moved only by Walker.
        player.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        var playerLog = player.AddComponent<ContactLog>();
        player.AddComponent<Walker>();
        // Null when the checkpoint is to stay on; the checks read it only in the other case.
        var reader = switchOffOnEnter ? player.AddComponent<CheckpointReader>() : null;

        // Five units a second for 2.5 seconds ends near z = 12.5. The checkpoint spans 4.75 to
        // 5.25 and the capsule has radius 0.3, so they overlap from about 4.45 to 5.55, many
        // frames in a row but only one enter.
        t.Seconds(2.5f);
        Assert.True(player.Transform.Position.Z > 10f, "a trigger must not block the walker");
        Assert.Equal(new[] { "CP" }, playerLog.TriggerEnters);
        // Holds in both cases: the checkpoint hears the enter even if the reader switches its
        // collider off during the same contact.
        Assert.Equal(new[] { "Player" }, checkpointLog.TriggerEnters);
        if (switchOffOnEnter)
        {
            Assert.Equal(new[] { "CP" }, reader!.Met);
            Assert.Empty(playerLog.TriggerExits); // switched off: no exit
            Assert.False(checkpoint.Enabled);
        }
        else
        {
            Assert.Equal(new[] { "CP" }, playerLog.TriggerExits);
            Assert.Equal(new[] { "Player" }, checkpointLog.TriggerExits);
        }
    }

    [Fact]
    public void Colliders_without_bodies_never_touch()
    {
        using var t = new TestWorld();
        var trigger = PhysicsScene.Box(Vector3.Zero, Vector3.One, "CP", trigger: true);
        var triggerLog = trigger.GameObject.AddComponent<ContactLog>();
        var solid = PhysicsScene.Sphere(Vector3.Zero, 0.5f);
        var solidLog = solid.GameObject.AddComponent<ContactLog>();
        var wall = PhysicsScene.Box(new Vector3(0.2f, 0f, 0f), Vector3.One);
        var wallLog = wall.GameObject.AddComponent<ContactLog>();
        // The three shapes overlap from the start, so only the lack of a Rigidbody keeps the logs
        // empty.
        t.Frames(5);
        Assert.Empty(triggerLog.TriggerEnters);
        Assert.Empty(solidLog.Entered);
        Assert.Empty(wallLog.Entered);
    }

    [Fact]
    public void Collider_switched_off_by_an_earlier_contact_of_the_step_is_not_reported_again()
    {
        using var t = new TestWorld();
        // The boxes meet at x = 0, covering -1 to 0 and 0 to 1. The probe is 1.5 wide, so at x = 0
        // it reaches 0.75 into each.
        var left = PhysicsScene.Box(new Vector3(-0.5f, 0f, 10f), Vector3.One, "Left", trigger: true);
        var right = PhysicsScene.Box(new Vector3(0.5f, 0f, 10f), Vector3.One, "Right", trigger: true);
        var leftLog = left.GameObject.AddComponent<ContactLog>();
        var rightLog = right.GameObject.AddComponent<ContactLog>();

        var probe = new GameObject("probe") { Tag = "Probe" };
        probe.AddComponent<BoxCollider>(c => c.Size = new Vector3(1.5f, 0.5f, 0.5f));
        probe.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        var switcher = probe.AddComponent<SwitchOwnColliderOff>();
        // Runs a frame with the probe still at the origin, far from both triggers, so that both
        // contacts begin in the same later step.
        t.Frames(1);
        probe.Transform.Position = new Vector3(0f, 0f, 10f); // lands in both triggers at once
        t.Frames(2);

        Assert.Equal(1, switcher.Heard);
        // Adds both logs because either trigger may be reported first; what matters is that the
        // other one is not reported at all.
        Assert.Equal(1, leftLog.TriggerEnters.Count + rightLog.TriggerEnters.Count);
    }

    private sealed class SwitchOwnColliderOff : Component, ITriggerEnterHandler
    {
        public int Heard;

        public void OnTriggerEnter(Collider other)
        {
            Heard++;
            // Switches off the receiver's own collider, unlike CheckpointReader, so any contact of
            // the step still waiting to be reported has lost one side.
            GetComponent<BoxCollider>()!.Enabled = false;
        }
    }

    [Fact]
    public void Resting_contact_enters_once_and_a_body_that_leaves_exits()
    {
        using var t = new TestWorld();
        var ground = PhysicsScene.Ground();
        var groundLog = ground.GameObject.AddComponent<ContactLog>();
        // Box places the crate at the origin, inside the ground, and Falling lifts it to y = 1
        // before any frame runs, so no contact comes from the first position.
        var crate = PhysicsScene.Falling(PhysicsScene.Box(Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), "Crate"), new Vector3(0f, 1f, 0f));
        t.Seconds(3f);
        Assert.Single(groundLog.Entered);
        // The crate rests on the ground for most of the three seconds. Losing and regaining
        // contact while settling would show up here as an exit or above as a second enter.
        Assert.Equal(0, groundLog.CollisionExits);

        // Launches the crate upward at 8 units a second; 0.3 seconds is short enough for it to be
        // still in the air when the exit is counted.
        crate.AddForce(new Vector3(0f, 8f, 0f), ForceMode.VelocityChange);
        t.Seconds(0.3f);
        Assert.Equal(1, groundLog.CollisionExits);
    }
}
