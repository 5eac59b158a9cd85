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
    private void Explode(GameObject bullet)
    {
        bullet.SetActive(false);
        foreach (var character in EnemiesAffected)
        {
            var ai = character.Exists() ? character.GetComponent<EnemyAI>() : null;
            if (ai != null) ai.Death();
            else Log.Error($"ExplosionScript on {Name}: a listed character has no EnemyAI.");
        }
        if (GameManager.instance.Exists()) GameManager.instance.EnemiesToClearWave = 0;
        if (highlighter != null) highlighter.Enabled = false;
        SoundManager.instance?.BarrelPlay();
        nuke?.Play();
        if (rend != null) rend.Material = mat;
        if (col != null) col.Enabled = false;
    }
}
