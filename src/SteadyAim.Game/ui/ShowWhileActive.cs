using SteadyAim.Engine;

/// <summary>Keeps another object shown exactly while this one is active, such as a touch pad for a 3D control.</summary>
public sealed class ShowWhileActive : Component
{
    public GameObject? Target;

    protected override void OnEnable() => Target?.SetActive(true);

    protected override void OnDisable()
    {
        if (Target.Exists()) Target.SetActive(false);
    }
}
