using SteadyAim.Engine;

/// <summary>Hides one controller object when enabled.</summary>
public class controllerOff : Component
{
    public GameObject? controller;

    protected override void OnEnable() => controller?.SetActive(false);
}
