using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// The helicopter set piece: a hovering gunship with spinning, outlined rotors and its riders on the door step, a
/// camera that watches it fall, its fall that ends in the crash, and the burning wreck with debris that flies off.
/// </summary>
public static class HelicopterBuilder
{
    public const string HeliTag = "Heli";
    /// <summary>Above the kill camera, so a hit on the last shot cuts to the fall.</summary>
    public const int CameraPriority = 40;
    public const float FallSeconds = 2.2f;
    /// <summary>The helicopter camera hands back once the wave after the crash is over.</summary>
    public const float CameraHold = FallSeconds + Helicopter.ClearDelay + 0.6f;

    /// <summary>The helicopter's own layer, and the debris' layer, which passes through it, the player and the bullets.</summary>
    public const int HelicopterLayer = 11;
    public const int DebrisLayer = 12;

    private const int DebrisCount = 6;
    private static readonly Vector3 RiderStep = new(-1.5f, 0.33f, 0.4f);
    private static readonly Color RotorOutline = new(1f, 0.28f, 0.2f);

    /// <summary>Builds the helicopter at a point, facing a yaw; the camera stands between it and the player's checkpoint.</summary>
    public static Helicopter Build(Transform parent, Vector3 at, float facing, Vector3 playerAt, IReadOnlyList<GameObject> riders,
        CameraBrain? brain, GameObject? controlArea)
    {
        var root = SceneObjects.Child("Helicopter", parent, at);
        root.LocalRotation = Rotations.Euler(0f, facing, 0f);
        root.GameObject.Tag = HeliTag;
        root.GameObject.Layer = HelicopterLayer;
        var physics = root.GameObject.World.Physics;
        physics.IgnoreLayerCollision(DebrisLayer, HelicopterLayer);
        physics.IgnoreLayerCollision(DebrisLayer, PlayerBuilder.PlayerLayer);
        physics.IgnoreLayerCollision(DebrisLayer, BulletRig.BulletLayer);
        root.GameObject.AddComponent<BoxCollider>(c =>
        {
            c.Center = SetPieceModels.HullCentre;
            c.Size = SetPieceModels.HullSize;
        });
        var source = root.GameObject.AddComponent<AudioSource>(s =>
        {
            s.Clip = SetPieceSounds.Rotor;
            s.Loop = true;
            s.SpatialBlend = 1f;
            s.MinDistance = 10f;
            s.MaxDistance = 90f;
        });
        var fall = root.GameObject.AddComponent<Animator>(a => a.Controller = Fall(at, facing));
        fall.Enabled = false;

        var model = BuildModel(root, riders, out var rotors);
        var wreck = BuildWreck(root, out var debris);
        var camera = BuildCamera(parent, at, playerAt, root, brain, controlArea);
        return root.GameObject.AddComponent<Helicopter>(h =>
        {
            h.HeliCam = camera;
            h.heliAnim = fall;
            h.Beep = SetPieceSounds.Alarm;
            h.Crash = SetPieceSounds.Crash;
            h.selfSource = source;
            h.Smoke = SetPieceEffects.Smoke(root, new Vector3(0f, 2.6f, -1.2f));
            h.crashParticle = SetPieceEffects.Explosion(root, new Vector3(0f, 1f, 0f), 1.7f);
            h.parts = [model];
            h.rotorOutline = rotors;
            h.brain = brain;
            h.newBody = wreck;
            h.rb = debris;
        });
    }

    // The intact helicopter bobs gently; riders stand on the left door step, facing out.
    private static GameObject BuildModel(Transform root, IReadOnlyList<GameObject> riders, out Outline[] rotors)
    {
        var model = SceneObjects.Child("Intact", root, Vector3.Zero);
        model.GameObject.AddComponent<Animator>(a => a.Controller = OneState("Hover",
            new AnimationClip("Hover", 4f, loop: true).Position("", CurveInterpolation.Smooth, (0f, Vector3.Zero), (2f, new Vector3(0f, 0.12f, 0f)), (4f, Vector3.Zero))));
        SceneObjects.AddMesh(SceneObjects.Child("Hull", model, Vector3.Zero), SetPieceModels.Hull);
        var main = Rotor(model, "MainRotor", SetPieceModels.MainRotorAt, SetPieceModels.MainRotor, new Vector3(0f, 360f, 0f), 0.32f);
        var tail = Rotor(model, "TailRotor", SetPieceModels.TailRotorAt, SetPieceModels.TailRotor, new Vector3(360f, 0f, 0f), 0.2f);
        rotors = [main, tail];
        for (int i = 0; i < riders.Count; i++)
        {
            var rider = riders[i].Transform;
            rider.SetParent(model, false);
            rider.LocalPosition = RiderStep + new Vector3(0f, 0f, -0.8f * i);
            rider.LocalRotation = Rotations.Euler(0f, -90f, 0f);
        }
        return model.GameObject;
    }

