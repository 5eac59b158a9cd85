using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The boss picture of the boss-level banner: a bearded commander in a beret and dark glasses, white for tinting.</summary>
public static class BossArt
{
    private static Sprite? portrait;

    // A disc with the figure cut out of it; the glasses and beard stay filled inside the cut.
    public static Sprite Portrait => portrait ??= SpriteFactory.Draw("BossPortrait", 160, 160, static (x, y) =>
    {
        var p = new Vector2(x, y);
        float disc = Vector2.Distance(p, new Vector2(80f)) - 76f;
        float head = Ellipse(p, new Vector2(80f, 80f), new Vector2(29f, 35f));
        float beret = MathF.Max(Ellipse(p, new Vector2(75f, 50f), new Vector2(40f, 17f)), p.Y - 56f);
        float shoulders = Ellipse(p, new Vector2(80f, 158f), new Vector2(62f, 44f));
        float figure = MathF.Min(MathF.Min(head, beret), shoulders);
        float glasses = MathF.Min(Ellipse(p, new Vector2(68f, 77f), new Vector2(11f, 7f)), Ellipse(p, new Vector2(92f, 77f), new Vector2(11f, 7f)));
        glasses = MathF.Min(glasses, SpriteFactory.Segment(p, new Vector2(68f, 76f), new Vector2(92f, 76f)) - 2f);
        float beard = MathF.Max(Ellipse(p, new Vector2(80f, 100f), new Vector2(24f, 17f)), 93f - y);
        float cut = MathF.Max(figure, -MathF.Min(glasses, beard));
        return SpriteFactory.Coverage(MathF.Max(disc, -cut));
    });

    private static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        var q = (p - centre) / radii;
        return (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    }
}
