using SteadyAim.Engine;

/// <summary>Turns the new-item panel to its claimed look once the offered item is granted, so the player sees the claim worked.</summary>
public sealed class NewItemClaimView : Component
{
    public GameObject ClaimButton = null!;
    public GameObject Claimed = null!;
    public Text Hint = null!;
    public string ClaimedHint = "";

    private string offerHint = "";
    private string grantedKey = "";
    private bool showsClaimed;

    protected override void Awake() => offerHint = Hint.Content;

    protected override void OnEnable()
    {
        var screens = UIManager.instance;
        grantedKey = screens.Exists() ? "RewardCheck" + screens.ActiveReward : "";
        Show(claimed: false);
        Refresh();
    }

    // The grant arrives from the ad's reward callback while the panel is up.
    protected override void Update() => Refresh();

    private void Refresh()
    {
        bool claimed = grantedKey.Length > 0 && PlayerPrefs.GetInt(grantedKey, 0) == 1;
        if (claimed != showsClaimed) Show(claimed);
    }

    private void Show(bool claimed)
    {
        showsClaimed = claimed;
        ClaimButton.SetActive(!claimed);
        Claimed.SetActive(claimed);
        Hint.Content = claimed ? ClaimedHint : offerHint;
    }
}
