namespace SteadyAim.Desktop;

/// <summary>
/// A text broken into lines that fit a width, measured with a font face. Kept per text element and
/// rebuilt only when the text, size, width or face change.
/// </summary>
internal sealed class TextLines
{
    private readonly List<(int Start, int Length, float Width)> lines = new();
    // The face's glyph of each character, looked up once per build rather than at every draw.
    private int[] glyphs = Array.Empty<int>();

    public string Content { get; private set; } = "";
    public float FontSize { get; private set; }
    public float MaxWidth { get; private set; }
    public bool Wrap { get; private set; }
    public FontFace? Face { get; private set; }

    public int Count => lines.Count;
    public (int Start, int Length, float Width) this[int index] => lines[index];

    /// <summary>The face's glyph for the character at <paramref name="index"/> of the content.</summary>
    public int Glyph(int index) => glyphs[index];

    public bool Matches(string content, float fontSize, float maxWidth, bool wrap, FontFace face) =>
        ReferenceEquals(face, Face) && fontSize == FontSize && wrap == Wrap && (!wrap || maxWidth == MaxWidth) && content == Content;

    /// <summary>Breaks at newlines and, when wrapping, at the last space that fits; a word wider than the line breaks where it must.</summary>
    public void Build(string content, float fontSize, float maxWidth, bool wrap, FontFace face)
    {
        Content = content;
        FontSize = fontSize;
        MaxWidth = maxWidth;
        Wrap = wrap;
        Face = face;
        lines.Clear();
        if (glyphs.Length < content.Length) glyphs = new int[Math.Max(content.Length, glyphs.Length * 2)];
        float scale = fontSize / face.Size;
        int lineStart = 0, lastSpace = -1;
        float width = 0f, widthAtSpace = 0f;
        for (int i = 0; i < content.Length; i++)
        {
            char c = content[i];
            if (c == '\n')
            {
                lines.Add((lineStart, i - lineStart, width));
                lineStart = i + 1;
                lastSpace = -1;
                width = 0f;
                continue;
            }
            int glyph = glyphs[i] = face.GlyphIndex(c);
            float advance = face.Advance[glyph] * scale;
            if (wrap && width + advance > maxWidth && i > lineStart && c != ' ')
            {
                if (lastSpace > lineStart)
                {
                    lines.Add((lineStart, lastSpace - lineStart, widthAtSpace));
                    lineStart = lastSpace + 1;
                    width = Measure(lineStart, i - lineStart, face, scale);
                }
                else
                {
                    lines.Add((lineStart, i - lineStart, width));
                    lineStart = i;
                    width = 0f;
                }
                lastSpace = -1;
            }
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            width += advance;
        }
        lines.Add((lineStart, content.Length - lineStart, width));
    }

    private float Measure(int start, int length, FontFace face, float scale)
    {
        float width = 0f;
        for (int i = start; i < start + length; i++) width += face.Advance[glyphs[i]] * scale;
        return width;
    }
}
