namespace SteadyAim.Engine;

/// <summary>
/// The latest lines of a log, oldest first, in one ring of characters made up front, so keeping a line allocates
/// nothing. A new line drops the oldest lines once either the line count or the characters run out.
/// </summary>
internal sealed class RecentLines
{
    private readonly char[] text;
    private readonly (int Start, int Length)[] lines;
    private int first;
    private int count;
    // Where the next line's characters go.
    private int head;

    public RecentLines(int maxLines, int maxChars)
    {
        lines = new (int, int)[maxLines];
        text = new char[maxChars];
    }

    public int Count => count;

    /// <summary>Keeps a line; one longer than the whole ring keeps its start.</summary>
    public void Add(ReadOnlySpan<char> line)
    {
        if (line.Length > text.Length) line = line[..text.Length];
        if (head + line.Length > text.Length)
        {
            // The line goes to the front; the lines still behind the head are the oldest, and go first.
            while (count > 0 && lines[first].Start >= head) DropOldest();
            head = 0;
        }
        while (count > 0 && Overlaps(lines[first], head, line.Length)) DropOldest();
        if (count == lines.Length) DropOldest();
        line.CopyTo(text.AsSpan(head));
        lines[(first + count) % lines.Length] = (head, line.Length);
        count++;
        head += line.Length;
    }

    /// <summary>Line <paramref name="index"/>, 0 being the oldest kept.</summary>
    public ReadOnlySpan<char> this[int index]
    {
        get
        {
            var (start, length) = lines[(first + index) % lines.Length];
            return text.AsSpan(start, length);
        }
    }

    private void DropOldest()
    {
        first = (first + 1) % lines.Length;
        count--;
    }

    private static bool Overlaps((int Start, int Length) line, int start, int length) =>
        line.Start < start + length && start < line.Start + line.Length;
}
