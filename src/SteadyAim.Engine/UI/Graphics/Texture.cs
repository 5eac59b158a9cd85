namespace SteadyAim.Engine;

/// <summary>
/// An image made in code: RGBA bytes, row by row from the top. The host uploads it and uploads it again
/// whenever <see cref="Version"/> changes, so call <see cref="MarkChanged"/> after editing <see cref="Pixels"/>.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height)
    {
        Name = name;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Pixels = new byte[Width * Height * 4];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Four bytes (R, G, B, A) per pixel, rows from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>Changes whenever the pixels change.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    /// <summary>Writes one pixel; out-of-range coordinates are ignored. Call <see cref="MarkChanged"/> when done.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = ToByte(color.A);
    }

    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return Color.Clear;
        int i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
