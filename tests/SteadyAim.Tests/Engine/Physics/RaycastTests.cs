/*
 * Pins down what the static Physics queries return: the ray cast, its list-filling variant, the
 * sphere cast and the overlap test. A test opens a TestWorld, places colliders through
 * PhysicsScene or by hand, then queries at once without running a frame, so the results must come
 * from the current transforms. Expected distances are worked out from the geometry, usually the
 * target's centre less its half-size. The world is disposed when the test ends, and it must exist
 * before objects are made.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine;

/// <summary>Ray and sphere casts: nearest hits, layers, triggers, length and shapes.</summary>
public class RaycastTests
{
    private const int EnemyLayer = 8;

    /// <summary>
    /// xUnit builds a new instance for each test, so the name is registered before any body runs.
    /// Without it, GetMask("Enemy") in the layer test would have no layer 8 to find.
    /// </summary>
    public RaycastTests() => LayerMask.SetLayerName(EnemyLayer, "Enemy");

    [Fact]
    public void Nearest_hit_gives_point_normal_distance_and_tag()
    {
        // The far box is made first, so returning the first collider created would fail. The
        // direction has length 2, yet the distance must be in world units: the near face is at 5 -
        // 0.5 = 4.5, not 2.25 direction lengths.
        using var t = new TestWorld();
        PhysicsScene.Box(new Vector3(0f, 0f, 10f), Vector3.One, "Far");
        var near = PhysicsScene.Box(new Vector3(0f, 0f, 5f), Vector3.One, "Body");
        Assert.True(Physics.Raycast(Vector3.Zero, new Vector3(0f, 0f, 2f), out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal("Body", hit.Tag);
        Assert.Same(near.GameObject, hit.GameObject);
        Assert.Same(near.Transform, hit.Transform);
        Assert.Equal(4.5f, hit.Distance, 4);
        PhysicsScene.AssertNear(new Vector3(0f, 0f, 4.5f), hit.Point, 1e-4f);
        PhysicsScene.AssertNear(-Vector3.UnitZ, hit.Normal, 1e-4f);
    }

    [Fact]
    public void Rays_have_no_length_limit_unless_given_one()
    {
        using var t = new TestWorld();
        PhysicsScene.Box(new Vector3(0f, 0f, 5000f), Vector3.One, "Far");
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(4999.5f, hit.Distance, 1);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance: 100f));
        Assert.False(Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out _));
    }

    [Fact]
    public void Layer_masks_pick_the_layers_a_ray_sees()
    {
        using var t = new TestWorld();
        PhysicsScene.Box(new Vector3(0f, 0f, 5f), Vector3.One, "Head", layer: EnemyLayer);
        PhysicsScene.Box(new Vector3(0f, 0f, 10f), Vector3.One, "Wall");

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, layerMask: LayerMask.GetMask("Enemy")));
        Assert.Equal("Head", hit.Tag);
        // The Enemy box is nearer, with its face at 4.5, so reaching the wall shows that the mask
        // filters before the nearest hit is chosen.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, layerMask: LayerMask.GetMask("Default")));
        Assert.Equal("Wall", hit.Tag);
        // An explicit empty mask must see nothing, and must not be taken for an argument left out.
        LayerMask nothing = 0;
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, layerMask: nothing));
    }

    [Fact]
    public void Rays_pass_through_triggers_unless_they_ask_for_them()
    {
        using var t = new TestWorld();
        // The trigger's near face is at 3 - 0.25 = 2.75, well before the head at 8 - 0.12 = 7.88.
        // The default ray therefore has to skip a nearer collider, and the second ray has to
        // prefer it.
        PhysicsScene.Box(new Vector3(0f, 0f, 3f), new Vector3(4f, 4f, 0.5f), "CP", trigger: true);
        PhysicsScene.Sphere(new Vector3(0f, 0f, 8f), 0.12f, "Head");

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("Head", hit.Tag);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, triggers: QueryTriggers.Include));
        Assert.Equal("CP", hit.Tag);
    }

    [Fact]
    public void Ray_starting_inside_a_collider_leaves_it_and_hits_what_is_beyond()
    {
        using var t = new TestWorld();
        var player = new GameObject("player") { Tag = "Player" };
        player.AddComponent<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 1.8f; });
        PhysicsScene.Box(new Vector3(0f, 0f, 6f), Vector3.One, "Wall");
        // The origin is half a metre up inside the player's own capsule. A shooter's ray must not
        // report the shooter, so the first hit is the wall's face at 5.5.
        Assert.True(Physics.Raycast(new Vector3(0f, 0.5f, 0f), Vector3.UnitZ, out var hit));
        Assert.Equal("Wall", hit.Tag);
    }

    /// <summary>
    /// Rows hold the shape, the ray's origin and the distance along +Z to the surface. Both capsule
    /// rows give 9.6, since the ray passes 0.3 from the core segment: 1.8 - 1.5 beyond its end, or
    /// 0.3 above it, and sqrt(0.25 - 0.09) = 0.4. The scaled box is probed at x = 0.9, which an
    /// unscaled box of half-width 0.5 would miss.
    /// </summary>
    public static IEnumerable<object[]> ShapeHits()
    {
        // A sphere of radius 1 at z = 10.
        yield return new object[] { "sphere", new Vector3(0f, 0f, 0f), 9f };
        // A capsule along X (segment x = -1.5..1.5, radius 0.5) at z = 10: a ray at x = 1.8 meets the round end.
        yield return new object[] { "capsule", new Vector3(1.8f, 0f, 0f), 10f - MathF.Sqrt(0.25f - 0.09f) };
        // The same capsule's side.
        yield return new object[] { "capsule", new Vector3(-1f, 0.3f, 0f), 10f - MathF.Sqrt(0.25f - 0.09f) };
        // A unit box turned 45 degrees about Y at z = 10 shows the ray an edge.
        yield return new object[] { "turned box", new Vector3(0f, 0f, 0f), 10f - MathF.Sqrt(0.5f) };
        // A scaled parent doubles a unit box: its near face is at z = 9.
        yield return new object[] { "scaled box", new Vector3(0.9f, 0f, 0f), 9f };
    }

    [Theory]
    [MemberData(nameof(ShapeHits))]
    public void Rays_meet_each_shape_at_its_surface(string shape, Vector3 origin, float expectedDistance)
    {
        using var t = new TestWorld();
        var target = new GameObject(shape);
        target.Transform.Position = new Vector3(0f, 0f, 10f);
        switch (shape)
        {
            case "sphere": target.AddComponent<SphereCollider>(c => c.Radius = 1f); break;
            case "capsule": target.AddComponent<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 4f; c.Direction = Axis.X; }); break;
            case "turned box":
                target.Transform.Rotation = Rotations.Euler(0f, 45f, 0f);
                target.AddComponent<BoxCollider>();
                break;
            case "scaled box":
                var parent = new GameObject("parent");
                parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
                // Keeping the local values lets the parent's scale of 2 reach the box. It also
                // turns local z = 10 into world z = 20, which is why the world position is set
                // again on the next line.
                target.Transform.SetParent(parent.Transform, worldPositionStays: false);
                target.Transform.Position = new Vector3(0f, 0f, 10f);
                target.AddComponent<BoxCollider>();
                break;
        }
        Assert.True(Physics.Raycast(origin, Vector3.UnitZ, out var hit));
        Assert.Equal(expectedDistance, hit.Distance, 3);
        // Only the sign is checked because the rows have different normals; at the turned box's
        // edge, either of two faces may supply it.
        Assert.True(Vector3.Dot(hit.Normal, Vector3.UnitZ) < 0f, "the normal faces the ray");
    }

    [Fact]
    public void Rays_follow_colliders_moved_by_their_transform()
    {
        using var t = new TestWorld();
        var head = PhysicsScene.Sphere(new Vector3(0f, 0f, 10f), 0.12f, "Head");
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        // No frame runs between the move and the next query, so a cast must not rely on a step to
        // pick up the new position.
        head.Transform.Position = new Vector3(3f, 0f, 10f);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.True(Physics.Raycast(new Vector3(3f, 0f, 0f), Vector3.UnitZ, out var hit));
        Assert.Equal(9.88f, hit.Distance, 3);
    }

    [Fact]
    public void Raycast_all_lists_every_hit_nearest_first()
    {
        using var t = new TestWorld();
        // The boxes are created out of order, so the A, B, C result proves sorting by distance.
        // The trigger at 8 is left out, giving three hits from four colliders.
        PhysicsScene.Box(new Vector3(0f, 0f, 20f), Vector3.One, "C");
        PhysicsScene.Box(new Vector3(0f, 0f, 5f), Vector3.One, "A");
        PhysicsScene.Box(new Vector3(0f, 0f, 12f), Vector3.One, "B");
        PhysicsScene.Box(new Vector3(0f, 0f, 8f), Vector3.One, "Trigger", trigger: true);
        var hits = new List<RaycastHit>();
        Assert.Equal(3, Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits));
        Assert.Equal(new[] { "A", "B", "C" }, hits.Select(h => h.Tag));
        // Near faces lie at 4.5, 11.5 and 19.5, so a limit of 15 drops only C.
        Assert.Equal(2, Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, maxDistance: 15f));
    }

    [Fact]
    public void Sphere_cast_touches_an_edge_the_ray_would_miss()
    {
        using var t = new TestWorld();
        PhysicsScene.Box(new Vector3(0f, 0f, 10f), Vector3.One, "Wall");
        // The ray passes 0.2 outside the box's side at x = 0.5. The sphere touches that edge when
        // its centre is sqrt(0.25 - 0.04), about 0.458, short of z = 9.5. The distance is thus the
        // centre's travel, about 9.042, while the point lies on the box.
        var origin = new Vector3(0.7f, 0f, 0f);
        Assert.False(Physics.Raycast(origin, Vector3.UnitZ, out _));
        Assert.True(Physics.SphereCast(origin, 0.5f, Vector3.UnitZ, out var hit));
        Assert.Equal(9.5f - MathF.Sqrt(0.25f - 0.04f), hit.Distance, 3);
        PhysicsScene.AssertNear(new Vector3(0.5f, 0f, 9.5f), hit.Point, 1e-3f);
    }

    [Fact]
    public void Overlap_sphere_finds_what_it_touches()
    {
        using var t = new TestWorld();
        var near = PhysicsScene.Box(new Vector3(1f, 0f, 0f), Vector3.One, "Near");
        PhysicsScene.Box(new Vector3(5f, 0f, 0f), Vector3.One, "Far");
        var found = new List<Collider>();
        // The near box starts at x = 0.5, inside the 0.6 radius; the far one starts at 4.5.
        Assert.Equal(1, Physics.OverlapSphere(Vector3.Zero, 0.6f, found));
        Assert.Same(near, found[0]);
    }

    [Fact]
    public void Bad_rays_are_logged_and_hit_nothing()
    {
        using var t = new TestWorld();
        PhysicsScene.Box(Vector3.Zero, Vector3.One);
        // With a usable direction this ray would meet the box at 4.5, so the miss comes from the
        // zero direction. The hit must still be readable afterwards: a null collider and an empty
        // tag. The NaN origin below is refused likewise, one logged error each.
        Assert.False(Physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.Zero, out var hit));
        Assert.Null(hit.Collider);
        Assert.Equal("", hit.Tag);
        Assert.False(Physics.Raycast(new Vector3(float.NaN, 0f, -5f), Vector3.UnitZ, out _));
        Assert.Equal(2, t.World.Log.ErrorCount);
    }
}
