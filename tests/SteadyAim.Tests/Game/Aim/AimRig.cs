using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Aim;

/// <summary>
/// The HUD and the aim rig as the gameplay scene builds them, on a stand-in player figure whose aim clip raises
/// `AimCamOn`, with a bare level controller crouched at a checkpoint. The services are made as the splash makes them.
/// </summary>
public sealed class AimRig : IFrameStepper, IDisposable
{
    public AimRig(bool online = true, Action<World>? beforeBuild = null)
    {
        Session = GameplayWorld.WithoutScene(online, beforeBuild);
        World.Scenes.Build(() =>
        {
            Hud = GameplayScene.BuildHud(World);
            new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            Aim = PlayerAim.Build(World, Hud, FigureStandIn.Mount(World));
            Player = Aim.Player;
            Gm = new GameObject("GameManager").AddComponent<GameManager>(g =>
            {
                g.IsWaitingOnPoint = true;
                g.AimCam = Aim.RifleAimCamera;
                g.Scope = Hud.ScopeOverlay.GameObject;
                g.pistolScope = Hud.PistolSight.GameObject;
                g.EnemiesToClearWave = 3;
            });
        });
        Player.gameManager = Gm;
        // The level controller's own wake-up registers it once the level's part is in; until then the rig does.
        GameManager.instance ??= Gm;
    }

    public GameplayWorld Session { get; }
    public TestWorld T => Session.T;
    public World World => Session.World;
    public RecordingPlatform Platform => Session.Platform;
    public HudParts Hud { get; private set; } = null!;
    public AimParts Aim { get; private set; } = null!;
    public PlayerController Player { get; private set; } = null!;
    public GameManager Gm { get; private set; } = null!;
    public UIManager Ui => Hud.Ui;
    public Animator Anim => Player.PlayerAnim!;

    public static readonly Vector2 ScreenCentre = new(640f, 360f);

    public void Frames(int count) => Session.Frames(count);
    public void Seconds(float seconds) => Session.Seconds(seconds);

    /// <summary>Lets the start panel close, so input is open and the level runs.</summary>
    public AimRig Started()
    {
        Seconds(2.6f);
        return this;
    }


    public void PointerDown() => this.PointerDown(ScreenCentre);

    /// <summary>Presses on the control area and holds until the scope is up.</summary>
    public void Scope()
    {
        PointerDown();
        Seconds(0.6f);
    }

    /// <summary>A solid block with a tag straight ahead of the rifle's aim camera.</summary>
    public GameObject Target(string tag, float distance = 20f)
    {
        var go = new GameObject(tag + "Target") { Tag = tag };
        go.Transform.Position = new Vector3(0f, 1.6f, distance);
        go.AddComponent<BoxCollider>(b => b.Size = new Vector3(2f, 2f, 0.5f));
        return go;
    }

    public int CountActive(string name)
    {
        int n = 0;
        foreach (var go in World.Objects)
            if (go.Name == name && go.ActiveInHierarchy) n++;
        return n;
    }

    public void Dispose() => Session.Dispose();
}

/// <summary>
/// Stands in for the level's player figure: its animator has the player's bools, and the aim clip raises `AimCamOn`,
/// which shows the aim camera and the scope of the weapon in use while the aim is locked, as the level's handler does.
/// </summary>
public sealed class FigureStandIn : Component
{
    public static PlayerMount Mount(World world)
    {
        var root = new GameObject(world, "Player");
        root.AddComponent<FigureStandIn>();
        var controller = new AnimatorController("PlayerStandIn").Bool("Aim").Bool("Run").Bool("Pistol");
        controller.State("Crouch", new AnimationClip("Crouch", 1f, loop: true));
        controller.State("Aim", new AnimationClip("Aim", 0.3f).Event(0.2f, "AimCamOn"));
        controller.Transition("Crouch", "Aim").WhenBool("Aim", true);
        controller.Transition("Aim", "Crouch").WhenBool("Aim", false);
        controller.DefaultState = "Crouch";
        var animator = root.AddComponent<Animator>(a => a.Controller = controller);
        return new PlayerMount(root.Transform, animator);
    }

    public void AimCamOn()
    {
        var player = PlayerController.instance;
        var gm = GameManager.instance;
        if (player == null || gm == null || !player.IsAimLocked) return;
        gm.AimCam?.SetActive(true);
        (gm.weaponType == 1 ? gm.pistolScope : gm.Scope)?.SetActive(true);
    }
}
