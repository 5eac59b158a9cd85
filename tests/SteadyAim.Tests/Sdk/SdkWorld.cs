using SteadyAim.Engine;
using SteadyAim.Sdk;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Sdk;

/// <summary>A test world with its SDK stand-ins, stepped a frame at a time with background work joined after each frame.</summary>
internal sealed class SdkWorld : IDisposable
{
    public SdkWorld(string? dataFolder = null)
    {
        T = new TestWorld(dataFolder: dataFolder);
        Sdk = T.World.Sdk();
    }

    public TestWorld T { get; }
    public SdkServices Sdk { get; }
    public World World => T.World;

    /// <summary>Steps frames; after each, waits for thread-pool callbacks so the next frame sees what they posted.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            T.Frames(1);
            Assert.True(Sdk.Background.WaitForAll(TimeSpan.FromSeconds(10)), "background SDK work did not finish");
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    public IReadOnlyList<SdkLoggedEvent> Events(string service)
    {
        var found = new List<SdkLoggedEvent>();
        foreach (var e in Sdk.EventLog.ReadAll())
            if (e.Service == service) found.Add(e);
        return found;
    }

    public void Dispose() => T.Dispose();
}
