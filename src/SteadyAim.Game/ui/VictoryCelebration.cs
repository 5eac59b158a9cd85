using SteadyAim.Engine;

/// <summary>While the victory banner shows: a burst of confetti, a success haptic and a firework now and then.</summary>
public sealed class VictoryCelebration : Component
{
    /// <summary>The name of the confetti effect among the scene's effects.</summary>
    public string ConfettiEffect = "Confetti";

    public float FireworkSeconds = 0.7f;

    protected override void OnEnable()
    {
        if (ParticleManager.Instance.Exists()) ParticleManager.Instance.PlayParticle(ConfettiEffect, default, false, true);
        SoundsManager.Instance?.HepticPlay(HapticType.Success);
        InvokeRepeating(nameof(Firework), 0.35f, FireworkSeconds);
    }

    protected override void OnDisable() => CancelInvoke(nameof(Firework));

    public void Firework()
    {
        if (ParticleManager.Instance.Exists()) ParticleManager.Instance.PlayRandomParticles();
    }
}
