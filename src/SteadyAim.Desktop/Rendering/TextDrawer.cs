/*
 * Turns text elements into quads that sample glyphs from the shared UI atlas. Draw keeps one
 * TextLines per text, rebuilds it when its inputs no longer match, then runs DrawLines for each
 * layer: shadow, outline copies and the text itself. DrawLines places the lines by alignment and
 * hands visible glyphs to UiPainter with the element's pixel matrix. EndFrame is meant to run once
 * per frame, because its counter decides when layouts of destroyed texts are dropped.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Desktop;

/// <summary>Draws text elements glyph by glyph in element space, so they rotate and scale with their rectangle.</summary>
internal sealed class TextDrawer
{
    private const int PruneEveryFrames = 600;
    /// <summary>
    /// Unit steps, diagonals included (0.7071² + 0.7071² ≈ 1), so an outline copy moves by
    /// OutlineWidth whichever way it goes.
    /// </summary>
    private static readonly Vector2[] OutlineDirections =
    {
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    private readonly FontFace regular;
    private readonly FontFace bold;
    private readonly uint atlasId;
    private readonly Dictionary<Text, TextLines> layouts = new();
    private readonly List<Text> gone = new();
    private int frame;

    public TextDrawer(UiAtlas atlas, EngineLog log)
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        regular = new FontFace(Path.Combine(folder, "DejaVuSans.ttf"), atlas, log);
        bold = new FontFace(Path.Combine(folder, "DejaVuSans-Bold.ttf"), atlas, log);
        atlasId = atlas.TextureId;
    }

    public void Draw(Text text, RectTransform rt, float alpha)
    {
        if (text.Content.Length == 0) return;
        var face = text.Bold ? bold : regular;
        var rect = rt.Rect;
        if (!layouts.TryGetValue(text, out var lines))
        {
            lines = new TextLines();
            layouts.Add(text, lines);
        }
        // Without wrapping, a new rectangle width keeps the cached lines; DrawLines still aligns
        // them to the current rectangle.
        if (!lines.Matches(text.Content, text.FontSize, rect.Width, text.Wrap, face))
            lines.Build(text.Content, text.FontSize, rect.Width, text.Wrap, face);

        var m = rt.LocalToPixel;
        // Later quads cover earlier ones, so the shadow goes first and the text last.
        if (text.ShadowColor is { } shadow)
            DrawLines(atlasId, text, lines, face, rect, m, text.ShadowOffset, Fade(shadow, alpha));
        if (text.OutlineColor is { } outline)
        {
            var outlineColor = Fade(outline, alpha);
            foreach (var direction in OutlineDirections)
                DrawLines(atlasId, text, lines, face, rect, m, direction * text.OutlineWidth, outlineColor);
        }
        DrawLines(atlasId, text, lines, face, rect, m, Vector2.Zero, Fade(text.Color * text.Tint, alpha));
    }

    /// <summary>Ends a frame: now and then forgets the layouts of destroyed texts.</summary>
    public void EndFrame()
    {
        if (++frame % PruneEveryFrames != 0) return;
        foreach (var text in layouts.Keys)
            if (text.IsDestroyed) gone.Add(text);
        // Removal waits until the key loop is over, so the dictionary is not changed while it is
        // enumerated.
        foreach (var text in gone) layouts.Remove(text);
        gone.Clear();
    }

    private static Raylib_cs.Color Fade(Engine.Color c, float alpha) => SceneColor.ToRaylib(c with { A = c.A * alpha });

    private static void DrawLines(uint texture, Text text, TextLines lines, FontFace face, Rect rect, Matrix3x2 m, Vector2 offset, Raylib_cs.Color color)
    {
        if (color.A == 0) return;
        float size = text.FontSize;
        float lineHeight = size * text.LineSpacing;
        // The last line adds only its size, not its spacing: three lines at size 20 and spacing
        // 1.2 give 24 * 2 + 20 = 68.
        float blockHeight = lineHeight * (lines.Count - 1) + size;
        // Alignment counts row by row, three columns each: value 5 gives column 2 and row 1, so
        // right-aligned and vertically centred.
        int column = (int)text.Alignment % 3, row = (int)text.Alignment / 3;
        float top = row switch
        {
            0 => rect.Y + rect.Height,
            1 => rect.Center.Y + blockHeight * 0.5f,
            _ => rect.Y + blockHeight,
        };
        float scale = size / face.Size;
        float pad = face.Padding;
        const float atlasSize = UiAtlas.Size;
        for (int l = 0; l < lines.Count; l++)
        {
            var (start, length, width) = lines[l];
            float x = column switch
            {
                0 => rect.X,
                1 => rect.Center.X - width * 0.5f,
                _ => rect.X + rect.Width - width,
            } + offset.X;
            float lineTop = top - l * lineHeight + offset.Y;
            for (int i = start; i < start + length; i++)
            {
                int g = lines.Glyph(i);
                var src = face.Source[g];
                // Spaces and empty glyphs draw nothing but still move x by their advance below.
                if (src.Width > 0f && text.Content[i] != ' ')
                {
                    // The quad and its atlas source both grow by the pad on each side, so the
                    // glyph keeps its size: width 10, pad 2 and scale 0.5 give a quad 7 wide.
                    float x0 = x + (face.OffsetX[g] - pad) * scale;
                    float y1 = lineTop - (face.OffsetY[g] - pad) * scale;
                    float x1 = x0 + (src.Width + 2f * pad) * scale;
                    float y0 = y1 - (src.Height + 2f * pad) * scale;
                    UiPainter.Quad(texture, m, x0, y0, x1, y1,
                        (src.X - pad) / atlasSize, (src.Y - pad) / atlasSize,
                        (src.X + src.Width + pad) / atlasSize, (src.Y + src.Height + pad) / atlasSize, color);
                }
                x += face.Advance[g] * scale;
            }
        }
    }
}
