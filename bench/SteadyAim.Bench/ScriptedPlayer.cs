using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Bench;

/// <summary>
/// Plays the level the same way every run: finger down on the middle of the screen, hold until the scope is up,
/// lift to fire, wait, repeat. A shot that left the wave's count unchanged is made good by downing the wave's first
/// living enemy as a body hit would, and a route choice is answered with its first route, so every run walks the
/// whole route. A won or lost level is replayed.
/// It allocates nothing per frame.
/// </summary>
public sealed class ScriptedPlayer
{
    private const int IdleFrames = 30;
    private const int HoldFrames = 45;
    private const int AfterShotFrames = 30;
    private const int OutcomeFrames = 90;
    private const int RouteFrames = 40;
    // The level runs at this time scale while a route choice waits for a tap.
    private const float RouteChoiceTimeScale = 0.1f;

    private readonly BenchSession session;
    private int phaseFrames;
    private Phase phase = Phase.Idle;
    private int countAtShot;
    private int outcomeFrames;
    private int routeFrames;

    public ScriptedPlayer(BenchSession session) => this.session = session;

    private enum Phase { Idle, Holding, AfterShot }

    /// <summary>Shots fired and shots made good.</summary>
    public int Shots { get; private set; }
    public int Assists { get; private set; }
    public int Replays { get; private set; }
    public int RoutePicks { get; private set; }

    public void BeforeFrame()
    {
        var world = session.World;
        if (world.Scenes.IsLoadPending) return;
        var level = GameManager.instance;
        if (level.Exists() && (level.IsLevelCleared || level.IsFail))
        {
            Release(world);
            if (++outcomeFrames < OutcomeFrames) return;
            outcomeFrames = 0;
            Replays++;
            phase = Phase.Idle;
            phaseFrames = 0;
            session.Replay();
            return;
        }

        if (level.Exists() && PickingRoute(world, level)) return;

        phaseFrames++;
        switch (phase)
        {
            case Phase.Idle when phaseFrames >= IdleFrames:
                world.Input.SetPointer(Centre(world), true);
                countAtShot = level.Exists() ? level.EnemiesToClearWave : 0;
                Next(Phase.Holding);
                break;
            case Phase.Holding:
                // A slow sideways drag keeps the aim path busy.
                world.Input.SetPointer(Centre(world) + new Vector2(MathF.Sin(phaseFrames * 0.2f) * 6f, 0f), true);
                if (phaseFrames < HoldFrames) break;
                Release(world);
                Shots++;
                Next(Phase.AfterShot);
                break;
            case Phase.AfterShot when phaseFrames >= AfterShotFrames:
                if (level.Exists()) MakeGood(level);
                Next(Phase.Idle);
                break;
        }
    }

    // A route choice is answered with its first route, tapped through its button when it shows.
    private bool PickingRoute(World world, GameManager level)
    {
        if (MathF.Abs(world.Time.TimeScale - RouteChoiceTimeScale) > 1e-4f)
        {
            routeFrames = 0;
            return false;
        }
        Release(world);
        if (++routeFrames < RouteFrames) return true;
        routeFrames = 0;
        RoutePicks++;
        var ui = UIManager.instance;
        var first = ui.Exists() && ui.stateButton.Length > 0 ? ui.stateButton[0] : null;
        var button = first.Exists() && first.ActiveInHierarchy ? first.GetComponent<Button>() : null;
        if (button != null) button.OnClick.Invoke();
        // Without the buttons nothing walks on from slot 0, so take the next route when there is one.
        else level.SelectedCheckPoint(level.stateNumbers >= 2 ? 1 : 0);
        return true;
    }

    private void MakeGood(GameManager level)
    {
        if (!level.IsWaitingOnPoint || level.EnemiesToClearWave != countAtShot || level.EnemiesToClearWave < 1) return;
        var wave = level.EnemiesOnWave;
        int length = Math.Min(level.TotalEnemies, wave.Length);
        for (int i = 0; i < length; i++)
        {
            var enemy = wave[i].Exists() ? wave[i].GetComponent<EnemyAI>() : null;
            if (enemy == null || enemy.IsDead) continue;
            level.EnemiesToClearWave--;
            enemy.Death();
            Assists++;
            return;
        }
    }

    private void Next(Phase next)
    {
        phase = next;
        phaseFrames = 0;
    }

    private static void Release(World world) => world.Input.SetPointer(world.Input.PointerPosition, false);

    private static Vector2 Centre(World world) => new(world.Input.ScreenWidth * 0.5f, world.Input.ScreenHeight * 0.5f);
}
