using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Sdk;
using SteadyAim.Scenes;

namespace SteadyAim.Tests.Support;

// A scripted player that goes through the real finger, aim ray, bullet and hit-box path.
public sealed partial class GameplayWorld
{
    public const string Head = "Head";
    public const string Body = "Body";
    public const string CivilianTag = "civilian";

    /// <summary>A session from the splash at a stored level, the privacy page already accepted; the splash makes the services.</summary>
    public static GameplayWorld FromSplash(int level = 0, IReadOnlyList<LayoutData>? layouts = null) => new(online: true, makeServices: false, w =>
    {
        w.Prefs.SetInt("PP", 1);
        w.Prefs.SetInt("LevelNumber", level);
    }, GameScenes.Splash, layouts);

    /// <summary>A session opened at the menu, as a won level or the home button leaves it, with the services made.</summary>
    public static GameplayWorld AtMenu(Action<World>? beforeLoad = null) => new(online: true, makeServices: true, beforeLoad, GameScenes.Menu);

    /// <summary>Build indices of the scenes loaded so far, the first one included.</summary>
    public List<int> SceneLoads { get; } = new();

    /// <summary>Steps until one more scene has loaded than <paramref name="loadsBefore"/> (by default, than now) and checks it
    /// is the given one; the gameplay scene is then run past its start panel.</summary>
    public void UntilLoaded(int scene, float maxSeconds = 12f, int loadsBefore = -1)
    {
        int before = loadsBefore >= 0 ? loadsBefore : SceneLoads.Count;
        Assert.True(Until(() => SceneLoads.Count > before && !World.Scenes.IsLoadPending, maxSeconds),
            $"no scene load: scene {World.Scenes.ActiveBuildIndex}, loads [{string.Join(", ", SceneLoads)}]");
        Assert.True(World.Scenes.ActiveBuildIndex == scene, $"scene {World.Scenes.ActiveBuildIndex} came instead of {scene}: loads [{string.Join(", ", SceneLoads)}]");
        if (scene == GameScenes.Gameplay) PastStartPanel();
    }

    /// <summary>Watches a full-screen ad to its end if one is up (it covers the screen), then clicks the button.</summary>
    public void Press(Button button)
    {
        if (World.Sdk().Presentation.Current != null) FinishAd();
        this.Click(button);
    }

    /// <summary>Where the finger goes down on the full-screen control area.</summary>
    public Vector2 ScreenCentre => new(World.Input.ScreenWidth * 0.5f, World.Input.ScreenHeight * 0.5f);

    /// <summary>Level state for assert messages.</summary>
    public string State()
    {
        var l = GameManager.instance;
        if (!l.Exists()) return $"no level controller (scene {World.Scenes.ActiveBuildIndex})";
        var p = PlayerController.instance;
        return $"checkpoint {l.ActiveCheckPoint}/{l.totalCheckPoints}, waiting {l.IsWaitingOnPoint}, wave {l.EnemiesToClearWave}/{l.TotalEnemies}, " +
               $"living {LivingEnemies()}, move {l.IsMove}, cleared {l.IsLevelCleared}, fail {l.IsFail}, health {l.HealthAmount:F2}, " +
               $"scope {p?.IsCameraChanged}, kill cam {p?.BulletCam?.ActiveInHierarchy}, time scale {World.Time.TimeScale}";
    }

    /// <summary>Steps until the player crouches at a fighting checkpoint with a living enemy, answering route choices with
    /// their first route and waiting out the kill camera; false if the level ends or the time runs out first.</summary>
    public bool UntilFighting(float maxSeconds = 20f)
    {
        for (int i = 0; i < (int)(maxSeconds * 60f); i++)
        {
            var l = Level;
            if (l.IsFail || l.IsLevelCleared) return false;
            if (!KillCamActive && l.IsWaitingOnPoint && FirstLivingEnemy() != null) return true;
            if (!AnswerRouteChoice()) Frames(1);
        }
        return false;
    }

    /// <summary>One shot at a hit-box of the wave's first living enemy; steps until it is dead or a few seconds pass.</summary>
    public bool ShootEnemy(string hitBox, float maxSeconds = 4f)
    {
        var enemy = FirstLivingEnemy() ?? throw new InvalidOperationException("no living enemy to shoot: " + State());
        Shoot(AimPoint(HitBoxOf(enemy, hitBox)));
        return Until(() => enemy.IsDead, maxSeconds);
    }

    /// <summary>One shot at the first living civilian of the checkpoint stood at; steps until it is down or a few seconds pass.</summary>
    public EnemyAI ShootCivilian(float maxSeconds = 4f)
    {
        EnemyAI? civilian = null;
        foreach (var c in CheckPoint(Level.ActiveCheckPoint).Civilians)
        {
            var ai = c.Exists() ? c.GetComponent<EnemyAI>() : null;
            if (ai != null && !ai.IsDead) { civilian = ai; break; }
        }
        if (civilian == null) throw new InvalidOperationException("no living civilian to shoot: " + State());
        Shoot(AimPoint(HitBoxOf(civilian, CivilianTag)));
        Until(() => civilian.IsDead, maxSeconds);
        return civilian;
    }

    /// <summary>Finger down, scope up, aim through a world point, finger up: the shot.</summary>
    public void Shoot(Vector3 point)
    {
        RaiseScope();
        AimAt(point);
        Frames(1);
        AimAt(point);
        Frames(1);
        this.PointerUp();
    }

