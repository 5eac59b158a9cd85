using SteadyAim.Engine;
using SteadyAim.Sdk;

/// <summary>Runs the app-analytics service's dependency check when the game starts; its flag gates most app-analytics events.</summary>
public class FireBaseInitializer : Component
{
    /// <summary>The registered initializer.</summary>
    public static FireBaseInitializer? Instance;

    public DependencyStatus _dependencyStatus = DependencyStatus.UnavailableOther;

    /// <summary>The dependency check reported the service available.</summary>
    public bool _firebaseInitialized;

    protected override void Awake()
    {
        if (Instance.Exists()) return;
        DontDestroyOnLoad(GameObject);
        Instance = this;
    }

    protected override void Start() => OnFireBase();

    /// <summary>Checks the service's dependencies; the result is handed back to the main thread.</summary>
    public void OnFireBase()
    {
        var sdk = World.Sdk();
        sdk.MainThread.ContinueOnMainThread(sdk.AppAnalytics.CheckAndFixDependenciesAsync(), task =>
        {
            _dependencyStatus = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            if (_dependencyStatus == DependencyStatus.Available) InitializeFirebase();
            else Log.Error("Could not resolve all app-analytics dependencies: " + _dependencyStatus);
        });
    }

    private void InitializeFirebase() => _firebaseInitialized = true;
}
