namespace SteadyAim.Engine;

/// <summary>
/// The enabled components of one type on active objects, kept by the lifecycle as they are enabled and disabled.
/// They stand in the order a walk over the world's objects and their components would meet them, so what is drawn
/// from them comes in the same order every frame.
/// </summary>
public sealed class ComponentRegistry<T> where T : Component
{
    private readonly List<T> entries = new();

    public int Count => entries.Count;

    public T this[int index] => entries[index];

    /// <summary>Puts the component in at its place, or takes it out.</summary>
    internal void Set(T component, bool listed)
    {
        int at = IndexOf(component);
        if (listed && at < 0) entries.Insert(~at, component);
        else if (!listed && at >= 0) entries.RemoveAt(at);
    }

    // Objects are mostly enabled in the order they were made, so most entries land at the end.
    private int IndexOf(T component)
    {
        int low = 0, high = entries.Count - 1;
        while (low <= high)
        {
            int middle = (low + high) >>> 1;
            int order = Compare(entries[middle], component);
            if (order == 0) return middle;
            if (order < 0) low = middle + 1;
            else high = middle - 1;
        }
        return ~low;
    }

    private static int Compare(Component a, Component b)
    {
        int byObject = a.GameObject.CreationOrder.CompareTo(b.GameObject.CreationOrder);
        return byObject != 0 ? byObject : a.AttachOrder.CompareTo(b.AttachOrder);
    }
}
