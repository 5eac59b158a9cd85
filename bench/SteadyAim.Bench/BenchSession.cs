using SteadyAim.Engine;
using SteadyAim.Sdk;
using SteadyAim.Scenes;

namespace SteadyAim.Bench;

/// <summary>
/// A game session as the splash leaves it (services made, consent not required, privacy accepted), in a throwaway
/// data folder, playing the gameplay scene at its busiest layout. Every frame is a fixed 1/60 s of game time.
/// </summary>
public sealed class BenchSession : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly string dataFolder;

    public BenchSession()
    {
        dataFolder = Path.Combine(Path.GetTempPath(), "steadyaim-bench", Guid.NewGuid().ToString("N"));
        World = new World(new WorldOptions { DataFolder = dataFolder, EchoLogToConsole = false, RandomSeed = 1234 });
        SdkServices.Start(World).Consent.Settings.UserInEeaRegion = false;
        World.Prefs.SetInt("PP", 1);
        GameScenes.Register(World);
        GameServices.Create(World);
        World.Scenes.SceneLoaded += _ => SceneLoads++;
        (Layout, LayoutCount, Characters) = PickBusiestLayout();
        Player = new ScriptedPlayer(this);
    }

    public World World { get; }
    public ScriptedPlayer Player { get; }

    /// <summary>The layout played and how many the level has; 0 of 0 while the scene has no level controller.</summary>
    public int Layout { get; }
    public int LayoutCount { get; }

    /// <summary>Characters (enemies, civilians, bystanders) of the layout played.</summary>
    public int Characters { get; }

    /// <summary>Scene loads so far; the allocation figure leaves out frames that load.</summary>
    public int SceneLoads { get; private set; }

    /// <summary>
    /// Whether the last frame was steady play: it loaded no scene, nor did the frame before, where the new scene's
    /// objects start. Steady play is every other frame.
    /// </summary>
    public bool LastFrameSteady { get; private set; }

    private bool loadedLastFrame;

    /// <summary>One frame: the scripted player's input, then the world's step.</summary>
    public void Step()
    {
        int loads = SceneLoads;
        Player.BeforeFrame();
        World.Step(FrameSeconds);
        bool loaded = SceneLoads != loads;
        LastFrameSteady = !loaded && !loadedLastFrame;
        loadedLastFrame = loaded;
    }

    /// <summary>True while a level is played: its controller is up and the level is neither won nor lost.</summary>
    public bool InPlay => GameManager.instance is { } level && level.Exists() && !level.IsLevelCleared && !level.IsFail;

    /// <summary>One frame and the managed bytes the main thread allocated in it; null for a frame that is not steady play.</summary>
    public long? StepCountingBytes()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return LastFrameSteady ? bytes : null;
    }

    /// <summary>Opens the gameplay scene again at the layout played.</summary>
    public void Replay()
    {
        World.Prefs.SetInt("LevelNumber", Layout);
        World.Scenes.LoadScene(GameScenes.Gameplay);
    }

    // The layout with the most characters, found by opening each; layouts are chosen by the stored level number.
    private (int Layout, int Count, int Characters) PickBusiestLayout()
    {
        World.Prefs.SetInt("LevelNumber", 0);
        World.Scenes.LoadSceneNow(GameScenes.Gameplay);
        var level = GameManager.instance;
        int count = level.Exists() ? level.Levels.Length : 0;
        int best = 0, bestCharacters = CountCharacters();
        for (int i = 1; i < count; i++)
        {
            World.Prefs.SetInt("LevelNumber", i);
            World.Scenes.LoadSceneNow(GameScenes.Gameplay);
            int characters = CountCharacters();
            if (characters > bestCharacters) (best, bestCharacters) = (i, characters);
        }
        World.Prefs.SetInt("LevelNumber", best);
        World.Scenes.LoadSceneNow(GameScenes.Gameplay);
        return (best, count, bestCharacters);
    }

    // The layouts not played are destroyed at the end of the loading frame, so count under the one in use.
    private int CountCharacters()
    {
        var level = GameManager.instance;
        return level.Exists() && level.activeLevel.Exists()
            ? level.activeLevel.GetComponentsInChildren<EnemyAI>(includeInactive: true).Count
            : World.FindObjectsOfType<EnemyAI>(includeInactive: true).Count;
    }

    public void Dispose()
    {
        try { Directory.Delete(dataFolder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
