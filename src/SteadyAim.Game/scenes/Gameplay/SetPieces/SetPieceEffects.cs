/*
 * Configures the particle systems that the barrel and helicopter builders attach to their objects.
 * Each method creates a child at a local point through Add, then sets every property it relies on
 * and returns the system. Explosion and Smoke stay silent until their owner plays them, while
 * Flames start by themselves. All three simulate in world space, so particles already in the air
 * stay behind when the parent moves.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The set pieces' particle effects: a fireball, a trail of black smoke and small flames.</summary>
public static class SetPieceEffects
{
    /// <summary>A burst of fire and soot that rises and fades, played once; its size scales the whole blast.</summary>
    public static ParticleSystem Explosion(Transform parent, Vector3 localPoint, float size)
    {
        var system = Add(parent, "Explosion", localPoint);
        system.PlayOnAwake = false;
        system.Loop = false;
        system.Duration = 0.3f;
        // No steady stream: the particles come from the two bursts alone, 60 at once and 30 more
        // 0.08 seconds later. Together they make 90, which fits under the limit of 100.
        system.EmissionRate = 0f;
        system.Bursts.Add(new ParticleBurst(0f, 60));
        system.Bursts.Add(new ParticleBurst(0.08f, 30));
        system.StartLifetime = new FloatRange(0.6f, 1.8f);
        // Speed, particle size and emitter radius grow with size, while lifetime and count do not.
        // The barrel's 1.5 gives speeds from 3 to 9.
        system.StartSpeed = new FloatRange(2f * size, 6f * size);
        system.StartSize = new FloatRange(0.6f * size, 1.6f * size);
        system.StartColorA = new Color(1f, 0.86f, 0.35f);
        system.StartColorB = new Color(0.95f, 0.35f, 0.05f);
        system.StartColorMode = ParticleColorMode.Blend;
        system.EndTint = new Color(0.12f, 0.1f, 0.09f, 0f);
        // A negative modifier makes the particles rise instead of fall.
        system.GravityModifier = -0.25f;
        system.Shape = ParticleShape.Sphere;
        system.ShapeRadius = 0.3f * size;
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.MaxParticles = 100;
        return system;
    }

    /// <summary>Thick dark smoke pouring upward while it plays; the helicopter trails it once hit.</summary>
    public static ParticleSystem Smoke(Transform parent, Vector3 localPoint)
    {
        var system = Add(parent, "Smoke", localPoint);
        // Off by default for the helicopter, which is not smoking until hit; the wreck's builder
        // turns it on for its own copy.
        system.PlayOnAwake = false;
        system.Loop = true;
        system.EmissionRate = 22f;
        system.StartLifetime = new FloatRange(1.6f, 2.6f);
        system.StartSpeed = new FloatRange(0.3f, 0.9f);
        system.StartSize = new FloatRange(0.6f, 1.3f);
        system.StartColorA = new Color(0.16f, 0.15f, 0.14f, 0.9f);
        system.StartColorB = new Color(0.35f, 0.33f, 0.3f, 0.8f);
        system.StartColorMode = ParticleColorMode.Blend;
        system.EndTint = new Color(0.5f, 0.5f, 0.5f, 0f);
        system.GravityModifier = -0.25f;
        system.Shape = ParticleShape.Sphere;
        system.ShapeRadius = 0.3f;
        system.SimulationSpace = ParticleSimulationSpace.World;
        // At 22 a second and at most 2.6 seconds of life, about 57 particles are alive at once, so
        // the limit does not thin the smoke. Raise it along with the rate or the lifetime.
        system.MaxParticles = 70;
        return system;
    }

    /// <summary>Small flames licking up from a wreck, from the moment it is shown.</summary>
    public static ParticleSystem Flames(Transform parent, Vector3 localPoint)
    {
        var system = Add(parent, "Flames", localPoint);
        // Nobody holds on to this system to start it, so it has to play when the wreck becomes
        // active.
        system.PlayOnAwake = true;
        system.Loop = true;
        system.EmissionRate = 18f;
        system.StartLifetime = new FloatRange(0.4f, 0.8f);
        system.StartSpeed = new FloatRange(0.2f, 0.6f);
        system.StartSize = new FloatRange(0.25f, 0.6f);
        system.StartColorA = new Color(1f, 0.8f, 0.25f);
        system.StartColorB = new Color(1f, 0.35f, 0.05f);
        system.StartColorMode = ParticleColorMode.Blend;
        system.EndTint = new Color(0.3f, 0.05f, 0f, 0f);
        system.GravityModifier = -0.35f;
        system.Shape = ParticleShape.Sphere;
        system.ShapeRadius = 0.6f;
        system.SimulationSpace = ParticleSimulationSpace.World;
        // 18 a second for at most 0.8 seconds keeps about 14 alive, below this limit.
        system.MaxParticles = 24;
        return system;
    }

    private static ParticleSystem Add(Transform parent, string name, Vector3 localPoint) =>
        SceneObjects.Child(name, parent, localPoint).GameObject.AddComponent<ParticleSystem>();
}
