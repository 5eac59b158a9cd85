namespace SteadyAim.Sdk;

/// <summary>The local event-analytics service: progression, design and ad events, written to the event log once started.</summary>
public sealed class EventAnalyticsSdk
{
    public const string ServiceName = "event-analytics";

    private readonly SdkEventLog eventLog;
    private readonly EngineLog log;

    internal EventAnalyticsSdk(SdkEventLog eventLog, EngineLog log)
    {
        this.eventLog = eventLog;
        this.log = log;
    }

    public bool IsInitialized { get; private set; }

    /// <summary>Starts the service; events sent before this are dropped, as the real service drops them.</summary>
    public void Initialize()
    {
        IsInitialized = true;
        eventLog.Write(ServiceName, "initialize");
    }

    /// <summary>A progression event; the status is written by name, or by number when it has none.</summary>
    public void AddProgressionEvent(ProgressionStatus status, string progression)
    {
        if (!Started("progression", progression)) return;
        eventLog.Write(ServiceName, "progression", (status, progression), static (w, p) =>
        {
            w.WriteString("status", EnumText<ProgressionStatus>.Of(p.status));
            w.WriteString("progression", p.progression);
        });
    }

    public void AddDesignEvent(string eventId)
    {
        if (!Started("design", eventId)) return;
        eventLog.Write(ServiceName, "design", eventId, static (w, eventId) => w.WriteString("eventId", eventId));
    }

    public void AddAdEvent(AdAction action, AdEventType adType, string adSdkName, string adPlacement)
    {
        if (!Started("ad", adPlacement)) return;
        eventLog.Write(ServiceName, "ad", (action, adType, adSdkName, adPlacement), static (w, p) =>
        {
            w.WriteString("action", EnumText<AdAction>.Of(p.action));
            w.WriteString("adType", EnumText<AdEventType>.Of(p.adType));
            w.WriteString("adSdkName", p.adSdkName);
            w.WriteString("adPlacement", p.adPlacement);
        });
    }

    private bool Started(string kind, string name)
    {
        if (IsInitialized) return true;
        log.Info($"Event analytics is not started; {kind} event \"{name}\" dropped.");
        return false;
    }
}
