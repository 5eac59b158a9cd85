using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// Copies of one template, reused: <see cref="Get()"/> activates a spare copy (or makes one), <see cref="Release"/> deactivates it.
/// Any inactive copy counts as spare, so an effect that deactivates itself when done (a particle stop action) is reused too.
/// </summary>
public sealed class TemplatePool
{
    private readonly List<GameObject> copies = new();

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
    public int Count
    {
        get
        {
            ForgetDestroyed();
            return copies.Count;
        }
    }

    /// <summary>Copies waiting, inactive, for their next use.</summary>
    public int SpareCount
    {
        get
        {
            int spare = 0;
            foreach (var copy in copies)
                if (!copy.IsDestroyed && !copy.ActiveSelf) spare++;
            return spare;
        }
    }

    /// <summary>Makes spare copies until at least <paramref name="count"/> are waiting; they do not wake until first used.</summary>
    public void Prewarm(int count)
    {
        for (int spare = SpareCount; spare < count; spare++)
            if (MakeInactiveCopy() == null) return;
    }

    /// <summary>Activates a spare copy, or a new one, keeping its placement.</summary>
    public GameObject? Get() => Take(null, default, reuseSpare: true);

    /// <summary>Activates a spare copy, or a new one, placed first so it wakes where it is used.</summary>
    public GameObject? Get(Vector3 position, Quaternion rotation) => Take(position, rotation, reuseSpare: true);

    /// <summary>Activates a new copy even while spare ones wait, placed first: for owners that keep copies in use inactive (a stack of panels).</summary>
    public GameObject? GetNew(Vector3 position, Quaternion rotation) => Take(position, rotation, reuseSpare: false);

    /// <summary>Deactivates a copy of this pool, so the next <see cref="Get()"/> can reuse it.</summary>
    public void Release(GameObject? copy)
    {
        if (copy == null || copy.IsDestroyed) return;
        if (!copies.Contains(copy))
        {
            copy.World.Log.Error($"{copy.Name} was not made by the pool of {Template.Name}; not taken back.");
            return;
        }
        copy.SetActive(false);
    }

    private GameObject? Take(Vector3? position, Quaternion rotation, bool reuseSpare)
    {
        ForgetDestroyed();
        var copy = (reuseSpare ? FirstSpare() : null) ?? MakeInactiveCopy();
        if (copy == null) return null;
        if (position is Vector3 p) copy.Transform.SetPositionAndRotation(p, rotation);
        copy.SetActive(true);
        return copy;
    }

    private GameObject? FirstSpare()
    {
        foreach (var candidate in copies)
            if (!candidate.ActiveSelf) return candidate;
        return null;
    }

    private GameObject? MakeInactiveCopy()
    {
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
        if (copy != null) copies.Add(copy);
        return copy;
    }

    private void ForgetDestroyed() => copies.RemoveAll(static go => go.IsDestroyed);
}
