using SteadyAim.Engine;

/// <summary>Shows its ad icon with chance 2 in 3 each time its object is enabled.</summary>
public class AdProbability : Component
{
    /// <summary>The ad icon; a setting of the scene.</summary>
    public GameObject? AdIcon;

    private int rand;

    protected override void OnEnable()
    {
        rand = Random.Range(0, 3);
        if (AdIcon.Exists()) AdIcon.SetActive(rand != 2);
        else Log.Error("AdProbability: no ad icon is set.");
    }
}