    /// <summary>Finger down on the control area and held until the scope is up.</summary>
    public void RaiseScope()
    {
        var player = PlayerController.instance!;
        // After a shot the control area comes back once the aim is lowered.
        Assert.True(Until(() => player.Controller.Exists() && player.Controller.ActiveInHierarchy, 3f), "the control area never came back: " + State());
        this.PointerDown(ScreenCentre);
        Assert.True(Until(() => player.IsCameraChanged, 3f), "the scope never came up: " + State());
    }

    /// <summary>Turns the player so the gun camera's forward passes through a world point: yaw on the player, pitch through the aim.</summary>
    public void AimAt(Vector3 point)
    {
        var player = PlayerController.instance!;
        var body = player.PlayerTrans!;
        var gunCam = player.GunCam!;
        // The gun camera sits off the pivot, so the turn that aims it is found by a few corrections.
        for (int i = 0; i < 3; i++)
        {
            var want = Angles(point - gunCam.Position);
            var have = Angles(gunCam.Forward);
            var e = body.EulerAngles;
            float pitch = Wrap(e.X + Wrap(want.X - have.X));
            float yaw = e.Y + Wrap(want.Y - have.Y);
            body.EulerAngles = new Vector3(pitch, yaw, 0f);
            player.rotationOnX = pitch;
        }
    }

    /// <summary>Plays the level to its end: every wave cleared with the hit-boxes given in turn (the last one repeats).</summary>
    public void PlayToEnd(params string[] hitBoxes)
    {
        int shot = 0;
        while (UntilFighting())
        {
            string hitBox = hitBoxes[Math.Min(shot, hitBoxes.Length - 1)];
            Assert.True(ShootEnemy(hitBox), $"shot {shot} at the {hitBox} did not kill: " + State());
            shot++;
            Assert.True(shot < 20, "too many shots: " + State());
        }
    }

    /// <summary>Plays to the end and waits for the victory.</summary>
    public void PlayToVictory(params string[] hitBoxes)
    {
        PlayToEnd(hitBoxes);
        Assert.True(Level.IsLevelCleared, "the level was not won: " + State());
    }

    /// <summary>Clears fighting checkpoints until the player crouches at the given one.</summary>
    public void PlayUntilCheckpoint(int index)
    {
        while (UntilFighting())
        {
            if (Level.ActiveCheckPoint == index) return;
            Assert.True(ShootEnemy(Body), $"the body shot did not kill on the way to checkpoint {index}: " + State());
        }
        Assert.Fail($"never reached checkpoint {index}: " + State());
    }

    /// <summary>A shot into the sky, high over the first living enemy: it hits nothing but the wave hears it.</summary>
    public void ShootTheSky()
    {
        var enemy = FirstLivingEnemy() ?? throw new InvalidOperationException("no wave: " + State());
        var gunCam = PlayerController.instance!.GunCam!;
        var ahead = enemy.Transform.Position - gunCam.Position;
        RaiseScope();
        // Pitch is bounded; a point far above the enemy at a steep but reachable angle.
        var sky = gunCam.Position + new Vector3(ahead.X, 0f, ahead.Z) + new Vector3(0f, new Vector2(ahead.X, ahead.Z).Length() * 0.5f, 0f);
        AimAt(sky);
        Frames(1);
        AimAt(sky);
        Frames(1);
        this.PointerUp();
    }

    public EnemyAI? FirstLivingEnemy()
    {
        var l = Level;
        int length = Math.Min(l.TotalEnemies, l.EnemiesOnWave.Length);
        for (int i = 0; i < length; i++)
        {
            var ai = l.EnemiesOnWave[i].Exists() ? l.EnemiesOnWave[i].GetComponent<EnemyAI>() : null;
            if (ai != null && !ai.IsDead) return ai;
        }
        return null;
    }

    private int LivingEnemies()
    {
        var l = Level;
        int n = 0, length = Math.Min(l.TotalEnemies, l.EnemiesOnWave.Length);
        for (int i = 0; i < length; i++)
        {
            var ai = l.EnemiesOnWave[i].Exists() ? l.EnemiesOnWave[i].GetComponent<EnemyAI>() : null;
            if (ai != null && !ai.IsDead) n++;
        }
        return n;
    }

    private bool KillCamActive => PlayerController.instance?.BulletCam?.ActiveInHierarchy == true;

    // A route choice shows its buttons; the first one (stay on the route) is tapped at its centre.
    private bool AnswerRouteChoice()
    {
        var ui = UIManager.instance;
        if (!ui.Exists() || ui.stateButton.Length == 0) return false;
        var first = ui.stateButton[0];
        if (!first.Exists() || !first.ActiveInHierarchy) return false;
        var button = first.GetComponent<Button>();
        if (button == null) return false;
        this.Click(button);
        return true;
    }

    /// <summary>The centre of a character's enabled hit-box with the tag: a point every aim ray through it hits.</summary>
    public static Vector3 HitBoxPoint(EnemyAI character, string tag) => AimPoint(HitBoxOf(character, tag));

    private static Collider HitBoxOf(EnemyAI character, string tag)
    {
        foreach (var c in character.GameObject.GetComponentsInChildren<Collider>())
            if (c.Enabled && c.GameObject.Tag == tag) return c;
        throw new InvalidOperationException($"{character.Name} has no enabled collider tagged {tag}");
    }

    private static Vector3 AimPoint(Collider hitBox) => hitBox.Bounds.Center;

    private static Vector3 Angles(Vector3 direction)
    {
        var e = Rotations.ToEuler(Rotations.LookRotation(Vector3.Normalize(direction), Vector3.UnitY));
        return new Vector3(Wrap(e.X), e.Y, 0f);
    }

    private static float Wrap(float angle)
    {
        float r = angle % 360f;
        if (r > 180f) r -= 360f;
        if (r < -180f) r += 360f;
        return r;
    }
}
