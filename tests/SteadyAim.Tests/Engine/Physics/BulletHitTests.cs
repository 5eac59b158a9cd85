/*
 * Fires bullets at a sphere, a thin plate and a thin trigger, at speeds where one physics step can
 * carry them further than the target is thick. Data methods cross each speed with each approach,
 * and the tests build the scene with PhysicsScene, launch the bullet and read the ContactLog on
 * either side. Near misses and triggers are covered too, so that detection cannot pass by
 * reporting too much or by stopping everything.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine;

/// <summary>Small fast bullets against small or thin targets: always a hit, never a pass-through.</summary>
public class BulletHitTests
{
    private const float HeadRadius = 0.12f;
    private const float BulletRadius = 0.05f;

    /// <summary>
    /// Yields 4 speeds times 6 approaches, 24 cases. The reach is 0.12 + 0.05 = 0.17, so an
    /// offCentre of 0.97 passes 0.165 from the centre and overlaps by only 0.005.
    /// </summary>
    public static IEnumerable<object[]> HeadShots()
    {
        float[] speeds = { 25f, 50f, 100f, 300f };
        // yaw, pitch (degrees) of the approach, and how far off-centre it passes, as a share of the reach of both radii.
        (float yaw, float pitch, float offCentre)[] approaches =
        {
            (0f, 0f, 0f), (90f, 0f, 0.5f), (180f, 30f, 0.9f), (263f, -45f, 0.97f), (37f, 80f, 0.7f), (315f, -89f, 0.3f),
        };
        foreach (var speed in speeds)
            foreach (var (yaw, pitch, offCentre) in approaches)
                yield return new object[] { speed, yaw, pitch, offCentre };
    }

    /// <summary>
    /// Yields 20 cases. The plate reaches 0.5 from its centre, so aiming at 0.45 leaves 0.05 to the
    /// edge, and an incidence of 88 degrees almost grazes the surface.
    /// </summary>
    public static IEnumerable<object[]> PlateShots()
    {
        float[] speeds = { 25f, 50f, 100f, 300f };
        // Incidence from the plate's normal (degrees), and where on the 1 x 1 plate the shot aims.
        (float incidence, float across, float up)[] approaches =
        {
            (0f, 0f, 0f), (30f, 0.3f, -0.2f), (60f, -0.45f, 0.45f), (80f, 0.4f, 0f), (88f, 0f, 0.1f),
        };
        foreach (var speed in speeds)
            foreach (var (incidence, across, up) in approaches)
                yield return new object[] { speed, incidence, across, up };
    }

    [Theory]
    [MemberData(nameof(HeadShots))]
    public void Bullet_always_hits_a_head_sized_sphere(float speed, float yaw, float pitch, float offCentre)
    {
        using var t = new TestWorld();
        var head = PhysicsScene.Sphere(new Vector3(3f, 1.6f, -2f), HeadRadius, "Head");
        var headLog = head.GameObject.AddComponent<ContactLog>();

        var direction = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(pitch, yaw, 0f));
        // A cross product needs two directions that are not parallel. For steep shots, such as
        // pitch 80 with a Y of about 0.98, the up axis is too close to the direction, so X is used
        // instead.
        var side = Vector3.Normalize(Vector3.Cross(direction, MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var aim = head.Transform.Position + side * (offCentre * (HeadRadius + BulletRadius));
        var bullet = PhysicsScene.Bullet(aim - direction * 12f, BulletRadius);
        var bulletLog = bullet.GameObject.AddComponent<ContactLog>();
        // An impulse is divided by the mass, so multiplying by it here leaves exactly the wanted
        // speed: 25 * 0.1 = 2.5 gives 25 units a second.
        bullet.AddForce(direction * speed * bullet.Mass, ForceMode.Impulse);

        // The slowest bullet needs about 0.48 seconds for the 12 units, roughly 29 frames, well
        // under the limit.
        Assert.True(t.Until(() => headLog.Entered.Count > 0, maxFrames: 120), "the bullet passed the head");
        Assert.Single(headLog.Entered);
        Assert.Single(bulletLog.Entered);
        Assert.Equal("Head", bulletLog.Entered[0].Tag);
        Assert.Equal("Bullet", headLog.Entered[0].Tag);
        // Placed at the contact, not beyond it.
        float gap = Vector3.Distance(bullet.Transform.Position, head.Transform.Position) - HeadRadius - BulletRadius;
        // Zero means the surfaces just touch; a negative gap is overlap.
        Assert.InRange(gap, -1e-3f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(PlateShots))]
    public void Bullet_always_hits_a_thin_plate(float speed, float incidence, float across, float up)
    {
        using var t = new TestWorld();
        var tilt = Rotations.Euler(10f, 25f, 5f);
        var plate = PhysicsScene.Box(new Vector3(-4f, 2f, 6f), new Vector3(1f, 1f, 0.01f), "Wall", rotation: tilt);
        var plateLog = plate.GameObject.AddComponent<ContactLog>();

        var normal = Vector3.Transform(Vector3.UnitZ, tilt);
        var aim = plate.Transform.TransformPoint(new Vector3(across, up, 0f));
        // Starts from the head-on direction and turns it about the plate's own up axis. At 88
        // degrees, 15 units back along the path is still about 0.52 in front of the plate, so the
        // bullet starts clear of it.
        var direction = Vector3.Transform(-normal, Quaternion.CreateFromAxisAngle(Vector3.Transform(Vector3.UnitY, tilt), incidence * MathF.PI / 180f));
        var bullet = PhysicsScene.Bullet(aim - direction * 15f, BulletRadius);
        bullet.AddForce(direction * speed, ForceMode.VelocityChange);

        Assert.True(t.Until(() => plateLog.Entered.Count > 0, maxFrames: 120), "the bullet passed the plate");
        Assert.Single(plateLog.Entered);
        // In the plate's own space the shot comes from the +Z side, so a positive Z means the
        // bullet never got through, whatever the tilt.
        var local = plate.Transform.InverseTransformPoint(bullet.Transform.Position);
        Assert.True(local.Z > 0f, $"the bullet stopped on the far side of the plate: {local}");
    }

    [Fact]
    public void Bullet_that_misses_by_a_little_does_not_hit()
    {
        using var t = new TestWorld();
        var head = PhysicsScene.Sphere(Vector3.Zero, HeadRadius, "Head");
        var headLog = head.GameObject.AddComponent<ContactLog>();
        // Passes 0.18 from the centre where contact needs 0.17, a miss by 0.01.
        var bullet = PhysicsScene.Bullet(new Vector3(HeadRadius + BulletRadius + 0.01f, 0f, -10f));
        bullet.AddForce(new Vector3(0f, 0f, 300f), ForceMode.VelocityChange);
        t.Seconds(0.5f);
        Assert.Empty(headLog.Entered);
        // Being well past the sphere shows that the bullet really flew by and the empty log is not
        // due to a bullet that never moved.
        Assert.True(bullet.Transform.Position.Z > 10f);
    }

    [Fact]
    public void Bullet_crossing_a_thin_trigger_within_one_step_still_enters_and_leaves()
    {
        using var t = new TestWorld();
        var barrel = PhysicsScene.Box(new Vector3(0f, 0f, 5f), new Vector3(1f, 1f, 0.05f), "Barrel", trigger: true);
        var barrelLog = barrel.GameObject.AddComponent<ContactLog>();
        var bullet = PhysicsScene.Bullet(Vector3.Zero);
        bullet.AddForce(new Vector3(0f, 0f, 300f), ForceMode.VelocityChange);
        // The bullet overlaps the trigger for only 0.15 units, 0.0005 seconds at this speed, so
        // enter and exit must come from the swept path. In 0.2 seconds it covers about 60 units,
        // hence the limit of 40 below.
        t.Seconds(0.2f);
        Assert.Equal(new[] { "Bullet" }, barrelLog.TriggerEnters);
        Assert.Equal(new[] { "Bullet" }, barrelLog.TriggerExits);
        Assert.True(bullet.Transform.Position.Z > 40f, "a trigger must not stop the bullet");
    }
}
