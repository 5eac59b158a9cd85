using SteadyAim.Engine;
using SteadyAim.Scenes;

namespace SteadyAim.Tests.Support;

public sealed partial class GameplayWorld
{
    /// <summary>
    /// A session at a stored level with a saved gun and outfit, stepped past the start panel. It plays the shipped
    /// layouts unless given others: a test that leans on a route builds it (see <see cref="TestLayouts"/>).
    /// </summary>
    public static GameplayWorld AtLevel(int level, int gun = 0, int skin = 0, Action<World>? more = null, IReadOnlyList<LayoutData>? layouts = null)
    {
        var g = new GameplayWorld(w =>
        {
            w.Prefs.SetInt("LevelNumber", level);
            w.Prefs.SetInt("Gun", gun);
            w.Prefs.SetInt("Skin", skin);
            more?.Invoke(w);
        }, layouts: layouts);
        g.PastStartPanel();
        return g;
    }

    /// <summary>A session playing one layout built by the test (see <see cref="TestLayouts"/>), stepped past the start panel.</summary>
    public static GameplayWorld On(LayoutData layout, int gun = 0, int skin = 0, Action<World>? more = null) =>
        AtLevel(0, gun, skin, more, [layout]);

    /// <summary>Runs the 2.5 s of real time that the start panel holds the level frozen.</summary>
    public void PastStartPanel()
    {
        Frames(1);
        Assert.True(Until(() => !GameBase.isDisableInput && World.Time.TimeScale == 1f, 5f), "the start panel never let the level go");
    }

    public GameManager Level => GameManager.instance ?? throw new InvalidOperationException("no level controller");

    public Transform Player => Level.PlayerTrans!;

    public CheckPointsHandler CheckPoint(int index) => Level.CheckPoints[index].GameObject.GetComponent<CheckPointsHandler>()!;
}
