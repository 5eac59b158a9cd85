using System.Numerics;
using SteadyAim.Engine;

/// <summary>The scene's effect service: plays and stops listed particle systems by object name, or a random one with a pop.</summary>
public class ParticleManager : Component
{
    /// <summary>The service made last; it may belong to a scene that has since been unloaded.</summary>
    public static ParticleManager? Instance;

    /// <summary>Effects played and stopped by name; the first of a name wins.</summary>
    public List<ParticleSystem> particles = new();

    /// <summary>Effects for <see cref="PlayRandomParticles"/>.</summary>
    public List<ParticleSystem> particleRandom = new();

    protected override void Awake() => Instance = this;

    /// <summary>Plays the effect named <paramref name="particleName"/>, with the item-apply sound when asked, then moves it to <paramref name="pos"/> when asked.</summary>
    public void PlayParticle(string particleName, Vector3 pos, bool applyPos, bool playSound)
    {
        var effect = Find(particleName);
        if (effect == null) return;
        if (playSound) SoundsManager.Instance?.PlayTheSound(TypeofSound.itemApply, false);
        effect.Play();
        if (applyPos) effect.Transform.Position = pos;
    }

    /// <summary>Plays one effect of <see cref="particleRandom"/> at random, with the pop sound.</summary>
    public void PlayRandomParticles()
    {
        if (particleRandom.Count == 0)
        {
            Log.Error("ParticleManager has no effects to pick at random.");
            return;
        }
        particleRandom[Random.Range(0, particleRandom.Count)].Play();
        SoundsManager.Instance?.PlayTheSound(TypeofSound.pop, false);
    }

    public void StopParticle(string particleName) => Find(particleName)?.Stop();

    private ParticleSystem? Find(string particleName)
    {
        foreach (var effect in particles)
            if (effect.Exists() && effect.Name == particleName) return effect;
        return null;
    }
}
