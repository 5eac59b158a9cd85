using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Sdk;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Results;

/// <summary>
/// A route choice at checkpoint <see cref="Start"/> of an eight-checkpoint route, with the ads started and a
/// rewarded ad loaded. The level and screens controllers sit on inactive objects, so only the calls made here run;
/// the route is locked, so the walk on stops at the checkpoint the skip points at.
/// </summary>
internal sealed class RouteChoiceRig : IDisposable
{
    public const int Checkpoints = 8;

    public RouteChoiceRig(int start = 4, bool lastSlotMarked = true)
    {
        Session = GameplayWorld.WithoutScene();
        var world = Session.World;
        Assert.True(Session.Until(() => world.Sdk().Mediation.IsRewardedAdReady(AdsManagerQZ.Instance!.RewardedAdUnitId), 30f), "no rewarded ad loaded");
        Start = start;
        Sound = SoundManager.instance!;

        var screens = Inactive("UIManager");
        Ui = screens.AddComponent<UIManager>();
        Ui.stateButton = new GameObject[RouteChoiceWiring.RouteSlots];
        for (int slot = 0; slot < Ui.stateButton.Length; slot++)
        {
            Ui.stateButton[slot] = new GameObject(world, "Route" + slot);
            new GameObject(world, "Chosen").Transform.SetParent(Ui.stateButton[slot].Transform, false);
        }
        UIManager.instance = Ui;

        Bar = Inactive("TimerBar").AddComponent<BarScript>();
        Level = Inactive("GameManager").AddComponent<GameManager>(gm =>
        {
            gm.CheckPoints = new Transform[Checkpoints];
            for (int i = 0; i < Checkpoints; i++) gm.CheckPoints[i] = new GameObject(world, "CP" + i).Transform;
            gm.totalCheckPoints = Checkpoints;
            gm.ActiveCheckPoint = start;
            gm.IsNextPointLocked = true;
            gm.stateNumbers = 4;
            gm.barScript = Bar;
            gm.adButtons = new GameObject[RouteChoiceWiring.RouteSlots];
            for (int slot = 0; slot < gm.adButtons.Length; slot++)
            {
                gm.adButtons[slot] = new GameObject(world, "AdMark" + slot);
                gm.adButtons[slot].SetActive(lastSlotMarked && slot == RouteChoiceWiring.AdMarkedSlot);
            }
        });
        GameManager.instance = Level;
    }

    public GameplayWorld Session { get; }
    public World World => Session.World;
    public int Start { get; }
    public SoundManager Sound { get; }
    public UIManager Ui { get; }
    public BarScript Bar { get; }
    public GameManager Level { get; }
    public float TimeScale => World.Time.TimeScale;
    public bool HeartbeatOn => Sound.stateSource.Clip != null;

    /// <summary>The player reaches the route-choice checkpoint; the heartbeat starts with the buttons.</summary>
    public void Open()
    {
        Level.StateCheckPoint();
        Sound.StateSoundPlay();
    }

    /// <summary>What the timer bar does when its countdown ends.</summary>
    public void TimeOut()
    {
        if (Bar.IsSelected) return;
        Ui.DisableStateButtons();
        World.Time.TimeScale = 1f;
    }

    /// <summary>Indices of the checkpoints switched off.</summary>
    public int[] Off()
    {
        var off = new List<int>();
        for (int i = 0; i < Checkpoints; i++)
            if (!Level.CheckPoints[i].GameObject.ActiveSelf) off.Add(i);
        return off.ToArray();
    }

    public int AdShows(string placement) => Session.AdShows(placement);

    public void Dispose() => Session.Dispose();

    private GameObject Inactive(string name)
    {
        var go = new GameObject(World, name);
        go.SetActive(false);
        return go;
    }
}
