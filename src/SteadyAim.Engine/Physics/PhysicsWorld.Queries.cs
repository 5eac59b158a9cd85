/*
 * Answers ray, sphere and overlap questions by walking the whole collider list, with layer,
 * trigger and bounds checks ahead of the exact shape test. Casts pass through IsUsableCast, which
 * rejects bad input with a logged error and yields a unit direction, so distances are in world
 * units. Raycast and SphereCast share Nearest, a ray being a sphere of radius zero, while
 * RaycastAll collects and sorts its hits. OverlapSphere measures with ShapeDistance instead of
 * casting.
 */
using System.Numerics;

namespace SteadyAim.Engine;

// Ray casts, sphere casts and overlap tests against the colliders switched on now.
public sealed partial class PhysicsWorld
{
    // A comparison, not a comparer: sorting by a comparer makes a delegate of it on every call.
    private static readonly Comparison<RaycastHit> NearestFirst = static (x, y) => x.Distance.CompareTo(y.Distance);

    /// <summary>The nearest collider on the ray, within any length unless limited.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.AllLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        // Set up front because the && below skips Nearest, and with it the assignment of hit, when
        // the input is rejected.
        hit = default;
        return IsUsableCast(origin, direction, maxDistance, 0f, out var unit) && Nearest(origin, unit, 0f, maxDistance, layerMask, triggers, out hit);
    }

    /// <summary>The first collider met by a sphere moved from <paramref name="origin"/> along the direction.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.AllLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        hit = default;
        return IsUsableCast(origin, direction, maxDistance, radius, out var unit) && Nearest(origin, unit, radius, maxDistance, layerMask, triggers, out hit);
    }

    /// <summary>Fills <paramref name="results"/> with every collider on the ray, nearest first; returns how many.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.AllLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        // The caller's list is emptied before the input check, so rejected input leaves no hits
        // from an earlier query in it.
        results.Clear();
        if (!IsUsableCast(origin, direction, maxDistance, 0f, out var unit)) return 0;
        ResolveAttachments();
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!IsQueried(collider, layerMask, triggers) || !collider.WorldBounds.IsHitByRay(origin, unit, maxDistance)) continue;
            if (ShapeCast.Cast(origin, unit, 0f, maxDistance, collider.Shape, out float distance, out var normal))
                results.Add(new RaycastHit(collider, origin + unit * distance, normal, distance));
        }
        // Hits are found in list order, so nearest-first comes from this sort. It is not stable:
        // colliders at equal distance may come in either order.
        results.Sort(NearestFirst);
        return results.Count;
    }

    /// <summary>Fills <paramref name="results"/> with the colliders that overlap the sphere; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Physics.AllLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        results.Clear();
        // Written as a negated comparison because NaN fails every comparison, so a NaN radius is
        // turned away together with negative ones.
        if (!IsFinite(center) || !(radius >= 0f) || !float.IsFinite(radius))
        {
            world.Log.Error($"OverlapSphere needs a finite centre and radius; got {center} and {radius}.");
            return 0;
        }
        var sphere = WorldShape.Sphere(center, radius);
        var bounds = sphere.Bounds;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!IsQueried(collider, layerMask, triggers) || !bounds.Overlaps(collider.WorldBounds)) continue;
            // Strictly below zero, so a collider that merely touches the sphere is left out.
            // Radius 0 is allowed and finds colliders that hold the point inside them.
            if (ShapeDistance.Compute(sphere, collider.Shape).Distance < 0f) results.Add(collider);
        }
        return results.Count;
    }

    private bool Nearest(Vector3 origin, Vector3 unit, float radius, float maxDistance, int layerMask, QueryTriggers triggers, out RaycastHit hit)
    {
        hit = default;
        ResolveAttachments();
        bool found = false;
        // Shrinks with each nearer hit, so later colliders beyond it already fail the bounds test.
        float best = maxDistance;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            // Widening the bounds by the radius lets a thin ray stand in for the sphere; it may
            // let through a near miss at a corner, which the exact cast then decides.
            if (!IsQueried(collider, layerMask, triggers) || !collider.WorldBounds.Expanded(radius).IsHitByRay(origin, unit, best)) continue;
            // Before the first hit any reported distance is taken, so one at exactly maxDistance
            // still counts. Afterwards it must be strictly nearer, and equal distances keep the
            // earlier collider.
            if (ShapeCast.Cast(origin, unit, radius, best, collider.Shape, out float distance, out var normal) && (!found || distance < best))
            {
                best = distance;
                // Distance is how far the centre travels; the point is on the surface. A sphere of
                // radius 0.5 cast down from height 5 onto a floor at 0 gives distance 4.5, centre
                // height 0.5 and point height 0.
                hit = new RaycastHit(collider, origin + unit * distance - normal * radius, normal, distance);
                found = true;
            }
        }
        return found;
    }

    /// <summary>
    /// The layer must be in the mask, triggers need QueryTriggers.Include, and the collider must be
    /// live at the moment of the call rather than at the start of a step.
    /// </summary>
    private static bool IsQueried(Collider collider, int layerMask, QueryTriggers triggers) =>
        (layerMask & collider.LayerBit) != 0 && (!collider.IsTrigger || triggers == QueryTriggers.Include) && collider.IsLive;

    private bool IsUsableCast(Vector3 origin, Vector3 direction, float maxDistance, float radius, out Vector3 unit)
    {
        unit = Vector3.Zero;
        float length = direction.Length();
        // A finite length also rules out NaN or infinite direction components. The negated
        // comparisons catch NaN, and an infinite maxDistance passes because it means no limit.
        if (!IsFinite(origin) || !float.IsFinite(length) || length < 1e-9f || !(maxDistance >= 0f) || !(radius >= 0f) || !float.IsFinite(radius))
        {
            world.Log.Error($"Physics cast needs a finite origin, a non-zero direction, a distance and radius of at least 0; got {origin}, {direction}, {maxDistance}, {radius}.");
            return false;
        }
        // With direction (0, 0, 10) and maxDistance 5 the cast reaches 5 units, not 50.
        unit = direction / length;
        return true;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
