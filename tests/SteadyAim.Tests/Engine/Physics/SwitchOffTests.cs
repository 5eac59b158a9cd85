/*
 * Checks that a collider leaves both queries and contacts once it is off, by four routes:
 * disabling it, deactivating its object or its parent, or destroying the parent. Apply performs
 * the chosen route on a floor built by FloorUnderParent, and the theories run the same scenario
 * for each. ContactLog components record the messages, showing that switching off sends no exit
 * while switching on again counts as a new entry.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine;

/// <summary>A collider switched off stops touching and stops being hit at once, and is never reported while off.</summary>
public class SwitchOffTests
{
    public enum SwitchOff { DisableCollider, DeactivateObject, DeactivateParent, DestroyObject }

    /// <summary>
    /// The collider's object must have a parent for the last two routes. DestroyObject destroys
    /// that parent, so the collider goes as its child.
    /// </summary>
    private static void Apply(SwitchOff how, Collider collider)
    {
        switch (how)
        {
            case SwitchOff.DisableCollider: collider.Enabled = false; break;
            case SwitchOff.DeactivateObject: collider.GameObject.SetActive(false); break;
            case SwitchOff.DeactivateParent: collider.Transform.Parent!.GameObject.SetActive(false); break;
            case SwitchOff.DestroyObject: EngineObject.Destroy(collider.Transform.Parent!.GameObject); break;
        }
    }

    private static BoxCollider FloorUnderParent()
    {
        var parent = new GameObject("floor parent");
        var floor = PhysicsScene.Ground();
        floor.Transform.SetParent(parent.Transform);
        return floor;
    }

    [Theory]
    [InlineData(SwitchOff.DisableCollider)]
    [InlineData(SwitchOff.DeactivateObject)]
    [InlineData(SwitchOff.DeactivateParent)]
    [InlineData(SwitchOff.DestroyObject)]
    public void Switched_off_collider_is_not_hit_by_rays_at_once(SwitchOff how)
    {
        using var t = new TestWorld();
        var floor = FloorUnderParent();
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _));
        Apply(how, floor);
        Assert.False(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _)); // same frame, before any step
        var found = new List<Collider>();
        // The sphere spans y = -1.5 to 0.5 and would overlap the floor, whose top is at y = 0.
        Assert.Equal(0, Physics.OverlapSphere(new Vector3(0f, -0.5f, 0f), 1f, found));
    }

    [Theory]
    [InlineData(SwitchOff.DisableCollider)]
    [InlineData(SwitchOff.DeactivateObject)]
    [InlineData(SwitchOff.DeactivateParent)]
    [InlineData(SwitchOff.DestroyObject)]
    public void Body_resting_on_a_switched_off_collider_falls_and_hears_no_exit(SwitchOff how)
    {
        using var t = new TestWorld();
        var floor = FloorUnderParent();
        var ball = PhysicsScene.Falling(PhysicsScene.Sphere(Vector3.Zero, 0.25f), new Vector3(0f, 1f, 0f));
        var ballLog = ball.GameObject.AddComponent<ContactLog>();
        t.Seconds(2f);
        Assert.Single(ballLog.Entered);
        Assert.InRange(ball.Transform.Position.Y, 0.24f, 0.27f);

        Apply(how, floor);
        t.Seconds(1f);
        // Free fall for one second covers about 4.9 m, so passing -2 leaves room for a short delay
        // but not for a ball still held up.
        Assert.True(ball.Transform.Position.Y < -2f, "the ball should fall once the floor is off");
        Assert.Equal(0, ballLog.CollisionExits);
        Assert.Single(ballLog.Entered);
    }

    [Fact]
    public void Collider_switched_on_again_inside_a_trigger_enters_anew()
    {
        using var t = new TestWorld();
        var zone = PhysicsScene.Box(Vector3.Zero, new Vector3(4f, 4f, 4f), "Zone", trigger: true);
        var zoneLog = zone.GameObject.AddComponent<ContactLog>();
        var probe = PhysicsScene.Sphere(Vector3.Zero, 0.5f, "Probe");
        probe.GameObject.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        t.Frames(3);
        Assert.Single(zoneLog.TriggerEnters);

        // The probe never moves, so any message from here on comes from the switch alone. Turning
        // it off gives no exit, and turning it on gives a second enter, making two in total.
        probe.Enabled = false;
        t.Frames(3);
        Assert.Empty(zoneLog.TriggerExits);
        probe.Enabled = true;
        t.Frames(3);
        Assert.Equal(2, zoneLog.TriggerEnters.Count);
    }

    [Fact]
    public void Spent_bullet_with_its_collider_off_flies_through_everything()
    {
        using var t = new TestWorld();
        var wall = PhysicsScene.Box(new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 0.2f), "Wall");
        var wallLog = wall.GameObject.AddComponent<ContactLog>();
        var bullet = PhysicsScene.Bullet(Vector3.Zero);
        // The collider goes off before the first step. At 50 m/s for 0.5 s the bullet covers about
        // 25 m, so passing z = 20 shows that the wall at 5 neither stopped nor slowed it.
        bullet.GetComponent<SphereCollider>()!.Enabled = false;
        bullet.AddForce(new Vector3(0f, 0f, 50f), ForceMode.VelocityChange);
        t.Seconds(0.5f);
        Assert.Empty(wallLog.Entered);
        Assert.True(bullet.Transform.Position.Z > 20f);
    }
}
