using System.Numerics;
using SteadyAim.Engine;

/// <summary>
/// The player's side of a fight: the finger on the control area stands the player up, the scope comes up,
/// dragging aims and lifting fires. Behaviour lives in partial files; the shared fields are declared here.
/// </summary>
public partial class PlayerController : Component
{
    public static PlayerController? instance;

    public Animator? PlayerAnim;
    public bool IsCameraChanged;
    public float rotationOnX;
    public float rotationOnY;
    public Transform? GunCam;
    public Transform? PlayerTrans;
    public bool IsAimLocked;
    public List<GameObject> BulletsList = new();
    public List<Rigidbody> BulletRb = new();
    public Transform? BulletPosition;
    public int BulletNumber;
    public Vector3 dir;
    public int BulletSpeed = 25;
    public GameObject? BulletCam;
    public VirtualCamera? Vcam;
    public VirtualCamera? gunVirCam;
    public VirtualCamera? gunVirCam2;
    public bool IsLastCP;
    public bool IsLastEnemy;
    public GameManager? gameManager;
    public UIManager? uiManager;
    public GameObject? Controller;
    public float AlertWaitTime;
    public float senstivityMultiplier = 2f;
    public Color whiteColor = Color.White;
    public Color greenColor = Color.Green;
    public Image? crossHair;
    public Transform? crossHairTrans;
    public bool IsShot;
    public int myLayerMask = -1;
    public float timeOnEnemy;
    public float timeWait;
    public RotatingCamera? rotatingCameraScript;
    public ParticleSystem? pistolVfx;
    public bool IsFingerRemoved;
}
