/*
 * Builds a World on a data folder, starts the SDK services on it and then wraps it in a headless
 * host, through which tests advance frames.
 */
using SteadyAim.Engine;
using SteadyAim.Sdk;

namespace SteadyAim.Tests.Support;

/// <summary>A world in a temporary data folder, with the SDK stand-ins started as the host does, that fails the test on any callback exception.</summary>
public sealed class TestWorld : IFrameStepper, IDisposable
{
    public TestWorld(int seed = 1234, IPlatform? platform = null, string? dataFolder = null)
    {
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "steadyaim-tests", Guid.NewGuid().ToString("N"));
        // A folder the caller passes in stays the caller's and outlives Dispose, so a later world
        // can open the same data.
        OwnsFolder = dataFolder == null;
        World = new World(new WorldOptions
        {
            DataFolder = DataFolder,
            EchoLogToConsole = false,
            RandomSeed = seed,
            RethrowExceptions = true,
            Platform = platform,
        });
        SdkServices.Start(World);
        Host = new HeadlessHost(World);
    }

    public string DataFolder { get; }
    private bool OwnsFolder { get; }
    public World World { get; }
    public HeadlessHost Host { get; }

    public void Frames(int count) => Host.RunFrames(count);
    public void Seconds(float seconds) => Host.RunSeconds(seconds);
    public bool Until(Func<bool> condition, int maxFrames = 3600) => Host.RunUntil(condition, maxFrames);

    public void Dispose()
    {
        if (!OwnsFolder) return;
        // Deleting is best effort: a file still in use, or a folder that was never created, does
        // not fail the test.
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
