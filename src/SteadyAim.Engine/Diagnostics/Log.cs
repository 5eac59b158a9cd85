namespace SteadyAim.Engine;

/// <summary>Game code's way into the debug log of the running world.</summary>
public static class Log
{
    public static void Info(string message) => Target?.Info(message);
    public static void Error(string message) => Target?.Error(message);
    public static void Exception(Exception e) => Target?.Exception(e);

    private static EngineLog? Target => World.HasCurrent ? World.Current.Log : null;
}
