using SteadyAim.Engine;

/// <summary>An explosive barrel: a bullet kills every listed character, sets the wave count to 0 and leaves the barrel burnt.</summary>
public class ExplosionScript : Component, ITriggerEnterHandler, ICollisionEnterHandler
{
    public GameObject[] EnemiesAffected = Array.Empty<GameObject>();
    public int _totalEnemies;
    public ParticleSystem? nuke;
    public AudioClip? ExplosionSound;
    public Outline? highlighter;
    public Collider? col;
    public MeshRenderer? rend;
    public Material? mat;

    protected override void Start() => _totalEnemies = EnemiesAffected.Length;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "Bullet") Explode(other.GameObject);
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.Tag == "Bullet") Explode(collision.GameObject);
    }

    // Listed characters die whether alive or not; the wave ends when one of them reports its death.
    // A barrel whose listed characters all fell before it clears no wave: the one under way is another's,
    // and no death of theirs would come to end it.
    private void Explode(GameObject bullet)
    {
        bullet.SetActive(false);
        bool anyAlive = false;
        foreach (var character in EnemiesAffected)
        {
            var ai = character.Exists() ? character.GetComponent<EnemyAI>() : null;
            if (ai == null)
            {
                Log.Error($"ExplosionScript on {Name}: a listed character has no EnemyAI.");
                continue;
            }
            anyAlive |= !ai.IsDead;
            ai.Death();
        }
        bool clearsTheWave = EnemiesAffected.Length == 0 || anyAlive;
        if (clearsTheWave && GameManager.instance.Exists()) GameManager.instance.EnemiesToClearWave = 0;
        if (highlighter != null) highlighter.Enabled = false;
        SoundManager.instance?.BarrelPlay();
        nuke?.Play();
        if (rend != null) rend.Material = mat;
        if (col != null) col.Enabled = false;
    }
}
