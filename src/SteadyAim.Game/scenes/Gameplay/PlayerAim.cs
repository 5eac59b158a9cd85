using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// The aim rig on the player: the player controller, the rifle and pistol aim cameras with their muzzles, the free look
/// of pistol mode, the pointer bindings of the control area, and the crosshair. Bullets and the kill camera come from
/// <see cref="BulletRig"/>. Runs after the HUD and the player are built.
/// </summary>
public static class PlayerAim
{
    /// <summary>The layer of the player's own colliders, which bullets pass and the aim ray ignores.</summary>
    public const int PlayerLayer = PlayerBuilder.PlayerLayer;

    private const float AimFov = 35f;
    private const float AlertDelay = 3f;

    public static AimParts Build(World world, HudParts hud, PlayerMount mount)
    {
        var ui = hud.Ui;
        var brain = Brain(world);

        var player = mount.Root.GameObject.AddComponent<PlayerController>();
        player.PlayerAnim = mount.Animator;
        player.PlayerTrans = mount.Root;
        player.uiManager = ui;
        player.Controller = hud.ControlArea;
        player.AlertWaitTime = AlertDelay;
        player.timeWait = 1f;
        player.whiteColor = Color.White;
        player.greenColor = new Color(0.25f, 1f, 0.35f);
        player.crossHair = hud.CrossHair;
        player.crossHairTrans = hud.CrossHair.Transform;
        player.myLayerMask = ~((1 << BulletRig.BulletLayer) | (1 << PlayerLayer));

        var eye = new Vector3(0f, mount.EyeHeight, 0.15f);
        var rifleAimCamera = AimCamera(mount.Root, "RifleAimCam", eye, out var rifleCam, out var rifleMuzzle);
        AimCamera(mount.Root, "PistolAimCam", eye, out var pistolCam, out var pistolMuzzle);
        player.gunVirCam = rifleCam;
        player.gunVirCam2 = pistolCam;
        ui.sniperCam = rifleCam.Transform;
        ui.sniperBulletPos = rifleMuzzle;
        ui.pistolCam = pistolCam.Transform;
        ui.pistolBulletPos = pistolMuzzle;
        player.GunCam = ui.sniperCam;
        player.BulletPosition = rifleMuzzle;
        player.pistolVfx = Scenes.MuzzleFlash.Attach(rifleMuzzle, Vector3.Zero);

        var (freeLook, freeLookCamera) = BuildFreeLook(world, hud.LookPad, mount);
        player.rotatingCameraScript = freeLookCamera;

        var killCamera = BulletRig.Build(world, player, brain);
        Bind(hud, player, freeLookCamera);
        return new AimParts(player, rifleAimCamera, freeLook, freeLookCamera, killCamera);
    }

    // The main camera shows the live virtual camera; the world's builder made the camera, this adds the brain once.
    private static CameraBrain Brain(World world)
    {
        Camera? main = null;
        foreach (var go in world.Objects)
            if (go.Tag == Camera.MainCameraTag && go.GetComponent<Camera>() is { } c) { main = c; break; }
        if (main == null)
        {
            world.Log.Info("Player aim: no main camera in the scene; one is made for the aim cameras.");
            var go = new GameObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
            main = go.AddComponent<Camera>();
        }
        return main.GetComponent<CameraBrain>() ?? main.GameObject.AddComponent<CameraBrain>();
    }

    private static GameObject AimCamera(Transform root, string name, Vector3 eye, out VirtualCamera cam, out Transform muzzle)
    {
        var go = new GameObject(root.GameObject.World, name);
        go.Transform.SetParent(root, false);
        go.Transform.LocalPosition = eye;
        cam = go.AddComponent<VirtualCamera>(v =>
        {
            v.Priority = 20;
            v.FieldOfView = AimFov;
            v.NearClip = 0.05f;
        });
        // Just ahead of the eye, so a bullet flies where the reticle points and clears the player's own body.
        var tip = new GameObject(root.GameObject.World, name + "Muzzle");
        tip.Transform.SetParent(go.Transform, false);
        tip.Transform.LocalPosition = new Vector3(0f, -0.04f, 0.9f);
        muzzle = tip.Transform;
        go.SetActive(false);
        return go;
    }

    // Pistol mode's orbit camera and its drag pad; the level switches the control on in pistol mode.
    private static (GameObject Control, RotatingCamera Drag) BuildFreeLook(World world, GameObject lookPad, PlayerMount mount)
    {
        var head = new GameObject(world, "LookTarget");
        head.Transform.SetParent(mount.Root, false);
        head.Transform.LocalPosition = new Vector3(0f, mount.EyeHeight, 0f);

        var look = new GameObject(world, "RotatingController");
        look.Transform.Position = mount.Root.TransformPoint(new Vector3(0.8f, 2.2f, -3.4f));
        var vcam = look.AddComponent<VirtualCamera>(v =>
        {
            v.Priority = 12;
            v.FieldOfView = 55f;
            v.FollowOffset = new Vector3(0.8f, 2.2f, -3.4f);
            v.OffsetSpace = FollowOffsetSpace.Target;
        });
        var drag = look.AddComponent<RotatingCamera>(r =>
        {
            r.vCam = vcam;
            r.cam = look;
            r.player = mount.Root.GameObject;
            r.Follow = mount.Root;
            r.LookAt = head.Transform;
        });
        look.AddComponent<EnableTargets>(e => e.script = drag);
        look.AddComponent<ShowWhileActive>(s => s.Target = lookPad);
        look.SetActive(false);
        return (look, drag);
    }

    private static void Bind(HudParts hud, PlayerController player, RotatingCamera freeLook)
    {
        var area = hud.ControlArea.GetComponent<PointerTrigger>()!;
        area.OnDown.AddPersistentListener(player, nameof(PlayerController.PointerDown));
        area.OnUp.AddPersistentListener(player, nameof(PlayerController.PointerUp));
        var pad = hud.LookPad.GetComponent<PointerTrigger>()!;
        pad.OnDown.AddPersistentListener(freeLook, nameof(RotatingCamera.PointerDown));
        pad.OnUp.AddPersistentListener(freeLook, nameof(RotatingCamera.PointerUp));
    }
}
