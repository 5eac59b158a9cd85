using SteadyAim.Engine;

/// <summary>A helicopter that one bullet brings down; its crash clears the wave. <see cref="HeliCopterDown"/> is bound by the scene.</summary>
public class Helicopter : Component, ICollisionEnterHandler
{
    /// <summary>Seconds of game time from the crash to the wave check.</summary>
    public const float ClearDelay = 2.5f;

    public TweenAnimation[] TweenToKill = Array.Empty<TweenAnimation>();
    public GameObject? HeliCam;
    public Animator? heliAnim;
    public AudioClip? Beep;
    public AudioClip? Crash;
    public AudioSource? selfSource;
    public ParticleSystem? Smoke;
    public ParticleSystem? crashParticle;
    public GameObject[] parts = Array.Empty<GameObject>();
    public Material? black;
    public Outline[] rotorOutline = Array.Empty<Outline>();
    public CameraBrain? brain;
    public GameObject? newBody;
    public Rigidbody[] rb = Array.Empty<Rigidbody>();
    public int a;

    // Alerting stays off for the rest of the level: nothing clears the flag.
    protected override void OnEnable()
    {
        if (GameManager.instance.Exists()) GameManager.instance.IsHellicopterActive = true;
    }

    /// <summary>A bullet hits: its own camera, the falling animation, the alarm and smoke; the wave count drops to 0.</summary>
    public void OnCollisionEnter(Collision collision)
    {
        if (collision.Tag != "Bullet") return;
        if (brain != null) brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 1f);
        HeliCam?.SetActive(true);
        if (heliAnim != null) heliAnim.Enabled = true;
        if (selfSource != null)
        {
            selfSource.Loop = false;
            selfSource.Clip = Beep;
            selfSource.Play();
        }
        Smoke?.Play();
        SwitchOffRotorOutlines();
        if (GameManager.instance.Exists()) GameManager.instance.EnemiesToClearWave = 0;
        SoundManager.instance?.DisableSlowMoSound();
    }

    /// <summary>The crash: the intact helicopter gives way to its wreck, the debris flies, and the wave check follows.</summary>
    public void HeliCopterDown()
    {
        if (selfSource != null)
        {
            selfSource.Loop = false;
            selfSource.Clip = null;
            selfSource.PlayOneShot(Crash);
        }
        crashParticle?.Play();
        foreach (var part in parts) part?.SetActive(false);
        newBody?.SetActive(true);
        // Each piece flies diagonally in x and z and never downwards.
        foreach (var body in rb)
        {
            a = Random.Range(-6, 6);
            body?.AddForce(new System.Numerics.Vector3(a, Math.Abs(a), a), ForceMode.Impulse);
        }
        Invoke(nameof(DelayClear), ClearDelay);
    }

    /// <summary>The wave check after the crash; invoked by name.</summary>
    public void DelayClear() => GameManager.instance?.CheckWaveStatus();

    private void SwitchOffRotorOutlines()
    {
        if (rotorOutline.Length < 2)
        {
            Log.Error($"Helicopter on {Name}: two rotor outlines are needed; {rotorOutline.Length} set.");
            return;
        }
        if (rotorOutline[0] != null) rotorOutline[0].Enabled = false;
        if (rotorOutline[1] != null) rotorOutline[1].Enabled = false;
    }
}
