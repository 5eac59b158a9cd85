using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Sdk;

namespace SteadyAim.Bench;

/// <summary>
/// Plays every layout in turn, many times: first a stretch of random input, then the scripted player alone until
/// the level is won or lost. During the random stretch the scripted player still downs the enemies its shots miss,
/// so random play reaches every kind of checkpoint, but the finger is the random one's. A level that has not ended
/// within <see cref="FinishSeconds"/> of the player taking over is stuck, and a callback that throws ends its level;
/// both are reported with where the level stood.
/// </summary>
public sealed class Soak
{
    /// <summary>A generous bound: the longest layout takes the scripted player about a minute.</summary>
    public const float FinishSeconds = 240f;

    private const float MinRandomSeconds = 5f;
    private const float MaxRandomSeconds = 60f;

    private readonly int seed;

    public Soak(int seed) => this.seed = seed;

    public SoakReport Run(int levels)
    {
        var report = new SoakReport();
        using var session = new BenchSession();
        var world = session.World;
        world.RethrowExceptions = true;
        var random = new Random(seed);
        var finger = new RandomFinger(seed);
        for (int i = 0; i < levels; i++)
        {
            int layout = i % session.LayoutCount;
            report.Levels++;
            try
            {
                PlayLevel(session, layout, finger, random.Next((int)(MinRandomSeconds * 60f), (int)(MaxRandomSeconds * 60f)), report, i);
            }
            catch (Exception e)
            {
                report.Threw.Add($"level {i}, {Where(world, layout)}: {e.GetType().Name}: {e.Message}");
                RandomFinger.LetGo(world);
            }
        }
        return report;
    }

    private static void PlayLevel(BenchSession session, int layout, RandomFinger finger, int randomFrames, SoakReport report, int index)
    {
        var world = session.World;
        world.Prefs.SetInt("LevelNumber", layout);
        world.Scenes.LoadSceneNow(GameScenes.Gameplay);
        var player = new ScriptedPlayer(session);
        for (int f = 0; f < randomFrames; f++)
        {
            player.BeforeFrame();
            // Last, so the random input is what the frame sees.
            finger.BeforeFrame(world);
            Step(world);
            if (Ended(report)) return;
        }
        RandomFinger.LetGo(world);

        for (int f = 0; f < (int)(FinishSeconds * 60f); f++)
        {
            // A player closes an ad once it lets them.
            var ad = world.Sdk().Presentation.Current;
            if (ad != null && ad.CanClose) world.Sdk().Presentation.Close();
            player.BeforeFrame();
            Step(world);
            if (Ended(report)) return;
        }
        report.Stuck.Add($"level {index}, {Where(world, layout)}");
    }

    private static void Step(World world)
    {
        world.Step(BenchSession.FrameSeconds);
        // Background work lands on the frame it was asked in, so a seed always plays the same.
        world.Sdk().Background.WaitForAll(TimeSpan.FromSeconds(10));
    }

    private static bool Ended(SoakReport report)
    {
        var level = GameManager.instance;
        if (!level.Exists()) return false;
        if (level.IsLevelCleared) report.Won++;
        else if (level.IsFail) report.Lost++;
        else return false;
        return true;
    }

    private static string Where(World world, int layout)
    {
        var level = GameManager.instance;
        if (!level.Exists()) return $"layout {layout}, scene {world.Scenes.ActiveBuildIndex} with no level controller";
        int at = level.ActiveCheckPoint;
        var handler = (uint)at < (uint)level.CheckPoints.Length ? level.CheckPoints[at]?.GameObject.GetComponent<CheckPointsHandler>() : null;
        string checkpoint = handler == null ? "none" : handler.state + (handler.GameObject.ActiveSelf ? "" : ", switched off");
        return $"layout {layout}, checkpoint {at} of {level.totalCheckPoints} ({checkpoint}), " +
               $"waiting {level.IsWaitingOnPoint}, wave {level.EnemiesToClearWave} of {level.TotalEnemies}, walking on {level.IsMove}, " +
               $"time scale {world.Time.TimeScale}, ad up {world.Sdk().Presentation.Current != null}, input gate {(GameBase.isDisableInput ? "closed" : "open")}";
    }
}
