namespace SteadyAim.Engine;

/// <summary>A part of a mesh small enough for 16-bit indices: which source vertices it uses and its triangles in local indices.</summary>
public sealed class MeshChunk
{
    public MeshChunk(int[] sourceVertices, int[] indices)
    {
        SourceVertices = sourceVertices;
        Indices = indices;
    }

    /// <summary>Source vertex index of each chunk vertex.</summary>
    public int[] SourceVertices { get; }

    /// <summary>Triangles as indices into <see cref="SourceVertices"/>.</summary>
    public int[] Indices { get; }
}

/// <summary>Splits triangle lists into chunks that each reference at most a given number of vertices.</summary>
public static class MeshChunking
{
    /// <summary>The most vertices a chunk may hold for 16-bit indices.</summary>
    public const int MaxVerticesPerChunk = 65535;

    /// <summary>
    /// Walks the triangles in order, starting a new chunk whenever the next triangle would not fit.
    /// Triangles with an index outside the vertex range are left out and counted in <paramref name="skippedTriangles"/>.
    /// </summary>
    public static List<MeshChunk> Split(int vertexCount, int[] indices, out int skippedTriangles, int maxVertices = MaxVerticesPerChunk)
    {
        if (maxVertices < 3) throw new ArgumentOutOfRangeException(nameof(maxVertices), "A chunk must hold at least one triangle.");
        var chunks = new List<MeshChunk>();
        var localOf = new int[vertexCount];
        var chunkOf = new int[vertexCount];
        Array.Fill(chunkOf, -1);
        var vertices = new List<int>();
        var local = new List<int>();
        skippedTriangles = 0;

        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            if (!InRange(a, vertexCount) || !InRange(b, vertexCount) || !InRange(c, vertexCount))
            {
                skippedTriangles++;
                continue;
            }
            int chunk = chunks.Count;
            int needed = New(a, chunk, chunkOf);
            if (b != a) needed += New(b, chunk, chunkOf);
            if (c != a && c != b) needed += New(c, chunk, chunkOf);
            if (vertices.Count + needed > maxVertices)
            {
                chunks.Add(new MeshChunk(vertices.ToArray(), local.ToArray()));
                vertices.Clear();
                local.Clear();
                chunk++;
            }
            local.Add(LocalIndex(a, chunk, chunkOf, localOf, vertices));
            local.Add(LocalIndex(b, chunk, chunkOf, localOf, vertices));
            local.Add(LocalIndex(c, chunk, chunkOf, localOf, vertices));
        }
        if (local.Count > 0) chunks.Add(new MeshChunk(vertices.ToArray(), local.ToArray()));
        return chunks;
    }

    private static bool InRange(int index, int count) => index >= 0 && index < count;

    private static int New(int vertex, int chunk, int[] chunkOf) => chunkOf[vertex] == chunk ? 0 : 1;

    private static int LocalIndex(int vertex, int chunk, int[] chunkOf, int[] localOf, List<int> vertices)
    {
        if (chunkOf[vertex] != chunk)
        {
            chunkOf[vertex] = chunk;
            localOf[vertex] = vertices.Count;
            vertices.Add(vertex);
        }
        return localOf[vertex];
    }
}
