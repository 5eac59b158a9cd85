/*
 * Builds the shipped layouts and compares each level's surroundings with the data they came from.
 * Layouts supplies indices into Shipped, and Build turns an index into that level's Environment
 * transform and its LayoutData. The tests then pick meshes by object name prefix, or count
 * colliders, and check them against the props.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Level;

// The surroundings of every shipped layout as the gameplay scene builds them: merged into meshes the renderer can
// draw nearest first, in an order that paints covered surfaces last, with nothing lost on the way.
public class EnvironmentMeshTests
{
    /// <summary>
    /// Loaded once for the class and in a fixed order, so an index from Layouts means the same
    /// level in every test.
    /// </summary>
    private static readonly IReadOnlyList<LayoutData> Shipped = LayoutLibrary.Load(LayoutLibrary.ShippedFolder);

    public static TheoryData<int> Layouts()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < Shipped.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Structures_come_in_one_mesh_per_ground_cell_holding_every_merged_prop(int layout)
    {
        var (environment, data) = Build(layout);
        var chunks = Meshes(environment, "Structures ");
        var merged = data.Props.Where(p => string.IsNullOrEmpty(p.Id) && p.Kind != PropKind.Road).ToList();
        // Props may overhang the edge of their cell, so a chunk may exceed the cell by the widest
        // footprint plus 1 m. With a widest prop of 12 m the limit is CellSize + 13 m on each
        // axis.
        float widest = merged.Max(p => MathF.Max(p.Size.X, p.Size.Z)) + 1f;

        Assert.True(chunks.Count > 1, "the structures are still one mesh");
        foreach (var chunk in chunks)
        {
            var size = chunk.Bounds.Size;
            Assert.True(size.X <= StructureChunks.CellSize + widest && size.Z <= StructureChunks.CellSize + widest,
                $"{chunk.Name} spans {size.X} x {size.Z} m");
        }
        foreach (var prop in merged)
        {
            // Position is at the base of the prop, so the centre lies half its height above: a 6 m
            // building at height 0 is looked up at 3 m.
            var centre = prop.Position + new Vector3(0f, prop.Size.Y * 0.5f, 0f);
            Assert.Contains(chunks, c => Contains(c.Bounds, centre));
        }
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_prop_that_stops_bullets_keeps_its_collider(int layout)
    {
        var (environment, data) = Build(layout);
        var solid = new[] { PropKind.Building, PropKind.Wall, PropKind.Barrier, PropKind.Crate, PropKind.Car, PropKind.Tower };
        int expected = data.Props.Count(p => solid.Contains(p.Kind));
        // The ground's own collider, GroundSolid, is not a prop and is left out. Equality catches
        // surplus colliders as well as lost ones.
        int found = environment.GameObject.GetComponentsInChildren<BoxCollider>(includeInactive: true).Count(c => c.Name != "GroundSolid");
        Assert.Equal(expected, found);
    }

    // A road drawn over tiles already painted shades its pixels twice; drawn first, it hides them from the depth test.
    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_ground_lists_its_raised_roads_and_marks_before_the_flat_tiles_under_them(int layout)
    {
        var (environment, _) = Build(layout);
        var ground = Assert.Single(Meshes(environment, "Ground"));
        bool tilesBegun = false;
        for (int i = 0; i < ground.Indices.Length; i += 3)
        {
            int a = ground.Indices[i], b = ground.Indices[i + 1], c = ground.Indices[i + 2];
            float top = MathF.Max(ground.Vertices[a].Y, MathF.Max(ground.Vertices[b].Y, ground.Vertices[c].Y));
            // A tile lies at or below height 0 and faces up. Low triangles facing another way are
            // neither tile nor raised and may stand anywhere in the list.
            bool tile = top <= 0f && ground.Normals[a].Y > 0f;
            // Once a tile is seen the flag stays set. A road at 0.02 followed by a tile at 0
            // passes; the reverse order fails at the road.
            if (tile) tilesBegun = true;
            else if (top > 0f) Assert.False(tilesBegun, $"triangle {i / 3} of the ground stands on tiles already listed");
        }
        // Without this, a ground with no flat tiles would pass the loop unchecked.
        Assert.True(tilesBegun);
    }

    private static (Transform Environment, LayoutData Data) Build(int layout)
    {
        // The world is disposed when Build returns, so callers only read the objects left behind
        // and run no frames.
        using var t = new TestWorld();
        var levels = LayoutBuilder.BuildAll(t.World, Shipped);
        return (levels[layout].Transform.Find("Environment")!, Shipped[layout]);
    }

    /// <summary>
    /// The match is by prefix, so "Structures " takes in all the numbered or named chunks at once.
    /// </summary>
    private static List<Mesh> Meshes(Transform environment, string namePrefix) =>
        environment.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.GameObject.Name.StartsWith(namePrefix, StringComparison.Ordinal))
            .Select(r => r.Mesh!)
            .ToList();

    private static bool Contains(Bounds bounds, Vector3 point)
    {
        // Per axis, the distance from the centre less half the size: with size 10 and centre 0, a
        // point at 4 gives -1 (inside) and one at 6 gives 1 (outside). The 1e-3 below absorbs
        // rounding.
        var d = Vector3.Abs(point - bounds.Center) - bounds.Size * 0.5f;
        return d.X <= 1e-3f && d.Y <= 1e-3f && d.Z <= 1e-3f;
    }
}
