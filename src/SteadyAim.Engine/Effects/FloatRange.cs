namespace SteadyAim.Engine;

/// <summary>A value picked at random from <see cref="Min"/> to <see cref="Max"/>; one value when both are equal.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }

    public float Pick(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);

    public static implicit operator FloatRange(float value) => new(value);
}
