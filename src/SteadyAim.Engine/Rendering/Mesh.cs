using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>Triangles with normals and vertex colours; the host uploads it once per <see cref="Version"/>.</summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Color[] colors, int[] indices)
    {
        if (normals.Length != vertices.Length || colors.Length != vertices.Length) throw new ArgumentException("Every vertex needs a normal and a colour.");
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in triangles.");
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        Bounds = ComputeBounds(vertices);
    }

    public string Name { get; }
    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public Color[] Colors { get; }
    public int[] Indices { get; }
    public Bounds Bounds { get; }

    /// <summary>Changes when the data does, so the host re-uploads.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Whether the three corners of every triangle share one normal, as on boxes and flat quads (not on smooth spheres).</summary>
    public bool HasFlatFaces()
    {
        for (int i = 0; i < Indices.Length; i += 3)
        {
            int a = Indices[i], b = Indices[i + 1], c = Indices[i + 2];
            // Triangles pointing past the vertices are never drawn.
            if ((uint)a >= (uint)Normals.Length || (uint)b >= (uint)Normals.Length || (uint)c >= (uint)Normals.Length) continue;
            if (Normals[a] != Normals[b] || Normals[a] != Normals[c]) return false;
        }
        return true;
    }

    private static Bounds ComputeBounds(Vector3[] vertices)
    {
        if (vertices.Length == 0) return new Bounds(Vector3.Zero, Vector3.Zero);
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return new Bounds((min + max) * 0.5f, max - min);
    }
}

/// <summary>An axis-aligned box by centre and size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size * 0.5f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;
}
