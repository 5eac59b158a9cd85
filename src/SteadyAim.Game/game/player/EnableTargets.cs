using SteadyAim.Engine;

/// <summary>Gives the free-look camera its follow and look-at targets back whenever this object is enabled.</summary>
public class EnableTargets : Component
{
    public RotatingCamera? script;

    protected override void OnEnable()
    {
        if (script != null) script.ResetTargets();
        else Log.Info($"EnableTargets on {Name}: no free-look camera set.");
    }
}
