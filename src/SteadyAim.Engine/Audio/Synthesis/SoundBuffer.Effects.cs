namespace SteadyAim.Engine;

public sealed partial class SoundBuffer
{
    /// <summary>One-pole low-pass (6 dB per octave) whose cutoff glides from <paramref name="startHz"/> to <paramref name="endHz"/>.</summary>
    public SoundBuffer LowPass(float startHz, float? endHz = null)
    {
        float state = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float a = Coefficient(CutoffAt(i, startHz, endHz ?? startHz));
            state += a * (samples[i] - state);
            samples[i] = state;
        }
        return this;
    }

    /// <summary>One-pole high-pass: what the matching low-pass takes away.</summary>
    public SoundBuffer HighPass(float startHz, float? endHz = null)
    {
        float state = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float a = Coefficient(CutoffAt(i, startHz, endHz ?? startHz));
            state += a * (samples[i] - state);
            samples[i] -= state;
        }
        return this;
    }

    /// <summary>Soft saturation; a <paramref name="drive"/> above 1 adds grit and loudness, the result stays within [-1, 1].</summary>
    public SoundBuffer Distort(float drive)
    {
        float d = MathF.Max(drive, 0.01f);
        float norm = 1f / MathF.Tanh(d);
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(MathF.Tanh(samples[i] * d) * norm, -1f, 1f);
        return this;
    }

    /// <summary>Repeats the sound <paramref name="repeats"/> times every <paramref name="delaySeconds"/>, each echo <paramref name="feedback"/> times the last; the buffer grows to hold the tail.</summary>
    public SoundBuffer Echo(float delaySeconds, float feedback, int repeats)
    {
        int delay = SampleCountOf(delaySeconds);
        if (delay == 0 || repeats <= 0) return this;
        int original = samples.Length;
        var dry = (float[])samples.Clone();
        EnsureLength(original + delay * repeats);
        float gain = 1f;
        for (int r = 1; r <= repeats; r++)
        {
            gain *= feedback;
            int offset = delay * r;
            for (int i = 0; i < original; i++) samples[offset + i] += dry[i] * gain;
        }
        return this;
    }

    private float CutoffAt(int index, float startHz, float endHz)
    {
        startHz = MathF.Max(startHz, 1f);
        endHz = MathF.Max(endHz, 1f);
        if (startHz == endHz || samples.Length < 2) return startHz;
        float t = index / (float)(samples.Length - 1);
        return startHz * MathF.Pow(endHz / startHz, t);
    }

    private static float Coefficient(float cutoffHz)
    {
        float hz = Math.Clamp(cutoffHz, 1f, AudioClip.SampleRate * 0.45f);
        return 1f - MathF.Exp(-2f * MathF.PI * hz / AudioClip.SampleRate);
    }
}
