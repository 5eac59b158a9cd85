/*
 * Finds where a ray or moving sphere first meets a shape by growing the shape by the sphere's
 * radius and casting a point at the result. Cast rejects starts inside the grown shape, moves the
 * start close to it, then uses CastRound for round shapes or CastBox for boxes, which calls
 * CastRound again for its rounded edges. Box casts run in the box's own frame, and only the normal
 * is turned back. Distances are true lengths only while the direction is a unit vector.
 */
using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// Rays and swept spheres against one shape. A cast that starts inside the (inflated) shape does not hit it,
/// so a ray from inside a collider passes out of it.
/// </summary>
internal static class ShapeCast
{
    /// <summary>
    /// Casts a sphere of <paramref name="radius"/> (0 for a ray) from <paramref name="origin"/> along the unit
    /// <paramref name="direction"/>. The normal points out of the shape at the hit.
    /// </summary>
    public static bool Cast(Vector3 origin, Vector3 direction, float radius, float maxDistance, in WorldShape shape, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        if (IsInside(origin, radius, shape)) return false;

        // Start next to the shape: keeps the quadratic small and exact for rays of any length.
        float skip = MathF.Max(0f, Vector3.Dot(shape.Center - origin, direction) - shape.BoundingRadius - radius - 1f);
        // Relies on BoundingRadius reaching the whole shape from Center. A centre 100 ahead,
        // bounding radius 2 and cast radius 0.5 give a skip of 96.5, one unit short of the
        // earliest possible contact.
        if (skip > maxDistance) return false;
        var start = origin + direction * skip;

        bool hit = shape.Kind == ShapeKind.Round
            ? CastRound(start, direction, shape.A, shape.B, shape.Radius + radius, out float t, out normal)
            : CastBox(start, direction, radius, shape, out t, out normal);
        if (!hit) return false;
        // The helpers measure from the moved start, so the skip goes back on before the range
        // check.
        distance = skip + t;
        return distance <= maxDistance;
    }

    private static bool IsInside(Vector3 origin, float radius, in WorldShape shape)
    {
        // The strict comparison lets a sphere that exactly touches the shape go on to the cast,
        // where it can hit at distance 0.
        if (shape.Kind == ShapeKind.Box) return BoxMath.SignedDistance(shape, origin) < radius;
        float reach = shape.Radius + radius;
        return (SegmentMath.ClosestPoint(shape.A, shape.B, origin) - origin).LengthSquared() < reach * reach;
    }

    private static bool CastRound(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, out float t, out Vector3 normal)
    {
        t = float.PositiveInfinity;
        normal = Vector3.Zero;
        var ba = b - a;
        float baba = ba.LengthSquared();
        // Ends that coincide leave no axis for a cylinder, so the sphere around a does all the
        // work.
        if (baba > 1e-12f)
        {
            // Side of the capsule: the infinite cylinder around a-b, kept where it lies between the ends.
            var oa = origin - a;
            var u = Vector3.Cross(ba, direction);
            var w = Vector3.Cross(ba, oa);
            float qa = u.LengthSquared();
            // A path almost parallel to the axis would divide by nearly zero here; the end spheres
            // catch it instead.
            if (qa > 1e-9f * baba)
            {
                float qb = Vector3.Dot(u, w);
                float qc = w.LengthSquared() - radius * radius * baba;
                float h = qb * qb - qa * qc;
                if (h >= 0f)
                {
                    // The smaller root is the entry. For a (0,0,0), b (0,2,0), radius 0.5, origin
                    // (-3,1,0) and direction +X, qa is 4, qb -12 and h 4, giving 2.5.
                    float root = (-qb - MathF.Sqrt(h)) / qa;
                    float along = Vector3.Dot(ba, oa) + root * Vector3.Dot(ba, direction);
                    // along is scaled by the squared axis length, so the valid span is 0 to baba,
                    // not 0 to 1.
                    if (root >= 0f && along > 0f && along < baba)
                    {
                        t = root;
                        var axisPoint = a + ba * (along / baba);
                        normal = (origin + direction * root - axisPoint) / radius;
                    }
                }
            }
            if (CastSphere(origin, direction, b, radius, out float tb) && tb < t)
            {
                t = tb;
                normal = (origin + direction * tb - b) / radius;
            }
        }
        if (CastSphere(origin, direction, a, radius, out float ta) && ta < t)
        {
            t = ta;
            normal = (origin + direction * ta - a) / radius;
        }
        if (float.IsPositiveInfinity(t)) return false;
        normal = SafeNormalize(normal);
        return true;
    }

