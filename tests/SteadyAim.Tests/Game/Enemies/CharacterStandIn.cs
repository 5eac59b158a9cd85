/*
 * Builds small characters for the enemy tests. Create assembles the object and hands EnemyAI its
 * references, while one controller, built once, supplies the states and triggers for all of them.
 * The death clip raises EnemyDeath at its end, so a death is reported DeathLength seconds after it
 * starts, and tests time their waits by that constant.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Tests.Game.Enemies;

/// <summary>A minimal character: an animator with the five states and triggers, its EnemyAI, two colliders and an off-screen target.</summary>
public static class CharacterStandIn
{
    public const float DeathLength = 0.8f;

    /// <summary>
    /// Shared by all characters in all test worlds, so it must not be changed once built.
    /// </summary>
    public static readonly AnimatorController Controller = BuildController();

    public static EnemyAI Create(World world, string name, Vector3 position, EnemyAI.EnemtAIType type)
    {
        var go = new GameObject(world, name) { Tag = "Enemy" };
        go.Transform.Position = position;
        go.AddComponent<Animator>(a => a.Controller = Controller);
        var body = go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.6f, 1.8f, 0.4f); });
        // Starts disabled and goes second in SelfCollider. Tests rely on that order: index 0 is
        // the normal collider, index 1 the one switched on when a boss or civilian reacts.
        var reacting = go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.6f, 1.0f, 0.4f); c.Enabled = false; });
        var target = go.AddComponent<OffScreenTarget>(t => t.Enabled = false);
        // Added last, once the colliders and the target it refers to exist.
        return go.AddComponent<EnemyAI>(ai =>
        {
            ai.AIType = type;
            ai.SelfCollider = new Collider[] { body, reacting };
            ai.indicatorTargetScript = target;
        });
    }

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("CharacterStandIn")
            .Trigger("Walk").Trigger("Idle").Trigger("Alert").Trigger("Fire").Trigger("Death");
        controller.State("idle", new AnimationClip("idle", 1f, loop: true));
        controller.State("walk", new AnimationClip("walk", 1f, loop: true));
        controller.State("alert", new AnimationClip("alert", 0.5f));
        controller.State("fire", new AnimationClip("fire", 0.3f));
        // The event names its method as text, so renaming EnemyDeath means changing this string
        // too.
        controller.State("death", new AnimationClip("death", DeathLength).Event(DeathLength, "EnemyDeath"));
        foreach (var (trigger, state) in new[] { ("Walk", "walk"), ("Idle", "idle"), ("Alert", "alert"), ("Fire", "fire") })
            controller.FromAnyState(state).WhenTrigger(trigger);
        controller.FromAnyState("death").WhenTrigger("Death");
        return controller;
    }
}
