using System.Numerics;
using Raylib_cs;

namespace SteadyAim.Desktop;

/// <summary>
/// One texture holding the font glyphs, a white block and the UI sprites, so the UI draws with few texture switches.
/// Each picture sits in its own aligned cell with a margin: sprites repeat their edge pixels into it, glyphs keep it
/// clear, so neither filtering nor the smaller mip levels bleed a neighbour in. Sprites are packed the first time
/// they are drawn and packed again when their texture changes; the mip levels are made once before the batch is drawn.
/// </summary>
internal sealed unsafe class UiAtlas : IDisposable
{
    public const int Size = 2048;
    /// <summary>Texels around every picture; with cells aligned to it, mip levels down to 1/8 stay clean.</summary>
    public const int Margin = 8;
    /// <summary>Textures with a side longer than this (full-screen overlays) keep a texture of their own.</summary>
    public const int LargestPacked = 512;
    private const int WhiteSide = 16;

    private readonly AtlasPacker packer = new(Size, Size, Margin);
    private readonly Dictionary<Engine.Texture, Placed> placed = new();
    private readonly HashSet<Engine.Texture> refused = new();
    private readonly Engine.EngineLog log;
    // A cell's pixels on their way to the GPU; big enough for the largest sprite, so a sprite first shown in play allocates nothing.
    private byte[] cell = new byte[(LargestPacked + 2 * Margin) * (LargestPacked + 2 * Margin) * 4];
    private Texture2D gpu;
    private bool mipmapsStale;

    private readonly record struct Placed(int X, int Y, int Version);

    public UiAtlas(Engine.EngineLog log)
    {
        this.log = log;
        var clear = Raylib.GenImageColor(Size, Size, new Raylib_cs.Color(255, 255, 255, 0));
        gpu = Raylib.LoadTextureFromImage(clear);
        Raylib.UnloadImage(clear);
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);

        var white = new byte[WhiteSide * WhiteSide * 4];
        Array.Fill(white, (byte)255);
        if (!TryPlace(WhiteSide, WhiteSide, out int x, out int y)) throw new InvalidOperationException("The UI atlas has no room for its white block.");
        Upload(x, y, WhiteSide, WhiteSide, white, extrude: true);
        WhiteUv = new Vector2((x + WhiteSide * 0.5f) / Size, (y + WhiteSide * 0.5f) / Size);
    }

    public uint TextureId => gpu.Id;

    /// <summary>A texture coordinate inside the white block, for untextured quads.</summary>
    public Vector2 WhiteUv { get; }

    /// <summary>
    /// Where a texture's top-left pixel lies in the atlas, packing it on first use and again when it changed;
    /// false for textures kept apart (too large, or no room left).
    /// </summary>
    public bool TryFind(Engine.Texture texture, out Vector2 origin)
    {
        if (placed.TryGetValue(texture, out var at))
        {
            if (at.Version != texture.Version)
            {
                Upload(at.X, at.Y, texture.Width, texture.Height, texture.Pixels, extrude: true);
                placed[texture] = at with { Version = texture.Version };
            }
            origin = new Vector2(at.X, at.Y);
            return true;
        }
        origin = default;
        if (texture.Width > LargestPacked || texture.Height > LargestPacked || refused.Contains(texture)) return false;
        if (!TryPlace(texture.Width, texture.Height, out int x, out int y))
        {
            refused.Add(texture);
            log.Info($"The UI atlas is full ({packer.Used:P0}); {texture.Name} keeps a texture of its own.");
            return false;
        }
        Upload(x, y, texture.Width, texture.Height, texture.Pixels, extrude: true);
        placed.Add(texture, new Placed(x, y, texture.Version));
        origin = new Vector2(x, y);
        return true;
    }

    /// <summary>Reserves a cell for a picture of the given size; its top-left pixel comes back.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        if (!packer.TryPlace(width + 2 * Margin, height + 2 * Margin, out x, out y)) return false;
        x += Margin;
        y += Margin;
        return true;
    }

    /// <summary>
    /// Writes RGBA pixels (rows from the top) at a placed picture, with its margin: the edge pixels repeated when
    /// <paramref name="extrude"/>, else clear white.
    /// </summary>
    public void Upload(int x, int y, int width, int height, ReadOnlySpan<byte> pixels, bool extrude)
    {
        int cellWidth = width + 2 * Margin, cellHeight = height + 2 * Margin;
        if (cell.Length < cellWidth * cellHeight * 4) cell = new byte[cellWidth * cellHeight * 4];
        for (int cy = 0; cy < cellHeight; cy++)
        {
            int sy = cy - Margin;
            bool insideY = (uint)sy < (uint)height;
            for (int cx = 0; cx < cellWidth; cx++)
            {
                int sx = cx - Margin, i = (cy * cellWidth + cx) * 4;
                if (extrude || (insideY && (uint)sx < (uint)width))
                {
                    int s = (Math.Clamp(sy, 0, height - 1) * width + Math.Clamp(sx, 0, width - 1)) * 4;
                    cell[i] = pixels[s];
                    cell[i + 1] = pixels[s + 1];
                    cell[i + 2] = pixels[s + 2];
                    cell[i + 3] = pixels[s + 3];
                }
                else
                {
                    cell[i] = cell[i + 1] = cell[i + 2] = 255;
                    cell[i + 3] = 0;
                }
            }
        }
        fixed (byte* data = cell)
            Raylib.UpdateTextureRec(gpu, new Rectangle(x - Margin, y - Margin, cellWidth, cellHeight), data);
        mipmapsStale = true;
    }

    /// <summary>Remakes the mip levels when pictures were written since; call before the quads drawn with it are flushed.</summary>
    public void PrepareForFlush()
    {
        if (!mipmapsStale) return;
        mipmapsStale = false;
        Raylib.GenTextureMipmaps(ref gpu);
    }

    public void Dispose() => Raylib.UnloadTexture(gpu);
}
