namespace SteadyAim.Sdk;

/// <summary>Short messages, one on screen at a time and the rest queued, as the phone shows them. Main thread only.</summary>
public sealed class ToastService
{
    public const float ShortSeconds = 2f;
    public const float LongSeconds = 3.5f;

    private readonly EngineLog log;
    private readonly Queue<Toast> waiting = new();

    internal ToastService(EngineLog log) => this.log = log;

    /// <summary>The toast on screen, or null.</summary>
    public Toast? Current { get; private set; }

    /// <summary>Toasts queued behind the current one, oldest first.</summary>
    public IReadOnlyCollection<Toast> Waiting => waiting;

    public void Show(string text, ToastDuration duration = ToastDuration.Short)
    {
        log.Info($"Toast: {text}");
        var toast = new Toast(text ?? "", duration);
        if (Current == null) Current = toast;
        else waiting.Enqueue(toast);
    }

    internal void Tick(float realSeconds)
    {
        if (Current == null) return;
        Current.SecondsLeft -= realSeconds;
        if (Current.SecondsLeft > 0f) return;
        Current = waiting.Count > 0 ? waiting.Dequeue() : null;
    }
}
