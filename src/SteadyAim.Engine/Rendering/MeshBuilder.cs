/*
 * Gathers vertices and triangle indices from many shapes in growing lists and copies them into a
 * Mesh on Build. The shape methods append vertices through Add, which applies Placement, then
 * write triangles as indices counted from a vertex they have just added. AddMesh instead copies
 * vertices itself, with its own matrix combined with Placement. Spheres and hemispheres lay out
 * rows of vertices for Grid to join, while Disc closes cylinders and cones.
 */
using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>Collects coloured shapes into one mesh, so a whole static environment draws in one call.</summary>
public sealed class MeshBuilder
{
    /// <summary>
    /// Vertices, normals and colors run in step: entry i of each describes vertex i, so code that
    /// adds to one must add to all three.
    /// </summary>
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<int> indices = new();
    private readonly string name;

    public MeshBuilder(string name) => this.name = name;

    /// <summary>Applied to every shape added after it is set.</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    public int VertexCount => vertices.Count;

    /// <summary>
    /// Copies the lists, so shapes added later do not reach a mesh already built. The builder is
    /// not emptied, and a second Build holds the earlier shapes too.
    /// </summary>
    public Mesh Build() => new(name, vertices.ToArray(), normals.ToArray(), colors.ToArray(), indices.ToArray());

