using System.Numerics;

namespace SteadyAim.Engine;

internal enum ShapeKind : byte { Round, Box }

/// <summary>
/// A collider's shape placed in the world. Spheres and capsules are both "round": a segment with a radius
/// (a sphere's segment has zero length). Boxes are oriented: a center, three unit axes and half extents.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 A, B;
    public float Radius;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 Half;

    public readonly bool IsSphere => Kind == ShapeKind.Round && A == B;

    /// <summary>Radius of a sphere around <see cref="Center"/> that holds the whole shape.</summary>
    public readonly float BoundingRadius => Kind == ShapeKind.Round ? (B - A).Length() * 0.5f + Radius : Half.Length();

    public readonly Aabb Bounds
    {
        get
        {
            if (Kind == ShapeKind.Round)
            {
                var r = new Vector3(Radius);
                return new Aabb(Vector3.Min(A, B) - r, Vector3.Max(A, B) + r);
            }
            var extent = Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z;
            return new Aabb(Center - extent, Center + extent);
        }
    }

    public static WorldShape Sphere(Vector3 center, float radius) => Capsule(center, center, radius);

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius) =>
        new() { Kind = ShapeKind.Round, Center = (a + b) * 0.5f, A = a, B = b, Radius = radius };

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half) => new()
    {
        Kind = ShapeKind.Box,
        Center = center,
        AxisX = Vector3.Transform(Vector3.UnitX, rotation),
        AxisY = Vector3.Transform(Vector3.UnitY, rotation),
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
        Half = half,
    };

    public readonly WorldShape Translated(Vector3 offset)
    {
        var moved = this;
        moved.Center += offset;
        moved.A += offset;
        moved.B += offset;
        return moved;
    }

    public readonly Vector3 BoxToLocal(Vector3 point)
    {
        var d = point - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 BoxDirectionToLocal(Vector3 direction) =>
        new(Vector3.Dot(direction, AxisX), Vector3.Dot(direction, AxisY), Vector3.Dot(direction, AxisZ));

    public readonly Vector3 BoxToWorld(Vector3 local) => Center + BoxDirectionToWorld(local);

    public readonly Vector3 BoxDirectionToWorld(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;
}
