namespace SteadyAim.Engine;

/// <summary>Opt-in callback for the application going to (true) or back from (false) the background.</summary>
public interface IApplicationPauseHandler
{
    void OnApplicationPause(bool paused);
}
