using SteadyAim.Engine;

public partial class CheckPointsHandler
{
    // A route choice and a hostage hand their data to the level controller as the layout comes up.
    protected override void OnEnable()
    {
        var level = GameManager.instance;
        switch (state)
        {
            case ChechkPointType.StateCp:
                if (level != null) level.stateNumbers = NumberOfStates;
                if (UIManager.instance != null) UIManager.instance.AssignStateNamesandIcon(State1, State2, State3, State4);
                else Log.Error($"CheckPointsHandler on {Name}: no screens controller for the route choice.");
                break;
            case ChechkPointType.Hostage:
                if (level != null) level.HostageSource = hostageAudioSource;
                break;
        }
    }
}
