/*
 * Advances bodies through one step. Kinematic bodies take their requested pose and get a velocity
 * from the distance covered; dynamic bodies are integrated and then swept through the world by
 * Travel. Travel alternates SweepBody, CrossTriggers and Respond until the step's time is used up
 * or the passes run out, recording contacts in the set from which events are made. Respond is also
 * used when overlaps are separated and resting pairs settled. Moving kinematic bodies first lets
 * hits on them use this step's velocity.
 */
using System.Numerics;

namespace SteadyAim.Engine;

// Moving bodies: integration, swept travel and the response to hits.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Also the size of the buffer of surface normals in Travel, which stores one per blocked pass.
    /// </summary>
    private const int MaxSweepPasses = 4;
    /// <summary>
    /// Approach speeds up to this value get no bounce, so a body under gravity comes to rest
    /// instead of hopping in ever smaller steps.
    /// </summary>
    private const float BounceThreshold = 1f;
    private const float SpinDampingPerFriction = 6f;

    private void MoveKinematicBodies(float seconds)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.LiveThisStep || body.IsDynamic) continue;
            TakePendingMove(body);
            // Measured from LastPosition, so a move written straight to the transform counts too:
            // 0.1 units in 0.02 seconds gives speed 5. The step length must not be zero.
            body.Velocity = (body.Transform.Position - body.LastPosition) / seconds;
            // Forces do not act on kinematic bodies; dropping them here keeps them from piling up
            // and bursting out if the body turns dynamic.
            body.ClearPendingForces();
        }
    }

    private void MoveDynamicBodies(float seconds)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.LiveThisStep || body.IsKinematic) continue;
            // A requested pose is applied as a jump, without a sweep, and before integration, so
            // the travel starts from the new place.
            TakePendingMove(body);
            Integrate(body, seconds);
            Travel(body, seconds);
        }
    }

    private static void TakePendingMove(Rigidbody body)
    {
        if (body.PendingPosition is { } position) body.Transform.Position = position;
        if (body.PendingRotation is { } rotation) body.Transform.Rotation = rotation;
        // Null means no request. Clearing makes a request last one step; otherwise the body would
        // be pulled back on the next.
        body.PendingPosition = null;
        body.PendingRotation = null;
    }

    private void Integrate(Rigidbody body, float seconds)
    {
        var acceleration = body.PendingAcceleration + body.PendingForce / body.Mass;
        if (body.UseGravity) acceleration += Gravity;
        // Dividing by the drag term slows the body without reversing it, however large a
        // non-negative drag is: speed 10 with drag 2 over 0.02 seconds becomes 10 / 1.04, about
        // 9.62.
        body.Velocity = (body.Velocity + acceleration * seconds) / (1f + body.Drag * seconds);

        // Torque is divided by the mass, so the body's shape and size have no say in how easily it
        // turns.
        var angularAcceleration = body.PendingAngularAcceleration + body.PendingTorque / body.Mass;
        body.AngularVelocity = (body.AngularVelocity + angularAcceleration * seconds) / (1f + body.AngularDrag * seconds);
        body.ClearPendingForces();

        float spin = body.AngularVelocity.Length();
        // Skips turns too small to matter and avoids dividing by a zero spin.
        if (spin * seconds > 1e-7f)
        {
            var turn = Quaternion.CreateFromAxisAngle(body.AngularVelocity / spin, spin * seconds);
            // The turn is multiplied on the left, so it acts about world axes; normalizing stops
            // rounding errors from building up over many steps.
            body.Transform.Rotation = Quaternion.Normalize(turn * body.Transform.Rotation);
        }
    }

    // Moves by the step's velocity, stopping at the earliest solid hit, responding, then going on with the time left,
    // sliding along the surfaces met so far: another body's sweep may not have moved it out of the way yet.
    private void Travel(Rigidbody body, float seconds)
    {
        Span<Vector3> met = stackalloc Vector3[MaxSweepPasses];
        float remaining = 1f;
        for (int pass = 0; pass < MaxSweepPasses && remaining > 1e-4f; pass++)
        {
            var offset = body.Velocity * (seconds * remaining);
            // The velocity may still point into a surface met earlier, for instance one whose body
            // is itself moving away, so that part is taken out of the offset before sweeping
            // again.
            for (int k = 0; k < pass; k++) offset = AlongSurface(offset, met[k]);
            if (offset.LengthSquared() < 1e-14f) return;
            bool blocked = SweepBody(body, offset, out var hit);
            float travelled = blocked ? hit.Fraction : 1f;
            // Must come before the position changes, because it casts from where the body stands
            // now.
            CrossTriggers(body, offset * travelled);
            if (travelled > 0f) body.Transform.Position += offset * travelled;
            if (!blocked) return;

            var other = hit.Other.Body is { LiveThisStep: true } b ? b : null;
            // Read before Respond changes the velocity; handlers receive the speed at impact.
            var impactVelocity = body.Velocity - VelocityOf(other);
            Respond(body, other, hit.Normal, Bounciness(hit.Self, hit.Other), Friction(hit.Self, hit.Other), seconds);
            // Measured again after the move to find the contact point where the body stopped; the
            // recorded normal is still that of the sweep.
            var contact = ShapeDistance.Compute(hit.Self.Shape, hit.Other.Shape);
            RecordContact(hit.Self, hit.Other, false, contact.Point, hit.Normal, impactVelocity);
            met[pass] = hit.Normal;
            // What is left shrinks by the share just used: a hit at 0.25 leaves 0.75 of the step,
            // and a second at 0.5 of that leaves 0.375.
            remaining *= 1f - travelled;
        }
    }

    private static Vector3 AlongSurface(Vector3 offset, Vector3 normal)
    {
        float into = Vector3.Dot(offset, normal);
        // Removes the part going into the surface and leaves motion away from it alone. Offset (1,
        // -1, 0) on normal (0, 1, 0) gives into = -1 and the result (1, 0, 0). The normal must be
        // unit length.
        return into < 0f ? offset - normal * into : offset;
    }

    private bool SweepBody(Rigidbody body, Vector3 offset, out SweepHit hit)
    {
        hit = default;
        bool found = false;
        for (int i = 0; i < body.Colliders.Count; i++)
        {
            var self = body.Colliders[i];
            if (self.IsTrigger || !self.LiveThisStep) continue;
            // Bounds of the whole path plus the skin, so colliders out of reach are dropped before
            // the costly sweep.
            var reach = self.WorldBounds.Swept(offset).Expanded(Skin);
            ref readonly var moving = ref self.Shape;
            for (int j = 0; j < colliders.Count; j++)
            {
                var other = colliders[j];
                if (!other.LiveThisStep || other.IsTrigger || other.Body == body || !LayersCollide(self, other)) continue;
                if (!reach.Overlaps(BoundsInStep(other))) continue;
                // The smallest fraction over all the body's colliders wins, since they move as
                // one; on a tie the earlier find stays.
                if (ShapeSweep.Sweep(moving, offset, other.Shape, Skin, out float fraction, out var normal) && (!found || fraction < hit.Fraction))
                {
                    hit = new SweepHit(self, other, fraction, normal);
                    found = true;
                }
            }
        }
        return found;
    }

    // Spheres can cross a whole trigger within one step; record what they pass through on the way.
    private void CrossTriggers(Rigidbody body, Vector3 offset)
    {
        float length = offset.Length();
        if (length < 1e-6f) return;
        var direction = offset / length;
        for (int i = 0; i < body.Colliders.Count; i++)
        {
            var self = body.Colliders[i];
            if (!self.LiveThisStep || !self.Shape.IsSphere) continue;
            var reach = self.WorldBounds.Swept(offset);
            ref readonly var moving = ref self.Shape;
            for (int j = 0; j < colliders.Count; j++)
            {
                var other = colliders[j];
                if (!other.LiveThisStep || other.Body == body || !(self.IsTrigger || other.IsTrigger) || !LayersCollide(self, other)) continue;
                if (!reach.Overlaps(BoundsInStep(other))) continue;
                var relative = body.Velocity - VelocityOf(other.Body);
                var start = ShapeDistance.Compute(moving, other.Shape);
                // A sphere already inside at the start is recorded as it stands. Otherwise a cast
                // finds the entry, and the point is the sphere's centre at that moment moved back
                // by its radius along the normal.
                if (start.Distance < 0f)
                    RecordContact(self, other, true, start.Point, start.Normal, relative);
                else if (ShapeCast.Cast(moving.A, direction, moving.Radius, length, other.Shape, out float distance, out var normal))
                    RecordContact(self, other, true, moving.A + direction * distance - normal * moving.Radius, normal, relative);
            }
        }
    }

    /// <summary>Impulse along the normal (pointing toward a) with restitution and friction; kinematic and static sides do not move.</summary>
    private static void Respond(Rigidbody? a, Rigidbody? b, Vector3 normal, float bounciness, float friction, float seconds)
    {
        float wa = a?.InverseMass ?? 0f, wb = b?.InverseMass ?? 0f, total = wa + wb;
        // With no movable side there is nothing to change, and the total would be a zero divisor.
        if (total <= 0f) return;
        var relative = VelocityOf(a) - VelocityOf(b);
        float approach = Vector3.Dot(relative, normal);
        // The sides are already parting or level; an impulse here would pull them together.
        if (approach >= 0f) return;

        float restitution = -approach > BounceThreshold ? bounciness : 0f;
        // With approach -3, bounciness 0.5 and a body of inverse mass 1 against a wall, the
        // impulse is 4.5 and the normal speed goes from -3 to 1.5.
        float impulse = -(1f + restitution) * approach / total;
        var tangent = relative - normal * approach;
        float slide = tangent.Length();
        var frictionChange = Vector3.Zero;
        // Friction grows with the normal impulse but is capped at the amount that just stops the
        // sliding, so it cannot push the body backwards.
        if (slide > 1e-6f) frictionChange = tangent / slide * MathF.Min(friction * impulse, slide / total);

        // Contact also damps spin exponentially: friction 0.5 over 0.02 seconds keeps exp(-0.06),
        // about 94 percent.
        float spinKept = MathF.Exp(-friction * SpinDampingPerFriction * seconds);
        if (a != null && wa > 0f)
        {
            a.Velocity += (normal * impulse - frictionChange) * wa;
            a.AngularVelocity *= spinKept;
        }
        if (b != null && wb > 0f)
        {
            b.Velocity -= (normal * impulse - frictionChange) * wb;
            b.AngularVelocity *= spinKept;
        }
    }

    private static Vector3 VelocityOf(Rigidbody? body) => body?.Velocity ?? Vector3.Zero;

    /// <summary>
    /// The bouncier side decides, so a lively ball bounces on a dull floor; friction below is
    /// averaged instead.
    /// </summary>
    private static float Bounciness(Collider a, Collider b) => MathF.Max(a.Bounciness, b.Bounciness);

    private static float Friction(Collider a, Collider b) => (a.Friction + b.Friction) * 0.5f;
}
