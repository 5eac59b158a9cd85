/*
 * Checks how rigid bodies take forces, fall, collide and settle when TestWorld advances by frames
 * or seconds. Tests build bodies directly or through PhysicsScene, whose Falling and Bullet hand
 * back the Rigidbody, then compare the outcome with simple mechanics. Forces and requested moves
 * wait for a fixed step, whereas impulses and velocity changes show at once, so several tests
 * assert both before and after time runs. Resting heights assume the ground's top at y = 0 and
 * leave a small band for contact slack.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine;

/// <summary>Forces, gravity, resting, bouncing, and kinematic bodies.</summary>
public class RigidbodyTests
{
    /// <summary>
    /// The second value is the X speed straight after the call, before any step. Only the impulse
    /// is divided by the mass; a velocity change ignores it, so 4 stays 4.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f)]        // (4, 0, 0) / mass 2
    [InlineData(ForceMode.VelocityChange, 4f)]
    [InlineData(ForceMode.Force, 0f)]          // waits for the step
    [InlineData(ForceMode.Acceleration, 0f)]
    public void Impulses_change_velocity_at_once_and_forces_wait_for_the_step(ForceMode mode, float speedAtOnce)
    {
        using var t = new TestWorld();
        var body = new GameObject("body").AddComponent<Rigidbody>(b => { b.Mass = 2f; b.UseGravity = false; });
        body.AddForce(new Vector3(4f, 0f, 0f), mode);
        Assert.Equal(speedAtOnce, body.Velocity.X, 5);

        // Enough time for a fixed step to run. Force then adds 4 / 2 = 2 times the step length,
        // Acceleration ignores the mass and adds 4 times it, and the immediate modes must not be
        // applied a second time.
        t.Frames(2);
        float expected = mode switch
        {
            ForceMode.Force => 4f / 2f * t.World.Time.FixedDeltaTime,
            ForceMode.Acceleration => 4f * t.World.Time.FixedDeltaTime,
            _ => speedAtOnce,
        };
        Assert.Equal(expected, body.Velocity.X, 4); // a force acts over one step only
    }

    [Fact]
    public void Kinematic_bodies_ignore_forces_and_stop_clears_motion()
    {
        using var t = new TestWorld();
        var kinematic = new GameObject("k").AddComponent<Rigidbody>(b => b.IsKinematic = true);
        kinematic.AddForce(Vector3.UnitX * 10f, ForceMode.Impulse);
        Assert.Equal(Vector3.Zero, kinematic.Velocity);

        var body = new GameObject("b").AddComponent<Rigidbody>();
        body.AddForce(Vector3.UnitX * 10f, ForceMode.VelocityChange);
        body.AddTorque(Vector3.UnitY * 3f, ForceMode.VelocityChange);
        // Stop must clear more than the current velocities: a push still waiting for the step
        // would move the body during the three frames below.
        body.AddForce(Vector3.UnitX * 100f);
        body.Stop();
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        // Gravity goes off before the first step runs; otherwise falling would hide whether the
        // waiting push was dropped.
        body.UseGravity = false;
        t.Frames(3);
        Assert.Equal(Vector3.Zero, body.Transform.Position);
    }

    [Fact]
    public void Gravity_pulls_dynamic_bodies_down()
    {
        using var t = new TestWorld();
        var body = new GameObject("falling").AddComponent<Rigidbody>();
        var floating = new GameObject("floating").AddComponent<Rigidbody>(b => b.UseGravity = false);
        t.Seconds(1f);
        // The simulated time is read back because whole fixed steps need not add up to exactly one
        // second. Velocity grows linearly and can be matched closely, but stepwise integration
        // strays a little from the closed form for position, hence the 5 percent band: about -5.15
        // to -4.66 after one second.
        double seconds = t.World.Time.FixedElapsedTime;
        Assert.Equal(-9.81 * seconds, body.Velocity.Y, 3);
        Assert.InRange(body.Transform.Position.Y, -0.5 * 9.81 * seconds * seconds * 1.05, -0.5 * 9.81 * seconds * seconds * 0.95);
        Assert.Equal(Vector3.Zero, floating.Transform.Position);
    }

    /// <summary>
    /// The height is that of the centre above the ground: half of the 0.5 box, or the radius for
    /// the round shapes. The tilted box is turned only about Y, so it still lands flat at 0.25.
    /// </summary>
    [Theory]
    [InlineData("box", 0.25f)]
    [InlineData("sphere", 0.3f)]
    [InlineData("capsule on its side", 0.3f)]
    [InlineData("tilted box", 0.25f)]
    public void Dropped_bodies_come_to_rest_on_the_ground(string shape, float restingHeight)
    {
        using var t = new TestWorld();
        PhysicsScene.Ground();
        var go = new GameObject(shape);
        go.Transform.Position = new Vector3(1f, 3f, -2f);
        switch (shape)
        {
            case "box": go.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f, 0.5f, 0.5f)); break;
            case "sphere": go.AddComponent<SphereCollider>(c => c.Radius = 0.3f); break;
            // Lying down: standing on a round end is a balance that any rounding tips over.
            case "capsule on its side": go.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Direction = Axis.X; }); break;
            case "tilted box":
                go.Transform.Rotation = Rotations.Euler(0f, 30f, 0f);
                go.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f, 0.5f, 0.5f));
                break;
        }
        var body = go.AddComponent<Rigidbody>();
        t.Seconds(3f);
        var settled = body.Transform.Position;
        // At most 5 mm of sinking and 15 mm of hovering are accepted. The position is then
        // compared after two more seconds, so a slow drift within this band would still fail.
        Assert.InRange(settled.Y, restingHeight - 0.005f, restingHeight + 0.015f);
        t.Seconds(2f);
        PhysicsScene.AssertNear(settled, body.Transform.Position, 1e-3f); // no creep, no jitter
        Assert.True(body.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void Box_landing_on_an_edge_rests_there_without_sinking_or_jitter()
    {
        using var t = new TestWorld();
        PhysicsScene.Ground();
        var tilt = Rotations.Euler(20f, 10f, 15f);
        // The box is built with its rotation at the origin, and Falling then gives it a body and
        // its starting height.
        var crate = PhysicsScene.Falling(PhysicsScene.Box(Vector3.Zero, new Vector3(0.6f, 0.4f, 0.8f), rotation: tilt), new Vector3(0f, 2f, 0f));
        t.Seconds(3f);
        var half = new Vector3(0.3f, 0.2f, 0.4f);
        // Each box axis reaches downwards by its half-size times the vertical part of its
        // direction, and the three add up to the depth of the lowest corner. Without a tilt this
        // would be just 0.2. The starting tilt is used, so the check takes it that landing leaves
        // the rotation as it was.
        float lowestCornerBelowCentre =
            MathF.Abs(Vector3.Transform(Vector3.UnitX, tilt).Y) * half.X +
            MathF.Abs(Vector3.Transform(Vector3.UnitY, tilt).Y) * half.Y +
            MathF.Abs(Vector3.Transform(Vector3.UnitZ, tilt).Y) * half.Z;
        var settled = crate.Transform.Position;
        Assert.InRange(settled.Y - lowestCornerBelowCentre, -0.005f, 0.015f);
        t.Seconds(2f);
        PhysicsScene.AssertNear(settled, crate.Transform.Position, 1e-3f);
    }

    [Fact]
    public void Equal_bodies_meeting_head_on_trade_their_speed_when_fully_bouncy()
    {
        using var t = new TestWorld();
        var mover = PhysicsScene.Bullet(Vector3.Zero, 0.5f);
        var resting = PhysicsScene.Bullet(new Vector3(0f, 0f, 3f), 0.5f);
        // Only the mover's bounciness is set here, and the pair is still expected to trade speed
        // fully. The centres are 3 m apart, so at 5 m/s they meet within 0.6 s. That leaves at
        // least 0.4 s, or 2 m of travel, for the struck body to get beyond z = 3.5.
        mover.GetComponent<SphereCollider>()!.Bounciness = 1f;
        mover.AddForce(new Vector3(0f, 0f, 5f), ForceMode.VelocityChange);
        t.Seconds(1f);
        Assert.Equal(0f, mover.Velocity.Z, 3);
        Assert.Equal(5f, resting.Velocity.Z, 3);
        Assert.True(resting.Transform.Position.Z > 3.5f);
    }

    [Fact]
    public void Bouncy_bodies_bounce_and_settle()
    {
        using var t = new TestWorld();
        var ground = PhysicsScene.Ground();
        ground.Bounciness = 0.8f;
        // A radius of 0.2 and a start at 2.2 make a drop of 2 m. Keeping 0.8 of the speed gives
        // 0.64 of the height, about 1.28 m, so the centre peaks near 1.48.
        var ball = PhysicsScene.Falling(PhysicsScene.Sphere(Vector3.Zero, 0.2f), new Vector3(0f, 2.2f, 0f));
        float highestAfterBounce = 0f;
        bool bounced = false;
        for (int frame = 0; frame < 600; frame++)
        {
            t.Frames(1);
            // Recording starts only once the ball moves upwards, or the starting height of 2.2
            // would count as the highest point.
            if (ball.Velocity.Y > 0.5f) bounced = true;
            if (bounced) highestAfterBounce = MathF.Max(highestAfterBounce, ball.Transform.Position.Y);
        }
        Assert.InRange(highestAfterBounce, 0.9f, 1.6f); // about 0.8 squared of the 2 m drop
        Assert.InRange(ball.Transform.Position.Y, 0.19f, 0.22f);
    }

    [Fact]
    public void Debris_pushed_up_and_sideways_lands_and_stays_above_the_ground()
    {
        using var t = new TestWorld();
        PhysicsScene.Ground();
        var pieces = new List<Rigidbody>();
        for (int a = -6; a < 6; a++)
        {
            // The starts are 1 cm apart for boxes 0.4 wide, so the twelve pieces begin deeply
            // overlapped and the solver has to separate them as well as land them.
            var piece = PhysicsScene.Falling(PhysicsScene.Box(Vector3.Zero, new Vector3(0.4f, 0.2f, 0.3f), "Debris"), new Vector3(a * 0.01f, 1f, 0f));
            // The upward part uses the absolute value, so a = -6 gives (-6, 6, -6). At a = 0 there
            // is no push, only the spin about Z.
            piece.AddForce(new Vector3(a, MathF.Abs(a), a), ForceMode.Impulse);
            piece.AddTorque(new Vector3(a, 0f, 1f), ForceMode.VelocityChange);
            pieces.Add(piece);
        }
        t.Seconds(6f);
        foreach (var piece in pieces)
        {
            // A piece lying flat has its centre at 0.1, and one balanced on a corner at half its
            // diagonal, about 0.27. The bounds of 0.05 and 0.35 allow any resting pose but catch
            // pieces that sank or are still in the air.
            Assert.True(piece.Transform.Position.Y > 0.05f, $"{piece.Transform.Position} sank into the ground");
            Assert.True(piece.Transform.Position.Y < 0.35f, $"{piece.Transform.Position} is not resting");
            Assert.True(piece.Velocity.Length() < 0.1f, $"{piece.Transform.Position} {piece.Velocity} {piece.AngularVelocity}");
        }
    }

    [Fact]
    public void Kinematic_bodies_are_not_pushed_but_carry_dynamic_ones_out_of_the_way()
    {
        using var t = new TestWorld();
        var platform = PhysicsScene.Box(new Vector3(0f, 1f, 0f), new Vector3(2f, 0.2f, 2f), "Platform");
        var kinematic = platform.GameObject.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        var crate = PhysicsScene.Falling(PhysicsScene.Box(Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f)), new Vector3(0f, 3f, 0f));
        // A heavy load makes it plain that the weight on a kinematic platform does not move it.
        // The platform's top is at 1.1, so the crate's centre rests at 1.1 + 0.25 = 1.35.
        crate.Mass = 50f;
        t.Seconds(2f);
        Assert.Equal(new Vector3(0f, 1f, 0f), platform.Transform.Position);
        Assert.InRange(crate.Transform.Position.Y, 1.34f, 1.37f);

        // A kinematic wall moved into a resting ball shoves it along and reaches its own target.
        PhysicsScene.Ground();
        var ball = PhysicsScene.Falling(PhysicsScene.Sphere(Vector3.Zero, 0.25f), new Vector3(5f, 0.25f, 0f));
        var pusher = PhysicsScene.Box(new Vector3(3f, 0.5f, 0f), new Vector3(0.2f, 1f, 2f));
        var pusherBody = pusher.GameObject.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        for (int frame = 1; frame <= 60; frame++)
        {
            // Frame 60 asks for x = 3 + 60 * 0.05 = 6. The leading face is 0.1 ahead of the centre
            // and reaches the ball's near side at 4.75 around frame 33; from then on the ball must
            // be driven along.
            pusherBody.MovePosition(new Vector3(3f + frame * 0.05f, 0.5f, 0f));
            t.Frames(1);
        }
        Assert.Equal(6f, pusher.Transform.Position.X, 3);
        // The face ends at 6.1 and the ball's radius is 0.25, so a ball pushed clear has its
        // centre at 6.35 or beyond, less 2 cm of allowed overlap.
        Assert.True(ball.Transform.Position.X >= 6.1f + 0.25f - 0.02f, $"the ball was not pushed clear: {ball.Transform.Position}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Moves_asked_for_take_effect_at_the_next_step(bool kinematic)
    {
        using var t = new TestWorld();
        // Gravity is off so that the dynamic row does not fall away from the target, which is
        // checked to 1e-5.
        var body = new GameObject("mover").AddComponent<Rigidbody>(b => { b.IsKinematic = kinematic; b.UseGravity = false; });
        body.MovePosition(new Vector3(1f, 2f, 3f));
        body.MoveRotation(Rotations.Euler(0f, 90f, 0f));
        Assert.Equal(Vector3.Zero, body.Transform.Position);
        t.Frames(2);
        PhysicsScene.AssertNear(new Vector3(1f, 2f, 3f), body.Transform.Position, 1e-5f);
        Assert.True(Rotations.Angle(Rotations.Euler(0f, 90f, 0f), body.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void Colliders_on_children_move_with_the_body()
    {
        using var t = new TestWorld();
        PhysicsScene.Ground();
        var wreck = new GameObject("wreck");
        wreck.Transform.Position = new Vector3(0f, 4f, 0f);
        var hull = new GameObject("hull");
        hull.Transform.SetParent(wreck.Transform, worldPositionStays: false);
        // The hull's centre is 0.5 below the body's origin and its half-height is 0.5, so its
        // underside is 1 m below and the wreck comes to rest near y = 1.
        hull.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        var hullCollider = hull.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 1f, 4f));
        var body = wreck.AddComponent<Rigidbody>(b => b.Mass = 500f);
        // The body was added to the parent after the child's collider existed, so the collider has
        // to find it afterwards.
        Assert.Same(body, hullCollider.AttachedRigidbody);
        var wreckLog = wreck.AddComponent<ContactLog>();
        t.Seconds(3f);
        Assert.InRange(wreck.Transform.Position.Y, 0.99f, 1.02f);
        Assert.Equal("Ground", Assert.Single(wreckLog.Entered).Tag); // told on the body's object too
    }

    [Fact]
    public void Ignored_layer_pairs_pass_through_each_other()
    {
        using var t = new TestWorld();
        const int bullets = 9, player = 10;
        // Set as (bullets, player) and read back below as (player, bullets): the order of the pair
        // must not matter.
        t.World.Physics.IgnoreLayerCollision(bullets, player);
        var body = PhysicsScene.Box(new Vector3(0f, 0f, 2f), new Vector3(1f, 2f, 0.5f), "Player", layer: player);
        var bodyLog = body.GameObject.AddComponent<ContactLog>();
        var bullet = PhysicsScene.Bullet(Vector3.Zero);
        // The layer changes after the bullet is created but before any step, and the collision
        // filter must go by the new one. At 50 m/s the bullet covers about 15 m in 0.3 s, far past
        // the box at z = 2.
        bullet.GameObject.Layer = bullets;
        bullet.AddForce(Vector3.UnitZ * 50f, ForceMode.VelocityChange);
        t.Seconds(0.3f);
        Assert.Empty(bodyLog.Entered);
        Assert.True(bullet.Transform.Position.Z > 5f);
        Assert.True(t.World.Physics.GetIgnoreLayerCollision(player, bullets));
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _)); // queries ignore the layer pairs
    }

    [Fact]
    public void Bad_settings_are_logged_and_keep_their_value()
    {
        using var t = new TestWorld();
        var body = new GameObject("b").AddComponent<Rigidbody>();
        // Four refused inputs follow, a negative mass, a NaN drag, an infinite impulse and a
        // negative radius, each logging one error. The values checked afterwards are the defaults,
        // and the impulse leaves the velocity at zero.
        body.Mass = -1f;
        body.Drag = float.NaN;
        body.AddForce(new Vector3(float.PositiveInfinity, 0f, 0f), ForceMode.Impulse);
        var sphere = body.GameObject.AddComponent<SphereCollider>();
        sphere.Radius = -2f;
        Assert.Equal(1f, body.Mass);
        Assert.Equal(0f, body.Drag);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(0.5f, sphere.Radius);
        Assert.Equal(4, t.World.Log.ErrorCount);
    }
}
