/*
 * Builds the shapes and bodies the physics tests share. Objects are created without naming a
 * world, so they go to the current one and a test must open its TestWorld first. Each builder
 * returns the collider or body it added, through which a test reaches the object and its
 * transform.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Tests.Engine;

/// <summary>Small builders for physics tests: static shapes, falling bodies and bullets.</summary>
internal static class PhysicsScene
{
    public static BoxCollider Box(Vector3 position, Vector3 size, string tag = "Untagged", int layer = 0, bool trigger = false, Quaternion? rotation = null)
    {
        var go = new GameObject("box") { Tag = tag, Layer = layer };
        go.Transform.Position = position;
        // A null rotation stands for identity, as a default Quaternion would be all zeros and no
        // valid rotation.
        go.Transform.Rotation = rotation ?? Quaternion.Identity;
        // Size and trigger flag are set in the setup lambda, so the collider wakes with its final
        // shape.
        return go.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = trigger; });
    }

    public static SphereCollider Sphere(Vector3 position, float radius, string tag = "Untagged", bool trigger = false)
    {
        var go = new GameObject("sphere") { Tag = tag };
        go.Transform.Position = position;
        return go.AddComponent<SphereCollider>(c => { c.Radius = radius; c.IsTrigger = trigger; });
    }

    /// <summary>A wide static floor whose top face is at y = 0.</summary>
    public static BoxCollider Ground() => Box(new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f), "Ground");

    /// <summary>A small gravity-free sphere on a rigid body, as the game's pooled bullets are.</summary>
    public static Rigidbody Bullet(Vector3 position, float radius = 0.05f)
    {
        var go = new GameObject("bullet") { Tag = "Bullet" };
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>(c => c.Radius = radius);
        // Without gravity the path stays straight, which lets tests work out offsets and arrival
        // times by hand.
        return go.AddComponent<Rigidbody>(b => { b.UseGravity = false; b.Mass = 0.1f; });
    }

    public static Rigidbody Falling(Collider shape, Vector3 position)
    {
        // Moves the shape before adding the body, so the body starts at the drop position.
        shape.Transform.Position = position;
        return shape.GameObject.AddComponent<Rigidbody>();
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance)
    {
        // Compares the length of the difference, so the tolerance is a radius and not a limit per
        // axis.
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual} (tolerance {tolerance})");
    }
}
