using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Sdk;
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Enemies;

/// <summary>
/// A fight without a level layout: the kept services, a level controller, player controller and screens controller
/// holding only the references the fight reads, and one fighting checkpoint. The three controllers sit on inactive
/// objects so their own set-up, walking and aiming stay out of these tests; their operations are called directly.
/// </summary>
public sealed class WaveRig : IDisposable
{
    public WaveRig(int levelNumber = 0)
    {
        Session = GameplayWorld.WithoutScene(beforeBuild: w => w.Prefs.SetInt("LevelNumber", levelNumber));
        // The ads start-up chain starts the event analytics, which drops reports sent before.
        Assert.True(Session.Until(() => World.Sdk().EventAnalytics.IsInitialized, 10f), "the ads start-up chain started the event analytics");

        var hud = UiFactory.Canvas("Hud");
        Ui = Inactive("UIManager").AddComponent<UIManager>();
        Ui.VictoryBanner = Inactive("VictoryBanner");
        Ui.TapToShoot = Inactive("TapToShoot");
        Ui.hurtUI = Inactive("HurtOverlay");
        UIManager.instance = Ui;

        Player = new GameObject(World, "Player").Transform;
        Aim = Inactive("PlayerController").AddComponent<PlayerController>();
        Aim.Controller = new GameObject(World, "Controller");
        Aim.BulletCam = Inactive("BulletCam");
        PlayerController.instance = Aim;

        Checkpoint = new GameObject(World, "Checkpoint").AddComponent<CheckPointsHandler>(c => c.state = CheckPointsHandler.ChechkPointType.Aim);
        Level = Inactive("GameManager").AddComponent<GameManager>(g =>
        {
            g.PlayerTrans = Player;
            g.CheckPoints = new[] { Checkpoint.Transform };
            g.HealthAmount = 1f;
            g.HealthFill = UiFactory.FilledImage(hud, "HealthFill", UiAnchor.Top, Vector2.Zero, new Vector2(300f, 20f), null, Color.Red, FillMethod.Horizontal);
            g.YellowFill = UiFactory.FilledImage(hud, "YellowFill", UiAnchor.Top, Vector2.Zero, new Vector2(300f, 20f), null, Color.Yellow, FillMethod.Horizontal);
            g.LevelFailedHealth = Inactive("LevelFailedHealth");
            g.LevelFailedCivilian = Inactive("LevelFailedCivilian");
        });
        GameManager.instance = Level;
    }

    public GameplayWorld Session { get; }
    public TestWorld T => Session.T;
    public World World => Session.World;
    public RecordingPlatform Platform => Session.Platform;
    public UIManager Ui { get; }
    public PlayerController Aim { get; }
    public GameManager Level { get; }
    public Transform Player { get; }
    public CheckPointsHandler Checkpoint { get; }

    public EnemyAI Character(string name, Vector3 position, EnemyAI.EnemtAIType type = EnemyAI.EnemtAIType.Simple) =>
        CharacterStandIn.Create(World, name, position, type);

    /// <summary>Lists the characters on the checkpoint and starts its wave, then lets them start.</summary>
    public void StartWave(params EnemyAI[] enemies)
    {
        var objects = new GameObject[enemies.Length];
        for (int i = 0; i < enemies.Length; i++) objects[i] = enemies[i].GameObject;
        Checkpoint.Enemies = objects;
        Level.TakeAim();
        Frames(1);
    }

    /// <summary>Lists civilians as a Civilian checkpoint does when reached.</summary>
    public void ListCivilians(params EnemyAI[] civilians)
    {
        var objects = new GameObject[civilians.Length];
        for (int i = 0; i < civilians.Length; i++) objects[i] = civilians[i].GameObject;
        Checkpoint.Civilians = objects;
        Level.GetCivilian();
    }

    /// <summary>The player stands up to aim, as the player controller would set it.</summary>
    public void Aiming(bool aiming)
    {
        Aim.IsAimLocked = aiming;
        Level.IsStanding = aiming;
    }

    // Plain frames, with no wait on SDK work: the fight's allocation budget is measured across them.
    public void Frames(int count) => T.Frames(count);
    public void Seconds(float seconds) => T.Seconds(seconds);

    public List<SdkLoggedEvent> Events(string service, string name) => Session.Events(service, name);

    private GameObject Inactive(string name)
    {
        var go = new GameObject(World, name);
        go.SetActive(false);
        return go;
    }

    public void Dispose() => Session.Dispose();
}
