namespace SteadyAim.Engine;

/// <summary>
/// Reusable copies of a list to walk while callbacks may change the original; nested walks each get their own.
/// Copies are handed back after the walk, so steady play makes none.
/// </summary>
internal sealed class SnapshotPool<T>
{
    private readonly Stack<List<T>> free = new();

    public List<T> Copy(IReadOnlyList<T> source)
    {
        var copy = free.Count > 0 ? free.Pop() : new List<T>(source.Count);
        for (int i = 0; i < source.Count; i++) copy.Add(source[i]);
        return copy;
    }

    public void Return(List<T> copy)
    {
        copy.Clear();
        free.Push(copy);
    }
}
