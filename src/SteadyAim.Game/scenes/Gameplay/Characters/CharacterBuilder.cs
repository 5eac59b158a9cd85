/*
 * Turns one entry of layout data into a complete character. The figure comes first, then its
 * animator and AI component on the root, then the hit-boxes, each linked back to that AI. Armed
 * kinds next get a gun, muzzle flash, overhead marker and off-screen target, and a phone may take
 * the gun's place in the hand. Hiding comes last, after every part is attached. Animation
 * controllers, marker mesh and marker material are static and shared between characters.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// Builds a layout's characters: the figure with its animation controller, its hit-boxes and its
/// <see cref="EnemyAI"/> settings, a gun (and a phone for some), a marker over enemies and an off-screen target.
/// </summary>
public static class CharacterBuilder
{
    /// <summary>
    /// Each hit-box object carries one of these tags, which tells a head from a body or a civilian.
    /// Compare against the constants: the civilian tag is lower case, unlike the other two and the
    /// kind's own name.
    /// </summary>
    public const string HeadTag = "Head";
    public const string BodyTag = "Body";
    public const string CivilianTag = "civilian";

    private static readonly Material MarkerMaterial = new("EnemyMarker", new Color(1f, 0.2f, 0.15f)) { Emission = 0.6f };

    /// <summary>Builds one character under a parent, hidden when it waits for its wave.</summary>
    public static EnemyAI Build(CharacterData data, int variant, Transform parent, bool hidden)
    {
        var kind = data.Kind;
        var look = FigureLook.Of(kind, variant);
        // Decides the controller here and the gun, flash, marker and target below. The two must
        // agree, because the unarmed controller has no fire state.
        bool armed = kind is EnemyAI.EnemtAIType.Simple or EnemyAI.EnemtAIType.Patrol or EnemyAI.EnemtAIType.Boss;
        var figure = FigureRig.Build(parent.GameObject.World, $"{kind} {data.Id}", look, parent);
        var root = figure.Root;
        root.Transform.Position = data.Position;
        root.Transform.Rotation = Rotations.Euler(0f, data.Facing, 0f);
        root.AddComponent<Animator>(a => a.Controller = armed ? Controllers.Armed : Controllers.Unarmed);

        var ai = root.AddComponent<EnemyAI>(e =>
        {
            e.AIType = kind;
            e.WalkSpeed = data.WalkSpeed;
            e.WaitOnWalkPoint = data.WaitOnWalkPoint;
            // ToArray gives the character its own array, so replacing entries in the layout's list
            // later does not alter its route.
            e.WalkingPos = data.Patrol.ToArray();
            e.DamageGivenToPlayer = kind == EnemyAI.EnemtAIType.Boss ? 0.15f : 0.1f;
        });
        // Order in this array matters: for bosses and civilians, elements 0 and 1 are the calm and
        // alerted shapes.
        ai.SelfCollider = HitBoxes(root.Transform, kind, look.Scale);
        // Disabled shapes are linked too, so they already know their owner when they are switched
        // on.
        foreach (var hitBox in ai.SelfCollider) AttachHitBoxScript(hitBox, ai);

        if (armed)
        {
            ai.Gun = HoldInRightHand(figure, "Gun", GunModels.Carbine());
            // The flash hangs on the gun, so the gun must be made first, and the flash moves and
            // hides with it.
            ai.FireParticle = Scenes.MuzzleFlash.Attach(ai.Gun.Transform, new Vector3(0f, 0.03f, 0.6f));
            ai.Arrow = Marker(root.Transform, look.Scale);
            ai.indicatorTargetScript = root.AddComponent<OffScreenTarget>(t => t.Offset = new Vector3(0f, FigureRig.HeadHeight * look.Scale, 0f));
            // Starts disabled, so no off-screen indicator is asked for until other code enables
            // it.
            ai.indicatorTargetScript.Enabled = false;
        }
        if (data.Phone)
        {
            ai.Phone = HoldInRightHand(figure, "Phone", GunModels.Phone());
            // Replaces the position set by the shared hand helper, moving the phone slightly
            // further down and forward.
            ai.Phone.Transform.LocalPosition = new Vector3(0f, -0.6f, 0.08f);
            // Gun and phone share the right hand, so only the phone shows at first. Unarmed kinds
            // have no gun, hence the null check.
            ai.Gun?.SetActive(false);
        }
        if (hidden) root.SetActive(false);
        return ai;
    }

    // Where the hit-box's link back to its character goes, once the bullets' contact script exists.
    private static void AttachHitBoxScript(Collider hitBox, EnemyAI owner) =>
        hitBox.GameObject.AddComponent<TriggersScript>(t => t.AIScrip = owner);

    // Armed kinds: a body and a head. A civilian or a boss swaps element 0 for element 1 when alerted.
    private static Collider[] HitBoxes(Transform root, EnemyAI.EnemtAIType kind, float scale)
    {
        // Boss shapes grow with the figure's scale, while the other kinds use fixed sizes. Of the
        // two body shapes a boss or civilian has, only the first is enabled here.
        switch (kind)
        {
            case EnemyAI.EnemtAIType.Boss:
                var bossBody = Capsule(root, "BodyHit", BodyTag, BodyCentre * scale, 0.32f * scale, BodyHeight * scale);
                // Same height as the calm shape but wider, 0.36 against 0.32 before scaling.
                var bossAlert = Capsule(root, "BodyHitAlert", BodyTag, BodyCentre * scale, 0.36f * scale, BodyHeight * scale);
                bossAlert.Enabled = false;
                return [bossBody, bossAlert, Sphere(root, "HeadHit", HeadTag, FigureRig.HeadHeight * scale, 0.18f * scale)];
            case EnemyAI.EnemtAIType.Civilian:
                var standing = Capsule(root, "CivilianHit", CivilianTag, 0.9f, 0.3f, 1.8f);
                // Centre and height drop together, 0.8 with 1.6 against 0.9 with 1.8, so the lower
                // end stays at ground level and only the top comes down.
                var cowering = Capsule(root, "CivilianHitCowering", CivilianTag, 0.8f, 0.3f, 1.6f);
                cowering.Enabled = false;
                return [standing, cowering];
            case EnemyAI.EnemtAIType.NPC:
                return [Capsule(root, "BystanderHit", "Untagged", 0.9f, 0.3f, 1.8f)];
            default:
                return [Capsule(root, "BodyHit", BodyTag, BodyCentre, 0.28f, BodyHeight), Sphere(root, "HeadHit", HeadTag, FigureRig.HeadHeight, 0.16f)];
        }
    }

    // The body hit-box ends below the head sphere, so a shot at the head's centre is a head hit.
    private const float BodyCentre = 0.78f;
    /// <summary>
    /// Around the centre of 0.78 this reaches from 0.08 to 1.48. Check the top end against the head
    /// sphere whenever either number changes.
    /// </summary>
    private const float BodyHeight = 1.4f;

    /// <summary>
    /// Every shape sits on its own child object because a tag belongs to an object, and head and
    /// body need different ones. The child stays at the root's origin; the collider's centre does
    /// the lifting.
    /// </summary>
    private static Collider Capsule(Transform root, string name, string tag, float centreY, float radius, float height)
    {
        var at = SceneObjects.Child(name, root, Vector3.Zero);
        at.GameObject.Tag = tag;
        return at.GameObject.AddComponent<CapsuleCollider>(c =>
        {
            c.Center = new Vector3(0f, centreY, 0f);
            c.Radius = radius;
            c.Height = height;
        });
    }

    private static Collider Sphere(Transform root, string name, string tag, float centreY, float radius)
    {
        var at = SceneObjects.Child(name, root, Vector3.Zero);
        at.GameObject.Tag = tag;
        return at.GameObject.AddComponent<SphereCollider>(c =>
        {
            c.Center = new Vector3(0f, centreY, 0f);
            c.Radius = radius;
        });
    }

    /// <summary>Puts a mesh in the right hand, pointing the way the arm points.</summary>
    public static GameObject HoldInRightHand(FigureRig figure, string name, Mesh mesh)
    {
        // Parented to the arm, so the held object follows each arm pose of the animation clips.
        var held = SceneObjects.Child(name, figure.RightArm, new Vector3(0f, -0.58f, 0.04f));
        // A quarter turn about X lays the mesh's forward axis along the arm: a gun points down
        // while the arm hangs and ahead once it is raised.
        held.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        SceneObjects.AddMesh(held, mesh);
        return held.GameObject;
    }

    private static GameObject Marker(Transform root, float scale)
    {
        // The gap of 0.55 above the head is scaled with the figure, so the marker clears taller
        // characters as well.
        var at = SceneObjects.Child("Arrow", root, new Vector3(0f, (FigureRig.HeadHeight + 0.55f) * scale, 0f));
        // Half a turn about X turns the cone upside down.
        at.LocalRotation = Rotations.Euler(180f, 0f, 0f);
        at.GameObject.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Controllers.MarkerMesh;
            r.Material = MarkerMaterial;
        });
        return at.GameObject;
    }

    // Shared by every character of the scene.
    private static class Controllers
    {
        /// <summary>
        /// Static, so each controller is built once per run and outlives the scene. Changing one at
        /// run time would affect every character that uses it.
        /// </summary>
        public static readonly AnimatorController Armed = CharacterAnimations.Armed();
        public static readonly AnimatorController Unarmed = CharacterAnimations.Unarmed();
        public static readonly Mesh MarkerMesh = MakeMarker();

        private static Mesh MakeMarker()
        {
            var b = new MeshBuilder("Arrow");
            b.AddCone(Vector3.Zero, 0.15f, 0.3f, 4, Color.White);
            return b.Build();
        }
    }
}
