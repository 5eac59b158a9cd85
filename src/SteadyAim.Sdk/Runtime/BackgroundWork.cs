namespace SteadyAim.Sdk;

/// <summary>Work the SDK stand-ins run on thread-pool threads, as the real SDKs may; failures go to the log.</summary>
public sealed class BackgroundWork
{
    private readonly EngineLog log;
    private readonly List<Task> running = new();

    internal BackgroundWork(EngineLog log) => this.log = log;

    internal void Run(Action work) => Track(Task.Run(() => Guard(work)));

    internal Task<T> Run<T>(Func<T> work)
    {
        var task = Task.Run(work);
        Track(task);
        return task;
    }

    /// <summary>Waits until every piece of background work started so far has finished; false on time-out.</summary>
    public bool WaitForAll(TimeSpan timeout)
    {
        Task[] pending;
        lock (running) pending = running.ToArray();
        return Task.WaitAll(pending, timeout);
    }

    internal void Track(Task task)
    {
        lock (running)
        {
            running.RemoveAll(static t => t.IsCompleted);
            running.Add(task);
        }
    }

    private void Guard(Action work)
    {
        try { work(); }
        catch (Exception e) { log.Exception(e); }
    }
}
