using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>A Wi-Fi sign crossed out, drawn once on a 128-pixel grid (Y down).</summary>
public static class WifiIcon
{
    private static Sprite? offline;

    public static Sprite Offline => offline ??= SpriteFactory.Draw("WifiOffline", 128, 128, static (x, y) =>
    {
        var p = new Vector2(x, y);
        var centre = new Vector2(64f, 104f);
        float r = Vector2.Distance(p, centre);
        float arcs = MathF.Min(MathF.Min(MathF.Abs(r - 32f), MathF.Abs(r - 58f)), MathF.Abs(r - 84f)) - 6f;
        // Only the upper quarter-turn of each ring, like the usual fan.
        var d = Vector2.Normalize(p - centre + new Vector2(0f, 1e-3f));
        arcs = MathF.Max(arcs, 0.7f + d.Y);
        float dot = r - 10f;
        float slash = SpriteFactory.Segment(p, new(18f, 12f), new(112f, 118f)) - 6f;
        return SpriteFactory.Coverage(MathF.Min(MathF.Min(arcs, dot), slash));
    });
}
