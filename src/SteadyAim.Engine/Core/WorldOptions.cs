namespace SteadyAim.Engine;

/// <summary>Where a world keeps its files and how it behaves on errors.</summary>
public sealed class WorldOptions
{
    /// <summary>Folder of the preference store, logs and event logs.</summary>
    public string DataFolder { get; init; } = DataFolders.Default();

    public string? LogFilePath { get; init; }
    public bool EchoLogToConsole { get; init; } = true;
    public int? RandomSeed { get; init; }
    public bool RethrowExceptions { get; init; }
    public IPlatform? Platform { get; init; }
}
