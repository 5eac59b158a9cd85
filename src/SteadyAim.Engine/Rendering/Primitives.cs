/*
 * Builds each basic shape with a fresh MeshBuilder, so every call returns a new mesh and callers
 * who want to share one must keep it. A missing colour becomes white. Sizes are fixed here, and
 * rings and segments only set how finely the round shapes are divided.
 */
using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>Unit-sized meshes built in code: cube, sphere, cylinder, capsule, cone and plane, centred on the origin.</summary>
public static class Primitives
{
    public static Mesh Cube(Color? color = null)
    {
        var b = new MeshBuilder("Cube");
        // Faces do not share corners, because each needs its own normal: 6 x 4 = 24 vertices and
        // 36 indices.
        b.AddBox(Vector3.Zero, Vector3.One, color ?? Color.White);
        return b.Build();
    }

    public static Mesh Sphere(int rings = 8, int segments = 12, Color? color = null)
    {
        var b = new MeshBuilder("Sphere");
        b.AddSphere(Vector3.Zero, 0.5f, rings, segments, color ?? Color.White);
        return b.Build();
    }

    public static Mesh Cylinder(int segments = 12, Color? color = null)
    {
        var b = new MeshBuilder("Cylinder");
        b.AddCylinder(Vector3.Zero, 0.5f, 1f, segments, color ?? Color.White);
        return b.Build();
    }

    /// <summary>A capsule of diameter 1 and height 2 along Y.</summary>
    public static Mesh Capsule(int rings = 4, int segments = 10, Color? color = null)
    {
        var b = new MeshBuilder("Capsule");
        var c = color ?? Color.White;
        // The side spans y from -0.5 to 0.5 and each hemisphere adds 0.5, which makes the height
        // 2. Caps would lie hidden inside. All three parts take the same segments so that their
        // rims meet vertex for vertex.
        b.AddCylinder(Vector3.Zero, 0.5f, 1f, segments, c, caps: false);
        b.AddHemisphere(new Vector3(0, 0.5f, 0), 0.5f, rings, segments, c, up: true);
        b.AddHemisphere(new Vector3(0, -0.5f, 0), 0.5f, rings, segments, c, up: false);
        return b.Build();
    }

    public static Mesh Cone(int segments = 12, Color? color = null)
    {
        var b = new MeshBuilder("Cone");
        b.AddCone(Vector3.Zero, 0.5f, 1f, segments, color ?? Color.White);
        return b.Build();
    }

    /// <summary>A 1x1 square in the XZ plane facing up.</summary>
    public static Mesh Plane(Color? color = null)
    {
        var b = new MeshBuilder("Plane");
        // This corner order makes (b - a) x (c - a) equal (0, 1, 0), so the face points up.
        b.AddQuad(new Vector3(-0.5f, 0, -0.5f), new Vector3(-0.5f, 0, 0.5f), new Vector3(0.5f, 0, 0.5f), new Vector3(0.5f, 0, -0.5f), color ?? Color.White);
        return b.Build();
    }
}
