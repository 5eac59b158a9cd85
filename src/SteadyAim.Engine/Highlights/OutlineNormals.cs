using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>Normals averaged over the vertices that share a position, so an outline shell pushed out along them has no gaps at hard edges.</summary>
public static class OutlineNormals
{
    private const float WeldGrid = 1e4f;

    public static Vector3[] Smooth(Mesh mesh)
    {
        var sums = new Dictionary<(int, int, int), Vector3>();
        var vertices = mesh.Vertices;
        for (int i = 0; i < vertices.Length; i++)
        {
            var key = Weld(vertices[i]);
            sums[key] = sums.GetValueOrDefault(key) + mesh.Normals[i];
        }
        var smooth = new Vector3[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            var sum = sums[Weld(vertices[i])];
            smooth[i] = sum.LengthSquared() > 1e-12f ? Vector3.Normalize(sum) : mesh.Normals[i];
        }
        return smooth;
    }

    private static (int, int, int) Weld(Vector3 v) =>
        ((int)MathF.Round(v.X * WeldGrid), (int)MathF.Round(v.Y * WeldGrid), (int)MathF.Round(v.Z * WeldGrid));
}
