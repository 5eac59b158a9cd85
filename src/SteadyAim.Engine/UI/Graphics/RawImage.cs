namespace SteadyAim.Engine;

/// <summary>Draws a texture directly, or a part of it through <see cref="UvRect"/>.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The drawn part of the texture in 0..1 coordinates from its top-left corner.</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);
}
