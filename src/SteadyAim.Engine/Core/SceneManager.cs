namespace SteadyAim.Engine;

/// <summary>Scenes by build number, built by code; loads happen at the end of the frame.</summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<int, (string Name, Action<World> Build)> builders = new();
    private readonly List<GameObject> built = new();
    private int? pendingLoad;
    private int buildDepth;

    internal SceneManager(World world)
    {
        this.world = world;
        Persistent = new Scene(-1, "DontDestroyOnLoad");
        ActiveScene = new Scene(-1, "Empty");
    }

    /// <summary>The scene that was loaded last.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects kept across scene loads.</summary>
    public Scene Persistent { get; }

    public int ActiveBuildIndex => ActiveScene.BuildIndex;

    /// <summary>Raised after a scene has been built and its objects woken.</summary>
    public event Action<Scene>? SceneLoaded;

    internal bool IsBuilding => buildDepth > 0;
    internal Scene SceneForNewObjects => ActiveScene;

    public void Register(int buildIndex, string name, Action<World> build) => builders[buildIndex] = (name, build);

    public bool HasScene(int buildIndex) => builders.ContainsKey(buildIndex);

    /// <summary>Asks for a scene to replace the active one at the end of this frame.</summary>
    public void LoadScene(int buildIndex)
    {
        if (!builders.ContainsKey(buildIndex))
        {
            world.Log.Error($"Scene {buildIndex} is not registered.");
            return;
        }
        pendingLoad = buildIndex;
    }

    public bool IsLoadPending => pendingLoad.HasValue;

    /// <summary>Builds objects with their callbacks held back, then wakes them in creation order.</summary>
    public void Build(Action build)
    {
        buildDepth++;
        try { build(); }
        finally { buildDepth--; }
        // A nested build joins the outer batch.
        if (buildDepth > 0) return;
        var batch = built.ToArray();
        built.Clear();
        world.Lifecycle.ActivateBuilt(batch);
    }

    internal void ObjectCreated(GameObject go)
    {
        go.Scene.Objects.Add(go);
        if (IsBuilding) built.Add(go);
    }

    internal void ObjectDestroyed(GameObject go) => go.Scene.Objects.Remove(go);

    internal void MakePersistent(GameObject go)
    {
        if (go.Transform.Parent != null)
        {
            world.Log.Info($"Only root objects can be kept across loads: {go.Name}");
            return;
        }
        MoveToScene(go, Persistent);
    }

    internal void MoveToScene(GameObject go, Scene scene)
    {
        go.Scene.Objects.Remove(go);
        go.Scene = scene;
        scene.Objects.Add(go);
        foreach (var child in go.Transform.Children) MoveToScene(child.GameObject, scene);
    }

    /// <summary>Loads the scene asked for this frame, if any.</summary>
    internal void ProcessPendingLoad()
    {
        if (pendingLoad is not int index) return;
        pendingLoad = null;
        Load(index);
    }

    // Kept apart from the per-frame check: the build closure would otherwise be allocated on every call.
    private void Load(int index)
    {
        var old = ActiveScene;
        foreach (var go in old.Objects.ToArray())
            if (go.Transform.Parent == null) world.Lifecycle.DestroyNow(go);
        old.IsLoaded = false;
        world.Lifecycle.CompactAfterUnload();

        var (name, buildScene) = builders[index];
        ActiveScene = new Scene(index, name);
        world.Render = new RenderSettings();
        world.Log.Info($"Loading scene {index} ({name})");
        Build(() => buildScene(world));
        SceneLoaded?.Invoke(ActiveScene);
    }

    /// <summary>Loads a scene at once; for hosts and tests starting the first scene.</summary>
    public void LoadSceneNow(int buildIndex)
    {
        LoadScene(buildIndex);
        ProcessPendingLoad();
    }
}
