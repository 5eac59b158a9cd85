using SteadyAim.Engine;

/// <summary>Calls the methods bound to it each time its object is shown, as a panel's appearance would in an animation.</summary>
public sealed class ShownEvent : Component
{
    public readonly UiEvent Shown = new();

    protected override void OnEnable() => Shown.Invoke();
}
