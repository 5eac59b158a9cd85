namespace SteadyAim.Engine;

/// <summary>A loaded scene: its build number, name and the objects that belong to it.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> Objects = new();

    internal Scene(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        Name = name;
    }

    /// <summary>Build number, or -1 for the scene of objects kept across loads.</summary>
    public int BuildIndex { get; }
    public string Name { get; }
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Objects of this scene without a parent.</summary>
    public IEnumerable<GameObject> RootObjects
    {
        get
        {
            foreach (var go in Objects)
                if (go.Transform.Parent == null && !go.IsDestroyed) yield return go;
        }
    }

    public override string ToString() => $"{BuildIndex}:{Name}";
}
