using SteadyAim.Engine;

/// <summary>Keeps a set piece hidden until the wave of its checkpoint starts, then shows it and rests.</summary>
public sealed class ComesWithWave : Component
{
    public CheckPointsHandler? CheckPoint;
    public GameObject? Target;

    protected override void Update()
    {
        var level = GameManager.instance;
        if (level == null || CheckPoint == null || level.cpHandler != CheckPoint) return;
        Target?.SetActive(true);
        Enabled = false;
    }
}
