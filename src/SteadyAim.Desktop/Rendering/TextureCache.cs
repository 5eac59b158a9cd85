/*
 * Maps engine textures to GPU textures for drawing code that asks by id. Get uploads or refreshes
 * on demand and stamps the entry with the current frame; EndFrame advances that frame and
 * periodically unloads entries whose stamp is too old. An id can therefore stop being valid after
 * EndFrame, so callers should ask Get again for each draw.
 */
using Raylib_cs;

namespace SteadyAim.Desktop;

/// <summary>GPU copies of engine textures, uploaded again when a texture's version changes and let go when unused.</summary>
internal sealed class TextureCache : IDisposable
{
    private const int UnusedFramesBeforeRelease = 600;

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public int LastUsedFrame;
    }

    private readonly Dictionary<Engine.Texture, Entry> entries = new();
    private readonly List<Engine.Texture> released = new();
    private int frame;

    /// <summary>The GPU texture id for an engine texture, uploading it first when new or changed.</summary>
    public uint Get(Engine.Texture texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Gpu = Upload(texture), Version = texture.Version };
            entries.Add(texture, entry);
        }
        else if (entry.Version != texture.Version)
        {
            // The same GPU texture is refilled, so its id stays and the pixels must still fit its
            // first size. Only the base level is written, hence the new mipmaps.
            Raylib.UpdateTexture(entry.Gpu, texture.Pixels);
            Raylib.GenTextureMipmaps(ref entry.Gpu);
            entry.Version = texture.Version;
        }
        entry.LastUsedFrame = frame;
        return entry.Gpu.Id;
    }

    /// <summary>Ends a frame: textures not drawn for a while are unloaded.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % UnusedFramesBeforeRelease != 0) return;
        // A sweep at frame 1200 releases a texture last used at 599 (601 frames ago) but keeps one
        // last used at 600.
        foreach (var (texture, entry) in entries)
            if (frame - entry.LastUsedFrame > UnusedFramesBeforeRelease) released.Add(texture);
        foreach (var texture in released)
        {
            Raylib.UnloadTexture(entries[texture].Gpu);
            entries.Remove(texture);
        }
        released.Clear();
    }

    private static unsafe Texture2D Upload(Engine.Texture texture)
    {
        Texture2D gpu;
        // The image borrows the managed pixels, so they stay pinned during the upload and the
        // image itself must not be unloaded.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Raylib.UnloadTexture(entry.Gpu);
        entries.Clear();
    }
}
