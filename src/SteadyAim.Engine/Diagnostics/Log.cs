using System.Runtime.CompilerServices;

namespace SteadyAim.Engine;

/// <summary>Game code's way into the debug log of the running world.</summary>
public static class Log
{
    public static void Info(string message)
    {
        if (Target is { } log) log.Info(message);
        else Console.Error.WriteLine(message);
    }

    /// <summary>An information line from text formatted in place, such as a stack buffer.</summary>
    public static void Info(ReadOnlySpan<char> message)
    {
        if (Target is { } log) log.Info(message);
        else Console.Error.WriteLine(message);
    }

    /// <summary>An information line formatted in a pooled buffer, so its message allocates no string.</summary>
    public static void Info(ref DefaultInterpolatedStringHandler message)
    {
        Info(message.Text);
        message.Clear();
    }

    public static void Error(string message)
    {
        if (Target is { } log) log.Error(message);
        else Console.Error.WriteLine(message);
    }

    public static void Exception(Exception e)
    {
        if (Target is { } log) log.Exception(e);
        else Console.Error.WriteLine(e);
    }

    // A thread with no world of its own (a thread-pool callback) logs to the world that ran last.
    private static EngineLog? Target => (World.HasCurrent ? World.Current : World.LastRun)?.Log;
}
