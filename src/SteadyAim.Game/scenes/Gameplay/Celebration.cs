/*
 * Builds a holder under the main camera, hangs one confetti and three firework particle systems on
 * it, and puts a particle manager on the same holder. The manager gets the confetti in its fixed
 * list and the fireworks in its random list. None of the effects plays on awake, so they stay
 * silent until they are started through those lists.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// The level's effect service with the victory effects: confetti shot up from the bottom of the view and three
/// fireworks for the random plays. They ride on the main camera, so they burst in view wherever the level ends.
/// </summary>
public static class Celebration
{
    public const string Confetti = "Confetti";

    public static ParticleManager Build(CameraBrain brain)
    {
        var holder = SceneObjects.Child("Celebration", brain.Transform, Vector3.Zero);
        var confetti = ConfettiBurst(holder);
        // Places are relative to the camera: left, right and centre, all above the middle of the
        // view and 2.6 to 2.8 ahead of the eye.
        var fireworks = new[]
        {
            Firework(holder, "FireworkGold", new Vector3(-0.95f, 0.5f, 2.6f), Palette.Accent, new Color(1f, 0.55f, 0.2f)),
            Firework(holder, "FireworkRose", new Vector3(0.95f, 0.4f, 2.6f), new Color(1f, 0.35f, 0.45f), new Color(1f, 0.8f, 0.85f)),
            Firework(holder, "FireworkMint", new Vector3(0f, 0.75f, 2.8f), new Color(0.35f, 0.95f, 0.6f), Palette.Link),
        };
        // The manager is added last because its setup needs the finished effects.
        return holder.GameObject.AddComponent<ParticleManager>(m =>
        {
            m.particles.Add(confetti);
            m.particleRandom.AddRange(fireworks);
        });
    }

    private static ParticleSystem ConfettiBurst(Transform holder)
    {
        var go = SceneObjects.Child(Confetti, holder, new Vector3(0f, -0.9f, 2.4f));
        // The cone opens along forward: tip it up, leaning a little away from the eye.
        go.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -70f * MathF.PI / 180f);
        return go.GameObject.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Loop = false;
            p.Duration = 0.3f;
            p.EmissionRate = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 110));
            // The second burst has to start within the 0.3 s duration. The first is still alive
            // then, so 110 + 70 = 180 pieces exist together, under the cap of 200.
            p.Bursts.Add(new ParticleBurst(0.15f, 70));
            p.StartLifetime = new FloatRange(1.8f, 2.6f);
            p.StartSpeed = new FloatRange(2.4f, 3.6f);
            p.StartSize = new FloatRange(0.025f, 0.045f);
            p.StartColorA = Palette.Accent;
            p.StartColorB = Palette.Link;
            // Each piece takes one of the two colours outright, where the fireworks blend theirs.
            p.StartColorMode = ParticleColorMode.PickOne;
            // Alpha runs to zero, so pieces fade out rather than vanish at the end of their life.
            p.EndTint = new Color(1f, 1f, 1f, 0f);
            // With gravity at 9.81, a piece rising at 3 units a second loses about 2.2 a second
            // and turns near 1.4 s, so it is already falling before its life of 1.8 to 2.6 s ends.
            p.GravityModifier = 0.22f;
            p.Shape = ParticleShape.Cone;
            p.ShapeRadius = 0.3f;
            p.ConeAngle = 32f;
            p.MaxParticles = 200;
        });
    }

    /// <summary>
    /// A tiny sphere throws sparks out in all directions. Speed times lifetime gives the reach,
    /// from about 0.7 x 0.8 = 0.56 to 1.1 x 1.2 = 1.32 units.
    /// </summary>
    private static ParticleSystem Firework(Transform holder, string name, Vector3 place, Color core, Color edge)
    {
        var go = SceneObjects.Child(name, holder, place);
        return go.GameObject.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Loop = false;
            p.Duration = 0.1f;
            p.EmissionRate = 0f;
            // Equal to the particle cap below; raise both together, or the extra sparks are not
            // emitted.
            p.Bursts.Add(new ParticleBurst(0f, 80));
            p.StartLifetime = new FloatRange(0.8f, 1.2f);
            p.StartSpeed = new FloatRange(0.7f, 1.1f);
            p.StartSize = new FloatRange(0.02f, 0.035f);
            p.StartColorA = core;
            p.StartColorB = edge;
            p.StartColorMode = ParticleColorMode.Blend;
            p.EndTint = new Color(1f, 0.8f, 0.6f, 0f);
            p.GravityModifier = 0.06f;
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0.02f;
            p.MaxParticles = 80;
        });
    }
}
