using SteadyAim.Engine;

/// <summary>
/// Sits on the loading screen and starts the loading bar the frame after the screen shows, unless the home
/// button has already started it.
/// </summary>
public sealed class LoadingBarStarter : Component
{
    /// <summary>The screens controller whose bar this screen shows; a setting of the scene.</summary>
    public UIManager? Screens;

    private bool pending;

    protected override void OnEnable() => pending = true;

    protected override void Update()
    {
        if (!pending) return;
        pending = false;
        if (!Screens.Exists()) Log.Error("LoadingBarStarter: no screens controller is set.");
        else if (!Screens.IsLoadingBarFilling) Screens.FillLoadingBar();
    }
}
