/*
 * Tracks which colliders touch in this step and in the one before, and turns the difference into
 * enter and exit events. BeginContacts must run before anything is recorded; sweeps, trigger
 * crossings and FindTouchingPairs then fill the current set through RecordContact.
 * SettleTouchingPairs reads that set to take out leftover approach speed. GatherEvents compares
 * both sets once recording is over, and DeliverEvents calls the handlers from the finished list.
 */
using System.Numerics;

namespace SteadyAim.Engine;

// Touching pairs, their changes from step to step, and the delivery of contact events.
public sealed partial class PhysicsWorld
{
    private const int SettlePasses = 4;

    private readonly List<ContactEvent> events = new();
    /// <summary>
    /// Scratch list for Forget, so keys are not removed from a dictionary while it is being
    /// enumerated.
    /// </summary>
    private readonly List<PairKey> forgotten = new();
    /// <summary>
    /// Keyed by pair, so several contacts between the same two colliders in one step count as one.
    /// The two dictionaries trade places each step instead of being allocated anew.
    /// </summary>
    private Dictionary<PairKey, ContactPair> touching = new();
    private Dictionary<PairKey, ContactPair> touchingBefore = new();

    private void BeginContacts()
    {
        (touching, touchingBefore) = (touchingBefore, touching);
        // After the swap this dictionary holds the contacts of two steps ago; left in place, they
        // would hide exits and later enters.
        touching.Clear();
    }

    /// <summary>
    /// The first record of a pair in a step stays and later ones are dropped, so a hit recorded by
    /// a sweep keeps the velocity it had at impact. The normal must point from b toward a, as
    /// settling and delivery rely on that order.
    /// </summary>
    private void RecordContact(Collider a, Collider b, bool isTrigger, Vector3 point, Vector3 normal, Vector3 relativeVelocity) =>
        touching.TryAdd(PairKey.Of(a, b), new ContactPair(a, b, isTrigger, point, normal, relativeVelocity));

    /// <summary>
    /// Both sets are cleaned, so a forgotten collider causes no exit event and its next touch
    /// counts as an enter.
    /// </summary>
    private void ForgetPairsOf(Collider collider)
    {
        Forget(touching, collider);
        Forget(touchingBefore, collider);
    }

    private void Forget(Dictionary<PairKey, ContactPair> pairs, Collider collider)
    {
        forgotten.Clear();
        foreach (var key in pairs.Keys)
            if (key.Involves(collider)) forgotten.Add(key);
        for (int i = 0; i < forgotten.Count; i++) pairs.Remove(forgotten[i]);
    }

