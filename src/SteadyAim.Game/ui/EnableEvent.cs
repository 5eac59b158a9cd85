using SteadyAim.Engine;

/// <summary>Calls its bound methods each time its object is enabled, as the menu's loading screen starts its bar.</summary>
public sealed class EnableEvent : Component
{
    public UiEvent OnEnabled { get; set; } = new();

    protected override void OnEnable() => OnEnabled.Invoke();
}
