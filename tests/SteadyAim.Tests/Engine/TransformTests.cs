/*
 * Pins down the rotation conventions and the parent-child arithmetic of Transform. The first tests
 * call Rotations directly; the later ones build GameObjects inside a TestWorld and compare
 * positions, directions or matrices after moves, turns and reparenting. Two tests aim at cached
 * world matrices: one writes unchanged values before a real change, the other makes random changes
 * and compares against Reference, which multiplies the local placements itself. AssertNear and
 * AssertSameMatrix allow an error below 1e-3, since chained float rotations are seldom exact.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine;

public class TransformTests
{
    /// <summary>
    /// Wrap360 gives 0 up to but not including 360, so 360 becomes 0. Wrap180 leaves out -180 and
    /// keeps 180, so both half turns come back as 180. Several turns are removed at once: 725 - 720
    /// = 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(360f, 0f, 0f)]
    [InlineData(-10f, 350f, -10f)]
    [InlineData(180f, 180f, 180f)]
    [InlineData(-180f, 180f, 180f)]
    [InlineData(181f, 181f, -179f)]
    [InlineData(725f, 5f, 5f)]
    [InlineData(-370f, 350f, -10f)]
    public void Angles_wrap_into_one_turn(float degrees, float wrapped360, float wrapped180)
    {
        Assert.Equal(wrapped360, Rotations.Wrap360(degrees), 3);
        Assert.Equal(wrapped180, Rotations.Wrap180(degrees), 3);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-45f, 170f, 5f)]
    [InlineData(80f, -90f, -120f)]
    [InlineData(0f, 359f, 0f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = Rotations.ToEuler(Rotations.Euler(x, y, z));
        // Several sets of Euler angles can describe one rotation, so the angle between the two
        // rotations is compared, not the three numbers.
        Assert.True(Rotations.Angle(Rotations.Euler(back), Rotations.Euler(x, y, z)) < 0.01f, $"{back}");
        Assert.InRange(back.Y, 0f, 360f);
    }

    [Fact]
    public void Yaw_turns_forward_toward_right_and_pitch_looks_down()
    {
        // Forward is +Z, right is +X and up is +Y. A yaw of 90 takes +Z to +X, and a pitch of 90
        // takes it to -Y, so positive pitch looks down.
        AssertNear(new Vector3(1, 0, 0), Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, 90, 0)));
        AssertNear(new Vector3(0, -1, 0), Vector3.Transform(Vector3.UnitZ, Rotations.Euler(90, 0, 0)));
    }

    [Fact]
    public void Children_follow_parents_and_keep_world_placement_when_reparented()
    {
        using var t = new TestWorld();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.Position = new Vector3(1, 2, 3);
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        // Without a second argument SetParent keeps the world placement, so the child stays at (1,
        // 2, 3) although its new parent is both moved and turned.
        child.Transform.SetParent(parent.Transform);
        AssertNear(new Vector3(1, 2, 3), child.Transform.Position);

        parent.Transform.Position += new Vector3(0, 5, 0);
        AssertNear(new Vector3(1, 7, 3), child.Transform.Position);
        // This adds a quarter turn of yaw, which sends an offset (x, y, z) to (z, y, -x). The
        // offset (-9, 2, 3) becomes (3, 2, 9), and adding the parent's position (10, 5, 0) gives
        // (13, 7, 9).
        parent.Transform.Rotate(new Vector3(0, 90, 0));
        // A half turn of the parent mirrors the child's offset (-9, 2, 3) through the parent's axis.
        AssertNear(new Vector3(10 + 3, 7, 9), child.Transform.Position);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        using var t = new TestWorld();
        var go = new GameObject("eye");
        go.Transform.Position = new Vector3(0, 1, 0);
        // The target lies at (5, 0, 5) from the eye: equal parts right and forward with no height
        // difference, hence a yaw of 45.
        go.Transform.LookAt(new Vector3(5, 1, 5));
        AssertNear(Vector3.Normalize(new Vector3(1, 0, 1)), go.Transform.Forward);
        Assert.Equal(45f, go.Transform.EulerAngles.Y, 2);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    // Writing the value a transform already holds keeps the cached world matrices; a real change after it must still show.
    [Fact]
    public void Writing_the_value_already_held_keeps_children_placed_right_when_a_real_change_follows()
    {
        using var t = new TestWorld();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        // Reading the matrix fills the cache. Without this read, the writes below would have no
        // cached value to keep or drop.
        _ = child.Transform.LocalToWorld;

        parent.Transform.LocalPosition = parent.Transform.LocalPosition;
        parent.Transform.LocalRotation = parent.Transform.LocalRotation;
        Assert.Equal(new Vector3(0f, 0f, 1f), child.Transform.Position);

        // The child's matrix must be rebuilt although only its parent changed: a yaw of 90 carries
        // the local offset (0, 0, 1) to (1, 0, 0).
        parent.Transform.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        AssertNear(new Vector3(1f, 0f, 0f), child.Transform.Position);
    }

    // World matrices are cached until something above them moves; random moves, reparenting and reads in any order
    // must always give what multiplying the local placements up the chain gives.
    [Fact]
    public void Cached_world_matrices_always_equal_the_product_of_the_local_placements()
    {
        using var t = new TestWorld();
        // The fixed seed repeats the same sequence of steps on a given runtime, so a failure can
        // be reproduced.
        var random = new Random(5);
        var transforms = new List<Transform>();
        for (int i = 0; i < 12; i++) transforms.Add(new GameObject($"t{i}").Transform);
        float Next() => (float)random.NextDouble() * 4f - 2f;

        for (int step = 0; step < 2000; step++)
        {
            var transform = transforms[random.Next(transforms.Count)];
            switch (random.Next(6))
            {
                case 0: transform.LocalPosition = new Vector3(Next(), Next(), Next()); break;
                case 1: transform.LocalRotation = Rotations.Euler(Next() * 90f, Next() * 90f, Next() * 90f); break;
                // Next() lies between -2 and 2, which keeps the X scale between 0.6 and 1.4. It
                // never reaches zero, so the matrices stay invertible for reparenting that keeps
                // the world placement.
                case 2: transform.LocalScale = new Vector3(1f + Next() * 0.2f, 1f, 1f); break;
                case 3:
                    var parent = random.Next(4) == 0 ? null : transforms[random.Next(transforms.Count)];
                    // A refused pair leaves the hierarchy as it was for this step. Reference
                    // climbs until Parent is null, so a loop among the transforms would keep it
                    // running forever.
                    if (parent != null && !Hierarchy.MayParent(parent, transform)) break;
                    transform.SetParent(parent, worldPositionStays: random.Next(2) == 0);
                    break;
                // Cases 4 and 5 both land here, so about a third of the steps read. These reads
                // fill caches in the middle of the run, which later changes higher up must then
                // invalidate.
                default:
                    var read = transforms[random.Next(transforms.Count)];
                    AssertSameMatrix(Reference(read), read.LocalToWorld);
                    break;
            }
        }
        // The reads above pick transforms at random, so this last pass also catches a stale matrix
        // that none of them touched.
        foreach (var transform in transforms) AssertSameMatrix(Reference(transform), transform.LocalToWorld);
    }

    private static Matrix4x4 Reference(Transform transform)
    {
        var m = Matrix4x4.Identity;
        // System.Numerics treats vectors as rows, so the leftmost factor applies first: scale,
        // then rotation, then translation, with each ancestor's placement multiplied on the right.
        // Another order would give different matrices.
        for (var at = transform; at != null; at = at.Parent)
            m *= Matrix4x4.CreateScale(at.LocalScale) * Matrix4x4.CreateFromQuaternion(at.LocalRotation) * Matrix4x4.CreateTranslation(at.LocalPosition);
        return m;
    }

    private static void AssertSameMatrix(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (int row = 0; row < 4; row++)
            for (int column = 0; column < 4; column++)
                Assert.True(MathF.Abs(expected[row, column] - actual[row, column]) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
