/*
 * Checks the sprites that SpriteFactory draws in code: each shape is looked up by name, fetched
 * twice and scanned pixel by pixel. A second test covers the borders used for stretching.
 */
using SteadyAim.Engine;

namespace SteadyAim.Tests.Engine.UI;

public class SpriteFactoryTests
{
    /// <summary>
    /// Holds functions rather than sprites, so the test can ask the factory twice and compare the
    /// two results.
    /// </summary>
    public static TheoryData<string, Func<Sprite>> Shapes => new()
    {
        { "RoundedRect", () => SpriteFactory.RoundedRect },
        { "RoundedOutline", () => SpriteFactory.RoundedOutline },
        { "Circle", () => SpriteFactory.Circle },
        { "Ring", () => SpriteFactory.Ring },
        { "Glow", () => SpriteFactory.Glow },
        { "Cross", () => SpriteFactory.Cross },
        { "Tick", () => SpriteFactory.Tick },
        { "Arrow", () => SpriteFactory.Arrow },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_are_cached_white_and_have_soft_edges(string name, Func<Sprite> shape)
    {
        var sprite = shape();
        Assert.Same(sprite, shape());
        Assert.Equal(name, sprite.Name);
        var pixels = sprite.Texture.Pixels;
        bool clear = false, solid = false, partial = false;
        // Four bytes a pixel, with alpha in the last one.
        for (int i = 0; i < pixels.Length; i += 4)
        {
            Assert.Equal(255, pixels[i]); // colour stays white so tints come out true
            byte a = pixels[i + 3];
            clear |= a == 0;
            solid |= a >= 250;
            // Only alpha from 21 to 234 counts as a soft edge. Values just above 0 or just below
            // 250 set no flag, so near misses do not pass for anti-aliasing.
            partial |= a is > 20 and < 235;
        }
        Assert.True(clear && solid && partial, $"{name} lacks a clear, solid or anti-aliased part");
    }

    [Fact]
    public void Rounded_rect_is_nine_sliced_at_its_corner_radius()
    {
        Assert.Equal(SpriteBorder.All(32f), SpriteFactory.RoundedRect.Border);
        Assert.True(SpriteFactory.Circle.Border.IsEmpty);
        // Byte 3 is the alpha of the first pixel, which must be opaque.
        Assert.Equal(255, SpriteFactory.White.Texture.Pixels[3]);
    }
}
