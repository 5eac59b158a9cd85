using SteadyAim.Engine;
using SteadyAim.Sdk;
using SteadyAim.Scenes;

namespace SteadyAim.Tests.Support;

/// <summary>
/// A headless game session as the splash leaves it: statics reset, services kept across loads, the ads
/// start-up chain run (online, no consent form), then the gameplay scene loaded at the stored level.
/// </summary>
public sealed partial class GameplayWorld : IFrameStepper, IDisposable
{
    /// <summary>A session at the gameplay scene, which plays the given layouts (by default the shipped ones).</summary>
    public GameplayWorld(Action<World>? beforeLoad = null, bool online = true, IReadOnlyList<LayoutData>? layouts = null)
        : this(online, makeServices: true, beforeLoad, GameScenes.Gameplay, layouts) { }

    // Every session starts here: a fresh process, online or not, an EU-free user, the game's scenes registered.
    private GameplayWorld(bool online, bool makeServices, Action<World>? beforeLoad, int? firstScene,
        IReadOnlyList<LayoutData>? layouts = null, string? dataFolder = null)
    {
        GameStatics.Reset();
        Platform = new RecordingPlatform { Online = online };
        T = new TestWorld(platform: Platform, dataFolder: dataFolder);
        World.Sdk().Consent.Settings.UserInEeaRegion = false;
        GameScenes.Register(World, layouts: layouts);
        if (makeServices) GameServices.Create(World);
        beforeLoad?.Invoke(World);
        World.Scenes.SceneLoaded += scene => SceneLoads.Add(scene.BuildIndex);
        if (firstScene is int scene) World.Scenes.LoadSceneNow(scene);
    }

    /// <summary>A session with the services the splash makes and no scene: the test builds what it needs.</summary>
    public static GameplayWorld WithoutScene(bool online = true, Action<World>? beforeBuild = null) =>
        new(online, makeServices: true, beforeBuild, firstScene: null);

    /// <summary>A session with nothing built, not even the services; <paramref name="dataFolder"/> keeps saves across sessions.</summary>
    public static GameplayWorld Bare(bool online = true, string? dataFolder = null) =>
        new(online, makeServices: false, beforeLoad: null, firstScene: null, dataFolder: dataFolder);

    public TestWorld T { get; }
    public World World => T.World;
    public RecordingPlatform Platform { get; }

    /// <summary>Steps frames; after each, waits for SDK thread-pool callbacks so the next frame sees what they posted.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            T.Frames(1);
            Assert.True(World.Sdk().Background.WaitForAll(TimeSpan.FromSeconds(10)), "background SDK work did not finish");
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    public bool Until(Func<bool> condition, float maxSeconds = 60f)
    {
        for (int i = 0; i < (int)(maxSeconds * 60f); i++)
        {
            if (condition()) return true;
            Frames(1);
        }
        return condition();
    }

    public void Dispose()
    {
        GameStatics.Reset();
        T.Dispose();
    }
}
