/*
 * Checks the width and the normals used to draw outlines. One pair of tests converts a pixel width
 * to world units and back; the other test compares smoothed cube normals with the directions of
 * the corners.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Tests.Engine.Highlights;

public class OutlineTests
{
    [Theory]
    [InlineData(3f, 10f, 60f, 720f)]
    [InlineData(3f, 100f, 60f, 720f)]
    [InlineData(5f, 50f, 12f, 1080f)]
    public void World_width_covers_the_same_pixels_at_any_distance(float pixels, float distance, float fov, float screenHeight)
    {
        float world = Outline.WorldWidth(pixels, distance, fov, screenHeight);
        // Inverts the projection: fov is the full vertical angle in degrees, so dividing by 360
        // gives the half angle in radians. For 3 pixels at distance 10, fov 60 and height 720, the
        // view is 11.547 units high and the width about 0.0481.
        float pixelsBack = world / (2f * distance * MathF.Tan(fov * MathF.PI / 360f)) * screenHeight;
        Assert.Equal(pixels, pixelsBack, 0.001f);
    }

    [Theory]
    [InlineData(0f, 10f, 720f)]
    [InlineData(3f, 10f, 0f)]
    [InlineData(-2f, 10f, 720f)]
    public void World_width_is_zero_for_no_width_or_no_screen(float pixels, float distance, float screenHeight) =>
        Assert.Equal(0f, Outline.WorldWidth(pixels, distance, 60f, screenHeight));

    [Fact]
    public void Smoothed_normals_of_a_cube_point_out_through_its_corners()
    {
        var cube = Primitives.Cube();
        var smooth = OutlineNormals.Smooth(cube);

        Assert.Equal(cube.Vertices.Length, smooth.Length);
        for (int i = 0; i < smooth.Length; i++)
        {
            // The cube is centred on the origin, so a vertex position is also its outward
            // diagonal. A dot product above 0.999 allows about 2.5 degrees of error.
            var corner = Vector3.Normalize(cube.Vertices[i]);
            Assert.True(Vector3.Dot(corner, smooth[i]) > 0.999f, $"vertex {i}: {smooth[i]}");
        }
    }
}
