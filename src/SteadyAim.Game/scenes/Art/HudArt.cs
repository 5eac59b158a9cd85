/*
 * Draws the HUD pictures from signed distances in pixels, negative inside a shape, and keeps each
 * sprite in a static field for later reads. MathF.Min joins shapes, and MathF.Max with a negated
 * shape cuts that shape out. Icon turns a distance function into alpha through
 * SpriteFactory.Coverage, while Hurt computes its alpha directly. Routes draws its whole array on
 * first read, in an order that must stay in step with RouteNames.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The in-level HUD's white icons, drawn once on a 112-pixel grid (Y down): weapons, routes and the pointing hand.</summary>
public static class HudArt
{
    /// <summary>
    /// The shapes use absolute pixel coordinates on this grid, so a new value would crop them or
    /// leave a margin, not scale them.
    /// </summary>
    private const int Size = 112;
    private static Sprite? rifle, pistol, hand, hurt;
    private static Sprite[]? routes;

    /// <summary>Route names by state number 0 to 5.</summary>
    public static readonly string[] RouteNames = { "Rooftop", "Alley", "Sewer", "Bridge", "Market", "Tunnel" };

    public static Sprite Rifle => rifle ??= Icon("RifleIcon", static p =>
    {
        float barrel = Box(p, new(62f, 50f), new(46f, 4f));
        float stock = SpriteFactory.Triangle(p, new(8f, 48f), new(34f, 50f), new(10f, 70f)) - 2f;
        float body = Box(p, new(40f, 56f), new(16f, 7f));
        float scope = Box(p, new(50f, 38f), new(14f, 5f));
        float grip = Box(p, new(36f, 68f), new(4f, 9f));
        return MathF.Min(MathF.Min(MathF.Min(barrel, stock), MathF.Min(body, scope)), grip);
    });

    public static Sprite Pistol => pistol ??= Icon("PistolIcon", static p =>
    {
        float slide = Box(p, new(58f, 40f), new(34f, 9f));
        float grip = SpriteFactory.Triangle(p, new(30f, 46f), new(50f, 46f), new(40f, 90f)) - 5f;
        // A ring of radius 8 with 2.5 either side, so it is filled from 5.5 to 10.5 pixels from
        // its centre.
        float guard = MathF.Abs(Vector2.Distance(p, new(54f, 56f)) - 8f) - 2.5f;
        return MathF.Min(MathF.Min(slide, grip), guard);
    });

    /// <summary>A pointing hand: a raised finger over a fist.</summary>
    public static Sprite Hand => hand ??= Icon("Hand", static p =>
    {
        float finger = SpriteFactory.Segment(p, new(46f, 14f), new(46f, 60f)) - 9f;
        // Taking 6 off grows the box by 6 pixels and rounds its corners; its top rises to row 50
        // and so overlaps the lower end of the finger.
        float fist = Box(p, new(58f, 76f), new(24f, 20f)) - 6f;
        float thumb = SpriteFactory.Segment(p, new(30f, 66f), new(22f, 52f)) - 7f;
        return MathF.Min(MathF.Min(finger, fist), thumb);
    });

    /// <summary>A red screen edge: clear in the middle, solid toward the borders.</summary>
    public static Sprite Hurt => hurt ??= SpriteFactory.Draw("HurtEdge", 192, 108, static (x, y) =>
    {
        float dx = MathF.Abs(x - 96f) / 96f, dy = MathF.Abs(y - 54f) / 54f;
        float edge = MathF.Max(dx, dy);
        // Alpha stays 0 up to 0.7 of the way to a border, then climbs evenly to 0.8: an edge of
        // 0.85 gives 0.5 * 0.8 = 0.4.
        return Math.Clamp((edge - 0.7f) / 0.3f, 0f, 1f) * 0.8f;
    });

    /// <summary>Route icons by state number, matching <see cref="RouteNames"/>.</summary>
    public static Sprite[] Routes => routes ??= new[]
    {
        Icon("Rooftop", static p => MathF.Min(MathF.Min(SpriteFactory.Triangle(p, new(56f, 20f), new(100f, 56f), new(12f, 56f)), Box(p, new(56f, 78f), new(34f, 22f))),
            SpriteFactory.Segment(p, new(82f, 10f), new(82f, 36f)) - 3f)),
        Icon("Alley", static p => MathF.Min(SpriteFactory.Triangle(p, new(10f, 10f), new(48f, 44f), new(10f, 102f)) + 0f,
            MathF.Min(SpriteFactory.Triangle(p, new(102f, 10f), new(102f, 102f), new(64f, 44f)), Box(p, new(56f, 96f), new(8f, 6f))))),
        Icon("Sewer", static p =>
        {
            float lid = Vector2.Distance(p, new(56f)) - 44f;
            float slots = MathF.Min(MathF.Min(Box(p, new(56f, 38f), new(26f, 3f)), Box(p, new(56f, 56f), new(32f, 3f))), Box(p, new(56f, 74f), new(26f, 3f)));
            // At the centre lid is -44 and slots is -3, so the result is 3, which is outside: the
            // slot wins over the lid.
            return MathF.Max(lid, -slots);
        }),
        Icon("Bridge", static p =>
        {
            float deck = Box(p, new(56f, 52f), new(50f, 5f));
            float arch = MathF.Abs(Vector2.Distance(p, new(56f, 104f)) - 46f) - 4f;
            float posts = MathF.Min(Box(p, new(20f, 74f), new(4f, 22f)), Box(p, new(92f, 74f), new(4f, 22f)));
            return MathF.Min(MathF.Min(deck, MathF.Max(arch, p.Y - 100f)), posts);
        }),
        Icon("Market", static p =>
        {
            float awning = SpriteFactory.Triangle(p, new(56f, 14f), new(104f, 40f), new(8f, 40f));
            float stall = Box(p, new(56f, 76f), new(40f, 20f));
            float table = Box(p, new(56f, 62f), new(44f, 3f));
            return MathF.Min(MathF.Min(awning, MathF.Max(stall, -Box(p, new(56f, 80f), new(30f, 12f)))), table);
        }),
        Icon("Tunnel", static p =>
        {
            float hill = Box(p, new(56f, 68f), new(50f, 36f));
            // The box runs to row 106, past the hill's foot at 104, so no strip is left across the
            // entrance.
            float mouth = MathF.Min(Vector2.Distance(p, new(56f, 62f)) - 26f, Box(p, new(56f, 84f), new(26f, 22f)));
            return MathF.Max(hill, -mouth);
        }),
    };

    private static Sprite Icon(string name, Func<Vector2, float> distance) =>
        SpriteFactory.Draw(name, Size, Size, (x, y) => SpriteFactory.Coverage(distance(new Vector2(x, y))));

    private static float Box(Vector2 p, Vector2 centre, Vector2 half)
    {
        // q is how far p lies beyond the edges on each axis. With a half size of (4, 9), an offset
        // of (7, 13) gives (3, 4) and a distance of 5; the centre gives (-4, -9) and so -4, the
        // nearer side.
        var q = Vector2.Abs(p - centre) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }
}
