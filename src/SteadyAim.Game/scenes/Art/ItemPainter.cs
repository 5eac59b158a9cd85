using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>A coloured shape of a picture: its signed distance in pixels (negative inside, Y down) and its colour.</summary>
public readonly record struct PaintLayer(Func<Vector2, float> Distance, Color Color);

/// <summary>Paints coloured pictures from layers of distance shapes, back to front, once at set-up.</summary>
public static class ItemPainter
{
    /// <summary>Paints the layers into a new sprite of the given pixel size.</summary>
    public static Sprite Paint(string name, int width, int height, IReadOnlyList<PaintLayer> layers)
    {
        var texture = new Texture(name, width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float r = 0f, g = 0f, b = 0f, a = 0f;
                for (int i = 0; i < layers.Count; i++)
                {
                    float cover = SpriteFactory.Coverage(layers[i].Distance(p)) * layers[i].Color.A;
                    if (cover <= 0f) continue;
                    var c = layers[i].Color;
                    // Straight-alpha "over": the new layer on top of what is there.
                    float outA = cover + a * (1f - cover);
                    r = (c.R * cover + r * a * (1f - cover)) / outA;
                    g = (c.G * cover + g * a * (1f - cover)) / outA;
                    b = (c.B * cover + b * a * (1f - cover)) / outA;
                    a = outA;
                }
                texture.SetPixel(x, y, new Color(r, g, b, a));
            }
        }
        texture.MarkChanged();
        return Sprite.Whole(texture);
    }

    /// <summary>Signed distance to a rectangle given by its centre and half size.</summary>
    public static float Box(Vector2 p, Vector2 centre, Vector2 half)
    {
        var q = Vector2.Abs(p - centre) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }

    /// <summary>Signed distance to a rectangle with rounded corners.</summary>
    public static float RoundBox(Vector2 p, Vector2 centre, Vector2 half, float radius) =>
        Box(p, centre, half - new Vector2(radius)) - radius;

    /// <summary>Signed distance to a thick line.</summary>
    public static float Bar(Vector2 p, Vector2 a, Vector2 b, float halfWidth) => SpriteFactory.Segment(p, a, b) - halfWidth;
}
