/*
 * Dresses a world with sky, fog and sun values, a street scene and a main camera. Build is the
 * entry point: it has the ground, buildings and crates each baked into one mesh, and AddMesh wraps
 * each mesh in a game object with a renderer. The baked meshes already hold world positions and
 * their own colours, so their objects sit at the origin and share one white material. The two
 * balls instead share a mesh and differ by transform and material.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>Stands in for the gameplay scene: a street corner with buildings, crates and two spheres under a clear sky.</summary>
public static class GameplayPlaceholder
{
    private static readonly Color Grass = new(0.36f, 0.55f, 0.25f);
    private static readonly Color GrassDark = new(0.31f, 0.49f, 0.22f);
    private static readonly Color Asphalt = new(0.24f, 0.24f, 0.26f);
    private static readonly Color Marking = new(0.92f, 0.9f, 0.8f);
    private static readonly Color Crate = new(0.62f, 0.45f, 0.26f);

    // Centre x, centre z, width, depth, height, wall colour.
    private static readonly (float X, float Z, float W, float D, float H, Color Wall)[] Buildings =
    {
        (-14f, 14f, 8f, 10f, 9f, new Color(0.78f, 0.72f, 0.62f)),
        (-14f, 30f, 9f, 8f, 14f, new Color(0.66f, 0.68f, 0.72f)),
        (13f, 16f, 7f, 9f, 6f, new Color(0.74f, 0.52f, 0.42f)),
        (15f, 32f, 10f, 12f, 18f, new Color(0.82f, 0.8f, 0.76f)),
        (-3f, 44f, 12f, 8f, 11f, new Color(0.6f, 0.64f, 0.58f)),
    };

    /// <summary>
    /// Centres of one-metre cubes: y 0.5 rests on the ground and 1.5 on top of another crate. The
    /// third spans x 3 to 4, so it bridges the first two.
    /// </summary>
    private static readonly Vector3[] Crates =
    {
        new(3f, 0.5f, 8f), new(4.1f, 0.5f, 8.3f), new(3.5f, 1.5f, 8.1f), new(-5f, 0.5f, 20f), new(6f, 0.5f, 26f),
    };

    public static void Build(World world)
    {
        var sky = world.Render;
        sky.SkyTop = new Color(0.3f, 0.52f, 0.86f);
        sky.SkyHorizon = new Color(0.8f, 0.87f, 0.94f);
        sky.FogColor = new Color(0.76f, 0.83f, 0.9f);
        sky.FogStart = 50f;
        sky.FogEnd = 220f;
        sky.SunDirection = Vector3.Normalize(new Vector3(-0.5f, -0.8f, 0.35f));

        var plain = new Material("Plain", Color.White);
        AddMesh(world, "Ground", BuildGround(), plain, Vector3.Zero);
        AddMesh(world, "Buildings", BuildBuildings(), plain, Vector3.Zero);
        AddMesh(world, "Crates", BuildCrates(), plain, Vector3.Zero);

        var ball = Primitives.Sphere(12, 18);
        AddMesh(world, "Red Ball", ball, new Material("Red", new Color(0.85f, 0.2f, 0.18f)), new Vector3(-2.5f, 1f, 10f)).Transform.LocalScale = new Vector3(2f);
        AddMesh(world, "Lamp", ball, new Material("Glow", new Color(1f, 0.85f, 0.45f)) { Emission = 0.6f }, new Vector3(7f, 3f, 20f));

        // The position is set before LookAt, since the turn is worked out from where the camera
        // stands.
        var eye = new GameObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>(c => c.FieldOfView = 55f);
        eye.Transform.Position = new Vector3(1f, 5f, -10f);
        eye.Transform.LookAt(new Vector3(0f, 2f, 18f));
    }

    /// <summary>
    /// Returns the object so the caller can go on adjusting it, as the red ball does with its
    /// scale.
    /// </summary>
    private static GameObject AddMesh(World world, string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = new GameObject(world, name);
        go.Transform.Position = position;
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
        return go;
    }

    // A checkered field 240 m square with a road along Z and a crossing road along X.
    private static Mesh BuildGround()
    {
        var b = new MeshBuilder("Ground");
        const int tiles = 24;
        const float size = 10f;
        for (int x = 0; x < tiles; x++)
            for (int z = 0; z < tiles; z++)
            {
                // The integer half of 24 is 12, so tiles start at -120 and the last one ends at
                // 120, centring the field on the origin.
                float x0 = (x - tiles / 2) * size, z0 = (z - tiles / 2) * size;
                b.AddQuad(new Vector3(x0, 0, z0), new Vector3(x0, 0, z0 + size), new Vector3(x0 + size, 0, z0 + size), new Vector3(x0 + size, 0, z0),
                    (x + z) % 2 == 0 ? Grass : GrassDark);
            }
        b.AddBox(new Vector3(0f, 0.01f, 0f), new Vector3(8f, 0.02f, tiles * size), Asphalt);
        // Its top lies at 0.022, just over the other road's 0.02, so the two surfaces don't
        // coincide where they cross.
        b.AddBox(new Vector3(0f, 0.012f, 24f), new Vector3(tiles * size, 0.02f, 7f), Asphalt);
        // Dashes 3 m long with 3 m gaps. Those within 5 m of the crossing's centre line at z 24
        // are left out: 22 and 28 go, 16 and 34 stay.
        for (float z = -110f; z < 110f; z += 6f)
            if (MathF.Abs(z - 24f) > 5f) b.AddBox(new Vector3(0f, 0.025f, z), new Vector3(0.25f, 0.01f, 3f), Marking);
        return b.Build();
    }

    /// <summary>
    /// Window bands are slightly wider than the walls, so they stand 0.025 proud on each side. They
    /// start at 2 and rise by 3 while below the height less 1: a height of 9 gets bands at 2 and 5,
    /// a height of 6 only one.
    /// </summary>
    private static Mesh BuildBuildings()
    {
        var b = new MeshBuilder("Buildings");
        foreach (var (x, z, w, d, h, wall) in Buildings)
        {
            b.AddBox(new Vector3(x, h * 0.5f, z), new Vector3(w, h, d), wall);
            // The roof slab is 0.6 thick, so a centre 0.3 above the wall top rests it there, with
            // a 0.3 overhang all round.
            b.AddBox(new Vector3(x, h + 0.3f, z), new Vector3(w + 0.6f, 0.6f, d + 0.6f), wall * 0.7f);
            // A band of dark windows on each floor.
            for (float y = 2f; y < h - 1f; y += 3f)
                b.AddBox(new Vector3(x, y, z), new Vector3(w + 0.05f, 1.2f, d + 0.05f), new Color(0.22f, 0.27f, 0.33f));
        }
        return b.Build();
    }

    private static Mesh BuildCrates()
    {
        var b = new MeshBuilder("Crates");
        foreach (var at in Crates)
        {
            b.AddBox(at, Vector3.One, Crate);
            // The darker strap stands 0.02 out from each side, which keeps its faces off the
            // crate's own.
            b.AddBox(at, new Vector3(1.04f, 0.2f, 1.04f), Crate * 0.7f);
        }
        return b.Build();
    }
}
