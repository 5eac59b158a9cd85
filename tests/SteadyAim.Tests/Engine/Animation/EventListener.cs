/*
 * Gives the animation tests a receiver for events and a quick way to build an animator.
 * AnimatorKit.Make puts an EventListener and an Animator on one object, the animator calls the
 * listener's methods by name, and tests read the order of delivery from Calls.
 */
using SteadyAim.Engine;

namespace SteadyAim.Tests.Engine.Animation;

/// <summary>Records the animation events that reach it, the way the game's components receive them.</summary>
internal class EventListener : Component
{
    public List<string> Calls { get; } = new();

    public int Count(string call) => Calls.Count(c => c == call);

    // Handlers that record nothing, for measuring steady play.
    public void Ping() { }
    public void Tick(int value) => _ = value;
    public void AimCamOn() => Calls.Add("AimCamOn");
    public void EnemyDeath() => Calls.Add("EnemyDeath");
    public void Disable() => GameObject.SetActive(false);
    /// <summary>
    /// Private on purpose of the tests: events must find methods that are not public, also through
    /// DerivedListener.
    /// </summary>
    private void Changed() => Calls.Add("Changed");
    public void Amount(int value) => Calls.Add($"Amount {value}");
    public void Volume(float value) => Calls.Add($"Volume {value}");
    public void Say(string text) => Calls.Add($"Say {text}");
}

/// <summary>A component whose event method is inherited.</summary>
internal sealed class DerivedListener : EventListener { }

internal static class AnimatorKit
{
    /// <summary>
    /// configure runs inside AddComponent's callback after Controller is set, so it can change
    /// options or replace the controller.
    /// </summary>
    public static (Animator Animator, EventListener Listener) Make(AnimatorController controller, Action<Animator>? configure = null)
    {
        var go = new GameObject("actor");
        var listener = go.AddComponent<EventListener>();
        var animator = go.AddComponent<Animator>(a =>
        {
            a.Controller = controller;
            configure?.Invoke(a);
        });
        return (animator, listener);
    }

    public static int LogLines(World world, string fragment) => world.Log.Recent.Count(l => l.Contains(fragment, StringComparison.Ordinal));
}
