namespace SteadyAim.Desktop;

/// <summary>
/// Places rectangles in shelves (rows) of a fixed area. Every cell starts on a multiple of the alignment
/// and is a multiple of it in size, so the smaller mip levels of one cell never mix with its neighbours.
/// </summary>
internal sealed class AtlasPacker(int width, int height, int alignment)
{
    private readonly List<Shelf> shelves = new();
    private int nextShelfY;

    /// <summary>Area taken by cells so far, as a fraction of the whole.</summary>
    public float Used { get; private set; }

    private sealed class Shelf
    {
        public int Y;
        public int Height;
        public int NextX;
    }

    /// <summary>Finds room for a cell at least <paramref name="cellWidth"/> by <paramref name="cellHeight"/>; false when there is none.</summary>
    public bool TryPlace(int cellWidth, int cellHeight, out int x, out int y)
    {
        int w = Align(Math.Max(1, cellWidth)), h = Align(Math.Max(1, cellHeight));
        x = y = 0;
        if (w > width || h > height) return false;
        // A shelf no more than half again as tall, then a new shelf, then any shelf with room.
        var shelf = Best(w, h, h + h / 2) ?? NewShelf(h) ?? Best(w, h, int.MaxValue);
        if (shelf == null) return false;
        x = shelf.NextX;
        y = shelf.Y;
        shelf.NextX += w;
        Used += (float)w * h / ((float)width * height);
        return true;
    }

    private Shelf? Best(int w, int h, int tallest)
    {
        Shelf? best = null;
        foreach (var shelf in shelves)
            if (shelf.Height >= h && shelf.Height <= tallest && width - shelf.NextX >= w && (best == null || shelf.Height < best.Height))
                best = shelf;
        return best;
    }

    private Shelf? NewShelf(int h)
    {
        if (nextShelfY + h > height) return null;
        var shelf = new Shelf { Y = nextShelfY, Height = h };
        nextShelfY += h;
        shelves.Add(shelf);
        return shelf;
    }

    private int Align(int v) => (v + alignment - 1) / alignment * alignment;
}
