namespace SteadyAim.Engine;

/// <summary>One clip playing from a source: the source's own clip or one of its one-shots. Pooled.</summary>
internal sealed class Voice
{
    public AudioClip? Clip;
    public AudioSource? Source;

    /// <summary>Read position in clip samples; fractional when the pitch or the device rate differ.</summary>
    public double Position;

    public float VolumeScale;
    public bool IsOneShot;

    /// <summary>Gain reached at the end of the last mix, so the next one ramps from it.</summary>
    public float LastGain;

    /// <summary>Start order, so the oldest voice is the one taken when the pool is full.</summary>
    public long StartOrder;

    public bool IsActive => Clip != null;

    /// <summary>One-shots never loop; the source's own clip follows the source's current setting.</summary>
    public bool Loops => !IsOneShot && Source != null && Source.Loop;

    public void Clear()
    {
        Clip = null;
        Source = null;
        Position = 0;
        VolumeScale = 0f;
        IsOneShot = false;
        LastGain = 0f;
    }
}
