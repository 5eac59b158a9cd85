using System.Collections.Concurrent;

namespace SteadyAim.Sdk;

/// <summary>Queue of work posted from any thread and run on the main thread at the SDKs' next frame step.</summary>
public sealed class MainThreadExecutor
{
    private readonly ConcurrentQueue<Action> queue = new();
    private readonly BackgroundWork background;

    internal MainThreadExecutor(BackgroundWork background) => this.background = background;

    /// <summary>Runs the action on the main thread; safe from any thread.</summary>
    public void Post(Action action) => queue.Enqueue(action);

    /// <summary>Runs the continuation on the main thread once the task has finished.</summary>
    public void ContinueOnMainThread<T>(Task<T> task, Action<Task<T>> continuation) =>
        background.Track(task.ContinueWith(done => Post(() => continuation(done)), TaskScheduler.Default));

    internal void RunPending(World world)
    {
        // Only what was queued before this step; work posted while running waits for the next frame.
        int count = queue.Count;
        while (count-- > 0 && queue.TryDequeue(out var action)) world.Guard(action);
    }
}
