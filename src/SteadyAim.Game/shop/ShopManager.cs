using SteadyAim.Engine;

/// <summary>
/// The menu's controller: switches between the level selection and the shop, dresses the 3D preview (outfit and
/// one gun), picks the live preview camera, opens the small panels and leaves for the level through the loading bar.
/// </summary>
public class ShopManager : Component
{
    private const float LoadingSeconds = 1f;

    public MeshRenderer playerSkinMesh = null!;
    public Material[] PlayerOutfit = Array.Empty<Material>();
    public GameObject[] Guns = Array.Empty<GameObject>();
    public VirtualCamera vCamOutfit = null!;
    public VirtualCamera vCamGun = null!;
    public GameObject LevelSelection = null!;
    public GameObject Shop = null!;
    public GameObject LoadingBar = null!;
    public GameObject SettingsPanel = null!;
    public GameObject MegaPack = null!;
    public GameObject comingSoon = null!;
    public Image Fill = null!;
    public TweenAnimation[] InventoryAnim = Array.Empty<TweenAnimation>();

    /// <summary>The publisher's privacy-policy page; a setting of the scene.</summary>
    public string privacyPolicyUrl = "";

    protected override void OnEnable()
    {
        Time.TimeScale = 1f;
        LevelSelection.SetActive(true);
        Shop.SetActive(false);
    }

    protected override void Start()
    {
        Time.TimeScale = 1f;
        EventsManager.UpdateEconomy();
        ChangeVirtualCamera(false);
        SkinChanged(SavedItem.Index(nameof(ShopManager), "skinPrefs", PlayerPrefsManager.skinPrefs, PlayerOutfit.Length));
        SoundManager.instance?.MainMenuPlay();
    }

    /// <summary>Makes the outfit camera (true) or the gun camera live; the first switch after the menu opens is silent.</summary>
    public void ChangeVirtualCamera(bool isOutfit)
    {
        vCamOutfit.Priority = isOutfit ? 10 : 9;
        vCamGun.Priority = isOutfit ? 9 : 10;
        if (PlayerPrefs.GetInt("VcamFirst", 0) != 0) Click();
        else PlayerPrefs.SetInt("VcamFirst", 1);
    }

    /// <summary>Shows preview gun <paramref name="number"/> alone.</summary>
    public void GunChanged(int number)
    {
        foreach (var gun in Guns) gun.SetActive(false);
        if ((uint)number < (uint)Guns.Length) Guns[number].SetActive(true);
        else Log.Error($"ShopManager: no preview gun {number}.");
    }

    /// <summary>Dresses the preview in outfit <paramref name="number"/>.</summary>
    public void SkinChanged(int number)
    {
        if ((uint)number < (uint)PlayerOutfit.Length) playerSkinMesh.Material = PlayerOutfit[number];
        else Log.Error($"ShopManager: no preview outfit {number}.");
    }

    public void GoToShop()
    {
        Shop.SetActive(true);
        LevelSelection.SetActive(false);
        Click();
    }

    public void GoToLevelSelection()
    {
        LevelSelection.SetActive(true);
        Shop.SetActive(false);
        InventoryAnim[0].Rewind();
        InventoryAnim[1].Rewind();
        PlayerPrefs.SetInt("GunSound", 0);
        PlayerPrefs.SetInt("SkinSound", 0);
        Click();
    }

    /// <summary>Shows the loading screen; the screen itself starts <see cref="GameplayScene"/>.</summary>
    public void Play()
    {
        LoadingBar.SetActive(true);
        PlayerPrefs.SetInt("VcamFirst", 0);
        Click();
    }

    /// <summary>Fills the loading bar over a second of game time, then loads the level.</summary>
    public void GameplayScene() =>
        Fill.TweenFillAmount(1f, LoadingSeconds).OnComplete(() => World.Scenes.LoadScene(2));

    public void OpenMegaPack()
    {
        MegaPack.SetActive(true);
        Click();
    }

    public void OpenSettingsPannel()
    {
        SettingsPanel.SetActive(true);
        Click();
    }

    /// <summary>Opens the privacy-policy page in the browser, silently.</summary>
    public void PrivacyPolicy() => World.Platform.OpenUrl(privacyPolicyUrl);

    /// <summary>The click of a panel's close button; the button's own binding hides the panel.</summary>
    public void Cross() => Click();

    public void ComingSoonButton() => comingSoon.SetActive(true);

    private static void Click() => SoundManager.instance?.ButtonClickPlay();
}
