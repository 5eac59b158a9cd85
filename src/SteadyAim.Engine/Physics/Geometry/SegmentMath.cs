/*
 * Projects onto a segment's line and clamps the fraction to 0..1, so results stay on the segments;
 * one too short to give a direction counts as its start point, which avoids dividing by almost
 * zero.
 */
using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>Closest points between points and segments.</summary>
internal static class SegmentMath
{
    /// <summary>
    /// Compared with squared lengths, so the cut-off is a length of 1e-6.
    /// </summary>
    private const float Epsilon = 1e-12f;

    public static Vector3 ClosestPoint(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        if (lengthSquared < Epsilon) return a;
        float t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The closest pair of points of segments p1-q1 and p2-q2.</summary>
    public static void ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a < Epsilon && e < Epsilon) { s = 0f; t = 0f; }
        else if (a < Epsilon) { s = 0f; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e < Epsilon) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                // Scaling by a * e makes this a test of angle, not length. Near-parallel segments
                // start from s = 0 and let t follow.
                s = denominator > Epsilon * a * e ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t moves c2 to an end of its segment, so s is solved again for that end;
                // the old s would leave c1 off the nearest point.
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }
}
