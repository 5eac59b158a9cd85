/*
 * Checks the camera matrices by sending world points through view and projection to normalized
 * device coordinates with ToNdc, then testing where they land. The same helper serves the
 * direction, depth and winding tests, and one test compares its result in pixels with
 * Camera.WorldToScreenPoint, so the two projection paths must agree. The last test covers the
 * replacement of unusable lens values.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.Rendering;

public class CameraMatricesTests
{
    private static Vector3 ToNdc(Vector3 world, Vector3 eye, Quaternion rotation, float fov = 60f, float aspect = 16f / 9f)
    {
        // System.Numerics treats vectors as rows, so the left matrix applies first: view, then
        // projection. The division by W below adds the perspective, so a point must not lie in the
        // plane through the eye, where W is 0.
        var clip = Vector4.Transform(new Vector4(world, 1f), CameraMatrices.View(eye, rotation) * CameraMatrices.Projection(fov, aspect, 0.1f, 500f));
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(-30f, 200f, 0f)]
    [InlineData(20f, 45f, 10f)]
    public void Ahead_is_centred_right_is_right_and_up_is_up(float pitch, float yaw, float roll)
    {
        // An eye away from the origin makes a wrong translation in the view matrix show up.
        var eye = new Vector3(3, 2, -7);
        var rotation = Rotations.Euler(pitch, yaw, roll);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);

        var ahead = ToNdc(eye + forward * 10f, eye, rotation);
        Assert.True(MathF.Abs(ahead.X) < 1e-4f && MathF.Abs(ahead.Y) < 1e-4f, $"{ahead}");
        var toRight = ToNdc(eye + forward * 10f + right, eye, rotation);
        // With 60 degrees as the vertical angle, one unit sideways at distance 10 lands at 1 / (10
        // * tan 30 * 16/9), about 0.097, and one unit up at about 0.173. Both clear 0.05.
        Assert.True(toRight.X > 0.05f && MathF.Abs(toRight.Y) < 1e-4f, $"{toRight}");
        var above = ToNdc(eye + forward * 10f + up, eye, rotation);
        Assert.True(above.Y > 0.05f && MathF.Abs(above.X) < 1e-4f, $"{above}");
    }

    [Fact]
    public void Depth_runs_from_minus_one_at_near_to_one_at_far()
    {
        var eye = Vector3.Zero;
        Assert.Equal(-1f, ToNdc(new Vector3(0, 0, 0.1f), eye, Quaternion.Identity).Z, 3);
        Assert.Equal(1f, ToNdc(new Vector3(0, 0, 500f), eye, Quaternion.Identity).Z, 3);
    }

    [Fact]
    public void Matches_the_camera_screen_projection()
    {
        using var t = new TestWorld();
        var go = new GameObject("cam");
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        go.Transform.Position = new Vector3(1, 5, -10);
        // LookAt depends on where the camera stands, so the position is set first.
        go.Transform.LookAt(new Vector3(4, 0, 10));
        var input = t.World.Input;

        foreach (var point in new[] { new Vector3(4, 0, 10), new Vector3(-3, 2, 15), new Vector3(8, -1, 30) })
        {
            var ndc = ToNdc(point, go.Transform.Position, go.Transform.Rotation, camera.FieldOfView, camera.Aspect);
            // NDC runs from -1 to 1 with Y up, pixels from 0 with Y down. An ndc.Y of 1 therefore
            // gives row 0 and -1 gives ScreenHeight.
            var pixel = new Vector2((ndc.X * 0.5f + 0.5f) * input.ScreenWidth, (0.5f - ndc.Y * 0.5f) * input.ScreenHeight);
            var expected = camera.WorldToScreenPoint(point);
            Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Y), pixel) < 0.05f, $"{point}: {pixel} vs {expected}");
        }
    }

    [Fact]
    public void Front_faces_of_engine_meshes_wind_clockwise_on_screen()
    {
        // The host culls counter-clockwise faces because of this.
        var builder = new MeshBuilder("box");
        builder.AddBox(Vector3.Zero, Vector3.One, Color.White);
        var box = builder.Build();
        var eye = new Vector3(0.3f, 0.4f, -5f);
        int facing = 0;
        for (int i = 0; i < box.Indices.Length; i += 3)
        {
            var a = box.Vertices[box.Indices[i]];
            // Triangles facing away from the eye appear with the opposite winding, so they are
            // skipped.
            if (Vector3.Dot(box.Normals[box.Indices[i]], eye - a) <= 0f) continue;
            var pa = ToNdc(a, eye, Quaternion.Identity);
            var pb = ToNdc(box.Vertices[box.Indices[i + 1]], eye, Quaternion.Identity);
            var pc = ToNdc(box.Vertices[box.Indices[i + 2]], eye, Quaternion.Identity);
            // Twice the signed area of the triangle. With Y up it is positive for
            // counter-clockwise corners and negative for clockwise ones.
            float signedArea = (pb.X - pa.X) * (pc.Y - pa.Y) - (pc.X - pa.X) * (pb.Y - pa.Y);
            Assert.True(signedArea < 0f, $"triangle {i / 3} is counter-clockwise");
            facing++;
        }
        // Without this the loop could pass by skipping every triangle. One visible box face
        // already gives two.
        Assert.True(facing >= 2);
    }

    /// <summary>
    /// In these rows NaN becomes 60 degrees, 0 rises to 1 and 200 drops to 179. An aspect of 0 or
    /// infinity becomes 1, and a near of -1 becomes 0.001. A far that is NaN or closer than near
    /// becomes 1000 times near: 5 gives 5000 and 0.3 gives 300.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1.5f, 0.1f, 100f, 60f, 1.5f, 0.1f, 100f)]
    [InlineData(0f, 0f, -1f, 100f, 1f, 1f, 0.001f, 100f)]
    [InlineData(200f, 2f, 5f, 2f, 179f, 2f, 5f, 5000f)]
    [InlineData(45f, float.PositiveInfinity, 0.3f, float.NaN, 45f, 1f, 0.3f, 300f)]
    public void Unusable_lens_values_fall_back_to_safe_ones(float fov, float aspect, float near, float far, float eFov, float eAspect, float eNear, float eFar)
    {
        var lens = CameraMatrices.Sanitize(fov, aspect, near, far);
        Assert.Equal(new Lens(eFov, eAspect, eNear, eFar), lens);
    }
}
