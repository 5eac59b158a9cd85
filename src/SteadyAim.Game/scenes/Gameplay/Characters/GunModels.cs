using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The seven rifles (gun numbers 0 to 6), the pistol and the enemies' carbine, as small merged meshes along +Z.</summary>
public static class GunModels
{
    /// <summary>One rifle per gun of the item table.</summary>
    public static int GunCount => ShopItems.GunCount;

    private static readonly Color Black = new(0.09f, 0.09f, 0.1f);
    private static readonly Color Steel = new(0.35f, 0.36f, 0.38f);
    private static readonly Color Wood = new(0.45f, 0.27f, 0.13f);
    private static readonly Color Olive = new(0.33f, 0.37f, 0.22f);
    private static readonly Color Sand = new(0.76f, 0.66f, 0.45f);
    private static readonly Color Arctic = new(0.88f, 0.9f, 0.92f);
    private static readonly Color Gold = new(0.9f, 0.72f, 0.2f);
    private static readonly Color Red = new(0.7f, 0.12f, 0.1f);

    private static readonly RifleLook[] Rifles =
    {
        new(Wood, Steel, 0.55f, Black, false, false),
        new(Black, Black, 0.7f, Black, true, false),
        new(Olive, Olive, 0.65f, Black, false, true),
        new(Sand, Sand, 0.8f, Black, true, true),
        new(Arctic, Arctic, 0.75f, Steel, false, true),
        new(Red, Black, 0.85f, Red, true, false),
        new(Gold, Black, 0.9f, Gold, true, true),
    };

    // Built once; every holder of a gun shares its mesh.
    private static readonly Mesh[] RifleMeshes = BuildRifles();
    private static readonly Mesh PistolMesh = BuildPistol();
    private static readonly Mesh CarbineMesh = BuildCarbine();
    private static readonly Mesh PhoneMesh = BuildPhone();

    /// <summary>The colours and fittings of rifle number 0 to 6, which its shop picture shares.</summary>
    public static RifleLook Look(int gun) => Rifles[Math.Clamp(gun, 0, GunCount - 1)];

    /// <summary>The mesh of rifle number 0 to 6; the grip is at the origin.</summary>
    public static Mesh Rifle(int gun) => RifleMeshes[Math.Clamp(gun, 0, GunCount - 1)];

    public static Mesh Pistol() => PistolMesh;

    /// <summary>The enemies' short carbine.</summary>
    public static Mesh Carbine() => CarbineMesh;

    /// <summary>A phone held in the hand.</summary>
    public static Mesh Phone() => PhoneMesh;

    private static Mesh[] BuildRifles()
    {
        var rifles = new Mesh[GunCount];
        for (int gun = 0; gun < GunCount; gun++) rifles[gun] = BuildRifle(gun);
        return rifles;
    }

    private static Mesh BuildRifle(int gun)
    {
        var (stock, body, barrel, scope, bipod, brake) = Rifles[gun];
        var b = new MeshBuilder("Rifle " + ShopItems.Guns[gun].Name);
        b.AddBox(new Vector3(0f, 0f, -0.28f), new Vector3(0.07f, 0.13f, 0.36f), stock);
        b.AddBox(new Vector3(0f, 0.02f, 0.15f), new Vector3(0.08f, 0.1f, 0.5f), body);
        b.AddBox(new Vector3(0f, -0.08f, 0.05f), new Vector3(0.05f, 0.12f, 0.05f), Black);
        b.AddBox(new Vector3(0f, 0.03f, 0.35f + barrel * 0.5f), new Vector3(0.035f, 0.035f, barrel), Black);
        b.AddBox(new Vector3(0f, 0.12f, 0.14f), new Vector3(0.06f, 0.06f, 0.3f), scope);
        b.AddBox(new Vector3(0f, 0.12f, 0.3f), new Vector3(0.075f, 0.075f, 0.04f), scope);
        if (brake) b.AddBox(new Vector3(0f, 0.03f, 0.35f + barrel), new Vector3(0.06f, 0.06f, 0.08f), Steel);
        if (bipod)
        {
            b.AddBox(new Vector3(0.04f, -0.1f, 0.5f), new Vector3(0.015f, 0.2f, 0.015f), Black);
            b.AddBox(new Vector3(-0.04f, -0.1f, 0.5f), new Vector3(0.015f, 0.2f, 0.015f), Black);
        }
        return b.Build();
    }

    private static Mesh BuildPistol()
    {
        var b = new MeshBuilder("Pistol");
        b.AddBox(new Vector3(0f, 0.04f, 0.06f), new Vector3(0.04f, 0.05f, 0.22f), Black);
        b.AddBox(new Vector3(0f, -0.04f, 0f), new Vector3(0.035f, 0.11f, 0.05f), Steel);
        return b.Build();
    }

    private static Mesh BuildCarbine()
    {
        var b = new MeshBuilder("Carbine");
        b.AddBox(new Vector3(0f, 0f, -0.15f), new Vector3(0.06f, 0.1f, 0.25f), Black);
        b.AddBox(new Vector3(0f, 0.02f, 0.15f), new Vector3(0.07f, 0.09f, 0.4f), Steel);
        b.AddBox(new Vector3(0f, -0.1f, 0.12f), new Vector3(0.05f, 0.14f, 0.06f), Black);
        b.AddBox(new Vector3(0f, 0.03f, 0.45f), new Vector3(0.03f, 0.03f, 0.25f), Black);
        return b.Build();
    }

    private static Mesh BuildPhone()
    {
        var b = new MeshBuilder("Phone");
        b.AddBox(Vector3.Zero, new Vector3(0.07f, 0.13f, 0.015f), Black);
        b.AddBox(new Vector3(0f, 0f, 0.009f), new Vector3(0.06f, 0.11f, 0.002f), new Color(0.4f, 0.7f, 0.95f));
        return b.Build();
    }
}

/// <summary>Stock, body and scope colours, barrel length in metres, and whether a bipod and a muzzle brake are fitted.</summary>
public readonly record struct RifleLook(Color Stock, Color Body, float Barrel, Color Scope, bool Bipod, bool Brake);
