namespace SteadyAim.Bench;

/// <summary>Frame times in milliseconds, collected without allocating, summarised at the end.</summary>
public sealed class FrameTimes(int capacity)
{
    private readonly double[] samples = new double[capacity];

    public int Count { get; private set; }

    public void Add(double milliseconds)
    {
        if (Count < samples.Length) samples[Count++] = milliseconds;
    }

    public double Median => Percentile(0.5);
    public double Percentile99 => Percentile(0.99);

    /// <summary>Nearest-rank percentile of the samples so far.</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        var sorted = samples.AsSpan(0, Count).ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(fraction * Count) - 1;
        return sorted[Math.Clamp(rank, 0, Count - 1)];
    }
}
