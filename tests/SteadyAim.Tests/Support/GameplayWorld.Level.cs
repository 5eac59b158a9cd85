using SteadyAim.Engine;

namespace SteadyAim.Tests.Support;

public sealed partial class GameplayWorld
{
    /// <summary>A session at a stored level with a saved gun and outfit.</summary>
    public static GameplayWorld AtLevel(int level, int gun = 0, int skin = 0, Action<World>? more = null) => new(w =>
    {
        w.Prefs.SetInt("LevelNumber", level);
        w.Prefs.SetInt("Gun", gun);
        w.Prefs.SetInt("Skin", skin);
        more?.Invoke(w);
    });

    public GameManager Level => GameManager.instance ?? throw new InvalidOperationException("no level controller");

    public Transform Player => Level.PlayerTrans!;

    public CheckPointsHandler CheckPoint(int index) => Level.CheckPoints[index].GameObject.GetComponent<CheckPointsHandler>()!;
}
