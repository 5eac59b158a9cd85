/*
 * Builds the set pieces' meshes from boxes, spheres and cylinders, and keeps each in a static
 * field. A property builds its mesh on first read and returns the same instance afterwards, so a
 * change made to a returned mesh would show on every object using it. Within a build method,
 * MeshBuilder's Placement applies to the shapes added after it until it is set again. The hull,
 * barrel and truck stand on y = 0, while rotors and debris are centred on their own origin because
 * they turn about it. The public sizes and positions serve other builders, so they must change
 * together with the shapes.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The set pieces' meshes, each merged into one and built once for every layout that uses it. Forward is +Z.</summary>
public static class SetPieceModels
{
    /// <summary>
    /// These colours are baked into the vertices, since SceneObjects gives all meshes the same
    /// material.
    /// </summary>
    private static readonly Color Olive = new(0.3f, 0.35f, 0.24f);
    private static readonly Color DarkOlive = new(0.2f, 0.24f, 0.16f);
    private static readonly Color Glass = new(0.14f, 0.2f, 0.26f);
    private static readonly Color Steel = new(0.22f, 0.22f, 0.24f);
    private static readonly Color Char = new(0.1f, 0.09f, 0.08f);
    private static readonly Color Rust = new(0.34f, 0.19f, 0.1f);

    private static Mesh? hull, mainRotor, tailRotor, wreck, debris, barrel, truck;

    /// <summary>Height of the helicopter's hull box above its skids, and its size, for its collider.</summary>
    public static readonly Vector3 HullCentre = new(0f, 1.3f, 0.2f);
    /// <summary>
    /// Covers the cabin only: with the centre above, it spans y 0.2 to 2.4 and z -2.4 to 2.8. The
    /// tail boom and the rotors lie outside it.
    /// </summary>
    public static readonly Vector3 HullSize = new(2.3f, 2.2f, 5.2f);

    /// <summary>Where the rotors sit on the hull.</summary>
    public static readonly Vector3 MainRotorAt = new(0f, 2.75f, -0.2f);
    /// <summary>
    /// The offset of 0.2 in x puts the rotor beside the tail fin, whose half thickness is 0.08, so
    /// the blades do not cut through it.
    /// </summary>
    public static readonly Vector3 TailRotorAt = new(0.2f, 2.1f, -5.6f);

    /// <summary>The barrel's height and radius.</summary>
    public const float BarrelHeight = 1.05f;
    /// <summary>
    /// The collider in BarrelBuilder is sized from these two as well, so mesh and collider stay in
    /// step.
    /// </summary>
    public const float BarrelRadius = 0.36f;

    /// <summary>The truck's size, for its collider.</summary>
    public static readonly Vector3 TruckSize = new(2.5f, 3.1f, 7.6f);

    public static Mesh Hull => hull ??= BuildHull();
    public static Mesh MainRotor => mainRotor ??= BuildMainRotor();
    public static Mesh TailRotor => tailRotor ??= BuildTailRotor();
    public static Mesh Wreck => wreck ??= BuildWreck();
    public static Mesh Debris => debris ??= BuildDebris();
    public static Mesh Barrel => barrel ??= BuildBarrel();
    public static Mesh Truck => truck ??= BuildTruck();

    private static Mesh BuildHull()
    {
        var b = new MeshBuilder("HelicopterHull");
        b.AddBox(new Vector3(0f, 1.3f, 0.3f), new Vector3(2.2f, 1.8f, 3.4f), Olive);
        b.AddSphere(new Vector3(0f, 1.25f, 2.0f), 1.08f, 6, 12, Olive);
        // Reaches z = 3.21 against 3.08 for the olive nose, so the glass shows in front of it.
        b.AddSphere(new Vector3(0f, 1.5f, 2.35f), 0.86f, 6, 12, Glass);
        // The door on the left side, centred on the same z = 0.4 as the first rider's step. It
        // stands 0.03 proud of the cabin wall at x = -1.1, so the two faces do not coincide.
        b.AddBox(new Vector3(-1.11f, 1.25f, 0.4f), new Vector3(0.04f, 1.25f, 1.5f), Char);
        b.AddBox(new Vector3(1.11f, 1.45f, 0.9f), new Vector3(0.04f, 0.6f, 0.9f), Glass);
        b.AddBox(new Vector3(0f, 2.4f, -0.4f), new Vector3(1.4f, 0.6f, 2.4f), DarkOlive);
        b.AddCylinder(new Vector3(0f, 2.7f, -0.2f), 0.14f, 0.35f, 8, Steel);
        // Rotation comes first in the product, so the boom tilts about its own centre and is then
        // moved into place. It runs from about z = -5.5 to -1.3, just overlapping the cabin's back
        // at -1.4.
        b.Placement = Matrix4x4.CreateRotationX(-0.06f) * Matrix4x4.CreateTranslation(0f, 1.75f, -3.4f);
        b.AddBox(Vector3.Zero, new Vector3(0.55f, 0.55f, 4.2f), Olive);
        // Without this reset the fin, tailplane and skids would be tilted and shifted with the
        // boom.
        b.Placement = Matrix4x4.Identity;
        b.AddBox(new Vector3(0f, 2.25f, -5.55f), new Vector3(0.16f, 1.3f, 0.75f), DarkOlive);
        b.AddBox(new Vector3(0f, 1.95f, -5.0f), new Vector3(1.7f, 0.08f, 0.45f), DarkOlive);
        foreach (float x in new[] { -0.95f, 0.95f })
        {
            // Centred at half its thickness, so the skid's underside is at y = 0. The struts reach
            // up to 0.51, past the cabin floor at 0.4, which leaves no gap.
            b.AddBox(new Vector3(x, 0.06f, 0.4f), new Vector3(0.12f, 0.12f, 4.2f), Steel);
            b.AddBox(new Vector3(x, 0.28f, 1.3f), new Vector3(0.09f, 0.46f, 0.09f), Steel);
            b.AddBox(new Vector3(x, 0.28f, -0.6f), new Vector3(0.09f, 0.46f, 0.09f), Steel);
        }
        return b.Build();
    }

    // Four blades about the hub, spun by the rotor's own animation.
    private static Mesh BuildMainRotor()
    {
        var b = new MeshBuilder("MainRotor");
        b.AddCylinder(Vector3.Zero, 0.22f, 0.18f, 8, Steel);
        for (int i = 0; i < 4; i++)
        {
            b.Placement = Matrix4x4.CreateRotationY(i * MathF.PI * 0.5f);
            // Each blade runs from 0.1 to 6.1 along Z, starting inside the hub's radius of 0.22,
            // and the placement swings it round by a quarter turn per step.
            b.AddBox(new Vector3(0f, 0.05f, 3.1f), new Vector3(0.32f, 0.05f, 6f), Char);
        }
        return b.Build();
    }

    private static Mesh BuildTailRotor()
    {
        var b = new MeshBuilder("TailRotor");
        // Lays the hub along X, the axis this rotor's animation turns about.
        b.Placement = Matrix4x4.CreateRotationZ(MathF.PI * 0.5f);
        b.AddCylinder(Vector3.Zero, 0.1f, 0.16f, 6, Steel);
        // Each box is centred on the hub and so forms two opposite blades; two of them at right
        // angles make four.
        for (int i = 0; i < 2; i++)
        {
            b.Placement = Matrix4x4.CreateRotationX(i * MathF.PI * 0.5f);
            b.AddBox(Vector3.Zero, new Vector3(0.05f, 1.3f, 0.16f), Char);
        }
        return b.Build();
    }

    // The hull burnt and broken: sunk on its side, the tail snapped off beside it, a bent blade.
    private static Mesh BuildWreck()
    {
        var b = new MeshBuilder("HelicopterWreck");
        b.Placement = Matrix4x4.CreateRotationZ(0.35f);
        b.AddBox(new Vector3(0.3f, 0.95f, 0.3f), new Vector3(2.2f, 1.6f, 3.4f), Char);
        b.AddSphere(new Vector3(0.3f, 0.9f, 2.0f), 1.0f, 5, 10, Rust);
        b.AddBox(new Vector3(0.3f, 1.9f, -0.4f), new Vector3(1.4f, 0.5f, 2.2f), Steel);
        // The tail is turned before it is moved, so the negative z offsets of its two boxes follow
        // the turned direction and keep the fin at the boom's end.
        b.Placement = Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(-1.2f, 0.3f, -2.8f);
        b.AddBox(new Vector3(0f, 0f, -1.6f), new Vector3(0.55f, 0.5f, 3.4f), Char);
        b.AddBox(new Vector3(0f, 0.5f, -3.2f), new Vector3(0.16f, 1.1f, 0.7f), Rust);
        b.Placement = Matrix4x4.CreateRotationZ(-0.25f) * Matrix4x4.CreateRotationY(-0.5f) * Matrix4x4.CreateTranslation(1.6f, 0.15f, 1.8f);
        b.AddBox(new Vector3(0f, 0f, 1.8f), new Vector3(0.3f, 0.05f, 3.6f), Char);
        b.Placement = Matrix4x4.Identity;
        b.AddBox(new Vector3(-0.9f, 0.05f, 1.2f), new Vector3(0.12f, 0.12f, 3.2f), Steel);
        return b.Build();
    }

    /// <summary>
    /// One mesh serves all the loose pieces. It is centred on the origin to suit the centred box
    /// collider that HelicopterBuilder gives each piece.
    /// </summary>
    private static Mesh BuildDebris()
    {
        var b = new MeshBuilder("Debris");
        b.AddBox(Vector3.Zero, new Vector3(0.7f, 0.08f, 0.5f), Char);
        b.AddBox(new Vector3(0.1f, 0.06f, 0.05f), new Vector3(0.4f, 0.06f, 0.3f), Rust);
        return b.Build();
    }

    // A red drum with ribs, a yellow hazard band and a lid.
    private static Mesh BuildBarrel()
    {
        var b = new MeshBuilder("Barrel");
        var red = new Color(0.72f, 0.12f, 0.08f);
        b.AddCylinder(new Vector3(0f, BarrelHeight * 0.5f, 0f), BarrelRadius, BarrelHeight, 14, red);
        // Slightly wider than the drum, as are the ribs, so the surfaces do not coincide and
        // flicker. The drum fills the inside, so no end caps are needed.
        b.AddCylinder(new Vector3(0f, BarrelHeight * 0.5f, 0f), BarrelRadius + 0.012f, 0.22f, 14, new Color(0.95f, 0.78f, 0.1f), caps: false);
        foreach (float y in new[] { 0.2f, 0.85f })
            b.AddCylinder(new Vector3(0f, y, 0f), BarrelRadius + 0.02f, 0.04f, 14, red * 0.7f, caps: false);
        // The lid rests on the drum from 1.05 to 1.07 and the bung rises to 1.10, both just above
        // the collider's top.
        b.AddCylinder(new Vector3(0f, BarrelHeight + 0.01f, 0f), BarrelRadius - 0.03f, 0.02f, 14, red * 0.8f);
        b.AddCylinder(new Vector3(0.17f, BarrelHeight + 0.03f, 0.06f), 0.05f, 0.04f, 8, Steel);
        return b.Build();
    }

    // A cab-over lorry with a canvas-covered bed, facing -X, the way it drives.
    private static Mesh BuildTruck()
    {
        var b = new MeshBuilder("Truck");
        // The shapes below are laid out facing +Z, and this quarter turn points them to -X.
        // TruckSize is given in the axes before the turn, with the length on Z.
        b.Placement = Matrix4x4.CreateRotationY(-MathF.PI * 0.5f);
        var cab = new Color(0.16f, 0.3f, 0.5f);
        var canvas = new Color(0.45f, 0.42f, 0.3f);
        b.AddBox(new Vector3(0f, 0.75f, 0f), new Vector3(2.3f, 0.35f, 7.4f), Steel);
        b.AddBox(new Vector3(0f, 1.75f, 2.75f), new Vector3(2.4f, 2.0f, 1.9f), cab);
        b.AddBox(new Vector3(0f, 2.15f, 3.71f), new Vector3(2.1f, 0.8f, 0.04f), Glass);
        b.AddBox(new Vector3(0f, 1.05f, 3.72f), new Vector3(2.2f, 0.35f, 0.06f), Steel);
        b.AddBox(new Vector3(0f, 2.0f, -1.05f), new Vector3(2.5f, 2.2f, 5.1f), canvas);
        b.AddBox(new Vector3(0f, 3.12f, -1.05f), new Vector3(2.3f, 0.06f, 5.0f), canvas * 0.85f);
        foreach (float z in new[] { 2.6f, -0.6f, -2.4f })
            foreach (float x in new[] { -1.05f, 1.05f })
            {
                // Setting a placement replaces the truck's own, so the quarter turn is repeated at
                // the end. The order matters: lay the cylinder along the axle, move it to its
                // corner, then turn it with the truck. A height equal to the radius of 0.48 rests
                // the wheel on the ground.
                var wheel = Matrix4x4.CreateRotationZ(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(x, 0.48f, z) * Matrix4x4.CreateRotationY(-MathF.PI * 0.5f);
                b.Placement = wheel;
                b.AddCylinder(Vector3.Zero, 0.48f, 0.36f, 12, Char);
            }
        return b.Build();
    }
}
