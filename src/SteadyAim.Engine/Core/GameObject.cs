namespace SteadyAim.Engine;

/// <summary>A named object in a scene, with a transform, children and components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    // Kept up to date by SetActive, SetParent and destruction, so reading it never walks the parents.
    private bool activeInHierarchy = true;

    /// <summary>Creates an object in the current world's active scene.</summary>
    public GameObject(string name = "GameObject") : this(World.Current, name) { }

    public GameObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        Scene = world.Scenes.SceneForNewObjects;
        CreationOrder = world.NextCreationOrder();
        world.Register(this);
    }

    public override World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>Rises with each object made in the world; registries keep their entries in this order.</summary>
    internal long CreationOrder { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active when this object and every parent is active.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        ActivityMayHaveChanged();
    }

    /// <summary>Works the activity out again after the own flag or the parent changed; the lifecycle hears when it turned.</summary>
    internal void ActivityMayHaveChanged()
    {
        bool wasActive = activeInHierarchy;
        RefreshActivity();
        if (wasActive != activeInHierarchy) World.Lifecycle.HierarchyActivityChanged(this, activeInHierarchy);
    }

    // Works out the activity again from the parent's, and passes a change on to the children.
    private void RefreshActivity()
    {
        var parent = Transform.Parent;
        bool active = activeSelf && !IsDestroyed && (parent == null || parent.GameObject.activeInHierarchy);
        if (active == activeInHierarchy) return;
        activeInHierarchy = active;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.RefreshActivity();
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        RefreshActivity();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent<T>(null);

    /// <summary>Adds a component; <paramref name="configure"/> runs before its first callback, like scene settings.</summary>
    public T AddComponent<T>(Action<T>? configure) where T : Component, new()
    {
        var component = new T();
        AttachComponent(component, c => configure?.Invoke((T)c));
        return component;
    }

    internal void AttachComponent(Component component, Action<Component>? configure)
    {
        component.Attach(this, World.NextCreationOrder());
        components.Add(component);
        configure?.Invoke(component);
        World.Lifecycle.ComponentAdded(component);
    }

    internal void DetachComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed) results.Add(match);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results;
    }

    /// <summary>First component of the type on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Finds a descendant by name or slash-separated path of names.</summary>
    public GameObject? Find(string path) => Transform.Find(path)?.GameObject;

    public override string ToString() => Name;
}
