using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// Common UI shapes drawn in code the first time they are asked for, then shared. Edges are anti-aliased by
/// pixel coverage and colour channels stay white, so images tint them freely and they scale cleanly.
/// </summary>
public static partial class SpriteFactory
{
    private const int Size = 128;
    private const float Corner = 32f;

    private static Sprite? white, roundedRect, roundedOutline, circle, ring, glow, gradient, cross, tick, arrow;

    /// <summary>A plain white square.</summary>
    public static Sprite White => white ??= Draw("White", 8, 8, static (_, _) => 1f);

    /// <summary>A rounded rectangle with 32-pixel corners, 9-sliced so it stretches into buttons and panels.</summary>
    /// <remarks>The edge sits a pixel inside the texture so even turned quads get a soft edge.</remarks>
    public static Sprite RoundedRect => roundedRect ??= Draw("RoundedRect", Size, Size,
        static (x, y) => Coverage(RoundedBox(new Vector2(x, y), Size * 0.5f - 1.5f, Corner - 1.5f)), SpriteBorder.All(Corner));

    /// <summary>The outline of <see cref="RoundedRect"/>, 6 pixels wide, 9-sliced.</summary>
    public static Sprite RoundedOutline => roundedOutline ??= Draw("RoundedOutline", Size, Size,
        static (x, y) => Coverage(MathF.Abs(RoundedBox(new Vector2(x, y), Size * 0.5f - 3f, Corner - 3f)) - 3f), SpriteBorder.All(Corner));

    /// <summary>A filled disc.</summary>
    public static Sprite Circle => circle ??= Draw("Circle", Size, Size,
        static (x, y) => Coverage(FromCentre(x, y).Length() - (Size * 0.5f - 1f)));

    /// <summary>A ring 12 pixels wide, for radial timers and highlights.</summary>
    public static Sprite Ring => ring ??= Draw("Ring", Size, Size,
        static (x, y) => Coverage(MathF.Abs(FromCentre(x, y).Length() - (Size * 0.5f - 7f)) - 6f));

    /// <summary>A soft round glow, full at the centre and fading to nothing at the edge.</summary>
    public static Sprite Glow => glow ??= Draw("Glow", Size, Size, static (x, y) =>
    {
        float t = Math.Clamp(1f - FromCentre(x, y).Length() / (Size * 0.5f), 0f, 1f);
        return t * t * (3f - 2f * t);
    });

    /// <summary>Opaque at the top, fading to clear at the bottom.</summary>
    public static Sprite VerticalGradient => gradient ??= Draw("VerticalGradient", 4, Size, static (_, y) => 1f - y / Size);

    /// <summary>An X mark with round ends.</summary>
    public static Sprite Cross => cross ??= Draw("Cross", Size, Size, static (x, y) =>
    {
        var p = new Vector2(x, y);
        float d = MathF.Min(Segment(p, new(28f, 28f), new(100f, 100f)), Segment(p, new(100f, 28f), new(28f, 100f)));
        return Coverage(d - 10f);
    });

    /// <summary>A tick (check mark) with round ends.</summary>
    public static Sprite Tick => tick ??= Draw("Tick", Size, Size, static (x, y) =>
    {
        var p = new Vector2(x, y);
        float d = MathF.Min(Segment(p, new(24f, 66f), new(52f, 94f)), Segment(p, new(52f, 94f), new(106f, 34f)));
        return Coverage(d - 10f);
    });

    /// <summary>A solid triangle pointing right; rotate the image for other directions.</summary>
    public static Sprite Arrow => arrow ??= Draw("Arrow", Size, Size,
        static (x, y) => Coverage(Triangle(new Vector2(x, y), new(24f, 12f), new(112f, 64f), new(24f, 116f))));
}
