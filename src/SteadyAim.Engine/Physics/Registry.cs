namespace SteadyAim.Engine;

/// <summary>Something a <see cref="Registry{T}"/> holds; it keeps its own slot, so removal needs no search.</summary>
internal interface IRegistryEntry
{
    /// <summary>The slot in its registry, or -1 when not registered.</summary>
    int RegistryIndex { get; set; }
}

/// <summary>An unordered list with constant-time add and remove: the last entry moves into a freed slot.</summary>
internal sealed class Registry<T> where T : class, IRegistryEntry
{
    private readonly List<T> entries = new();

    public int Count => entries.Count;

    public T this[int index] => entries[index];

    /// <summary>Adds the entry; false when it is in already.</summary>
    public bool Add(T entry)
    {
        if (entry.RegistryIndex >= 0) return false;
        entry.RegistryIndex = entries.Count;
        entries.Add(entry);
        return true;
    }

    /// <summary>Removes the entry; false when it was not in.</summary>
    public bool Remove(T entry)
    {
        int index = entry.RegistryIndex;
        if (index < 0) return false;
        int last = entries.Count - 1;
        entries[index] = entries[last];
        entries[index].RegistryIndex = index;
        entries.RemoveAt(last);
        entry.RegistryIndex = -1;
        return true;
    }
}
