/*
 * Builds a box figure as a small tree of objects and keeps hold of the parts that callers need
 * afterwards. Build makes the root, the scaled pivot below it, then torso, arms and legs, and asks
 * the mesh cache for each part's mesh by part and look; Make turns such a key into boxes. Joint
 * positions live in the objects while the meshes are modelled around their own pivots, so a clip
 * can turn a limb without touching its mesh.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// A low-poly humanoid made of boxes: a "Rig" pivot at the feet holding the torso with the head, and arms and legs
/// that swing from shoulders and hips. Animation clips address the parts by the paths below.
/// </summary>
public sealed class FigureRig
{
    /// <summary>
    /// The paths leave out the root's own name and must match the child names given in Build, since
    /// animation clips find the parts by them.
    /// </summary>
    public const string Rig = "Rig";
    public const string Torso = "Rig/Torso";
    public const string ArmL = "Rig/ArmL";
    public const string ArmR = "Rig/ArmR";
    public const string LegL = "Rig/LegL";
    public const string LegR = "Rig/LegR";

    /// <summary>
    /// Heights are measured from the feet before scaling. Parts below the torso subtract HipHeight,
    /// so the head sits at 1.68 - 0.95 = 0.73 above its parent.
    /// </summary>
    public const float HipHeight = 0.95f;
    public const float ShoulderHeight = 1.48f;
    public const float HeadHeight = 1.68f;

    private enum Part { Figure, Torso, Head, Arm, Leg }

    // Figures of one look share their meshes.
    private static readonly MeshCache<(Part Part, FigureLook Look)> Meshes = new(static key => Make(key.Part, key.Look));

    private FigureRig(GameObject root, MeshRenderer torso, Transform armR, Transform armL)
    {
        Root = root;
        TorsoRenderer = torso;
        RightArm = armR;
        LeftArm = armL;
    }

    public GameObject Root { get; }
    public MeshRenderer TorsoRenderer { get; }
    public Transform RightArm { get; }
    public Transform LeftArm { get; }

    /// <summary>Builds the figure under a new root object; a separate head mesh keeps the torso free for an outfit material.</summary>
    public static FigureRig Build(World world, string name, FigureLook look, Transform? parent, bool separateHead = false)
    {
        var root = new GameObject(world, name);
        if (parent != null) root.Transform.SetParent(parent, false);
        var rig = SceneObjects.Child("Rig", root.Transform, Vector3.Zero);
        // The scale sits on the pivot at the feet, so the figure grows upward from the ground
        // while the root keeps its own scale: at 1.3 the shoulders rise from 1.48 to 1.92.
        rig.LocalScale = new Vector3(look.Scale);

        var torso = SceneObjects.Child("Torso", rig, new Vector3(0f, HipHeight, 0f));
        var torsoRenderer = SceneObjects.AddMesh(torso, Meshes.Get((separateHead ? Part.Torso : Part.Figure, look)));
        if (separateHead)
        {
            var head = SceneObjects.Child("Head", torso, new Vector3(0f, HeadHeight - HipHeight, 0f));
            SceneObjects.AddMesh(head, Meshes.Get((Part.Head, look)));
        }
        // Arms and legs hang from the rig, not the torso, so turning the torso alone leaves them
        // in place. An arm 0.13 wide at 0.27 starts at 0.205, just inside the torso's side at
        // 0.22, which closes the shoulder gap.
        var armL = SceneObjects.Child("ArmL", rig, new Vector3(-0.27f, ShoulderHeight, 0f));
        SceneObjects.AddMesh(armL, Meshes.Get((Part.Arm, look)));
        var armR = SceneObjects.Child("ArmR", rig, new Vector3(0.27f, ShoulderHeight, 0f));
        SceneObjects.AddMesh(armR, Meshes.Get((Part.Arm, look)));
        var legL = SceneObjects.Child("LegL", rig, new Vector3(-0.1f, HipHeight, 0f));
        SceneObjects.AddMesh(legL, Meshes.Get((Part.Leg, look)));
        var legR = SceneObjects.Child("LegR", rig, new Vector3(0.1f, HipHeight, 0f));
        SceneObjects.AddMesh(legR, Meshes.Get((Part.Leg, look)));
        return new FigureRig(root, torsoRenderer, armR, armL);
    }

    /// <summary>
    /// The last case serves the legs, so a new Part needs a case of its own or it comes out as a
    /// leg.
    /// </summary>
    private static Mesh Make(Part part, FigureLook look) => part switch
    {
        Part.Figure => TorsoWithHead(look),
        Part.Torso => TorsoMesh(look, Color.White),
        Part.Head => HeadMesh(look, Vector3.Zero),
        Part.Arm => LimbMesh("Arm", 0.13f, 0.62f, look.Shirt, look.Skin),
        _ => LimbMesh("Leg", 0.17f, HipHeight, look.Trousers, new Color(0.1f, 0.08f, 0.06f)),
    };

    private static Mesh TorsoMesh(FigureLook look, Color shirt)
    {
        var b = new MeshBuilder("Torso");
        // The box reaches from -0.01 to 0.57 around the hip, and the neck from 0.56 to 0.64
        // overlaps both it and the head, which starts at 0.60.
        b.AddBox(new Vector3(0f, 0.28f, 0f), new Vector3(0.44f, 0.58f, 0.24f), shirt);
        b.AddBox(new Vector3(0f, 0.6f, 0f), new Vector3(0.12f, 0.08f, 0.12f), look.Skin);
        return b.Build();
    }

    /// <summary>
    /// Repeats the two body boxes of TorsoMesh with the look's own shirt colour; change both
    /// together, or figures with and without a separate head will differ in build.
    /// </summary>
    private static Mesh TorsoWithHead(FigureLook look)
    {
        var b = new MeshBuilder("Figure");
        b.AddBox(new Vector3(0f, 0.28f, 0f), new Vector3(0.44f, 0.58f, 0.24f), look.Shirt);
        b.AddBox(new Vector3(0f, 0.6f, 0f), new Vector3(0.12f, 0.08f, 0.12f), look.Skin);
        AddHead(b, look, new Vector3(0f, HeadHeight - HipHeight, 0f));
        return b.Build();
    }

    private static Mesh HeadMesh(FigureLook look, Vector3 at)
    {
        var b = new MeshBuilder("Head");
        AddHead(b, look, at);
        return b.Build();
    }

    private static void AddHead(MeshBuilder b, FigureLook look, Vector3 at)
    {
        b.AddBox(at, new Vector3(0.24f, 0.26f, 0.24f), look.Skin);
        b.AddBox(at + new Vector3(0f, 0.12f, -0.02f), new Vector3(0.26f, 0.06f, 0.26f), look.Hair);
        // The hat is wider than the hair and sinks slightly into it, so no gap shows; a look with
        // a null hat gets no box.
        if (look.Hat is { } hat) b.AddBox(at + new Vector3(0.03f, 0.17f, 0f), new Vector3(0.3f, 0.07f, 0.3f), hat);
        // Eyes, so the facing reads.
        b.AddBox(at + new Vector3(-0.05f, 0.02f, 0.121f), new Vector3(0.04f, 0.03f, 0.01f), new Color(0.08f, 0.08f, 0.1f));
        b.AddBox(at + new Vector3(0.05f, 0.02f, 0.121f), new Vector3(0.04f, 0.03f, 0.01f), new Color(0.08f, 0.08f, 0.1f));
    }

    // A limb hangs down from its pivot; the last tenth is the hand or the boot.
    private static Mesh LimbMesh(string name, float width, float length, Color cloth, Color end)
    {
        var b = new MeshBuilder(name);
        // The cloth covers 0 to -0.9 of the length and the end box the rest. A leg of 0.95 hung at
        // hip height therefore puts its sole exactly at ground level.
        b.AddBox(new Vector3(0f, -length * 0.45f, 0f), new Vector3(width, length * 0.9f, width), cloth);
        b.AddBox(new Vector3(0f, -length * 0.95f, 0.02f), new Vector3(width * 1.05f, length * 0.1f, width * 1.3f), end);
        return b.Build();
    }
}
