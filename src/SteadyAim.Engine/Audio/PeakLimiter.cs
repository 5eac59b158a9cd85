namespace SteadyAim.Engine;

/// <summary>
/// Keeps the stereo mix under <see cref="Ceiling"/>: the gain drops at once on a peak and recovers
/// smoothly, so a pile of overlapping shots gets quieter instead of clipping.
/// </summary>
internal sealed class PeakLimiter
{
    public const float Ceiling = 0.89f; // about -1 dB
    private const float ReleaseSeconds = 0.12f;

    private float gain = 1f;
    private float releasePerFrame;
    private int preparedRate;

    /// <summary>Current gain reduction factor, 1 when nothing is being limited.</summary>
    public float Gain => gain;

    public void Process(Span<float> interleavedStereo, int sampleRate)
    {
        if (sampleRate != preparedRate)
        {
            preparedRate = sampleRate;
            releasePerFrame = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
        }
        for (int i = 0; i + 1 < interleavedStereo.Length; i += 2)
        {
            float left = interleavedStereo[i];
            float right = interleavedStereo[i + 1];
            float peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            float wanted = peak > Ceiling ? Ceiling / peak : 1f;
            // Recovery moves only part of the way up, so the gain never exceeds what this frame allows.
            gain = wanted < gain ? wanted : gain + (wanted - gain) * releasePerFrame;
            interleavedStereo[i] = left * gain;
            interleavedStereo[i + 1] = right * gain;
        }
    }
}
