namespace SteadyAim.Engine;

/// <summary>A named mono sound at <see cref="SampleRate"/> samples per second, made in code.</summary>
public sealed class AudioClip
{
    /// <summary>Samples per second of every clip.</summary>
    public const int SampleRate = 44100;

    private readonly float[] samples;

    /// <summary>Takes a copy of the samples; non-finite values become silence.</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples)
    {
        Name = string.IsNullOrEmpty(name) ? "Unnamed clip" : name;
        this.samples = samples.ToArray();
        int bad = 0;
        for (int i = 0; i < this.samples.Length; i++)
        {
            if (float.IsFinite(this.samples[i])) continue;
            this.samples[i] = 0f;
            bad++;
        }
        if (bad > 0) Log.Error($"Audio clip '{Name}' had {bad} non-finite samples; they play as silence.");
    }

    public string Name { get; }

    /// <summary>The mono samples, nominally within [-1, 1].</summary>
    public ReadOnlySpan<float> Samples => samples;

    public int SampleCount => samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => samples.Length / (float)SampleRate;

    internal float[] Data => samples;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
