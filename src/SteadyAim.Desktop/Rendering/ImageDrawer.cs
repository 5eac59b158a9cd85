/*
 * Turns UI images into textured quads and triangles for UiPainter, worked out in element space and
 * passed on with the element's LocalToPixel matrix. An image first has its colour and texture
 * source resolved, then is drawn whole, in nine slices or partly filled, where a radial fill
 * becomes a fan of triangles. Sprites found in the shared atlas use its texture; others use their
 * own from the texture cache. Y grows upward while V grows downward, so quads take their positions
 * bottom first and their texture coordinates top first.
 */
using System.Numerics;
using Raylib_cs;
using SteadyAim.Engine;

namespace SteadyAim.Desktop;

/// <summary>Turns images and raw images into quads and triangles in element space.</summary>
internal sealed class ImageDrawer
{
    // Corners of the unit square, in the order the radial fill meets them going anticlockwise from the right.
    private static readonly float[] CornerAngles = { 45f, 135f, 225f, 315f };

    private readonly TextureCache textures;
    private readonly UiAtlas atlas;

    public ImageDrawer(UiAtlas atlas, TextureCache textures)
    {
        this.atlas = atlas;
        this.textures = textures;
    }

    public void Draw(Engine.Image image, RectTransform rt, float alpha)
    {
        var c = image.Color * image.Tint;
        var color = SceneColor.ToRaylib(c with { A = c.A * alpha });
        // Tested after rounding to a byte, so an image too faint to show costs no texture lookup
        // and no quad.
        if (color.A == 0) return;
        var sprite = image.Sprite;
        var source = Find(sprite);
        var uv = source.Uv;
        var m = rt.LocalToPixel;
        var rect = rt.Rect;
        // Sliced images are left out because their borders already absorb a change of shape.
        if (image.PreserveAspect && sprite != null && image.Type != ImageType.Sliced) rect = FitAspect(rect, sprite.Rect.Width / sprite.Rect.Height);

        switch (image.Type)
        {
            // Cases whose condition fails fall to the plain quad: a sliced image without a sprite
            // or borders is stretched whole, and a filled one at 1 or more is drawn complete.
            case ImageType.Sliced when sprite != null && !sprite.Border.IsEmpty:
                DrawSliced(source, m, rect, sprite, image.SliceScale, color);
                break;
            case ImageType.Filled when image.FillAmount < 1f:
                DrawFilled(source.Texture, m, rect, uv, image, color);
                break;
            default:
                UiPainter.Quad(source.Texture, m, rect.X, rect.Y, rect.X + rect.Width, rect.Y + rect.Height, uv.Left, uv.Top, uv.Right, uv.Bottom, color);
                break;
        }
    }

    /// <summary>Raw images keep their own texture, since their texture rectangle may repeat it.</summary>
    public void Draw(Engine.RawImage raw, RectTransform rt, float alpha)
    {
        var c = raw.Color * raw.Tint;
        var color = SceneColor.ToRaylib(c with { A = c.A * alpha });
        if (color.A == 0) return;
        var r = rt.Rect;
        if (raw.Texture == null)
        {
            // All four corners sample the same white point, so the quad comes out in the plain
            // colour.
            var white = atlas.WhiteUv;
            UiPainter.Quad(atlas.TextureId, rt.LocalToPixel, r.X, r.Y, r.X + r.Width, r.Y + r.Height, white.X, white.Y, white.X, white.Y, color);
            return;
        }
        var uv = raw.UvRect;
        UiPainter.Quad(textures.Get(raw.Texture), rt.LocalToPixel, r.X, r.Y, r.X + r.Width, r.Y + r.Height, uv.X, uv.Y, uv.X + uv.Width, uv.Y + uv.Height, color);
    }

    // The sprite's place in the atlas, or in a texture of its own; no sprite draws the atlas's white block.
    private Source Find(Sprite? sprite)
    {
        if (sprite == null)
        {
            var white = atlas.WhiteUv;
            // The texel size can be zero here because only DrawSliced reads it, and that needs a
            // sprite.
            return new Source(atlas.TextureId, new Uv(white.X, white.Y, white.X, white.Y), 0f, 0f);
        }
        uint texture;
        float width, height;
        // In the atlas the sprite's rectangle is shifted by where its texture was placed and
        // divided by the atlas size; in its own texture the shift is zero.
        if (atlas.TryFind(sprite.Texture, out var origin))
        {
            texture = atlas.TextureId;
            width = height = UiAtlas.Size;
        }
        else
        {
            texture = textures.Get(sprite.Texture);
            origin = Vector2.Zero;
            width = sprite.Texture.Width;
            height = sprite.Texture.Height;
        }
        var r = sprite.Rect;
        // For example, a sprite at X 16 and 32 wide in its own 64-wide texture runs from U 0.25 to
        // 0.75, with a texel width of 1/64.
        var uv = new Uv((origin.X + r.X) / width, (origin.Y + r.Y) / height, (origin.X + r.X + r.Width) / width, (origin.Y + r.Y + r.Height) / height);
        return new Source(texture, uv, 1f / width, 1f / height);
    }

