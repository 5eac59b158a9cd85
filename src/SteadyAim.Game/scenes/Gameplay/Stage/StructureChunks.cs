using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// The merged structures of a layout, one mesh per square cell of the ground that a prop stands in, so the renderer
/// can draw the nearer cells first and skip the farther surfaces they hide, at one draw call a cell.
/// </summary>
public sealed class StructureChunks
{
    /// <summary>Wide enough that a street's side holds a few buildings a cell; the cells meet on the road's middle line.</summary>
    public const float CellSize = 30f;

    private readonly SortedDictionary<(int X, int Z), MeshBuilder> cells = new();

    /// <summary>The mesh of the cell holding <paramref name="position"/>.</summary>
    public MeshBuilder At(Vector3 position)
    {
        var cell = ((int)MathF.Floor(position.X / CellSize), (int)MathF.Floor(position.Z / CellSize));
        if (!cells.TryGetValue(cell, out var builder))
        {
            builder = new MeshBuilder(NameOf(cell));
            cells.Add(cell, builder);
        }
        return builder;
    }

    /// <summary>Puts each cell's mesh on a child of <paramref name="parent"/>.</summary>
    public void Build(Transform parent)
    {
        foreach (var (cell, builder) in cells)
            SceneObjects.AddMesh(SceneObjects.Child(NameOf(cell), parent, Vector3.Zero), builder.Build());
    }

    private static string NameOf((int X, int Z) cell) => $"Structures {cell.X},{cell.Z}";
}
