using Raylib_cs;

namespace SteadyAim.Desktop;

/// <summary>
/// One TTF face rasterised once at a large size, its glyphs copied into the UI atlas, whose mipmaps let texts of
/// any size sample it cleanly. Glyph metrics are copied out so measuring and drawing need no calls into Raylib.
/// </summary>
internal sealed unsafe class FontFace
{
    public const int BaseSize = 96;
    private const char Fallback = '?';

    private readonly Dictionary<int, int> indexByCodepoint = new();

    public FontFace(string path, UiAtlas atlas, Engine.EngineLog log)
    {
        Font font = default;
        bool owned = false;
        if (File.Exists(path))
        {
            var codepoints = Codepoints();
            font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            owned = Raylib.IsFontValid(font);
        }
        if (!owned)
        {
            log.Error($"Font not loaded: {path}; using Raylib's built-in font.");
            font = Raylib.GetFontDefault();
        }
        Size = font.BaseSize;
        Padding = Math.Min(font.GlyphPadding, UiAtlas.Margin);
        int count = font.GlyphCount;
        Source = new Rectangle[count];
        OffsetX = new float[count];
        OffsetY = new float[count];
        Advance = new float[count];
        for (int i = 0; i < count; i++)
        {
            var glyph = font.Glyphs[i];
            OffsetX[i] = glyph.OffsetX;
            OffsetY[i] = glyph.OffsetY;
            Advance[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
            indexByCodepoint[glyph.Value] = i;
        }
        PackGlyphs(font, atlas, log);
        if (owned) Raylib.UnloadFont(font);
    }

    /// <summary>The pixel size the glyphs were rasterised at.</summary>
    public float Size { get; }

    /// <summary>Clear texels drawn around each glyph so its soft edge is not cut.</summary>
    public int Padding { get; }

    /// <summary>Glyph rectangles in the atlas, without padding; empty for a glyph that found no room.</summary>
    public Rectangle[] Source { get; }
    public float[] OffsetX { get; }
    public float[] OffsetY { get; }

    /// <summary>Pen advance per glyph, at <see cref="Size"/>.</summary>
    public float[] Advance { get; }

    /// <summary>The glyph of a character, or of '?' when the face lacks it.</summary>
    public int GlyphIndex(char c)
    {
        if (indexByCodepoint.TryGetValue(c, out int index)) return index;
        return indexByCodepoint.TryGetValue(Fallback, out index) ? index : 0;
    }

    // Tallest first, so the shelves of the atlas fill evenly.
    private void PackGlyphs(Font font, UiAtlas atlas, Engine.EngineLog log)
    {
        int count = font.GlyphCount;
        var order = new int[count];
        var negativeHeights = new float[count];
        for (int i = 0; i < count; i++)
        {
            order[i] = i;
            negativeHeights[i] = -font.Recs[i].Height;
        }
        Array.Sort(negativeHeights, order);
        int lost = 0;
        foreach (int i in order)
        {
            var image = font.Glyphs[i].Image;
            int w = image.Width, h = image.Height;
            if (w <= 0 || h <= 0 || image.Data == null) continue;
            if (!atlas.TryPlace(w, h, out int x, out int y))
            {
                lost++;
                continue;
            }
            var rgba = Raylib.ImageCopy(image);
            Raylib.ImageFormat(ref rgba, PixelFormat.UncompressedR8G8B8A8);
            atlas.Upload(x, y, w, h, new ReadOnlySpan<byte>(rgba.Data, w * h * 4), extrude: false);
            Raylib.UnloadImage(rgba);
            Source[i] = new Rectangle(x, y, w, h);
        }
        if (lost > 0) log.Error($"The UI atlas had no room for {lost} glyphs; they are not drawn.");
    }

    // Printable ASCII and Latin-1, plus a few signs that game texts use.
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2192, 0x2605, 0x2713, 0x2715, 0x20AC });
        return list.ToArray();
    }
}
