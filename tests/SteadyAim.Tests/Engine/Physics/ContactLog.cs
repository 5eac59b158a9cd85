/*
 * Records contact callbacks in the order they arrive, for tests to read after stepping the world.
 * It changes nothing in the scene, so it can sit beside handlers that do.
 */
using SteadyAim.Engine;

namespace SteadyAim.Tests.Engine;

/// <summary>Counts the contact callbacks its object receives.</summary>
internal sealed class ContactLog : Component, ICollisionEnterHandler, ICollisionExitHandler, ITriggerEnterHandler, ITriggerExitHandler
{
    public readonly List<Collision> Entered = new();
    public int CollisionExits;
    /// <summary>
    /// Keeps the tag as text taken during the callback, so entries stay readable after the other
    /// object is gone.
    /// </summary>
    public readonly List<string> TriggerEnters = new();
    public readonly List<string> TriggerExits = new();

    public void OnCollisionEnter(Collision collision) => Entered.Add(collision);
    public void OnCollisionExit(Collision collision) => CollisionExits++;
    public void OnTriggerEnter(Collider other) => TriggerEnters.Add(other.Tag);
    public void OnTriggerExit(Collider other) => TriggerExits.Add(other.Tag);
}
