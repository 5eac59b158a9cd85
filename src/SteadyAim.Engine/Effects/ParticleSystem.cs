using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// Emits, moves and ages small coloured particles on game time, in the frame step; the host draws them as little
/// camera-facing quads. Particles live in an array made once, and random picks come from the world's seeded random.
/// </summary>
public sealed partial class ParticleSystem : Component, IPreparedWhileHidden
{
    /// <summary>Most particles one system may hold.</summary>
    public const int ParticleLimit = 10000;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Starts a new cycle when one ends, instead of stopping emission.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Restarts the system each time it is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public FloatRange StartLifetime { get; set; } = new(1f);
    public FloatRange StartSpeed { get; set; } = new(2f);
    public FloatRange StartSize { get; set; } = new(0.1f);

    /// <summary>Start colours are drawn between (or from) these two; set both alike for one colour.</summary>
    public Color StartColorA { get; set; } = Color.White;
    public Color StartColorB { get; set; } = Color.White;
    public ParticleColorMode StartColorMode { get; set; }

    /// <summary>When set, each particle's colour moves from its start colour to the start colour times this tint over its life; a clear tint fades it out.</summary>
    public Color? EndTint { get; set; }

    /// <summary>Share of Earth's gravity pulling the particles down; 0 lets them fly straight.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles per second emitted while the system plays.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once at set times of each cycle.</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Radius of the sphere, hemisphere or cone base, in local units.</summary>
    public float ShapeRadius { get; set; } = 0.05f;

    /// <summary>Widest angle from forward of a cone's particles, in degrees (0 to 90).</summary>
    public float ConeAngle { get; set; } = 25f;

    public Vector3 BoxSize { get; set; } = Vector3.One;
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Particles alive at once; emission beyond it is dropped.</summary>
    public int MaxParticles { get; set; } = 200;

    public ParticleStopAction StopAction { get; set; }

    /// <summary>True while the current cycle emits.</summary>
    public bool IsEmitting => emitting;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a finished cycle's last particle dies.</summary>
    public bool IsPlaying => !stopped && (emitting || count > 0);

    /// <summary>True while it emits or any particle lives.</summary>
    public bool IsAlive => emitting || count > 0;

    public int ParticleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime => cycleTime;

    /// <summary>The live particles, in simulation space; valid until the next frame step or call.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Turns particle positions into world positions.</summary>
    public Matrix4x4 SimulationToWorld => SimulationSpace == ParticleSimulationSpace.Local ? Transform.LocalToWorld : Matrix4x4.Identity;

    /// <summary>A particle's colour at its present age.</summary>
    public Color ColorOf(in Particle particle) =>
        EndTint is Color end ? Color.Lerp(particle.StartColor, particle.StartColor * end, particle.NormalizedAge) : particle.StartColor;

    /// <summary>Starts a new cycle from its beginning; does nothing while a cycle emits.</summary>
    public void Play()
    {
        if (emitting) return;
        EnsureCapacity();
        cycleTime = 0f;
        emissionCarry = 0f;
        ResetBursts();
        emitting = true;
        stopped = false;
        stopActionPending = true;
    }

    /// <summary>Stops emitting; live particles fade out on their own unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        stopped = true;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="amount"/> particles at once, playing or not.</summary>
    public void Emit(int amount)
    {
        EnsureCapacity();
        for (int i = 0; i < amount && count < particles.Length; i++) Spawn();
    }

    protected internal override void Awake() => Prepare();

    void IPreparedWhileHidden.PrepareWhileHidden() => Prepare();

    // The buffers are made with the scene, so the first play in a level allocates nothing.
    private void Prepare()
    {
        EnsureCapacity();
        ResetBursts();
    }

    protected internal override void OnEnable()
    {
        if (!PlayOnAwake) return;
        Stop(clear: true);
        Play();
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt > 0f)
        {
            AgeParticles(dt);
            if (emitting) AdvanceCycle(dt);
        }
        if (stopActionPending && !emitting && count == 0)
        {
            stopActionPending = false;
            ApplyStopAction();
        }
    }
}
