namespace SteadyAim.Engine;

/// <summary>
/// Mono samples being shaped at set-up, at <see cref="AudioClip.SampleRate"/>. Every operation changes this buffer
/// and returns it, so sounds read as chains: <c>SoundSynth.Noise(0.3f, 7).LowPass(2000).Shape(envelope).ToClip("Shot")</c>.
/// </summary>
public sealed partial class SoundBuffer
{
    private float[] samples;

    /// <summary>A silent buffer of <paramref name="seconds"/>.</summary>
    public SoundBuffer(float seconds) => samples = new float[SampleCountOf(seconds)];

    internal SoundBuffer(float[] samples) => this.samples = samples;

    public Span<float> Samples => samples;
    public int SampleCount => samples.Length;
    public float Length => samples.Length / (float)AudioClip.SampleRate;

    /// <summary>Largest absolute sample.</summary>
    public float Peak
    {
        get
        {
            float peak = 0f;
            foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
            return peak;
        }
    }

    /// <summary>Turns the sound into a clip (a copy: later changes to this buffer do not reach it).</summary>
    public AudioClip ToClip(string name) => new(name, samples);

    /// <summary>A copy to shape separately.</summary>
    public SoundBuffer Clone() => new((float[])samples.Clone());

    /// <summary>Multiplies every sample by <paramref name="gain"/>.</summary>
    public SoundBuffer Gain(float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        return this;
    }

    /// <summary>Scales the sound so its loudest sample is <paramref name="peak"/>; silence stays silent.</summary>
    public SoundBuffer Normalize(float peak = 0.9f)
    {
        float current = Peak;
        return current > 0f ? Gain(peak / current) : this;
    }

    /// <summary>Applies an envelope over the whole length of the buffer.</summary>
    public SoundBuffer Shape(Envelope envelope)
    {
        float duration = Length;
        for (int i = 0; i < samples.Length; i++) samples[i] *= envelope.LevelAt(i / (float)AudioClip.SampleRate, duration);
        return this;
    }

    /// <summary>Linear fades at both ends.</summary>
    public SoundBuffer Fade(float inSeconds, float outSeconds)
    {
        int fadeIn = Math.Min(SampleCountOf(inSeconds), samples.Length);
        int fadeOut = Math.Min(SampleCountOf(outSeconds), samples.Length);
        for (int i = 0; i < fadeIn; i++) samples[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut; i++) samples[samples.Length - 1 - i] *= i / (float)fadeOut;
        return this;
    }

    /// <summary>
    /// Adds <paramref name="other"/> times <paramref name="gain"/>, starting <paramref name="atSeconds"/> in;
    /// the buffer grows when the other sound runs past its end.
    /// </summary>
    public SoundBuffer Add(SoundBuffer other, float gain = 1f, float atSeconds = 0f)
    {
        int offset = SampleCountOf(atSeconds);
        EnsureLength(offset + other.samples.Length);
        for (int i = 0; i < other.samples.Length; i++) samples[offset + i] += other.samples[i] * gain;
        return this;
    }

    /// <summary>Appends <paramref name="other"/> after <paramref name="gapSeconds"/> of silence.</summary>
    public SoundBuffer Then(SoundBuffer other, float gapSeconds = 0f) => Add(other, 1f, Length + MathF.Max(0f, gapSeconds));

    /// <summary>Adds <paramref name="other"/> with its end wrapping round to the start, for seamless loops.</summary>
    public SoundBuffer AddWrapped(SoundBuffer other, float gain, int offsetSamples)
    {
        if (samples.Length == 0) return this;
        int start = ((offsetSamples % samples.Length) + samples.Length) % samples.Length;
        for (int i = 0; i < other.samples.Length; i++) samples[(start + i) % samples.Length] += other.samples[i] * gain;
        return this;
    }

    internal static int SampleCountOf(float seconds) =>
        float.IsFinite(seconds) && seconds > 0f ? (int)MathF.Round(seconds * AudioClip.SampleRate) : 0;

    private void EnsureLength(int length)
    {
        if (length > samples.Length) Array.Resize(ref samples, length);
    }
}
