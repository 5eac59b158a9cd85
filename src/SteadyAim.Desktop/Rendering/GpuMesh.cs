using System.Runtime.InteropServices;
using Raylib_cs;
using SteadyAim.Engine;
using EngineMesh = SteadyAim.Engine.Mesh;
using RaylibMesh = Raylib_cs.Mesh;

namespace SteadyAim.Desktop;

/// <summary>An engine mesh in GPU buffers, as one or more Raylib meshes of at most 65535 vertices.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly RaylibMesh[] parts;

    private GpuMesh(RaylibMesh[] parts, int version, bool flatFaces)
    {
        this.parts = parts;
        Version = version;
        FlatFaces = flatFaces;
    }

    /// <summary>The engine mesh version these buffers hold.</summary>
    public int Version { get; }

    /// <summary>The frame this mesh was last drawn in.</summary>
    public long LastUsedFrame { get; set; }

    public int PartCount => parts.Length;

    /// <summary>Every triangle has one normal, so the lit shader may light it per corner instead of per pixel.</summary>
    public bool FlatFaces { get; }

    public RaylibMesh Part(int index) => parts[index];

    public static GpuMesh Upload(EngineMesh mesh, EngineLog log)
    {
        var chunks = MeshChunking.Split(mesh.Vertices.Length, mesh.Indices, out int skipped);
        if (skipped > 0) log.Error($"Mesh {mesh.Name}: {skipped} triangles point past its {mesh.Vertices.Length} vertices and are not drawn.");
        if (chunks.Count > 1) log.Info($"Mesh {mesh.Name} has {mesh.Vertices.Length} vertices; drawn in {chunks.Count} parts.");
        var parts = new RaylibMesh[chunks.Count];
        for (int i = 0; i < chunks.Count; i++) parts[i] = UploadChunk(mesh, chunks[i]);
        return new GpuMesh(parts, mesh.Version, mesh.HasFlatFaces());
    }

    // Positions, normals and colours live only on the GPU; the indices stay, since DrawMesh draws indexed only when they are set.
    private static RaylibMesh UploadChunk(EngineMesh mesh, MeshChunk chunk)
    {
        int count = chunk.SourceVertices.Length;
        var part = new RaylibMesh
        {
            VertexCount = count,
            TriangleCount = chunk.Indices.Length / 3,
            Vertices = (float*)NativeMemory.Alloc((nuint)count * 3, sizeof(float)),
            Normals = (float*)NativeMemory.Alloc((nuint)count * 3, sizeof(float)),
            Colors = (byte*)NativeMemory.Alloc((nuint)count * 4),
            Indices = (ushort*)Raylib.MemAlloc((uint)(chunk.Indices.Length * sizeof(ushort))),
        };
        for (int i = 0; i < count; i++)
        {
            int source = chunk.SourceVertices[i];
            var p = mesh.Vertices[source];
            var n = mesh.Normals[source];
            var c = mesh.Colors[source];
            part.Vertices[i * 3] = p.X; part.Vertices[i * 3 + 1] = p.Y; part.Vertices[i * 3 + 2] = p.Z;
            part.Normals[i * 3] = n.X; part.Normals[i * 3 + 1] = n.Y; part.Normals[i * 3 + 2] = n.Z;
            part.Colors[i * 4] = SceneColor.ToByte(c.R);
            part.Colors[i * 4 + 1] = SceneColor.ToByte(c.G);
            part.Colors[i * 4 + 2] = SceneColor.ToByte(c.B);
            part.Colors[i * 4 + 3] = SceneColor.ToByte(c.A);
        }
        for (int i = 0; i < chunk.Indices.Length; i++) part.Indices[i] = (ushort)chunk.Indices[i];

        Raylib.UploadMesh(ref part, false);
        NativeMemory.Free(part.Vertices);
        NativeMemory.Free(part.Normals);
        NativeMemory.Free(part.Colors);
        part.Vertices = null;
        part.Normals = null;
        part.Colors = null;
        return part;
    }

    public void Dispose()
    {
        foreach (var part in parts) Raylib.UnloadMesh(part);
    }
}