    // Every collider of a body against every other collider it may touch; body-to-body pairs are tested once.
    private void FindTouchingPairs(float seconds)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.LiveThisStep) continue;
            for (int k = 0; k < body.Colliders.Count; k++)
            {
                var self = body.Colliders[k];
                if (!self.LiveThisStep) continue;
                for (int j = 0; j < colliders.Count; j++)
                {
                    var other = colliders[j];
                    if (!other.LiveThisStep || other.Body == body) continue;
                    // When both bodies are live the outer loop meets the pair from either side,
                    // and the side with the lower id tests it: of 3 and 7, the turn of 7 is
                    // skipped. Colliders without a live body never take the outer turn, so they
                    // must not be skipped here.
                    if (other.Body is { LiveThisStep: true } && other.Id < self.Id) continue;
                    if (LayersCollide(self, other)) TestPair(self, other, seconds);
                }
            }
        }
    }

    private void TestPair(Collider self, Collider other, float seconds)
    {
        // A cheap bounds check, widened by the margin so that it cannot reject a pair the exact
        // test below would accept.
        if (!self.WorldBounds.Expanded(ContactMargin).Overlaps(BoundsInStep(other))) return;
        var contact = ShapeDistance.Compute(self.Shape, other.Shape);
        // Taken before Separate changes the velocities, so handlers get the speed at which the two
        // met.
        var relative = VelocityOf(self.Body) - VelocityOf(other.Body);
        if (self.IsTrigger || other.IsTrigger)
        {
            // Triggers need real overlap. Solids count as touching within ContactMargin, so a body
            // resting with a small gap does not flicker between enter and exit.
            if (contact.Distance < 0f) RecordContact(self, other, true, contact.Point, contact.Normal, relative);
            return;
        }
        if (contact.Distance >= ContactMargin) return;
        if (contact.Distance < 0f) Separate(self, other, contact, seconds);
        RecordContact(self, other, false, contact.Point, contact.Normal, relative);
    }

    // Pushes overlapping solids apart in proportion to their inverse masses, then removes the approaching speed.
    private static void Separate(Collider self, Collider other, in ShapeContact contact, float seconds)
    {
        // A body that is not live this step is treated as immovable, like a collider with no body.
        var a = self.Body is { LiveThisStep: true } bodyA ? bodyA : null;
        var b = other.Body is { LiveThisStep: true } bodyB ? bodyB : null;
        float wa = a?.InverseMass ?? 0f, wb = b?.InverseMass ?? 0f, total = wa + wb;
        // Neither side can move, and the shares below would divide by zero.
        if (total <= 0f) return;
        float depth = -contact.Distance;
        // With depth 0.3 and inverse masses 1 and 0.5, a moves 0.2 and b moves 0.1 the other way,
        // which together clear the overlap.
        if (a != null && wa > 0f) a.Transform.Position += contact.Normal * (depth * wa / total);
        if (b != null && wb > 0f) b.Transform.Position -= contact.Normal * (depth * wb / total);
        Respond(a, b, contact.Normal, Bounciness(self, other), Friction(self, other), seconds);
    }

    // Bodies resting on bodies: each sweep treats the others as still, so a body can end its step still sinking
    // toward one that was stopped later. A few passes over the touching pairs, statics last, take that speed out.
    private void SettleTouchingPairs(float seconds)
    {
        for (int pass = 0; pass < SettlePasses; pass++)
        {
            SettlePairs(againstStill: false, seconds);
            SettlePairs(againstStill: true, seconds);
        }
    }

    private void SettlePairs(bool againstStill, float seconds)
    {
        foreach (var pair in touching.Values)
        {
            if (pair.IsTrigger) continue;
            var a = pair.A.Body is { LiveThisStep: true, IsDynamic: true } bodyA ? bodyA : null;
            var b = pair.B.Body is { LiveThisStep: true, IsDynamic: true } bodyB ? bodyB : null;
            if (a == null && b == null) continue;
            // Pairs with no dynamic side are gone by now, so this parts those with exactly one
            // dynamic side from those with two.
            if ((a == null || b == null) != againstStill) continue;
            // Kinematic bodies are passed on as well, since their velocity counts in the approach
            // speed. Zero bounce and friction let repeated passes remove approach speed without
            // adding rebound or drag.
            Respond(pair.A.Body is { LiveThisStep: true } ? pair.A.Body : null, pair.B.Body is { LiveThisStep: true } ? pair.B.Body : null,
                pair.Normal, 0f, 0f, seconds);
        }
    }

    private void GatherEvents()
    {
        events.Clear();
        foreach (var (key, pair) in touching)
            if (!touchingBefore.ContainsKey(key))
                events.Add(new ContactEvent(pair.IsTrigger ? ContactEventKind.TriggerEnter : ContactEventKind.CollisionEnter, pair));
        // A pair that ended because one collider was not live this step gets no exit event.
        foreach (var (key, pair) in touchingBefore)
            if (!touching.ContainsKey(key) && pair.A.LiveThisStep && pair.B.LiveThisStep)
                events.Add(new ContactEvent(pair.IsTrigger ? ContactEventKind.TriggerExit : ContactEventKind.CollisionExit, pair));
    }

    // Both sides of one contact hear of it even when the first handler switches its own collider or object off;
    // a collider switched off by an earlier event of the step is not reported again.
    private void DeliverEvents()
    {
        // The list is complete before any handler runs, so handlers cannot disturb the comparison
        // of the two sets.
        for (int i = 0; i < events.Count; i++)
        {
            var (kind, pair) = events[i];
            if (!pair.A.IsLive || !pair.B.IsLive) continue;
            Tell(kind, pair.A, pair.B, pair.Point, pair.Normal, pair.RelativeVelocity);
            // Normal and velocity are negated so that each receiver sees the contact from its own
            // side.
            Tell(kind, pair.B, pair.A, pair.Point, -pair.Normal, -pair.RelativeVelocity);
        }
    }

    private void Tell(ContactEventKind kind, Collider self, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        var collision = new Collision(self, other, point, normal, relativeVelocity);
        TellObject(self.GameObject, kind, other, collision);
        var body = self.Body;
        // A collider may sit on a different object than its body; both objects are told, but one
        // that holds both hears of it once.
        if (body != null && body.GameObject != self.GameObject) TellObject(body.GameObject, kind, other, collision);
    }

    private void TellObject(GameObject target, ContactEventKind kind, Collider other, in Collision collision)
    {
        var components = target.Components;
        // Indexed, with Count read again each turn, so a handler that changes the components does
        // not break an enumerator.
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed || !component.HasAwoken || !component.Enabled) continue;
            try
            {
                switch (kind)
                {
                    case ContactEventKind.CollisionEnter when component is ICollisionEnterHandler handler: handler.OnCollisionEnter(collision); break;
                    case ContactEventKind.CollisionExit when component is ICollisionExitHandler handler: handler.OnCollisionExit(collision); break;
                    case ContactEventKind.TriggerEnter when component is ITriggerEnterHandler handler: handler.OnTriggerEnter(other); break;
                    case ContactEventKind.TriggerExit when component is ITriggerExitHandler handler: handler.OnTriggerExit(other); break;
                }
            }
            catch (Exception e) when (!world.RethrowExceptions)
            {
                // One failing handler is logged and the remaining components are still told. With
                // RethrowExceptions set, the filter lets the exception leave and delivery stops
                // there.
                world.Log.Exception(e);
            }
        }
    }
}