    /// <summary>
    /// Cuts the rectangle and the sprite into a 3 by 3 grid: corners keep their border size, edges
    /// stretch along one axis and the middle along both.
    /// </summary>
    private static void DrawSliced(in Source source, Matrix3x2 m, Rect r, Sprite sprite, float sliceScale, Raylib_cs.Color color)
    {
        var b = sprite.Border;
        float k = MathF.Max(0f, sliceScale);
        // The scale changes only the drawn borders; the texture cuts below use the unscaled ones.
        // Two borders of 30 in a width of 40 are multiplied by 40/60 to 20 each, which leaves the
        // middle column no width. Width and height shrink independently.
        float left = b.Left * k, right = b.Right * k, bottom = b.Bottom * k, top = b.Top * k;
        // Borders wider than the rectangle shrink together so the corners meet.
        if (left + right > r.Width && left + right > 0f) { float s = r.Width / (left + right); left *= s; right *= s; }
        if (bottom + top > r.Height && bottom + top > 0f) { float s = r.Height / (bottom + top); bottom *= s; top *= s; }

        var uv = source.Uv;
        float du = source.TexelWidth, dv = source.TexelHeight;
        Span<float> xs = stackalloc float[] { r.X, r.X + left, r.X + r.Width - right, r.X + r.Width };
        // Rows run from the bottom up, so vs starts at uv.Bottom to match, and the quad takes
        // vs[row + 1] as its top.
        Span<float> ys = stackalloc float[] { r.Y, r.Y + bottom, r.Y + r.Height - top, r.Y + r.Height };
        Span<float> us = stackalloc float[] { uv.Left, uv.Left + b.Left * du, uv.Right - b.Right * du, uv.Right };
        Span<float> vs = stackalloc float[] { uv.Bottom, uv.Bottom - b.Bottom * dv, uv.Top + b.Top * dv, uv.Top };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                UiPainter.Quad(source.Texture, m, xs[col], ys[row], xs[col + 1], ys[row + 1], us[col], vs[row + 1], us[col + 1], vs[row], color);
    }

    /// <summary>
    /// Draws the filled part with the matching part of the texture, so the picture is uncovered
    /// rather than squeezed. Draw sends only amounts below 1 here.
    /// </summary>
    private static void DrawFilled(uint texture, Matrix3x2 m, Rect r, Uv uv, Engine.Image image, Raylib_cs.Color color)
    {
        float t = image.FillAmount;
        if (t <= 0f) return;
        float x0 = r.X, x1 = r.X + r.Width, y0 = r.Y, y1 = r.Y + r.Height;
        switch (image.FillMethod)
        {
            // An even origin fills from the left and an odd one from the right. At 0.25 of a width
            // of 200, an even origin draws the first 50 units with the first quarter of U.
            case FillMethod.Horizontal when image.FillOrigin % 2 == 0:
                UiPainter.Quad(texture, m, x0, y0, x0 + r.Width * t, y1, uv.Left, uv.Top, uv.U(t), uv.Bottom, color);
                break;
            case FillMethod.Horizontal:
                UiPainter.Quad(texture, m, x1 - r.Width * t, y0, x1, y1, uv.U(1f - t), uv.Top, uv.Right, uv.Bottom, color);
                break;
            // An even origin fills from the bottom and an odd one from the top; V(t) counts from
            // the bottom, so it gives the texture's upper edge here.
            case FillMethod.Vertical when image.FillOrigin % 2 == 0:
                UiPainter.Quad(texture, m, x0, y0, x1, y0 + r.Height * t, uv.Left, uv.V(t), uv.Right, uv.Bottom, color);
                break;
            case FillMethod.Vertical:
                UiPainter.Quad(texture, m, x0, y1 - r.Height * t, x1, y1, uv.Left, uv.Top, uv.Right, uv.V(1f - t), color);
                break;
            default:
                DrawRadial(texture, m, r, uv, image, color);
                break;
        }
    }

