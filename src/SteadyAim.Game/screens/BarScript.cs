using SteadyAim.Engine;

/// <summary>The route-choice timer bar: its horizontal scale counts down in real time while a route choice is open.</summary>
public partial class BarScript : Component
{
    public GameObject? fillBar;
    public float time;
    public bool IsSelected;
}
