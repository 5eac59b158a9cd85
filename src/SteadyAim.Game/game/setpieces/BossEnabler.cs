using SteadyAim.Engine;

/// <summary>The boss-level banner: when shown, its label reads "Boss Level" and the boss picture comes up.</summary>
public class BossEnabler : Component
{
    public GameObject? BossPic;
    public Text? text;

    protected override void OnEnable()
    {
        if (text != null) text.Content = "Boss Level";
        BossPic?.SetActive(true);
    }
}
