using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// A layout's surroundings: a checkered ground with its roads, and every building, wall, crate, tower, tree, car and
/// barrier merged into a few meshes by where they stand (<see cref="StructureChunks"/>), with box colliders where bullets
/// and the aim should stop. A prop with an id, which a set piece may remove, gets a mesh and colliders of its own.
/// Within a mesh, surfaces that cover others come first (roads before the ground under them, the nearer props before
/// the farther), so the covered ones fail the depth test instead of being shaded and painted over.
/// </summary>
public static class EnvironmentBuilder
{
    private const float Tile = 10f;
    private static readonly Color WindowColour = new(0.22f, 0.27f, 0.33f);

    /// <summary>Builds the surroundings; the props with an id stand on their own, returned by id for the set pieces that remove them.</summary>
    public static Dictionary<string, GameObject> Build(LayoutData layout, LayoutTheme theme, Transform parent)
    {
        var environment = SceneObjects.Child("Environment", parent, Vector3.Zero);
        var (min, max) = Extent(layout);
        var ground = new MeshBuilder("Ground");
        var structures = new StructureChunks();
        var colliders = SceneObjects.Child("Colliders", environment, Vector3.Zero);
        Solid(colliders, "GroundSolid", new Vector3((min.X + max.X) * 0.5f, -0.5f, (min.Z + max.Z) * 0.5f), new Vector3(max.X - min.X, 1f, max.Z - min.Z));
        var removable = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        foreach (var prop in layout.Props)
        {
            if (string.IsNullOrEmpty(prop.Id))
            {
                AddSolid(prop, colliders);
                continue;
            }
            var own = SceneObjects.Child("Prop " + prop.Id, environment, Vector3.Zero);
            var mesh = new MeshBuilder(prop.Id);
            AddShape(prop, theme, mesh, mesh);
            AddSolid(prop, own);
            SceneObjects.AddMesh(own, mesh.Build());
            removable[prop.Id] = own.GameObject;
        }
        foreach (var prop in MergedNearestFirst(layout))
            AddShape(prop, theme, ground, structures.At(prop.Position));
        AddGround(ground, theme, min, max);
        SceneObjects.AddMesh(SceneObjects.Child("Ground", environment, Vector3.Zero), ground.Build());
        structures.Build(environment);
        return removable;
    }

    // The ground reaches well past everything in the layout, so the horizon is never bare.
    private static (Vector3 Min, Vector3 Max) Extent(LayoutData layout)
    {
        var min = layout.Start;
        var max = min;
        foreach (var cp in layout.CheckPoints) Grow(cp.Position, ref min, ref max);
        foreach (var c in layout.Characters) Grow(c.Position, ref min, ref max);
        foreach (var p in layout.Props) Grow(p.Position, ref min, ref max);
        var margin = new Vector3(70f, 0f, 70f);
        min = Snap(min - margin, MathF.Floor);
        max = Snap(max + margin, MathF.Ceiling);
        return (min, max);
    }

    private static void Grow(Vector3 p, ref Vector3 min, ref Vector3 max)
    {
        min = Vector3.Min(min, p);
        max = Vector3.Max(max, p);
    }

    private static Vector3 Snap(Vector3 v, Func<float, float> round) => new(round(v.X / Tile) * Tile, 0f, round(v.Z / Tile) * Tile);

    private static void AddGround(MeshBuilder b, LayoutTheme theme, Vector3 min, Vector3 max)
    {
        int ix = 0;
        for (float x = min.X; x < max.X; x += Tile, ix++)
        {
            int iz = 0;
            for (float z = min.Z; z < max.Z; z += Tile, iz++)
                b.AddQuad(new Vector3(x, 0f, z), new Vector3(x, 0f, z + Tile), new Vector3(x + Tile, 0f, z + Tile), new Vector3(x + Tile, 0f, z),
                    (ix + iz) % 2 == 0 ? theme.Ground : theme.GroundAlt);
        }
    }

    // Roads first, in their own order, then the rest by how far they stand from the start, where the player looks from.
    private static IEnumerable<PropData> MergedNearestFirst(LayoutData layout) =>
        layout.Props.Where(p => string.IsNullOrEmpty(p.Id))
            .OrderBy(p => p.Kind == PropKind.Road ? -1f : Vector2.DistanceSquared(new Vector2(p.Position.X, p.Position.Z), new Vector2(layout.Start.X, layout.Start.Z)));

