namespace SteadyAim.Engine;

/// <summary>
/// Makes sounds in code: tones with pitch sweeps, seeded noise and drum hits, as <see cref="SoundBuffer"/>s to
/// filter, shape, layer and turn into clips. The same arguments always give the same samples.
/// </summary>
public static class SoundSynth
{
    private const float LowestHz = 1f;
    private const float HighestHz = AudioClip.SampleRate / 2f;

    /// <summary>A tone whose pitch glides exponentially from <paramref name="startHz"/> to <paramref name="endHz"/>; starts at phase 0.</summary>
    public static SoundBuffer Tone(Waveform wave, float seconds, float startHz, float? endHz = null, float amplitude = 1f)
    {
        float from = CheckedHz(startHz);
        float to = endHz is { } end ? CheckedHz(end) : from;
        var buffer = new SoundBuffer(seconds);
        var s = buffer.Samples;
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = s.Length > 1 ? i / (float)(s.Length - 1) : 0f;
            float hz = from == to ? from : from * MathF.Pow(to / from, t);
            s[i] = amplitude * Oscillator((float)phase, wave);
            phase += hz / AudioClip.SampleRate;
            phase -= Math.Floor(phase);
        }
        return buffer;
    }

    /// <summary>White noise from <paramref name="seed"/>; filter it for rumble (low-pass) or hiss (high-pass).</summary>
    public static SoundBuffer Noise(float seconds, int seed, float amplitude = 1f)
    {
        var buffer = new SoundBuffer(seconds);
        var s = buffer.Samples;
        var noise = new NoiseSource(seed);
        for (int i = 0; i < s.Length; i++) s[i] = amplitude * noise.Next();
        return buffer;
    }

    /// <summary>A kick drum: a falling sine thump with a short click.</summary>
    public static SoundBuffer Kick(float seconds = 0.35f) =>
        Tone(Waveform.Sine, seconds, 150f, 42f).Shape(Envelope.Percussive(0.002f, seconds))
            .Add(Noise(0.012f, 11).LowPass(3000f).Shape(Envelope.Percussive(0.0005f, 0.012f)), 0.35f);

    /// <summary>A snare: bright noise over a short tonal body.</summary>
    public static SoundBuffer Snare(float seconds = 0.22f, int seed = 23) =>
        Noise(seconds, seed).HighPass(1200f).LowPass(9000f).Shape(Envelope.Percussive(0.001f, seconds)).Gain(0.8f)
            .Add(Tone(Waveform.Triangle, seconds * 0.5f, 200f, 160f).Shape(Envelope.Percussive(0.001f, seconds * 0.5f)), 0.5f);

    /// <summary>A closed hi-hat: a short burst of high noise.</summary>
    public static SoundBuffer HiHat(float seconds = 0.05f, int seed = 37) =>
        Noise(seconds, seed).HighPass(7000f).Shape(Envelope.Percussive(0.0005f, seconds)).Gain(0.6f);

    /// <summary>Oscillator value at a phase in [0, 1); every shape starts at 0 except the square.</summary>
    public static float Oscillator(float phase, Waveform wave) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => 2f * Wrap(phase + 0.5f) - 1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(Wrap(phase + 0.25f) - 0.5f),
        _ => 0f,
    };

    private static float Wrap(float x) => x - MathF.Floor(x);

    private static float CheckedHz(float hz)
    {
        if (float.IsFinite(hz) && hz >= LowestHz && hz <= HighestHz) return hz;
        float safe = float.IsFinite(hz) ? Math.Clamp(hz, LowestHz, HighestHz) : 440f;
        Log.Error($"Tone frequency {hz} Hz is outside {LowestHz} to {HighestHz} Hz; using {safe} Hz.");
        return safe;
    }
}
