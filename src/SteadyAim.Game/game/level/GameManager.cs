/*
 * Holds the state through which the player, the bullets and the checkpoint triggers steer a level.
 * They write these public fields directly: PlayerManager clears IsMove and sets IsLastCP at a
 * checkpoint, Bullet lowers EnemiesToClearWave or sets IsFail, and PlayerController keeps
 * IsStanding and PlayerMoveSpeed in step with the finger. No field announces a change, so the wave
 * code acts on a new value only at its next check.
 */
using SteadyAim.Engine;

/// <summary>
/// The level controller of the gameplay scene: set-up and route, waves and health, outcome and route choice.
/// Its behaviour lives in partial files by concern; the shared fields are declared here,
/// private working fields beside the code that uses them.
/// </summary>
public partial class GameManager : Component
{
    public static GameManager? instance;

    public GameObject[] Levels = Array.Empty<GameObject>();
    public Transform[] CheckPoints = Array.Empty<Transform>();
    public GameObject[] EnemiesOnWave = Array.Empty<GameObject>();
    public GameObject[] Guns = Array.Empty<GameObject>();
    public GameObject[] BackGuns = Array.Empty<GameObject>();
    public Material[] playerSkin = Array.Empty<Material>();
    public GameObject? activeLevel;
    public GameObject? AimCam;
    public GameObject? Scope;
    public GameObject? pistolScope;
    public GameObject? activeScope;
    public GameObject? LevelFailedCivilian;
    public GameObject? LevelFailedHealth;
    public LevelHandler? levelHandler;
    public List<GameObject> Civilian = new();
    public Transform? PlayerTrans;
    public Transform? CamTrans;
    public MeshRenderer? playerSkinMesh;
    public Animator? PlayerAnim;
    public int totalCheckPoints;
    public int selectedLevel;
    public int ActiveCheckPoint;
    public int TotalEnemies;
    /// <summary>
    /// Falls by one per counted head or body hit, so a wave of 3 stands at 1 after two hits. Below
    /// 1 the wave is cleared; below 2 SniperControl takes a killable target in the sights for the
    /// last enemy.
    /// </summary>
    public int EnemiesToClearWave;
    public float PlayerMoveSpeed = 5f;
    public bool IsWaitingOnPoint;
    /// <summary>
    /// Rate of PlayerTurn's growing share: at 1 the turn ends after about one second, at 2 after
    /// half a second.
    /// </summary>
    public float speed = 1f;
    private int totalCivilian = 0;
    public bool IsFail;
    public bool IsNextPointLocked;
    public Image? HealthFill;
    public Image? YellowFill;
    public float HealthAmount;
    public bool IsStanding;
    public bool IsHellicopterActive;
    public CheckPointsHandler? cpHandler;
    public bool IsMove;
    public bool IsLevelCleared;
    public Transform? activeEnemy;
    public GameObject? pistol;
    public GameObject? activeGun;
    public GameObject? activeBackGun;
    public int weaponType;
    public GameObject? rotatingController;
    public RotatingCamera? rotatingCamScript;
    public bool IsLastCP;
    public int stateNumbers;
    public int selectedState;
    public BarScript? barScript;
    public GameObject? bombCamera;
    public AudioSource? HostageSource;
    public GameObject[] adButtons = Array.Empty<GameObject>();
}
