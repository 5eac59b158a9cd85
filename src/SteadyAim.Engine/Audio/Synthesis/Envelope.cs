namespace SteadyAim.Engine;

/// <summary>
/// Attack, decay, sustain and release over a sound of a given length: a linear rise over <see cref="Attack"/>,
/// a curved fall to <see cref="Sustain"/> over <see cref="Decay"/>, and a curved fade to silence over the last
/// <see cref="Release"/> seconds (applied over the rest, so short sounds still rise). The release is at least
/// <see cref="MinimumRelease"/>, so a shaped sound always ends at 0 and never on a click.
/// </summary>
public readonly struct Envelope
{
    public const float MinimumRelease = 0.002f;

    public Envelope(float attack, float decay, float sustain, float release)
    {
        Attack = MathF.Max(0f, attack);
        Decay = MathF.Max(0f, decay);
        Sustain = Math.Clamp(sustain, 0f, 1f);
        Release = MathF.Max(MinimumRelease, release);
    }

    public float Attack { get; }
    public float Decay { get; }
    public float Sustain { get; }
    public float Release { get; }

    /// <summary>A hit: a short rise, then a fall to silence over <paramref name="decay"/>.</summary>
    public static Envelope Percussive(float attack, float decay) => new(attack, decay, 0f, 0f);

    /// <summary>Full level throughout, with short fades against clicks.</summary>
    public static Envelope Flat(float fade = 0.005f) => new(fade, 0f, 1f, fade);

    /// <summary>Level at <paramref name="time"/> seconds into a sound of <paramref name="duration"/> seconds.</summary>
    public float LevelAt(float time, float duration)
    {
        if (time < 0f || time >= duration) return 0f;
        float releaseStart = MathF.Max(0f, duration - Release);
        if (time < releaseStart) return HeldLevel(time);
        float fall = 1f - (time - releaseStart) / (duration - releaseStart);
        return HeldLevel(time) * fall * fall;
    }

    private float HeldLevel(float time)
    {
        if (time < Attack) return time / Attack;
        time -= Attack;
        if (time >= Decay) return Sustain;
        float fall = 1f - time / Decay;
        return Sustain + (1f - Sustain) * fall * fall;
    }
}
