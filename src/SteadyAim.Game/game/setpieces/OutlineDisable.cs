using SteadyAim.Engine;

/// <summary>When enabled, hides the off-screen arrows and switches off the listed outlines; empty entries are skipped.</summary>
public class OutlineDisable : Component
{
    public Outline?[] highlighter = Array.Empty<Outline?>();
    public GameObject? arrowPool;

    protected override void OnEnable()
    {
        arrowPool?.SetActive(false);
        foreach (var outline in highlighter)
            if (outline != null) outline.Enabled = false;
    }
}
