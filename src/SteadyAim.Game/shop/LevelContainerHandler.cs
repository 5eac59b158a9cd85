using SteadyAim.Engine;

/// <summary>
/// The level path of the level selection: ten points on two pages of five. Each enabling shows the page of the next
/// level, marks the points before it on that page finished and gives the next level's point the current mark.
/// </summary>
public class LevelContainerHandler : Component
{
    public List<SelectionPoint> levelPoints = new();
    public int level;

    protected override void OnEnable() => AdjustLevels();

    private void AdjustLevels()
    {
        level = PlayerPrefsManager.LevelNumber % 10;
        if (level < 0 || level >= levelPoints.Count)
        {
            Log.Error($"LevelContainerHandler: level {PlayerPrefsManager.LevelNumber} has no point on a path of {levelPoints.Count}; point 0 is current.");
            level = 0;
        }
        if (level > 4)
        {
            for (int i = 5; i < levelPoints.Count; i++) levelPoints[i].GameObject.SetActive(true);
        }
        else
        {
            for (int i = 0; i < 5 && i < levelPoints.Count; i++) levelPoints[i].GameObject.SetActive(true);
        }
        for (int i = 0; i < level; i++)
            if (levelPoints[i].GameObject.ActiveInHierarchy) levelPoints[i].setFinishedLevel();
        levelPoints[level].ChildEnable();
    }
}
