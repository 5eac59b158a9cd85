using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Tests.Engine.Rendering;

public class FrustumTests
{
    // A camera at the origin looking along +Z with a 90 degree square view, clipping at 1 and 100.
    private static readonly Frustum View = Frustum.FromViewProjection(
        CameraMatrices.View(Vector3.Zero, Quaternion.Identity) * CameraMatrices.Projection(90f, 1f, 1f, 100f));

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]   // behind
    [InlineData(0f, 0f, -10f, 11.5f, true)]   // behind but big enough to reach in
    [InlineData(0f, 0f, 0.2f, 0.5f, false)]   // in front of the near plane
    [InlineData(0f, 0f, 101f, 0.5f, false)]   // past the far plane
    [InlineData(0f, 0f, 100.4f, 0.5f, true)]  // straddles the far plane
    [InlineData(12f, 0f, 10f, 1f, false)]     // off to the right
    [InlineData(10.5f, 0f, 10f, 1f, true)]    // overlaps the right edge
    [InlineData(0f, -13f, 10f, 1f, false)]    // below
    public void Keeps_only_spheres_that_reach_into_the_view(float x, float y, float z, float radius, bool expected)
    {
        Assert.Equal(expected, View.IntersectsSphere(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void Bounding_sphere_follows_placement_and_the_largest_scale()
    {
        var bounds = new Bounds(new Vector3(1, 0, 0), new Vector3(2, 2, 2));
        var placement = Matrix4x4.CreateScale(1f, 3f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, 0, 5);
        var sphere = BoundingSphere.FromBounds(bounds, placement);
        Assert.True(Vector3.Distance(Vector3.Transform(bounds.Center, placement), sphere.Center) < 1e-4f);
        Assert.Equal(MathF.Sqrt(3f) * 3f, sphere.Radius, 3);
    }
}
