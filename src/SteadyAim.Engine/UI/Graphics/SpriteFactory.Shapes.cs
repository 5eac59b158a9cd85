using System.Numerics;

namespace SteadyAim.Engine;

// Signed distances in pixels (negative inside), sampled at pixel centres with Y down as the texture is stored.
public static partial class SpriteFactory
{
    /// <summary>Draws a white sprite whose alpha is the coverage (0 to 1) at each pixel centre, Y down.</summary>
    public static Sprite Draw(string name, int width, int height, Func<float, float, float> coverage, SpriteBorder border = default)
    {
        var texture = new Texture(name, width, height);
        var pixels = texture.Pixels;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(Math.Clamp(coverage(x + 0.5f, y + 0.5f), 0f, 1f) * 255f);
            }
        }
        texture.MarkChanged();
        return Sprite.Whole(texture, border);
    }

    /// <summary>Coverage of a signed distance (negative inside): a one-pixel ramp across the edge.</summary>
    public static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    private static Vector2 FromCentre(float x, float y) => new(x - Size * 0.5f, y - Size * 0.5f);

    private static float RoundedBox(Vector2 p, float halfSize, float radius)
    {
        var q = Vector2.Abs(p - new Vector2(Size * 0.5f)) - new Vector2(halfSize - radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>Distance from a point to a line segment.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>Signed distance to a triangle.</summary>
    public static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d = MathF.Min(Segment(p, a, b), MathF.Min(Segment(p, b, c), Segment(p, c, a)));
        bool inside = Side(p, a, b) == Side(p, b, c) && Side(p, b, c) == Side(p, c, a);
        return inside ? -d : d;
    }

    private static bool Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X) >= 0f;
}
