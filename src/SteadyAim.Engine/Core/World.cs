namespace SteadyAim.Engine;

/// <summary>
/// One running game: its objects, scenes, clocks and services. The host calls <see cref="Step"/> once per frame.
/// Frame order: input, pointer events, starts, fixed steps (fixed update, physics, contacts), frame steps,
/// routines, delayed calls, tweens, late steps, end of frame (routines, destroys, scene loads); the host then draws.
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? current;
    private static volatile World? lastRun;

    private readonly List<GameObject> objects = new();
    private long creationCount;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        RethrowExceptions = options.RethrowExceptions;
        Log = new EngineLog(options.LogFilePath, options.EchoLogToConsole);
        Time = new GameTime();
        Random = new GameRandom(options.RandomSeed);
        Input = new InputState();
        Prefs = new PreferenceStore(Path.Combine(options.DataFolder, "prefs.json"), Log);
        Platform = options.Platform ?? new DesktopPlatform(Log);
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(this);
        Invocations = new InvocationScheduler(this);
        Delayed = new DelayedActions(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenManager(this);
        Ui = new UiSystem(this);
        Audio = new AudioSystem(this);
        Haptics = new HapticFeedback(Time, Log);
        DataFolder = options.DataFolder;
        MakeCurrent();
    }

    /// <summary>The world that code without a world of its own (static helpers, new objects) works in.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread.");

    public static bool HasCurrent => current != null;

    /// <summary>The world made current last, on any thread; null before the first world.</summary>
    public static World? LastRun => lastRun;

    public void MakeCurrent() => current = lastRun = this;

    public string DataFolder { get; }
    public GameTime Time { get; }
    public GameRandom Random { get; }
    public InputState Input { get; }
    public PreferenceStore Prefs { get; }
    public IPlatform Platform { get; }
    public EngineLog Log { get; }
    public SceneManager Scenes { get; }
    public RoutineRunner Routines { get; }
    public InvocationScheduler Invocations { get; }
    public DelayedActions Delayed { get; }
    public PhysicsWorld Physics { get; }
    public TweenManager Tweens { get; }
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }
    public HapticFeedback Haptics { get; }

    /// <summary>What the host adds for the game to find (the platform SDKs); the engine does not use it.</summary>
    public WorldServices Services { get; } = new();
    public RenderSettings Render { get; set; } = new();

    /// <summary>The enabled components on active objects that are walked every frame, by type.</summary>
    public ComponentRegistries Registries { get; } = new();
    internal Lifecycle Lifecycle { get; }

    /// <summary>Tests set this so a failing callback fails the test instead of only being logged.</summary>
    public bool RethrowExceptions { get; set; }

    public bool IsPaused { get; private set; }

    public IReadOnlyList<GameObject> Objects => objects;

    internal long NextCreationOrder() => ++creationCount;

    internal void Register(GameObject go)
    {
        objects.Add(go);
        Scenes.ObjectCreated(go);
    }

    internal void Unregister(GameObject go)
    {
        objects.Remove(go);
        Scenes.ObjectDestroyed(go);
    }

    internal void QueueDestroy(EngineObject target) => Lifecycle.QueueDestroy(target);

    /// <summary>Runs one frame of <paramref name="realSeconds"/> of real time.</summary>
    public void Step(float realSeconds)
    {
        MakeCurrent();
        Time.Advance(realSeconds);
        Input.BeginFrame();
        Ui.ProcessPointer();
        Lifecycle.RunPendingStarts();
        RunFixedSteps();
        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdate();
        Routines.RunFrame();
        Invocations.Run();
        Delayed.Run();
        Tweens.Update();
        Lifecycle.RunLateUpdate();
        Audio.Update();
        Routines.RunEndOfFrame();
        Lifecycle.ProcessDestroys();
        Scenes.ProcessPendingLoad();
        Input.EndFrame();
    }

    private double fixedAccumulator;

    private void RunFixedSteps()
    {
        fixedAccumulator += Time.FrameDeltaTime;
        float step = Time.FixedDeltaTime;
        while (fixedAccumulator >= step - 1e-7)
        {
            fixedAccumulator -= step;
            Time.InFixedStep = true;
            try
            {
                Lifecycle.RunFixedUpdate();
                Physics.Step(step);
                Time.FixedElapsedTime += step;
                Routines.RunAfterFixedStep();
            }
            finally { Time.InFixedStep = false; }
        }
    }

    /// <summary>Tells every component that opts in that the application went to or came back from the background.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        MakeCurrent();
        Ui.FrameMovedOn();
        foreach (var go in objects.ToArray())
        {
            if (go.IsDestroyed) continue;
            foreach (var c in go.Components)
                if (c is IApplicationPauseHandler handler && c.HasAwoken && !c.IsDestroyed)
                    Guard(() => handler.OnApplicationPause(paused));
        }
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in objects)
        {
            if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy)) continue;
            var found = go.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var go in objects)
            if (!go.IsDestroyed && (includeInactive || go.ActiveInHierarchy)) go.GetComponents(results);
        return results;
    }

    public GameObject? FindByName(string name)
    {
        foreach (var go in objects)
            if (!go.IsDestroyed && go.ActiveInHierarchy && go.Name == name) return go;
        return null;
    }

    internal void Guard<T>(T target, Action<T> call) where T : Component
    {
        try { call(target); }
        catch (Exception e) when (!RethrowExceptions)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Runs a callback; what it throws is logged, or rethrown when <see cref="RethrowExceptions"/> is set.</summary>
    public void Guard(Action call)
    {
        try { call(); }
        catch (Exception e) when (!RethrowExceptions)
        {
            Log.Exception(e);
        }
    }
}