    private static bool CastSphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, out float t)
    {
        t = 0f;
        var m = origin - center;
        float b = Vector3.Dot(m, direction);
        float c = m.LengthSquared() - radius * radius;
        // Outside the sphere and heading away from its centre, so both roots would lie behind the
        // start.
        if (c > 0f && b > 0f) return false;
        float discriminant = b * b - c;
        if (discriminant < 0f) return false;
        t = MathF.Max(0f, -b - MathF.Sqrt(discriminant));
        return true;
    }

    // A box swept by a sphere is a rounded box: the union of the box grown along each axis in turn and a capsule on each edge.
    private static bool CastBox(Vector3 origin, Vector3 direction, float radius, in WorldShape box, out float t, out Vector3 normal)
    {
        var localOrigin = box.BoxToLocal(origin);
        var localDirection = box.BoxDirectionToLocal(direction);
        normal = Vector3.Zero;
        // This box, grown on all axes at once, encloses the rounded box, so missing it settles the
        // cast early; for a ray it is the exact shape.
        if (!CastLocalBox(localOrigin, localDirection, box.Half + new Vector3(radius), out t, out int axis)) return false;
        if (radius <= 0f)
        {
            var face = Vector3.Zero;
            // The normal opposes travel on the entry axis: moving toward +X enters by the -X face.
            face[axis] = localDirection[axis] > 0f ? -1f : 1f;
            normal = box.BoxDirectionToWorld(face);
            return true;
        }

        var h = box.Half;
        t = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            var grown = h;
            grown[i] += radius;
            if (CastLocalBox(localOrigin, localDirection, grown, out float ti, out _) && ti < t) t = ti;
        }
        for (int i = 0; i < 3; i++)
        {
            // Axis i runs along the edge, while the two bits of corner pick the signs on the other
            // two axes, giving four edges per axis.
            int j = (i + 1) % 3, k = (i + 2) % 3;
            for (int corner = 0; corner < 4; corner++)
            {
                var end = Vector3.Zero;
                end[j] = (corner & 1) == 0 ? -h[j] : h[j];
                end[k] = (corner & 2) == 0 ? -h[k] : h[k];
                var p = end; p[i] = -h[i];
                var q = end; q[i] = h[i];
                if (CastRound(localOrigin, localDirection, p, q, radius, out float ti, out _) && ti < t) t = ti;
            }
        }
        // A path can clip a sharp corner of the fully grown box yet pass outside the rounded one.
        if (float.IsPositiveInfinity(t)) return false;
        // The nearest box point to the sphere's centre gives the normal for faces, edges and
        // corners alike.
        var hitPoint = localOrigin + localDirection * t;
        normal = box.BoxDirectionToWorld(SafeNormalize(hitPoint - Vector3.Clamp(hitPoint, -h, h)));
        return true;
    }

    private static bool CastLocalBox(Vector3 origin, Vector3 direction, Vector3 half, out float t, out int axis)
    {
        float near = 0f, far = float.PositiveInfinity;
        axis = 0;
        for (int i = 0; i < 3; i++)
        {
            float o = origin[i], d = direction[i];
            if (MathF.Abs(d) < 1e-12f)
            {
                // Running parallel to these faces, a start outside them can never get between
                // them.
                if (MathF.Abs(o) > half[i]) { t = 0f; return false; }
                continue;
            }
            float inverse = 1f / d;
            float t1 = (-half[i] - o) * inverse, t2 = (half[i] - o) * inverse;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > near) { near = t1; axis = i; }
            if (t2 < far) far = t2;
            // The path leaves one pair of faces before entering another, so it is never within all
            // three.
            if (near > far) { t = 0f; return false; }
        }
        t = near;
        return true;
    }

    private static Vector3 SafeNormalize(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-9f ? v / length : Vector3.UnitY;
    }
}
