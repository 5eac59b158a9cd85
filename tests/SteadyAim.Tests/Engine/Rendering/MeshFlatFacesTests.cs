/*
 * Checks HasFlatFaces, which answers for a whole mesh whether the corners of each triangle share
 * one normal. Each named shape is built with MeshBuilder and compared with its expected answer,
 * and a hand-made mesh covers an index out of range.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Tests.Engine.Rendering;

// The host lights flat-faced meshes per corner, which only matches per-pixel lighting when a triangle has one normal.
public class MeshFlatFacesTests
{
    public static TheoryData<string, bool> Shapes => new()
    {
        { "box", true },
        { "cone", true },
        { "turned box merged into another mesh", true },
        { "sphere", false },
        { "cylinder", false },
        { "box with a sphere merged in", false },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Only_meshes_whose_every_triangle_has_one_normal_have_flat_faces(string shape, bool flat)
    {
        var b = new MeshBuilder(shape);
        switch (shape)
        {
            case "box": b.AddBox(Vector3.Zero, Vector3.One, Color.White); break;
            case "cone": b.AddCone(Vector3.Zero, 1f, 2f, 6, Color.White); break;
            // Turning and even scaling change all normals of a face alike, so the merged copy must
            // stay flat.
            case "turned box merged into another mesh": b.AddMesh(Primitives.Cube(), Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateScale(2f), Color.White); break;
            case "sphere": b.AddSphere(Vector3.Zero, 1f, 4, 8, Color.White); break;
            case "cylinder": b.AddCylinder(Vector3.Zero, 1f, 2f, 8, Color.White); break;
            // Takes the remaining name, the box with a sphere. The smooth triangles of the sphere
            // must make the answer false for the whole mesh, however flat the box is. A misspelt
            // shape name would land here as well.
            default:
                b.AddBox(Vector3.Zero, Vector3.One, Color.White);
                b.AddSphere(Vector3.UnitY, 0.3f, 4, 8, Color.White);
                break;
        }
        Assert.Equal(flat, b.Build().HasFlatFaces());
    }

    [Fact]
    public void A_triangle_pointing_past_the_vertices_is_left_out_of_the_answer()
    {
        var up = Vector3.UnitY;
        // The second triangle names vertex 7 of a mesh with three. It must be skipped without
        // throwing, and the first triangle, with one shared normal, decides the answer.
        var mesh = new Mesh("broken", [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [up, up, up], [Color.White, Color.White, Color.White], [0, 1, 2, 0, 1, 7]);
        Assert.True(mesh.HasFlatFaces());
    }
}
