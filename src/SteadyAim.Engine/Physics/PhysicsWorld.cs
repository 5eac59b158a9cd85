using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// Rigid bodies, colliders, contacts and queries of one world, stepped on the fixed step after FixedUpdate.
/// <para>Each step: kinematic bodies take their moves; dynamic bodies integrate and sweep their solid colliders along
/// the step's motion (stop at the earliest hit, respond, go on with what is left); touching pairs are found and pushed
/// apart; pairs that began or ended against the last step become events, all gathered before any is delivered.</para>
/// <para>Contacts need a rigid body (kinematic counts) on at least one side; two static colliders never touch.
/// A collider switched off (disabled, deactivated or destroyed) leaves its pairs at once and gets no exit event;
/// switched on again while overlapping, it enters anew.</para>
/// <para>Queries skip triggers unless <see cref="QueryTriggers.Include"/> is passed, so aim rays pass through
/// checkpoint triggers. A query that starts inside a collider does not hit that collider.</para>
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Gap left between solids after a swept hit.</summary>
    internal const float Skin = 0.002f;

    /// <summary>Solids closer than this count as touching.</summary>
    internal const float ContactMargin = 0.01f;

    private readonly World world;
    private readonly Registry<Collider> colliders = new();
    private readonly Registry<Rigidbody> bodies = new();
    private readonly int[] collidesWith = new int[32];
    private bool attachmentsDirty;
    private int lastColliderId;

    internal PhysicsWorld(World world)
    {
        this.world = world;
        Array.Fill(collidesWith, ~0);
    }

    /// <summary>Acceleration of every dynamic body that uses gravity.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Stops (or restores) contacts between colliders of two layers. Queries are not affected.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if ((uint)layerA >= 32u || (uint)layerB >= 32u)
        {
            world.Log.Error($"IgnoreLayerCollision: layers must be 0..31; got {layerA} and {layerB}.");
            return;
        }
        SetCollides(layerA, layerB, !ignore);
        SetCollides(layerB, layerA, !ignore);
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) =>
        (uint)layerA < 32u && (uint)layerB < 32u && (collidesWith[layerA] & (1 << layerB)) == 0;

    private void SetCollides(int layer, int other, bool collides)
    {
        if (collides) collidesWith[layer] |= 1 << other;
        else collidesWith[layer] &= ~(1 << other);
    }

    // Static colliders stay put within a step, so their bounds need no fresh look at the transform.
    private static Aabb BoundsInStep(Collider collider) => collider.Body == null ? collider.StepStartBounds : collider.WorldBounds;

    private bool LayersCollide(Collider a, Collider b) => (collidesWith[Collider.LayerOf(a.GameObject)] & b.LayerBit) != 0;

    internal void AddCollider(Collider collider)
    {
        if (!colliders.Add(collider)) return;
        if (collider.Id == 0) collider.Id = ++lastColliderId;
        attachmentsDirty = true;
    }

    internal void RemoveCollider(Collider collider)
    {
        if (!colliders.Remove(collider)) return;
        collider.LiveThisStep = false;
        ForgetPairsOf(collider);
        attachmentsDirty = true;
    }

    internal void AddBody(Rigidbody body)
    {
        if (!bodies.Add(body)) return;
        body.LastPosition = body.Transform.Position;
        attachmentsDirty = true;
    }

    internal void RemoveBody(Rigidbody body)
    {
        if (!bodies.Remove(body)) return;
        body.LiveThisStep = false;
        body.Colliders.Clear();
        attachmentsDirty = true;
    }

    /// <summary>Links each collider to the nearest enabled body on its object or a parent, after any switch on or off.</summary>
    internal void ResolveAttachments()
    {
        if (!attachmentsDirty) return;
        attachmentsDirty = false;
        for (int i = 0; i < bodies.Count; i++) bodies[i].Colliders.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            collider.Body = FindBody(collider);
            collider.Body?.Colliders.Add(collider);
        }
    }

    private static Rigidbody? FindBody(Collider collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody body && body.RegistryIndex >= 0) return body;
        }
        return null;
    }

    internal void Step(float seconds)
    {
        if (!(seconds > 0f)) return;
        ResolveAttachments();
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            collider.LiveThisStep = collider.IsLive;
            collider.StepStartBounds = collider.WorldBounds;
        }
        for (int i = 0; i < bodies.Count; i++) bodies[i].LiveThisStep = bodies[i].IsLive;

        BeginContacts();
        MoveKinematicBodies(seconds);
        MoveDynamicBodies(seconds);
        FindTouchingPairs(seconds);
        SettleTouchingPairs(seconds);
        for (int i = 0; i < bodies.Count; i++) bodies[i].LastPosition = bodies[i].Transform.Position;
        GatherEvents();
        DeliverEvents();
    }
}
