/*
 * Prepares what a shot needs before the level starts. Layer rules come first, then the blood
 * templates, then the kill camera, and last the bullets, because each bullet is handed the
 * templates and the kill camera's script when it is made. The results reach the player through its
 * own members: the camera object, its virtual camera, and two lists holding the bullets and their
 * rigid bodies. Bullets and kill camera are left switched off, so nothing here flies, plays or
 * takes over the view by itself.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The bullet pool with its trail and wind, the blood templates and the kill camera.</summary>
public static class BulletRig
{
    /// <summary>The bullets' layer: they touch neither the player nor each other.</summary>
    public const int BulletLayer = 10;

    /// <summary>
    /// Bullets made per level; the player's two lists get one entry each for every one of them.
    /// </summary>
    private const int PoolSize = 4;
    /// <summary>
    /// Both offsets are in the followed target's heading space: the camera starts 1.1 behind the
    /// bullet and slightly to one side, and ends 1.3 to that side and 0.4 ahead.
    /// </summary>
    private static readonly Vector3 KillCamStart = new(0.25f, 0.12f, -1.1f);
    private static readonly Vector3 KillCamEnd = new(1.3f, 0.35f, 0.4f);

    /// <summary>Builds the bullets and effects for the player; returns the kill camera's object.</summary>
    public static GameObject Build(World world, PlayerController player, CameraBrain brain)
    {
        LayerMask.SetLayerName(BulletLayer, "Bullet");
        world.Physics.IgnoreLayerCollision(BulletLayer, BulletLayer);
        world.Physics.IgnoreLayerCollision(BulletLayer, PlayerAim.PlayerLayer);

        // Templates live under an inactive holder; their copies are made without a parent and play at once.
        var templates = new GameObject(world, "EffectTemplates");
        // Switched off before the templates are added: they play on awake, so under an active
        // holder they would burst as soon as they are built.
        templates.SetActive(false);
        // The spray is many small, fast drops and the puff fewer, larger, slower ones; speed,
        // count and size are all that differ.
        var blood = Blood(templates.Transform, "BloodSpray", 40, new FloatRange(1.5f, 4f), 0.06f);
        var bloodRound = Blood(templates.Transform, "BloodPuff", 18, new FloatRange(0.3f, 1f), 0.16f);

        var killCam = KillCamera(world, brain, out var killVcam);
        player.BulletCam = killCam;
        player.Vcam = killVcam;
        var killScript = killCam.GetComponent<BulletCam>();

        // Meshes and materials are made once outside the loop and handed to every bullet, so a
        // change to one of these objects concerns the whole pool.
        var mesh = Primitives.Sphere(4, 6);
        var glow = new Material("Bullet", new Color(1f, 0.85f, 0.4f)) { Emission = 1f };
        var trailMesh = Primitives.Cube();
        var trailMaterial = new Material("BulletTrail", new Color(1f, 0.95f, 0.8f, 0.8f), unlit: true);
        for (int i = 0; i < PoolSize; i++)
        {
            var bullet = Bullet(world, i, mesh, glow, trailMesh, trailMaterial, blood, bloodRound, killScript);
            // Both lists are filled in the same pass, so index i in one is the same bullet as
            // index i in the other. Keep them in step when adding or removing bullets.
            player.BulletsList.Add(bullet.GameObject);
            player.BulletRb.Add(bullet.GetComponent<Rigidbody>()!);
        }
        return killCam;
    }

    private static Bullet Bullet(World world, int index, Mesh mesh, Material glow, Mesh trailMesh, Material trailMaterial,
        GameObject blood, GameObject bloodRound, BulletCam? killScript)
    {
        var go = new GameObject(world, "Bullet" + index) { Tag = "Bullet", Layer = BulletLayer };
        // This scale also shrinks the children, so their sizes below are in bullet units: a length
        // of 18 becomes 18 x 0.09 = 1.62 in the world.
        go.Transform.LocalScale = new Vector3(0.09f);
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = glow;
        });
        go.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        go.AddComponent<Rigidbody>(b =>
        {
            // Without gravity the bullet keeps to a straight line at whatever velocity it is
            // given.
            b.UseGravity = false;
            b.Mass = 1f;
        });

        var trail = new GameObject(world, "RayTrail");
        trail.Transform.SetParent(go.Transform, false);
        // Half the trail's length of 18 lies behind its centre and half in front, so a centre at
        // -9 puts the front end at the bullet and the whole trail behind it. Change the length and
        // this offset together.
        trail.Transform.LocalPosition = new Vector3(0f, 0f, -9f);
        trail.Transform.LocalScale = new Vector3(0.35f, 0.35f, 18f);
        trail.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = trailMesh;
            r.Material = trailMaterial;
        });
        trail.SetActive(false);

        var wind = new GameObject(world, "Wind");
        wind.Transform.SetParent(go.Transform, false);
        var windFx = wind.AddComponent<ParticleSystem>(p =>
        {
            // The wind loops once started, but it has to be started by a call.
            p.PlayOnAwake = false;
            p.Loop = true;
            p.EmissionRate = 60f;
            p.StartLifetime = new FloatRange(0.2f, 0.4f);
            p.StartSpeed = new FloatRange(-4f, -2f);
            p.StartSize = new FloatRange(0.01f, 0.03f);
            p.StartColorA = new Color(1f, 1f, 1f, 0.7f);
            p.StartColorB = new Color(0.8f, 0.9f, 1f, 0.4f);
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0.25f;
            // World space leaves emitted specks where they are while the bullet flies on, so they
            // stream past it instead of travelling along.
            p.SimulationSpace = ParticleSimulationSpace.World;
            // At 60 a second living at most 0.4 s, about 24 specks exist at once, so this cap is
            // not reached.
            p.MaxParticles = 40;
        });

        var bullet = go.AddComponent<Bullet>(b =>
        {
            b.BloodParticle = blood;
            b.BloodParticleRound = bloodRound;
            // Both members get the same object, so switching the trail on or off through one shows
            // in the other.
            b.LastBulletTrail = trail;
            b.rayTrail = trail;
            b.wind = windFx;
            b.bulletCamScript = killScript;
        });
        // Switched off only once everything is attached and linked; the bullet then waits in the
        // pool.
        go.SetActive(false);
        return bullet;
    }

    private static GameObject Blood(Transform holder, string name, int count, FloatRange speed, float size)
    {
        var go = new GameObject(holder.GameObject.World, name);
        go.Transform.SetParent(holder, false);
        go.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = true;
            p.Loop = false;
            p.Duration = 0.2f;
            p.EmissionRate = 0f;
            // With an emission rate of zero, this single burst at the start is the whole effect.
            // The same count is the particle cap below, so the burst just fits.
            p.Bursts.Add(new ParticleBurst(0f, count));
            p.StartLifetime = new FloatRange(0.35f, 0.8f);
            p.StartSpeed = speed;
            p.StartSize = new FloatRange(size * 0.6f, size);
            p.StartColorA = new Color(0.62f, 0.03f, 0.03f);
            p.StartColorB = new Color(0.38f, 0.01f, 0.02f);
            p.GravityModifier = 1f;
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0.05f;
            p.SimulationSpace = ParticleSimulationSpace.World;
            p.MaxParticles = count;
            // Bullets keep copies to reuse, so a played copy switches off rather than going.
            p.StopAction = ParticleStopAction.Disable;
        });
        return go;
    }

    // Follows the last bullet from behind and swings round beside it; 4 s on, its own clip calls it off.
    private static GameObject KillCamera(World world, CameraBrain brain, out VirtualCamera vcam)
    {
        var go = new GameObject(world, "BulletCam");
        vcam = go.AddComponent<VirtualCamera>(v =>
        {
            v.Priority = 30;
            v.FieldOfView = 50f;
            v.NearClip = 0.02f;
            v.FollowOffset = KillCamStart;
            v.OffsetSpace = FollowOffsetSpace.TargetHeading;
        });
        // A lambda cannot capture an out parameter, so the camera is passed on through a local.
        var cam = vcam;
        go.AddComponent<BulletCam>(b =>
        {
            b.brain = brain;
            b.vCam = cam;
            b.finalPos = KillCamEnd;
        });
        // The event is looked up by method name, and nameof keeps that name right through a
        // rename. It must fall inside the clip: 4 s of 4.2.
        var clip = new AnimationClip("KillCamHold", 4.2f).Event(4f, nameof(global::BulletCam.TrasnitionOut));
        var controller = new AnimatorController("KillCam");
        controller.State("Hold", clip);
        go.AddComponent<Animator>(a => a.Controller = controller);
        // Kept off so that the hold clip does not run down before the camera is wanted.
        go.SetActive(false);
        return go;
    }
}