    private static Outline Rotor(Transform model, string name, Vector3 at, Mesh mesh, Vector3 turn, float seconds)
    {
        var rotor = SceneObjects.Child(name, model, at);
        SceneObjects.AddMesh(rotor, mesh);
        rotor.GameObject.AddComponent<Animator>(a => a.Controller = OneState(name,
            new AnimationClip(name + "Spin", seconds, loop: true).Rotation("", (0f, Vector3.Zero), (seconds, turn))));
        return rotor.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = RotorOutline;
            o.Width = 2.5f;
        });
    }

    // Shown at the crash: the burning hull, and the loose pieces above it that the crash throws.
    private static GameObject BuildWreck(Transform root, out Rigidbody[] debris)
    {
        var wreck = SceneObjects.Child("Wreck", root, Vector3.Zero);
        SceneObjects.AddMesh(wreck, SetPieceModels.Wreck);
        SetPieceEffects.Flames(wreck, new Vector3(0.3f, 1.3f, 0.5f));
        SetPieceEffects.Smoke(wreck, new Vector3(0f, 1.8f, 0f)).PlayOnAwake = true;
        debris = new Rigidbody[DebrisCount];
        for (int i = 0; i < DebrisCount; i++)
        {
            float angle = i * MathF.PI * 2f / DebrisCount;
            var piece = SceneObjects.Child("Debris" + i, wreck, new Vector3(MathF.Cos(angle) * 0.9f, 1.6f + 0.15f * i, MathF.Sin(angle) * 1.8f));
            piece.LocalRotation = Rotations.Euler(0f, i * 47f, 0f);
            piece.GameObject.Layer = DebrisLayer;
            SceneObjects.AddMesh(piece, SetPieceModels.Debris);
            piece.GameObject.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.7f, 0.12f, 0.5f));
            debris[i] = piece.GameObject.AddComponent<Rigidbody>(b =>
            {
                b.Mass = 1f;
                b.Drag = 0.2f;
                b.AngularVelocity = new Vector3(3f, 1.5f * (i - 2), 2f);
            });
        }
        wreck.GameObject.SetActive(false);
        return wreck.GameObject;
    }

    // Off to the side between the player and the helicopter, low, following it down. While it shows, the player's
    // control area stays away; its own clip hands back once the wave has ended.
    private static GameObject BuildCamera(Transform parent, Vector3 at, Vector3 playerAt, Transform root, CameraBrain? brain, GameObject? controlArea)
    {
        var toHeli = new Vector3(at.X - playerAt.X, 0f, at.Z - playerAt.Z);
        var along = toHeli.LengthSquared() > 1e-4f ? Vector3.Normalize(toHeli) : Vector3.UnitZ;
        var side = Vector3.Cross(Vector3.UnitY, along);
        var from = playerAt + toHeli * 0.55f + side * 6f + new Vector3(0f, 1.8f, 0f);
        var camera = SceneObjects.Child("HelicopterCamera", parent, from).GameObject;
        camera.AddComponent<VirtualCamera>(v =>
        {
            v.Priority = CameraPriority;
            v.LookAt = root;
            v.FieldOfView = 50f;
        });
        camera.AddComponent<HeliCam>(c => c.brain = brain);
        camera.AddComponent<controllerOff>(c => c.controller = controlArea);
        camera.AddComponent<Animator>(a => a.Controller = OneState("HelicopterCameraHold",
            new AnimationClip("Hold", CameraHold + 0.1f).Active("", (0f, true), (CameraHold, false))));
        camera.SetActive(false);
        return camera;
    }

    // Spinning and drifting on along its heading, the helicopter drops to the ground, and the crash is bound at the end.
    private static AnimatorController Fall(Vector3 at, float facing)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, facing, 0f));
        var clip = new AnimationClip("Fall", FallSeconds);
        var positions = new (float, Vector3)[5];
        var rotations = new (float, Vector3)[5];
        float[] pitch = [0f, 12f, 20f, 14f, 0f];
        float[] roll = [0f, -10f, -20f, -12f, 0f];
        for (int i = 0; i < 5; i++)
        {
            float t = i / 4f;
            var drift = forward * (4f * t);
            positions[i] = (t * FallSeconds, new Vector3(at.X + drift.X, at.Y * (1f - t * t), at.Z + drift.Z));
            rotations[i] = (t * FallSeconds, new Vector3(pitch[i], facing + 560f * t, roll[i]));
        }
        clip.Position("", positions).Rotation("", rotations).Event(FallSeconds, nameof(Helicopter.HeliCopterDown));
        return OneState("HelicopterFall", clip);
    }

    private static AnimatorController OneState(string name, AnimationClip clip)
    {
        var controller = new AnimatorController(name);
        controller.State(clip.Name, clip);
        return controller;
    }
}
