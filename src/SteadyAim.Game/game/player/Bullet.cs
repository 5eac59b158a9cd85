using SteadyAim.Engine;

/// <summary>A pooled bullet: its first contact counts a head or body hit, or fails the level on a civilian.</summary>
public class Bullet : Component, ICollisionEnterHandler, IPreparedWhileHidden
{
    private Rigidbody? rb;
    private Collider? ownCollider;

    public bool IsCollided;
    public GameObject? BloodParticle;
    public GameObject? BloodParticleRound;
    public GameObject? LastBulletTrail;
    public GameObject? rayTrail;
    public SoundManager? soundManager;
    public ParticleSystem? wind;
    public BulletCam? bulletCamScript;

    // The blood of a hit comes from copies made with the scene, each switching itself off when it has played.
    private TemplatePool? bloodSprays, bloodPuffs;

    protected override void Awake() => KeepBlood();

    void IPreparedWhileHidden.PrepareWhileHidden() => KeepBlood();

    private void KeepBlood()
    {
        if (BloodParticle != null) bloodSprays ??= new TemplatePool(BloodParticle, prewarm: 1);
        if (BloodParticleRound != null) bloodPuffs ??= new TemplatePool(BloodParticleRound, prewarm: 1);
    }

    protected override void OnEnable()
    {
        rb = GetComponent<Rigidbody>();
        ownCollider ??= GetComponent<Collider>();
        soundManager = SoundManager.instance;
    }

    protected override void OnDisable()
    {
        if (ownCollider != null) ownCollider.Enabled = true;
        IsCollided = false;
        if (rb == null) return;
        rb.Velocity = System.Numerics.Vector3.Zero;
        rb.AngularVelocity = System.Numerics.Vector3.Zero;
    }

    /// <summary>The kill-camera bullet shows its trail and wind.</summary>
    public void LastBulletEssentials()
    {
        rayTrail?.SetActive(true);
        wind?.Play();
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (IsCollided) return;
        // The hit-box may have taken this bullet away already in the same contact; it is then reset and stays clean.
        if (GameObject.ActiveInHierarchy)
        {
            if (ownCollider != null) ownCollider.Enabled = false;
            IsCollided = true;
        }

        string tag = collision.Tag;
        var gm = GameManager.instance;
        if (tag == "civilian")
        {
            if (gm != null) gm.IsFail = true;
            soundManager?.EnemyHitPlay();
            soundManager?.EnemyHurtPlay();
            return;
        }
        bool body = tag == "Body";
        if (!body && tag != "Head") return;

        if (gm != null) gm.EnemiesToClearWave -= 1;
        KeepBlood();
        bloodSprays?.Get(Transform.Position, Transform.Rotation);
        bloodPuffs?.Get(Transform.Position, Transform.Rotation);
        var ui = UIManager.instance;
        if (ui != null)
        {
            if (body)
            {
                ui.BodyShot += 1;
                ui.bodyShot?.SetActive(true);
            }
            else
            {
                ui.HeadShot += 1;
                ui.headShot?.SetActive(true);
            }
        }
        soundManager?.EnemyHitPlay();
        soundManager?.EnemyHurtPlay();
        soundManager?.BadgeSoundPlay();
        soundManager?.DisableSlowMoSound();
    }
}
