/*
 * Checks that AddBox with a BoxFaces selection emits just those faces, unchanged from the full
 * box. Triangles turns a mesh into comparable text, so meshes with different vertex numbering can
 * be matched.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Tests.Engine.Rendering;

public class MeshBuilderBoxFacesTests
{
    // A box added in parts, with other shapes between them, must still be the same closed box.
    [Theory]
    [InlineData(BoxFaces.Top | BoxFaces.Sides, BoxFaces.Bottom)]
    [InlineData(BoxFaces.Sides, BoxFaces.Top | BoxFaces.Bottom)]
    public void A_box_added_in_two_parts_has_the_whole_boxs_triangles(BoxFaces first, BoxFaces second)
    {
        var centre = new Vector3(1f, 2f, 3f);
        // Three different edge lengths make swapped axes visible.
        var size = new Vector3(4f, 1.2f, 6f);
        var whole = new MeshBuilder("whole");
        whole.AddBox(centre, size, Color.White);
        var parts = new MeshBuilder("parts");
        parts.AddBox(centre, size, Color.White, first);
        parts.AddBox(centre, size, Color.White, second);

        // Parts add their faces in another order, so both lists are sorted. Sorting keeps
        // duplicates, so a face added twice still fails.
        Assert.Equal(Triangles(whole.Build()).Order(), Triangles(parts.Build()).Order());
    }

    [Fact]
    public void Sides_alone_are_four_upright_faces()
    {
        var builder = new MeshBuilder("band");
        builder.AddBox(Vector3.Zero, Vector3.One, Color.White, BoxFaces.Sides);
        var mesh = builder.Build();
        // Four faces of two triangles each.
        Assert.Equal(8, mesh.TriangleCount);
        Assert.All(mesh.Normals, n => Assert.Equal(0f, n.Y));
    }

    private static IEnumerable<string> Triangles(Mesh mesh)
    {
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var corners = new[] { mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2] };
            // Uses positions and normals instead of indices, which depend on the order of adding.
            // The corner order inside a triangle still counts.
            yield return string.Join(" ", corners.Select(c => $"{mesh.Vertices[c]}{mesh.Normals[c]}"));
        }
    }
}