    /// <summary>Adds another mesh, placed by a matrix and tinted.</summary>
    public void AddMesh(Mesh mesh, Matrix4x4 placement, Color tint)
    {
        int start = vertices.Count;
        // Vectors are rows here, so the left matrix acts first: if placement moves by 1 in x and
        // Placement doubles, x = 0 lands on 2, not 1.
        var full = placement * Placement;
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            vertices.Add(Vector3.Transform(mesh.Vertices[i], full));
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], full)));
            colors.Add(mesh.Colors[i] * tint);
        }
        foreach (int index in mesh.Indices) indices.Add(start + index);
    }

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        // The normal follows the winding, so swapping two corners turns the face round. The
        // corners must not lie on one line, or the cross product has no length to normalize.
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        int s = Add(a, n, color);
        Add(b, n, color);
        Add(c, n, color);
        indices.Add(s); indices.Add(s + 1); indices.Add(s + 2);
    }

    /// <summary>A flat quad a-b-c-d, wound so its face points along (b - a) x (c - a).</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        int s = Add(a, n, color);
        Add(b, n, color);
        Add(c, n, color);
        Add(d, n, color);
        indices.Add(s); indices.Add(s + 1); indices.Add(s + 2);
        indices.Add(s); indices.Add(s + 2); indices.Add(s + 3);
    }

    /// <summary>An axis-aligned box, or some of its faces: a box split in two calls lets other shapes be added between its faces.</summary>
    public void AddBox(Vector3 center, Vector3 size, Color color, BoxFaces faces = BoxFaces.All)
    {
        var h = size * 0.5f;
        // Turns signs into a corner: with size (2, 4, 6), P(1, -1, 1) is center + (1, -2, 3).
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        if ((faces & BoxFaces.Top) != 0) AddQuad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), color);
        if ((faces & BoxFaces.Bottom) != 0) AddQuad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), color);
        // The four walls come as one group; an overlap with Sides adds them all.
        if ((faces & BoxFaces.Sides) == 0) return;
        AddQuad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), color);     // front (+z)
        AddQuad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), color); // back (-z)
        AddQuad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), color);     // right (+x)
        AddQuad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), color); // left (-x)
    }

    public void AddSphere(Vector3 center, float radius, int rings, int segments, Color color)
    {
        int start = vertices.Count;
        for (int r = 0; r <= rings; r++)
        {
            // Runs from 0 at the top pole to pi at the bottom; rings must be at least 1 for the
            // division.
            float phi = MathF.PI * r / rings;
            // The last column repeats the first one's positions after a full turn, so Grid need
            // not wrap round. 8 rings and 12 segments give 9 x 13 = 117 vertices.
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
                Add(center + n * radius, n, color);
            }
        }
        Grid(start, rings, segments);
    }

    public void AddHemisphere(Vector3 center, float radius, int rings, int segments, Color color, bool up)
    {
        int start = vertices.Count;
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * 0.5f * r / rings;
            // The lower half goes from equator to pole, so its rows still run from top to bottom
            // as Grid's winding needs. With 4 rings phi is 90, 112.5, 135, 157.5 and 180 degrees.
            if (!up) phi = MathF.PI - MathF.PI * 0.5f * (rings - r) / rings;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
                Add(center + n * radius, n, color);
            }
        }
        Grid(start, rings, segments);
    }

    public void AddCylinder(Vector3 center, float radius, float height, int segments, Color color, bool caps = true)
    {
        int start = vertices.Count;
        float h = height * 0.5f;
        for (int s = 0; s <= segments; s++)
        {
            float theta = 2f * MathF.PI * s / segments;
            var n = new Vector3(MathF.Sin(theta), 0f, MathF.Cos(theta));
            Add(center + n * radius + new Vector3(0, h, 0), n, color);
            Add(center + n * radius - new Vector3(0, h, 0), n, color);
        }
        for (int s = 0; s < segments; s++)
        {
            // Vertices alternate top and bottom, so a and a + 1 form one upright edge, a + 2 and a
            // + 3 the next.
            int a = start + s * 2;
            indices.Add(a); indices.Add(a + 1); indices.Add(a + 2);
            indices.Add(a + 1); indices.Add(a + 3); indices.Add(a + 2);
        }
        if (!caps) return;
        // Caps need vertices of their own, as their normals point along Y and the side's point
        // outwards.
        Disc(center + new Vector3(0, h, 0), radius, segments, color, Vector3.UnitY);
        Disc(center - new Vector3(0, h, 0), radius, segments, color, -Vector3.UnitY);
    }

    public void AddCone(Vector3 center, float radius, float height, int segments, Color color)
    {
        var tip = center + new Vector3(0, height * 0.5f, 0);
        var baseCenter = center - new Vector3(0, height * 0.5f, 0);
        for (int s = 0; s < segments; s++)
        {
            float t0 = 2f * MathF.PI * s / segments, t1 = 2f * MathF.PI * (s + 1) / segments;
            var p0 = baseCenter + new Vector3(MathF.Sin(t0), 0, MathF.Cos(t0)) * radius;
            var p1 = baseCenter + new Vector3(MathF.Sin(t1), 0, MathF.Cos(t1)) * radius;
            // Separate vertices for each side give it one normal, so the cone is shaded in flat
            // facets.
            AddTriangle(p0, p1, tip, color);
        }
        Disc(baseCenter, radius, segments, color, -Vector3.UnitY);
    }

    private void Disc(Vector3 center, float radius, int segments, Color color, Vector3 normal)
    {
        int c = Add(center, normal, color);
        for (int s = 0; s <= segments; s++)
        {
            float theta = 2f * MathF.PI * s / segments;
            Add(center + new Vector3(MathF.Sin(theta), 0, MathF.Cos(theta)) * radius, normal, color);
        }
        for (int s = 0; s < segments; s++)
        {
            // The rim turns from +z towards +x, which makes this order face up; a downward disc
            // swaps the two rim corners.
            if (normal.Y > 0) { indices.Add(c); indices.Add(c + 1 + s); indices.Add(c + 2 + s); }
            else { indices.Add(c); indices.Add(c + 2 + s); indices.Add(c + 1 + s); }
        }
    }

    /// <summary>
    /// Joins rings + 1 rows of segments + 1 vertices, stored row after row from start. With 12
    /// segments, r = 1 and s = 2 give a = start + 15 and b = start + 28, one row below.
    /// </summary>
    private void Grid(int start, int rings, int segments)
    {
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = start + r * row + s;
                int b = a + row;
                indices.Add(a); indices.Add(b); indices.Add(a + 1);
                indices.Add(b); indices.Add(b + 1); indices.Add(a + 1);
            }
    }

    private int Add(Vector3 position, Vector3 normal, Color color)
    {
        vertices.Add(Vector3.Transform(position, Placement));
        // TransformNormal leaves out the translation, and normalizing takes away the length that a
        // scale adds.
        normals.Add(Vector3.Normalize(Vector3.TransformNormal(normal, Placement)));
        colors.Add(color);
        return vertices.Count - 1;
    }
}
