using Raylib_cs;

namespace SteadyAim.Desktop;

/// <summary>
/// One TTF face rasterised once at a large size with mipmaps, so texts of any size sample it cleanly.
/// Glyph metrics are copied out so measuring and drawing need no calls into Raylib.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    public const int BaseSize = 96;
    private const char Fallback = '?';

    private readonly Dictionary<int, int> indexByCodepoint = new();
    private readonly bool owned;
    private Font font;

    public FontFace(string path, Engine.EngineLog log)
    {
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
        else
        {
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        }
        Size = font.BaseSize;
        Padding = font.GlyphPadding;
        int count = font.GlyphCount;
        Source = new Rectangle[count];
        OffsetX = new float[count];
        OffsetY = new float[count];
        Advance = new float[count];
        for (int i = 0; i < count; i++)
        {
            var glyph = font.Glyphs[i];
            Source[i] = font.Recs[i];
            OffsetX[i] = glyph.OffsetX;
            OffsetY[i] = glyph.OffsetY;
            Advance[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
            indexByCodepoint[glyph.Value] = i;
        }
        TextureWidth = font.Texture.Width;
        TextureHeight = font.Texture.Height;
    }

    /// <summary>The pixel size the glyphs were rasterised at.</summary>
    public float Size { get; }
    public int Padding { get; }
    public uint TextureId => font.Texture.Id;
    public float TextureWidth { get; }
    public float TextureHeight { get; }

    /// <summary>Glyph rectangles in the atlas, without padding.</summary>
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

    // Printable ASCII and Latin-1, plus a few signs that game texts use.
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2192, 0x2605, 0x2713, 0x2715, 0x20AC });
        return list.ToArray();
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(font);
    }
}
