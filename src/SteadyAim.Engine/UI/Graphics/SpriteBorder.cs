namespace SteadyAim.Engine;

/// <summary>The 9-slice margins of a sprite, in texture pixels; drawn corners keep their size when the image stretches.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static readonly SpriteBorder None = default;

    public static SpriteBorder All(float size) => new(size, size, size, size);

    public bool IsEmpty => Left <= 0f && Bottom <= 0f && Right <= 0f && Top <= 0f;
}
