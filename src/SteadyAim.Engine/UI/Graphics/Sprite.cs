namespace SteadyAim.Engine;

/// <summary>A region of a texture that images draw, with an optional 9-slice border.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect? pixelRect = null, SpriteBorder border = default)
    {
        Name = name;
        Texture = texture;
        Rect = pixelRect ?? new Rect(0f, 0f, texture.Width, texture.Height);
        Border = border;
    }

    /// <summary>A sprite over the whole texture.</summary>
    public static Sprite Whole(Texture texture, SpriteBorder border = default) => new(texture.Name, texture, null, border);

    public string Name { get; }
    public Texture Texture { get; }

    /// <summary>The region in texture pixels, from the texture's top-left corner.</summary>
    public Rect Rect { get; }

    public SpriteBorder Border { get; }

    public override string ToString() => Name;
}
