using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// Copies of one template, kept inactive between uses: <see cref="Get()"/> activates a spare copy (or makes one),
/// <see cref="Release"/> deactivates it for the next use.
/// </summary>
public sealed class TemplatePool
{
    private readonly HashSet<GameObject> owned = new();
    private readonly List<GameObject> spare = new();

    /// <summary>A pool of copies of <paramref name="template"/>, made as children of <paramref name="parent"/> when one is given.</summary>
    public TemplatePool(GameObject template, Transform? parent = null, int prewarm = 0)
    {
        Template = template;
        Parent = parent;
        Prewarm(prewarm);
    }

    public GameObject Template { get; }
    public Transform? Parent { get; }

    /// <summary>Copies made so far that still exist.</summary>
    public int Count => owned.Count;

    /// <summary>Copies waiting, inactive, for their next use.</summary>
    public int SpareCount => spare.Count;

    /// <summary>Makes spare copies until at least <paramref name="count"/> are waiting; they do not wake until first used.</summary>
    public void Prewarm(int count)
    {
        while (spare.Count < count)
        {
            var copy = MakeInactiveCopy();
            if (copy == null) return;
            spare.Add(copy);
        }
    }

    /// <summary>Activates a spare copy, or a new one, keeping its placement.</summary>
    public GameObject? Get() => Take(null, default);

    /// <summary>Activates a spare copy, or a new one, placed first so it wakes where it is used.</summary>
    public GameObject? Get(Vector3 position, Quaternion rotation) => Take(position, rotation);

    /// <summary>Deactivates a copy of this pool and keeps it for the next <see cref="Get()"/>.</summary>
    public void Release(GameObject? copy)
    {
        if (copy == null || copy.IsDestroyed) return;
        if (!owned.Contains(copy))
        {
            copy.World.Log.Error($"{copy.Name} was not made by the pool of {Template.Name}; not taken back.");
            return;
        }
        copy.SetActive(false);
        if (!spare.Contains(copy)) spare.Add(copy);
    }

    private GameObject? Take(Vector3? position, Quaternion rotation)
    {
        GameObject? copy = null;
        while (spare.Count > 0 && copy == null)
        {
            var last = spare[^1];
            spare.RemoveAt(spare.Count - 1);
            if (last.IsDestroyed) owned.Remove(last);
            else copy = last;
        }
        copy ??= MakeInactiveCopy();
        if (copy == null) return null;
        if (position is Vector3 p) copy.Transform.SetPositionAndRotation(p, rotation);
        copy.SetActive(true);
        return copy;
    }

    private GameObject? MakeInactiveCopy()
    {
        owned.RemoveWhere(static go => go.IsDestroyed);
        if (Template.IsDestroyed)
        {
            Template.World.Log.Error($"The template {Template.Name} of a pool is destroyed; no copy made.");
            return null;
        }
        GameObject? copy = null;
        // Deactivated inside the build, so a spare copy does not wake before it is used.
        Template.World.Scenes.Build(() =>
        {
            copy = Parent != null && !Parent.GameObject.IsDestroyed
                ? EngineObject.Instantiate(Template, Parent)
                : EngineObject.Instantiate(Template);
            copy?.SetActive(false);
        });
        if (copy != null) owned.Add(copy);
        return copy;
    }
}
