/*
 * Builds the player from a figure rig and returns the pieces that LevelControllerBuilder wires
 * into the game manager. Build adds the animator, checkpoint dispatcher and physics parts to the
 * root, then BuildGuns hangs the weapons on the rig, and SetLayer comes last so that it covers
 * them too. Guns and outfits are handed over as arrays indexed by their number.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The player figure in third person: a rifle in the hands, one on the back, a pistol, outfits, and the checkpoint trigger.</summary>
public static class PlayerBuilder
{
    public const int PlayerLayer = 8;
    public const string PlayerLayerName = "Player";

    public static PlayerParts Build(World world)
    {
        LayerMask.SetLayerName(PlayerLayer, PlayerLayerName);
        var figure = FigureRig.Build(world, "Player", FigureLook.Player, null, separateHead: true);
        var root = figure.Root;
        var outfits = OutfitMaterials.Create();
        // The torso starts in outfit 0, so it has a valid material before any other is chosen.
        figure.TorsoRenderer.Material = outfits[0];

        var animator = root.AddComponent<Animator>(a => a.Controller = PlayerAnimations.Build());
        // Dispatches the checkpoints; its object also receives the player's animation events.
        root.AddComponent<PlayerManager>();
        // Centre 0.9 and height 1.8 make the capsule run from the feet at 0 to 1.8.
        root.AddComponent<CapsuleCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vector3(0f, 0.9f, 0f);
            c.Radius = 0.35f;
            c.Height = 1.8f;
        });
        // Kinematic and without gravity, so code moves the player and physics forces do not.
        root.AddComponent<Rigidbody>(b =>
        {
            b.IsKinematic = true;
            b.UseGravity = false;
        });

        var (handGuns, backGuns, pistol) = BuildGuns(figure);
        // Must follow BuildGuns: objects attached to the player after this call keep their own
        // layer.
        SetLayer(root.Transform);
        return new PlayerParts(root.Transform, animator, handGuns, backGuns, pistol, outfits, figure.TorsoRenderer);
    }

    /// <summary>
    /// Each gun number gets two objects sharing one mesh, one in the hand and one on the back, both
    /// hidden and stored at the same index.
    /// </summary>
    private static (GameObject[] InHand, GameObject[] OnBack, GameObject Pistol) BuildGuns(FigureRig figure)
    {
        var handGuns = new GameObject[GunModels.GunCount];
        var backGuns = new GameObject[GunModels.GunCount];
        var back = SceneObjects.Child("BackGuns", figure.TorsoRenderer.Transform, new Vector3(0f, 0.3f, -0.17f));
        // The right-hand turn acts first, tipping the gun a quarter turn about x; the 40 degrees
        // about z then slant it across the back.
        back.LocalRotation = Rotations.Euler(0f, 0f, 40f) * Rotations.Euler(-90f, 0f, 0f);
        for (int gun = 0; gun < GunModels.GunCount; gun++)
        {
            var mesh = GunModels.Rifle(gun);
            var inHand = CharacterBuilder.HoldInRightHand(figure, $"Gun{gun}", mesh);
            inHand.SetActive(false);
            handGuns[gun] = inHand;
            var onBack = SceneObjects.Child($"BackGun{gun}", back, Vector3.Zero);
            SceneObjects.AddMesh(onBack, mesh);
            onBack.GameObject.SetActive(false);
            backGuns[gun] = onBack.GameObject;
        }
        var pistol = CharacterBuilder.HoldInRightHand(figure, "Pistol", GunModels.Pistol());
        pistol.SetActive(false);
        return (handGuns, backGuns, pistol);
    }

    /// <summary>
    /// Walks the whole tree depth first without testing whether a child is active, so the hidden
    /// guns get the layer as well.
    /// </summary>
    private static void SetLayer(Transform at)
    {
        at.GameObject.Layer = PlayerLayer;
        for (int i = 0; i < at.ChildCount; i++) SetLayer(at.GetChild(i));
    }
}
