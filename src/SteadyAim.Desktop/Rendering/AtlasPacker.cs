namespace SteadyAim.Desktop;

/// <summary>
/// Places rectangles in shelves (rows) of a fixed area. Every cell starts on a multiple of <see cref="Alignment"/>
/// and is a multiple of it in size, so the smaller mip levels of one cell never mix with its neighbours.
/// </summary>
internal sealed class AtlasPacker
{
    private readonly List<Shelf> shelves = new();
    private int nextShelfY;

    public AtlasPacker(int width, int height, int alignment)
    {
        Width = width;
        Height = height;
        Alignment = alignment;
    }

    public int Width { get; }
    public int Height { get; }
    public int Alignment { get; }

    /// <summary>Area taken by cells so far, as a fraction of the whole.</summary>
    public float Used { get; private set; }

    private sealed class Shelf
    {
        public int Y;
        public int Height;
        public int NextX;
    }

    /// <summary>Finds room for a cell at least <paramref name="width"/> by <paramref name="height"/>; false when there is none.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        int w = Align(Math.Max(1, width)), h = Align(Math.Max(1, height));
        x = y = 0;
        if (w > Width || h > Height) return false;
        // A shelf no more than half again as tall, then a new shelf, then any shelf with room.
        var shelf = Best(w, h, h + h / 2) ?? NewShelf(h) ?? Best(w, h, int.MaxValue);
        if (shelf == null) return false;
        x = shelf.NextX;
        y = shelf.Y;
        shelf.NextX += w;
        Used += (float)w * h / ((float)Width * Height);
        return true;
    }

    private Shelf? Best(int w, int h, int tallest)
    {
        Shelf? best = null;
        foreach (var shelf in shelves)
            if (shelf.Height >= h && shelf.Height <= tallest && Width - shelf.NextX >= w && (best == null || shelf.Height < best.Height))
                best = shelf;
        return best;
    }

    private Shelf? NewShelf(int h)
    {
        if (nextShelfY + h > Height) return null;
        var shelf = new Shelf { Y = nextShelfY, Height = h };
        nextShelfY += h;
        shelves.Add(shelf);
        return shelf;
    }

    private int Align(int v) => (v + Alignment - 1) / Alignment * Alignment;
}
