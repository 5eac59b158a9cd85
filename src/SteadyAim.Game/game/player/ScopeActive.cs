using SteadyAim.Engine;

/// <summary>Sits on the scope object; its animation reports when the scope is up.</summary>
public class ScopeActive : Component
{
    /// <summary>Animation event: the scope is up, so the player's aim starts running.</summary>
    public void Changed()
    {
        if (PlayerController.instance.Exists()) PlayerController.instance.IsCameraChanged = true;
        else Log.Info("ScopeActive: no player controller to tell.");
    }
}
