/*
 * Checks how MeshChunking.Split cuts an index list into chunks that each use a limited number of
 * vertices. Each chunk has its own local indices, and SourceVertices maps them back to the mesh,
 * so the tests rebuild the original triangles through that map.
 */
using SteadyAim.Engine;

namespace SteadyAim.Tests.Engine.Rendering;

public class MeshChunkingTests
{
    // A strip of quads sharing edges: 2 * (quads + 1) vertices.
    private static int[] Strip(int quads)
    {
        var indices = new List<int>();
        for (int q = 0; q < quads; q++)
        {
            int a = q * 2;
            // Quad 0 gives triangles 0,1,2 and 1,3,2. The next quad starts at vertex 2 and so
            // reuses 2 and 3.
            indices.AddRange(new[] { a, a + 1, a + 2, a + 1, a + 3, a + 2 });
        }
        return indices.ToArray();
    }

    /// <summary>
    /// A run of n neighbouring triangles in the strip uses n + 2 vertices. With a limit of 9 that
    /// is 7 triangles a chunk, so the 100 triangles of 50 quads need 15 chunks.
    /// </summary>
    [Theory]
    [InlineData(10, 65535, 1)]
    [InlineData(32766, 65535, 1)]      // 65534 vertices fit in one
    [InlineData(32767, 65535, 2)]      // 65536 do not
    [InlineData(100000, 65535, 4)]
    [InlineData(50, 9, 15)]        // 7 triangles a chunk once shared edges break
    public void Splits_into_chunks_within_the_limit_that_keep_every_triangle(int quads, int limit, int expectedChunks)
    {
        var indices = Strip(quads);
        int vertexCount = 2 * (quads + 1);
        var chunks = MeshChunking.Split(vertexCount, indices, out int skipped, limit);

        Assert.Equal(0, skipped);
        Assert.Equal(expectedChunks, chunks.Count);
        var rebuilt = new List<int>();
        foreach (var chunk in chunks)
        {
            Assert.InRange(chunk.SourceVertices.Length, 3, limit);
            Assert.Equal(0, chunk.Indices.Length % 3);
            foreach (int local in chunk.Indices) rebuilt.Add(chunk.SourceVertices[local]);
        }
        // Comparing the full sequence checks the order of triangles and their corners too, not
        // just that none is lost.
        Assert.Equal(indices, rebuilt);
    }

    [Fact]
    public void A_small_mesh_keeps_its_own_vertex_order()
    {
        var chunks = MeshChunking.Split(4, new[] { 0, 1, 2, 0, 2, 3 }, out _);
        var chunk = Assert.Single(chunks);
        Assert.Equal(new[] { 0, 1, 2, 3 }, chunk.SourceVertices);
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, chunk.Indices);
    }

    [Fact]
    public void Triangles_pointing_outside_the_vertices_are_left_out()
    {
        // Only 0 to 2 are valid here: the second triangle holds 5 and the third -1. Each is
        // dropped whole and counted once.
        var chunks = MeshChunking.Split(3, new[] { 0, 1, 2, 0, 5, 1, -1, 0, 1 }, out int skipped);
        Assert.Equal(2, skipped);
        Assert.Equal(new[] { 0, 1, 2 }, Assert.Single(chunks).Indices);
    }

    [Fact]
    public void Nothing_to_draw_gives_no_chunks()
    {
        Assert.Empty(MeshChunking.Split(0, Array.Empty<int>(), out _));
        // A chunk of two vertices could not hold even one triangle, so the limit is rejected.
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshChunking.Split(3, new[] { 0, 1, 2 }, out _, maxVertices: 2));
    }
}
