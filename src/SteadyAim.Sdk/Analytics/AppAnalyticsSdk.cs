namespace SteadyAim.Sdk;

/// <summary>The local app-analytics service: a dependency check on the thread pool, named events with parameters, and its switches.</summary>
public sealed class AppAnalyticsSdk
{
    public const string ServiceName = "app-analytics";

    /// <summary>The predefined user property of the sign-up method.</summary>
    public const string UserPropertySignUpMethod = "sign_up_method";

    private readonly SdkEventLog eventLog;
    private readonly BackgroundWork background;

    internal AppAnalyticsSdk(SdkEventLog eventLog, BackgroundWork background)
    {
        this.eventLog = eventLog;
        this.background = background;
    }

    /// <summary>What the dependency check reports; tests set a failure here.</summary>
    public DependencyStatus DependencyCheckResult { get; set; } = DependencyStatus.Available;

    /// <summary>Checks, and where it can fixes, the service's dependencies; the task completes on a thread-pool thread.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var result = DependencyCheckResult;
        return background.Run(() => result);
    }

    public void LogEvent(string name) => eventLog.Write(ServiceName, name);

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        eventLog.Write(ServiceName, name, (parameterName, parameterValue), static (w, p) => w.WriteString(p.parameterName, p.parameterValue));

    public void LogEvent(string name, params AnalyticsParameter[] parameters) =>
        eventLog.Write(ServiceName, name, parameters, static (w, parameters) =>
        {
            foreach (var p in parameters)
            {
                if (p.Text != null) w.WriteString(p.Name, p.Text);
                else w.WriteNumber(p.Name, p.Number);
            }
        });

    public void SetAnalyticsCollectionEnabled(bool enabled) =>
        eventLog.Write(ServiceName, "set_collection_enabled", enabled, static (w, enabled) => w.WriteBoolean("enabled", enabled));

    public void SetUserProperty(string name, string value) =>
        eventLog.Write(ServiceName, "set_user_property", (name, value), static (w, p) =>
        {
            w.WriteString("name", p.name);
            w.WriteString("value", p.value);
        });

    public void SetSessionTimeoutDuration(TimeSpan timeout) =>
        eventLog.Write(ServiceName, "set_session_timeout", timeout, static (w, timeout) => w.WriteNumber("seconds", timeout.TotalSeconds));
}
