/*
 * Builds constant-value clips and idle sources for the audio tests, and measures the loudest
 * sample of a mix.
 */
using SteadyAim.Engine;

namespace SteadyAim.Tests.Engine.Audio;

/// <summary>Plain clips whose mix is easy to predict.</summary>
internal static class TestClips
{
    public static AudioClip Constant(float seconds, float value = 0.5f, string name = "constant")
    {
        // Rounding rather than truncating keeps a length such as 100f / SampleRate from losing a
        // sample to float error.
        var samples = new float[(int)MathF.Round(seconds * AudioClip.SampleRate)];
        Array.Fill(samples, value);
        return new AudioClip(name, samples);
    }

    public static AudioSource Source(string name = "speaker", AudioClip? clip = null, bool loop = false)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    /// <summary>
    /// Ignores sign; an empty span gives 0.
    /// </summary>
    public static float MaxAbs(ReadOnlySpan<float> samples)
    {
        float max = 0f;
        foreach (float s in samples) max = MathF.Max(max, MathF.Abs(s));
        return max;
    }
}