    // A fan from the centre to points on the rectangle's edge, with extra points at the corners it passes.
    private static void DrawRadial(uint texture, Matrix3x2 m, Rect r, Uv uv, Engine.Image image, Raylib_cs.Color color)
    {
        // The double remainder brings negative origins into 0 to 3 too: -1 becomes 3.
        int origin = ((image.FillOrigin % 4) + 4) % 4;
        // Angles run anticlockwise from the right, so the origins start at the bottom, right, top
        // and left in turn.
        float start = origin switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = 360f * image.FillAmount * (image.FillClockwise ? -1f : 1f);
        float end = start + sweep;

        var centre = r.Center;
        var centreUv = new Vector2(uv.U(0.5f), uv.V(0.5f));
        float previous = start;
        var (p0, uv0) = EdgePoint(r, uv, previous);
        while (true)
        {
            // Without a stop at each corner, a triangle would cut straight across it. A clockwise
            // quarter from the bottom goes from 270 to 180 and stops at 225, giving two triangles.
            float next = NextCorner(previous, end, image.FillClockwise);
            var (p1, uv1) = EdgePoint(r, uv, next);
            UiPainter.Triangle(texture, m, centre, p0, p1, centreUv, uv0, uv1, color);
            // The exact comparison is sound because NextCorner hands back end itself once no
            // corner is left.
            if (next == end) break;
            previous = next;
            (p0, uv0) = (p1, uv1);
        }
    }

    // The first corner angle strictly past the current angle toward the end, or the end itself.
    private static float NextCorner(float current, float end, bool clockwise)
    {
        float best = end;
        // The sweep is under a full turn from a start of 0 to 270, so angles stay between -360 and
        // 630; these turns cover every corner in that range.
        for (int turn = -1; turn <= 2; turn++)
        {
            foreach (float corner in CornerAngles)
            {
                float a = corner + 360f * turn;
                // The small margin keeps the corner just reached from being picked again, which
                // would keep the fan from advancing.
                if (clockwise ? a < current - 1e-3f && a > best : a > current + 1e-3f && a < best) best = a;
            }
        }
        return best;
    }

    /// <summary>
    /// Finds where a ray from the centre meets the edge, as fractions of the rectangle that serve
    /// both position and texture.
    /// </summary>
    private static (Vector2 Point, Vector2 Uv) EdgePoint(Rect r, Uv uv, float degrees)
    {
        float a = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // Dividing by the larger part pushes the direction out to a square from -1 to 1, and that
        // part is never zero for a unit vector. 45 degrees gives (1, 1), the top right corner
        // whatever the rectangle's shape, and 0 degrees gives the middle of the right edge.
        d /= MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        float fx = d.X * 0.5f + 0.5f, fy = d.Y * 0.5f + 0.5f;
        return (new Vector2(r.X + r.Width * fx, r.Y + r.Height * fy), new Vector2(uv.U(fx), uv.V(fy)));
    }

    /// <summary>
    /// Returns the largest rectangle of the given width to height ratio that fits in r, centred on
    /// the axis that shrinks. With ratio 1, a 200 by 100 rectangle becomes 100 by 100, moved in by
    /// 50.
    /// </summary>
    private static Rect FitAspect(Rect r, float aspect)
    {
        // A flat rectangle or a ratio that is not positive would lead to a division by zero or a
        // negative size, so the rectangle is kept as it is.
        if (r.Height <= 0f || aspect <= 0f) return r;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new Rect(r.Center.X - w * 0.5f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new Rect(r.X, r.Center.Y - h * 0.5f, r.Width, h);
    }

    /// <summary>Texture coordinates of a sprite: left/right, and top/bottom with V growing downward.</summary>
    private readonly record struct Uv(float Left, float Top, float Right, float Bottom)
    {
        /// <summary>U at a fraction of the width from the left.</summary>
        public float U(float fx) => Left + (Right - Left) * fx;

        /// <summary>V at a fraction of the height from the bottom.</summary>
        public float V(float fy) => Bottom + (Top - Bottom) * fy;
    }

    /// <summary>The texture a sprite is drawn from, its coordinates there and the size of one of its pixels in them.</summary>
    private readonly record struct Source(uint Texture, Uv Uv, float TexelWidth, float TexelHeight);
}
