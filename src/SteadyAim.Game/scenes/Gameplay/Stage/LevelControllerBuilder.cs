using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// Makes the level controller last, after the layouts, with the player, guns, outfits and layouts wired. Later
/// builder steps may still set its other references: its set-up runs when the whole scene has been built.
/// </summary>
public static class LevelControllerBuilder
{
    public const int BombCameraPriority = 30;

    public static GameManager Build(World world, PlayerParts player, CameraBrain brain, GameObject[] layouts)
    {
        var bombCamera = BuildBombCamera(world, player.Root);
        return new GameObject(world, "GameManager").AddComponent<GameManager>(g =>
        {
            g.Levels = layouts;
            g.Guns = player.HandGuns;
            g.BackGuns = player.BackGuns;
            g.playerSkin = player.Outfits;
            g.playerSkinMesh = player.OutfitRenderer;
            g.PlayerTrans = player.Root;
            g.PlayerAnim = player.Animator;
            g.CamTrans = brain.Transform;
            g.pistol = player.Pistol;
            g.bombCamera = bombCamera;
            g.HealthAmount = 1f;
        });
    }

    // Low in front of the player, looking at the hands planting the bomb. Nothing in the level switches it off, so its
    // own clip does once the bomb has sent the player on; left on, it would outrank every scope after it.
    private static GameObject BuildBombCamera(World world, Transform player)
    {
        var lookPoint = SceneObjects.Child("BombLookPoint", player, new Vector3(0f, 0.6f, 0.6f));
        var camera = new GameObject(world, "BombCamera").AddComponent<VirtualCamera>(v =>
        {
            v.Priority = BombCameraPriority;
            v.Follow = player;
            v.LookAt = lookPoint;
            v.FollowOffset = new Vector3(-1.6f, 1.4f, 2.2f);
            v.FieldOfView = 50f;
        });
        var hold = new AnimatorController("BombCameraHold");
        hold.State("Hold", new AnimationClip("Hold", BombBuilder.ResumeAfter + 0.1f).Active("", (0f, true), (BombBuilder.ResumeAfter, false)));
        camera.GameObject.AddComponent<Animator>(a => a.Controller = hold);
        camera.GameObject.SetActive(false);
        return camera.GameObject;
    }
}
