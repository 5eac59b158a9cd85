using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// The scope pictures, drawn once: a black surround with a round lens darkening toward its rim and a reticle that
/// differs per gun. Coverage is alpha; the images tint them black. Wide 16:9 so they fill the screen.
/// </summary>
public static class ScopeArt
{
    private const int Width = 768;
    private const int Height = 432;
    private const float Lens = 200f;
    private static readonly Vector2 Centre = new(Width * 0.5f, Height * 0.5f);
    private static Sprite[]? scopes;
    private static Sprite? pistolSight, crossHair;

    /// <summary>One scope picture per gun number 0 to 6.</summary>
    public static Sprite[] Scopes => scopes ??= new[]
    {
        Scope("Scope0 Duplex", Duplex),
        Scope("Scope1 MilDot", MilDot),
        Scope("Scope2 Posts", Posts),
        Scope("Scope3 Circle", CircleDot),
        Scope("Scope4 Chevron", Chevron),
        Scope("Scope5 Ranging", Ranging),
        Scope("Scope6 Diamond", Diamond),
    };

    /// <summary>The pistol's open sight: a ring with a centre dot, drawn for a red tint.</summary>
    public static Sprite PistolSight => pistolSight ??= SpriteFactory.Draw("PistolSight", 128, 128, static (x, y) =>
    {
        float r = Vector2.Distance(new Vector2(x, y), new Vector2(64f));
        return SpriteFactory.Coverage(MathF.Min(MathF.Abs(r - 50f) - 3f, r - 6f));
    });

    /// <summary>The aim crosshair: four short bars around a gap; turned 135 degrees it reads as an X.</summary>
    public static Sprite CrossHair => crossHair ??= SpriteFactory.Draw("CrossHair", 96, 96, static (x, y) =>
    {
        var p = new Vector2(x, y);
        float d = MathF.Min(
            MathF.Min(SpriteFactory.Segment(p, new(48f, 6f), new(48f, 34f)), SpriteFactory.Segment(p, new(48f, 62f), new(48f, 90f))),
            MathF.Min(SpriteFactory.Segment(p, new(6f, 48f), new(34f, 48f)), SpriteFactory.Segment(p, new(62f, 48f), new(90f, 48f))));
        return SpriteFactory.Coverage(d - 3.5f);
    });

    private static Sprite Scope(string name, Func<Vector2, float> reticle) => SpriteFactory.Draw(name, Width, Height, (x, y) =>
    {
        var p = new Vector2(x, y);
        float r = Vector2.Distance(p, Centre);
        if (r >= Lens) return 1f;
        // The lens darkens toward its rim, behind a thin bright-edged ring.
        float shade = Math.Clamp((r - Lens * 0.78f) / (Lens * 0.22f), 0f, 1f);
        float rim = SpriteFactory.Coverage(MathF.Abs(r - (Lens - 4f)) - 2.5f);
        float lines = SpriteFactory.Coverage(reticle(p - Centre));
        return MathF.Max(MathF.Max(shade * shade * 0.85f, rim), lines);
    });

    private static float Hair(Vector2 p, float gap, float reach, float half)
    {
        float h = MathF.Min(SpriteFactory.Segment(p, new(-reach, 0f), new(-gap, 0f)), SpriteFactory.Segment(p, new(gap, 0f), new(reach, 0f)));
        float v = MathF.Min(SpriteFactory.Segment(p, new(0f, -reach), new(0f, -gap)), SpriteFactory.Segment(p, new(0f, gap), new(0f, reach)));
        return MathF.Min(h, v) - half;
    }

    private static float ThinCross(Vector2 p) => Hair(p, 0f, Lens, 0.8f);

    // Thick outer posts narrowing to a fine centre cross.
    private static float Duplex(Vector2 p) => MathF.Min(ThinCross(p), Hair(p, 90f, Lens, 4f));

    // Fine cross with range dots along both hairs.
    private static float MilDot(Vector2 p)
    {
        float d = ThinCross(p);
        for (int i = 1; i <= 5; i++)
        {
            float s = i * 30f;
            d = MathF.Min(d, MathF.Min(MathF.Min(Vector2.Distance(p, new(s, 0f)), Vector2.Distance(p, new(-s, 0f))),
                MathF.Min(Vector2.Distance(p, new(0f, s)), Vector2.Distance(p, new(0f, -s)))) - 3.2f);
        }
        return d;
    }

    // Three heavy posts from left, right and below; a thin wire from above.
    private static float Posts(Vector2 p)
    {
        float posts = MathF.Min(
            MathF.Min(SpriteFactory.Segment(p, new(-Lens, 0f), new(-24f, 0f)), SpriteFactory.Segment(p, new(24f, 0f), new(Lens, 0f))) - 3f,
            SpriteFactory.Segment(p, new(0f, 8f), new(0f, Lens)) - 6f);
        return MathF.Min(posts, SpriteFactory.Segment(p, new(0f, -Lens), new(0f, 0f)) - 0.8f);
    }

    // An inner ring with a centre dot and short hairs outside it.
    private static float CircleDot(Vector2 p)
    {
        float ring = MathF.Abs(p.Length() - 46f) - 1.6f;
        return MathF.Min(MathF.Min(ring, p.Length() - 3.5f), Hair(p, 60f, Lens, 1.4f));
    }

    // A chevron tip at the centre with drop ticks below it.
    private static float Chevron(Vector2 p)
    {
        float tip = MathF.Min(SpriteFactory.Segment(p, new(0f, 0f), new(-16f, 18f)), SpriteFactory.Segment(p, new(0f, 0f), new(16f, 18f))) - 2f;
        float d = MathF.Min(tip, Hair(p, 70f, Lens, 1.2f));
        for (int i = 1; i <= 4; i++)
        {
            float y = 24f + i * 18f;
            float w = 22f - i * 3f;
            d = MathF.Min(d, SpriteFactory.Segment(p, new(-w, y), new(w, y)) - 1.2f);
        }
        return d;
    }

    // A fine cross with a dense tick ladder on both hairs.
    private static float Ranging(Vector2 p)
    {
        float d = ThinCross(p);
        for (int i = 1; i <= 12; i++)
        {
            float s = i * 12f;
            float len = i % 4 == 0 ? 9f : 4.5f;
            d = MathF.Min(d, MathF.Min(
                MathF.Min(SpriteFactory.Segment(p, new(s, -len), new(s, len)), SpriteFactory.Segment(p, new(-s, -len), new(-s, len))),
                MathF.Min(SpriteFactory.Segment(p, new(-len, s), new(len, s)), SpriteFactory.Segment(p, new(-len, -s), new(len, -s)))) - 0.8f);
        }
        return d;
    }

    // A hollow diamond round the aim point inside a second ring, with heavy outer posts.
    private static float Diamond(Vector2 p)
    {
        float diamond = MathF.Abs(MathF.Abs(p.X) + MathF.Abs(p.Y) - 22f) * 0.7071f - 1.6f;
        float ring = MathF.Abs(p.Length() - 120f) - 1.2f;
        return MathF.Min(MathF.Min(diamond, ring), MathF.Min(Hair(p, 130f, Lens, 5f), Hair(p, 34f, 120f, 0.9f)));
    }
}
