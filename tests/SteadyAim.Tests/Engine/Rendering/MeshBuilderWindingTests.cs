using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Tests.Engine.Rendering;

public class MeshBuilderWindingTests
{
    public static TheoryData<string> Shapes => new() { "cube", "sphere", "cylinder", "capsule", "cone", "plane" };

    private static Mesh Make(string shape) => shape switch
    {
        "cube" => Primitives.Cube(),
        "sphere" => Primitives.Sphere(),
        "cylinder" => Primitives.Cylinder(),
        "capsule" => Primitives.Capsule(),
        "cone" => Primitives.Cone(),
        _ => Primitives.Plane(),
    };

    // The host culls by winding, so a triangle wound against its normals vanishes from the front.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_winds_toward_its_normals(string shape)
    {
        var mesh = Make(shape);
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            var b = mesh.Vertices[mesh.Indices[i + 1]];
            var c = mesh.Vertices[mesh.Indices[i + 2]];
            var normal = mesh.Normals[mesh.Indices[i]] + mesh.Normals[mesh.Indices[i + 1]] + mesh.Normals[mesh.Indices[i + 2]];
            // Pole triangles of spheres collapse to a line and have no winding.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), normal) >= -1e-6f, $"{shape} triangle {i / 3} winds backwards");
        }
    }
}