    private static void AddShape(PropData prop, LayoutTheme theme, MeshBuilder ground, MeshBuilder structures)
    {
        var at = prop.Position;
        var size = prop.Size;
        switch (prop.Kind)
        {
            case PropKind.Road:
                AddRoadMarks(ground, at, size);
                ground.AddBox(at + new Vector3(0f, 0.01f, 0f), new Vector3(size.X, 0.02f, size.Z), ColourOr(prop, theme.Road));
                break;
            case PropKind.Building:
                AddBuilding(structures, at, size, ColourOr(prop, new Color(0.78f, 0.72f, 0.62f)));
                break;
            case PropKind.Wall:
            case PropKind.Barrier:
            case PropKind.Crate:
                var colour = ColourOr(prop, prop.Kind switch { PropKind.Wall => new Color(0.62f, 0.6f, 0.56f), PropKind.Barrier => new Color(0.75f, 0.74f, 0.7f), _ => new Color(0.62f, 0.45f, 0.26f) });
                structures.AddBox(at + new Vector3(0f, size.Y * 0.5f, 0f), size, colour);
                structures.AddBox(at + new Vector3(0f, size.Y - 0.05f, 0f), new Vector3(size.X + 0.06f, 0.1f, size.Z + 0.06f), colour * 0.75f);
                break;
            case PropKind.Tower:
                AddTower(structures, at, size, ColourOr(prop, new Color(0.5f, 0.38f, 0.26f)));
                break;
            case PropKind.Tree:
                structures.AddCone(at + new Vector3(0f, size.Y * 0.35f, 0f), size.X * 0.5f, size.Y * 0.65f, 6, ColourOr(prop, new Color(0.2f, 0.42f, 0.2f)));
                structures.AddBox(at + new Vector3(0f, size.Y * 0.2f, 0f), new Vector3(0.35f, size.Y * 0.4f, 0.35f), new Color(0.4f, 0.28f, 0.16f));
                break;
            case PropKind.Car:
                var body = ColourOr(prop, new Color(0.7f, 0.15f, 0.12f));
                structures.AddBox(at + new Vector3(0f, size.Y * 0.3f, 0f), new Vector3(size.X, size.Y * 0.45f, size.Z), body);
                structures.AddBox(at + new Vector3(0f, size.Y * 0.72f, -size.Z * 0.05f), new Vector3(size.X * 0.9f, size.Y * 0.4f, size.Z * 0.55f), WindowColour);
                break;
        }
    }

    // Where bullets and the aim stop; roads and trees stop nothing.
    private static void AddSolid(PropData prop, Transform colliders)
    {
        var at = prop.Position;
        var size = prop.Size;
        switch (prop.Kind)
        {
            case PropKind.Building:
            case PropKind.Wall:
            case PropKind.Barrier:
            case PropKind.Crate:
            case PropKind.Car:
                Solid(colliders, prop.Kind.ToString(), at + new Vector3(0f, size.Y * 0.5f, 0f), size);
                break;
            case PropKind.Tower:
                Solid(colliders, "TowerDeck", at + new Vector3(0f, size.Y - 0.15f, 0f), new Vector3(size.X, 0.3f, size.Z));
                break;
        }
    }

    private static void AddRoadMarks(MeshBuilder b, Vector3 at, Vector3 size)
    {
        var mark = new Color(0.92f, 0.9f, 0.8f);
        bool alongZ = size.Z >= size.X;
        float length = alongZ ? size.Z : size.X;
        for (float d = -length * 0.5f + 2f; d < length * 0.5f - 2f; d += 6f)
        {
            var centre = at + (alongZ ? new Vector3(0f, 0.025f, d + 1.5f) : new Vector3(d + 1.5f, 0.025f, 0f));
            b.AddBox(centre, alongZ ? new Vector3(0.25f, 0.01f, 3f) : new Vector3(3f, 0.01f, 0.25f), mark);
        }
    }

    // The roof's edge puts its top and upright faces before the wall and its underside, which lies mostly inside the
    // wall, after it: the wall's top is never shaded and the wall hides the underside. The window bands stand only
    // 2.5 cm proud of the wall, too little for the depth buffer to tell apart far off, so they keep coming after it.
    private static void AddBuilding(MeshBuilder b, Vector3 at, Vector3 size, Color wall)
    {
        var roofCentre = at + new Vector3(0f, size.Y + 0.3f, 0f);
        var roofSize = new Vector3(size.X + 0.6f, 0.6f, size.Z + 0.6f);
        b.AddBox(roofCentre, roofSize, wall * 0.7f, BoxFaces.Top | BoxFaces.Sides);
        b.AddBox(at + new Vector3(0f, size.Y * 0.5f, 0f), size, wall);
        b.AddBox(roofCentre, roofSize, wall * 0.7f, BoxFaces.Bottom);
        // A band of dark windows on each floor.
        for (float y = 2f; y < size.Y - 1f; y += 3f)
            b.AddBox(at + new Vector3(0f, y, 0f), new Vector3(size.X + 0.05f, 1.2f, size.Z + 0.05f), WindowColour);
    }

    private static void AddTower(MeshBuilder b, Vector3 at, Vector3 size, Color wood)
    {
        float hx = size.X * 0.5f - 0.15f, hz = size.Z * 0.5f - 0.15f;
        foreach (var (x, z) in new[] { (-hx, -hz), (hx, -hz), (-hx, hz), (hx, hz) })
            b.AddBox(at + new Vector3(x, size.Y * 0.5f, z), new Vector3(0.25f, size.Y, 0.25f), wood * 0.8f);
        b.AddBox(at + new Vector3(0f, size.Y - 0.15f, 0f), new Vector3(size.X, 0.3f, size.Z), wood);
        b.AddBox(at + new Vector3(0f, size.Y + 0.5f, size.Z * 0.5f), new Vector3(size.X, 1f, 0.1f), wood * 0.9f);
    }

    private static Color ColourOr(PropData prop, Color fallback) => prop.Color ?? fallback;

    private static void Solid(Transform parent, string name, Vector3 centre, Vector3 size)
    {
        var at = SceneObjects.Child(name, parent, centre);
        at.GameObject.AddComponent<BoxCollider>(c => c.Size = size);
    }
}
