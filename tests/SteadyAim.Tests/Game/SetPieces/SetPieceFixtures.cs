/*
 * Builds the objects that the barrel and helicopter tests shoot at, and the projectiles they
 * shoot. Helicopter and Barrel assemble a tagged object with its collider and then fill the fields
 * of the component under test, using Child, Effect and Tone for the parts. Everything that a hit
 * should switch on starts off, and everything it should switch off starts on, so a test can tell
 * the change from the starting state. Nothing happens until the caller runs frames.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Tests.Game.SetPieces;

/// <summary>Small set pieces on a fight rig: a helicopter and a barrel with only the parts their steps touch, and a real bullet.</summary>
public static class SetPieceFixtures
{
    /// <summary>
    /// Hands back the parts a test inspects, so it need not search the world for objects that start
    /// inactive.
    /// </summary>
    public sealed record HeliParts(Helicopter Heli, CameraBrain Brain, GameObject Camera, GameObject Intact, GameObject Wreck, Rigidbody[] Debris);

    /// <summary>A helicopter hovering at a point: a box tagged "Heli", two rotor outlines, its camera, wreck and debris.</summary>
    public static HeliParts Helicopter(World world, Vector3 at, int debris = 3)
    {
        var brain = new GameObject(world, "Main Camera").AddComponent<CameraBrain>();
        var go = new GameObject(world, "Helicopter") { Tag = "Heli" };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>(c => c.Size = new Vector3(3f, 2f, 6f));
        // Both rotors hang under this object, so hiding it at the crash hides them too.
        var intact = Child(world, "Intact", go);
        var rotor = Child(world, "Rotor", intact).AddComponent<Outline>();
        var tail = Child(world, "TailRotor", intact).AddComponent<Outline>();
        var camera = Child(world, "HeliCamera", go);
        camera.AddComponent<HeliCam>(c => c.brain = brain);
        // Closed from the start; a test that finds it active knows that the hit opened it.
        camera.SetActive(false);
        var wreck = Child(world, "Wreck", go);
        var bodies = new Rigidbody[debris];
        // Without gravity a piece's velocity is the crash push alone, which the debris checks
        // compare exactly.
        for (int i = 0; i < debris; i++) bodies[i] = Child(world, "Debris" + i, wreck).AddComponent<Rigidbody>(b => b.UseGravity = false);
        wreck.SetActive(false);
        var animator = go.AddComponent<Animator>(a => a.Controller = new AnimatorController("Fall"));
        // Disabled so that the fall cannot begin before a hit enables the animator.
        animator.Enabled = false;
        var heli = go.AddComponent<Helicopter>(h =>
        {
            h.HeliCam = camera;
            h.heliAnim = animator;
            h.Beep = Tone("Beep");
            h.Crash = Tone("Crash");
            // Loop begins as true so that a test can see the hit turn it off, and PlayOnAwake is
            // false so that any sound comes from the helicopter's own steps.
            h.selfSource = go.AddComponent<AudioSource>(s => { s.Loop = true; s.PlayOnAwake = false; });
            h.Smoke = Effect(world, "Smoke", go);
            h.crashParticle = Effect(world, "CrashFire", go);
            h.parts = [intact];
            h.rotorOutline = [rotor, tail];
            h.brain = brain;
            h.newBody = wreck;
            h.rb = bodies;
        });
        return new HeliParts(heli, brain, camera, intact, wreck, bodies);
    }

    /// <summary>A barrel at a point with its outline, explosion effect, solid or trigger collider and a burnt material.</summary>
    public static ExplosionScript Barrel(World world, Vector3 at, bool trigger, params EnemyAI[] listed)
    {
        var go = new GameObject(world, "Barrel") { Tag = "Interactable" };
        go.Transform.Position = at;
        var collider = go.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1f, 1.2f, 1f); c.IsTrigger = trigger; });
        var renderer = go.AddComponent<MeshRenderer>(r => r.Material = new Material("Painted", Color.Red));
        // The barrel lists game objects, not EnemyAI components. With no characters passed this
        // gives an empty array, not null.
        var listedObjects = Array.ConvertAll(listed, c => c.GameObject);
        return go.AddComponent<ExplosionScript>(e =>
        {
            e.EnemiesAffected = listedObjects;
            e.nuke = Effect(world, "Nuke", go);
            e.highlighter = go.AddComponent<Outline>();
            e.col = collider;
            e.rend = renderer;
            // Differs from the Painted material set on the renderer above, so a test can tell
            // whether the swap took place.
            e.mat = new Material("Burnt", Color.Black);
        });
    }

    /// <summary>A bullet tagged "Bullet" flying from a point toward another at bullet speed.</summary>
    public static GameObject Bullet(World world, Vector3 from, Vector3 toward)
    {
        var go = new GameObject(world, "Bullet") { Tag = "Bullet" };
        go.Transform.Position = from;
        go.AddComponent<SphereCollider>(c => c.Radius = 0.05f);
        go.AddComponent<Rigidbody>(b =>
        {
            b.UseGravity = false;
            // The two points must differ, since a zero direction cannot be normalized. Only the
            // direction depends on the target: near or far, the speed is 25 units per second.
            b.Velocity = Vector3.Normalize(toward - from) * 25f;
        });
        return go;
    }

    /// <summary>Any solid thing that is not a bullet, thrown the same way.</summary>
    public static GameObject Stone(World world, Vector3 from, Vector3 toward)
    {
        var go = Bullet(world, from, toward);
        // Same collider, speed and path as a bullet, so the tag is the only thing that can make a
        // target react differently. It is changed before any frame runs.
        go.Tag = "Untagged";
        return go;
    }

    private static GameObject Child(World world, string name, GameObject parent)
    {
        var go = new GameObject(world, name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    /// <summary>
    /// Emits a single burst of 5 at time 0 and nothing after it. As it neither loops nor plays by
    /// itself, IsPlaying is true only after some code has started it.
    /// </summary>
    private static ParticleSystem Effect(World world, string name, GameObject parent) =>
        Child(world, name, parent).AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Loop = false;
            p.EmissionRate = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 5));
        });

    /// <summary>
    /// Clips are synthesized, so the tests need no sound files.
    /// </summary>
    private static AudioClip Tone(string name) => SoundSynth.Tone(Waveform.Sine, 0.5f, 440f).ToClip(name);
}
