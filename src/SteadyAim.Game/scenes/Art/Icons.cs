/*
 * Builds each icon on first read and keeps it in a static field, so later reads share one sprite.
 * The lambda given to SpriteFactory.Draw works out a signed distance for one pixel, negative
 * inside; MathF.Min joins parts, MathF.Max trims or cuts them, and SpriteFactory.Coverage turns
 * the result into alpha. Coordinates are absolute pixels, so they must be reworked if a picture's
 * size changes.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The game's white icons, drawn once from distance functions on a 128-pixel grid (Y down).</summary>
public static class Icons
{
    private const int Size = 128;
    private static Sprite? gear, home, speaker, note, vibrate, coin, reticle;

    public static Sprite Gear => gear ??= SpriteFactory.Draw("Gear", Size, Size, static (x, y) =>
    {
        var p = new Vector2(x, y) - new Vector2(64f);
        float angle = MathF.Atan2(p.Y, p.X);
        // The cosine peaks eight times a turn, giving eight teeth of radius 50 with gaps at 40;
        // the 0.3 threshold makes each tooth about 18 of its 45 degrees.
        float teeth = MathF.Cos(angle * 8f) > 0.3f ? 50f : 40f;
        float outer = p.Length() - teeth;
        float hole = 16f - p.Length();
        return SpriteFactory.Coverage(MathF.Max(outer, hole));
    });

    public static Sprite Home => home ??= SpriteFactory.Draw("Home", Size, Size, static (x, y) =>
    {
        var p = new Vector2(x, y);
        float roof = SpriteFactory.Triangle(p, new(64f, 14f), new(120f, 64f), new(8f, 64f));
        float body = Box(p, new(64f, 86f), new(38f, 30f));
        // The door reaches row 118, past the wall's end at 116, so it is open at the foot.
        float door = Box(p, new(64f, 100f), new(11f, 18f));
        return SpriteFactory.Coverage(MathF.Max(MathF.Min(roof, body), -door));
    });

    public static Sprite Speaker => speaker ??= SpriteFactory.Draw("Speaker", Size, Size, static (x, y) =>
    {
        var p = new Vector2(x, y);
        float box = Box(p, new(30f, 64f), new(14f, 18f));
        float cone = SpriteFactory.Triangle(p, new(28f, 64f), new(72f, 22f), new(72f, 106f));
        float wave1 = MathF.Abs(Vector2.Distance(p, new(62f, 64f)) - 28f) - 5f;
        float wave2 = MathF.Abs(Vector2.Distance(p, new(62f, 64f)) - 48f) - 5f;
        // 76f - x is positive left of column 76, which removes the parts of both rings that would
        // run through the cone.
        float waves = MathF.Max(MathF.Min(wave1, wave2), 76f - x);
        // Limits the arcs to rows 30 to 98.
        waves = MathF.Max(waves, MathF.Abs(p.Y - 64f) - 34f);
        return SpriteFactory.Coverage(MathF.Min(MathF.Min(box, cone), waves));
    });

    public static Sprite Note => note ??= SpriteFactory.Draw("Note", Size, Size, static (x, y) =>
    {
        var p = new Vector2(x, y);
        float head1 = Vector2.Distance(p, new(40f, 96f)) - 15f;
        float head2 = Vector2.Distance(p, new(96f, 84f)) - 15f;
        float stem1 = SpriteFactory.Segment(p, new(53f, 96f), new(53f, 28f)) - 5f;
        float stem2 = SpriteFactory.Segment(p, new(109f, 84f), new(109f, 16f)) - 5f;
        float beam = SpriteFactory.Segment(p, new(53f, 30f), new(109f, 18f)) - 8f;
        return SpriteFactory.Coverage(MathF.Min(MathF.Min(MathF.Min(head1, head2), MathF.Min(stem1, stem2)), beam));
    });

    public static Sprite Vibrate => vibrate ??= SpriteFactory.Draw("Vibrate", Size, Size, static (x, y) =>
    {
        var p = new Vector2(x, y);
        // Hollows the box: distances from 0 to -12 stay filled, making a frame 12 pixels thick,
        // while the centre, at -24, becomes 18 - 6 = 12 and is empty.
        float phone = MathF.Abs(Box(p, new(64f, 64f), new(24f, 44f)) + 6f) - 6f;
        float screenDot = Vector2.Distance(p, new(64f, 96f)) - 4f;
        float left = MathF.Min(SpriteFactory.Segment(p, new(22f, 44f), new(22f, 84f)), SpriteFactory.Segment(p, new(10f, 52f), new(10f, 76f))) - 4f;
        float right = MathF.Min(SpriteFactory.Segment(p, new(106f, 44f), new(106f, 84f)), SpriteFactory.Segment(p, new(118f, 52f), new(118f, 76f))) - 4f;
        return SpriteFactory.Coverage(MathF.Min(MathF.Min(phone, screenDot), MathF.Min(left, right)));
    });

    /// <summary>A coin: a disc with an inner ring, tinted gold by the image.</summary>
    public static Sprite Coin => coin ??= SpriteFactory.Draw("Coin", Size, Size, static (x, y) =>
    {
        float r = Vector2.Distance(new Vector2(x, y), new Vector2(64f));
        float disc = r - 60f;
        float groove = MathF.Abs(r - 44f) - 3f;
        // The groove, radii 41 to 47, lowers alpha to 0.55 instead of cutting right through the
        // disc.
        return SpriteFactory.Coverage(disc) * (groove < 0f ? 0.55f : 1f);
    });

    /// <summary>The game's emblem: a scope ring with a crosshair and a centre dot.</summary>
    public static Sprite Reticle => reticle ??= SpriteFactory.Draw("Reticle", 256, 256, static (x, y) =>
    {
        var p = new Vector2(x, y);
        var c = new Vector2(128f);
        float r = Vector2.Distance(p, c);
        float ring = MathF.Abs(r - 112f) - 7f;
        float inner = MathF.Abs(r - 70f) - 2.5f;
        float hair = MathF.Min(SpriteFactory.Segment(p, new(128f, 20f), new(128f, 104f)), SpriteFactory.Segment(p, new(128f, 152f), new(128f, 236f)));
        // The 3 comes off after the last join, so it thickens all four bars, including the two
        // from the line above.
        hair = MathF.Min(hair, MathF.Min(SpriteFactory.Segment(p, new(20f, 128f), new(104f, 128f)), SpriteFactory.Segment(p, new(152f, 128f), new(236f, 128f)))) - 3f;
        float dot = r - 7f;
        return SpriteFactory.Coverage(MathF.Min(MathF.Min(ring, inner), MathF.Min(hair, dot)));
    });

    /// <summary>
    /// Same formula as Box in HudArt and ItemPainter: outside, the straight-line distance to the
    /// rectangle; inside, minus the distance to the nearest side.
    /// </summary>
    private static float Box(Vector2 p, Vector2 centre, Vector2 half)
    {
        var q = Vector2.Abs(p - centre) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }
}
