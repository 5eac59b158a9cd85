using SteadyAim.Engine;

/// <summary>A coin or level counter text that refreshes whenever the economy event is raised.</summary>
public class CoinsUpdater : Component
{
    public economyType _economyType;

    // Scene settings.
    internal Text? TextMesh;
    internal string levelPrefix = "";

    // Made with the component, so showing and hiding a counter allocates no delegate.
    private readonly Action update;

    public CoinsUpdater() => update = UpdateCoins;

    protected override void OnEnable() => EventsManager.isUpdateEconomy += update;

    protected override void OnDisable() => EventsManager.isUpdateEconomy -= update;

    public void UpdateCoins()
    {
        TextMesh ??= GetComponentInChildren<Text>(includeInactive: true);
        if (TextMesh == null) return;
        int level = PlayerPrefsManager.LevelNumber;
        switch (_economyType)
        {
            case economyType.levelHeadingTop:
                TextMesh.Content = "Level " + (level + 1);
                break;
            case economyType.levelNumber:
                TextMesh.Content = level <= 8 ? levelPrefix + (level + 1) : (level + 1).ToString();
                break;
            case economyType.Coins:
                TextMesh.Content = PlayerPrefsManager.coinsCount.ToString();
                break;
        }
    }
}
