/*
 * Measures how far apart two placed shapes are, or how deep they overlap, choosing a method by the
 * kinds of the pair. Round shapes are reduced to a centre segment, with the radius subtracted
 * afterwards, so round pairs need closest points on segments and round against box needs a search
 * along one segment. Box pairs run a separating-axis test in which TestEdges and TestAxis pass the
 * best gap and its normal along by reference. The class keeps no state between calls, and the
 * normal is turned to point from the second shape toward the first.
 */
using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>Signed distance, normal and contact point between two shapes.</summary>
internal static class ShapeDistance
{
    /// <summary>
    /// Each step keeps about 0.618 of the interval, so 28 steps narrow it to roughly 1.4 millionths
    /// of the segment.
    /// </summary>
    private const int SegmentSearchSteps = 28;
    /// <summary>
    /// About 0.618. Its square equals one minus itself, which lets the search below reuse one of
    /// its two samples after each cut.
    /// </summary>
    private static readonly float GoldenRatio = (MathF.Sqrt(5f) - 1f) * 0.5f;

    /// <summary>The contact of <paramref name="a"/> against <paramref name="b"/>; the normal points from b toward a.</summary>
    public static ShapeContact Compute(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Round && b.Kind == ShapeKind.Round) return RoundRound(a, b);
        if (a.Kind == ShapeKind.Round) return RoundBox(a, b);
        if (b.Kind == ShapeKind.Round)
        {
            // RoundBox takes the round shape first, so the arguments are swapped and the normal is
            // turned back; distance and point do not depend on the order.
            var flipped = RoundBox(b, a);
            flipped.Normal = -flipped.Normal;
            return flipped;
        }
        return BoxBox(a, b);
    }

    private static ShapeContact RoundRound(in WorldShape a, in WorldShape b)
    {
        SegmentMath.ClosestPoints(a.A, a.B, b.A, b.B, out var pa, out var pb);
        var delta = pa - pb;
        float length = delta.Length();
        Vector3 normal;
        if (length > 1e-6f) normal = delta / length;
        else
        {
            // The centre segments touch or cross, so their difference gives no direction. The line
            // between the centres stands in, and straight up when the centres coincide too;
            // normalizing a zero vector would give NaN.
            var between = a.Center - b.Center;
            normal = between.LengthSquared() > 1e-12f ? Vector3.Normalize(between) : Vector3.UnitY;
        }
        // The point lies midway between the two surfaces. With b of radius 1 at x = 0 and a of
        // radius 1 at x = 1.5, the surfaces are at 1 and 0.5, giving distance -0.5 and point 0.75.
        return new ShapeContact
        {
            Distance = length - a.Radius - b.Radius,
            Normal = normal,
            Point = ((pa - normal * a.Radius) + (pb + normal * b.Radius)) * 0.5f,
        };
    }

    private static ShapeContact RoundBox(in WorldShape round, in WorldShape box)
    {
        var point = round.IsSphere ? round.A : DeepestPointOnSegment(round.A, round.B, box);
        float distance = BoxMath.PointContact(box, point, out var normal, out var surface);
        return new ShapeContact
        {
            Distance = distance - round.Radius,
            Normal = normal,
            Point = ((point - normal * round.Radius) + surface) * 0.5f,
        };
    }

    // The signed distance to a convex box is convex along a segment, so a golden-section search finds its minimum.
    private static Vector3 DeepestPointOnSegment(Vector3 a, Vector3 b, in WorldShape box)
    {
        float lo = 0f, hi = 1f;
        // The two inner samples start at 0.382 and 0.618 of the segment, and x1 stays below x2 as
        // the interval shrinks.
        float x1 = hi - GoldenRatio * (hi - lo), x2 = lo + GoldenRatio * (hi - lo);
        float f1 = BoxMath.SignedDistance(box, Vector3.Lerp(a, b, x1));
        float f2 = BoxMath.SignedDistance(box, Vector3.Lerp(a, b, x2));
        for (int i = 0; i < SegmentSearchSteps; i++)
        {
            if (f1 <= f2)
            {
                // The minimum lies in lo..x2. With lo = 0 and hi = 0.618 the new x1 is 0.236 and
                // the new x2 is the old 0.382, so one distance is computed per step instead of
                // two.
                hi = x2; x2 = x1; f2 = f1;
                x1 = hi - GoldenRatio * (hi - lo);
                f1 = BoxMath.SignedDistance(box, Vector3.Lerp(a, b, x1));
            }
            else
            {
                lo = x1; x1 = x2; f1 = f2;
                x2 = lo + GoldenRatio * (hi - lo);
                f2 = BoxMath.SignedDistance(box, Vector3.Lerp(a, b, x2));
            }
        }
        float best = (lo + hi) * 0.5f;
        float fBest = BoxMath.SignedDistance(box, Vector3.Lerp(a, b, best));
        // The search closes in on an end without sampling it, so the exact ends are tried as well.
        // This matters for a capsule standing on a box, whose deepest point is an end of its
        // segment.
        if (BoxMath.SignedDistance(box, a) < fBest) return a;
        if (BoxMath.SignedDistance(box, b) < fBest) return b;
        return Vector3.Lerp(a, b, best);
    }

    // Separating axes: the largest gap over the 15 axes is a lower bound of the true distance,
    // and the least overlap when every axis overlaps.
    private static ShapeContact BoxBox(in WorldShape a, in WorldShape b)
    {
        var toA = a.Center - b.Center;
        float best = float.NegativeInfinity;
        var bestNormal = Vector3.UnitY;
        // Face axes go before edge axes because an edge must beat the best gap so far by a margin;
        // tested first, an edge could take a near-tie from a face.
        TestAxis(a.AxisX, false, a, b, toA, ref best, ref bestNormal);
        TestAxis(a.AxisY, false, a, b, toA, ref best, ref bestNormal);
        TestAxis(a.AxisZ, false, a, b, toA, ref best, ref bestNormal);
        TestAxis(b.AxisX, false, a, b, toA, ref best, ref bestNormal);
        TestAxis(b.AxisY, false, a, b, toA, ref best, ref bestNormal);
        TestAxis(b.AxisZ, false, a, b, toA, ref best, ref bestNormal);
        TestEdges(a.AxisX, a, b, toA, ref best, ref bestNormal);
        TestEdges(a.AxisY, a, b, toA, ref best, ref bestNormal);
        TestEdges(a.AxisZ, a, b, toA, ref best, ref bestNormal);

        // The part of a that faces b is carried to b and the result back to a, and the contact
        // point is the middle of the two.
        var featureOfA = SupportFeature(a, -bestNormal);
        var onB = BoxMath.ClosestPoint(b, featureOfA);
        var onA = BoxMath.ClosestPoint(a, onB);
        return new ShapeContact { Distance = best, Normal = bestNormal, Point = (onA + onB) * 0.5f };
    }

    private static void TestEdges(Vector3 edgeOfA, in WorldShape a, in WorldShape b, Vector3 toA, ref float best, ref Vector3 bestNormal)
    {
        TestAxis(Vector3.Cross(edgeOfA, b.AxisX), true, a, b, toA, ref best, ref bestNormal);
        TestAxis(Vector3.Cross(edgeOfA, b.AxisY), true, a, b, toA, ref best, ref bestNormal);
        TestAxis(Vector3.Cross(edgeOfA, b.AxisZ), true, a, b, toA, ref best, ref bestNormal);
    }

    private static void TestAxis(Vector3 axis, bool isEdge, in WorldShape a, in WorldShape b, Vector3 toA, ref float best, ref Vector3 bestNormal)
    {
        float lengthSquared = axis.LengthSquared();
        // Near-parallel edges have a cross product close to zero, which cannot be normalized
        // reliably; the face axes already cover that case.
        if (lengthSquared < 1e-8f) return;
        // Gaps are comparable as lengths only along unit axes. Face axes are unit length already;
        // cross products are not.
        if (isEdge) axis /= MathF.Sqrt(lengthSquared);
        float projection = Vector3.Dot(toA, axis);
        // Two boxes reaching 0.5 each along the axis, with centres 1.2 apart on it, have a gap of
        // 0.2; at 0.8 apart the gap is -0.2.
        float gap = MathF.Abs(projection) - ProjectedRadius(a, axis) - ProjectedRadius(b, axis);
        // Faces win near-ties so that resting boxes keep a steady normal.
        if (gap > best + (isEdge ? 1e-3f : 0f))
        {
            best = gap;
            bestNormal = projection >= 0f ? axis : -axis;
        }
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis. A cube with half extent 0.5 gives 0.5 along
    /// a face axis and about 0.707 along a face diagonal.
    /// </summary>
    private static float ProjectedRadius(in WorldShape box, Vector3 axis) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    // The centre of the face, edge or corner of the box that lies furthest along the direction.
    private static Vector3 SupportFeature(in WorldShape box, Vector3 direction)
    {
        var local = box.BoxDirectionToLocal(direction);
        var pick = new Vector3(Side(local.X) * box.Half.X, Side(local.Y) * box.Half.Y, Side(local.Z) * box.Half.Z);
        return box.BoxToWorld(pick);
    }

    /// <summary>
    /// Zero picks the middle of that axis. With half extents (1, 2, 3), local direction (0, -1, 0)
    /// gives the face centre (0, -2, 0), while a slant in X and Y gives the middle of an edge; the
    /// tolerance keeps slight tilt from jumping to a corner.
    /// </summary>
    private static float Side(float component) => MathF.Abs(component) < 1e-3f ? 0f : MathF.Sign(component);
}
