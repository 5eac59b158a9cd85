/*
 * Holds the state through which the controller's partial pieces work together. On the reward
 * track, NextRewardInQueue has to run first, since it sets ActiveReward and IsRewardAvailable.
 * ActivateRewardImages then shows that item's picture and stores ActiveFillImage, which FillImage
 * animates. GiveClaimedReward reads ActiveReward only when the ad pays out, so the pick must stay
 * unchanged until then.
 */
using SteadyAim.Engine;

/// <summary>
/// The gameplay scene's screens controller: the start panel, weapon and route buttons, HUD, results and loading bar.
/// Behaviour lives in partial files by concern; the shared fields are declared here.
/// </summary>
public partial class UIManager : Component
{
    public static UIManager? instance;

    /// <summary>
    /// Indexed by track item, odd for guns and even for outfits: item 3 goes to the gun holders.
    /// Its length is also where the search in NextRewardInQueue wraps to 0.
    /// </summary>
    public Sprite[] RewardedItems = Array.Empty<Sprite>();
    public GameObject? startPanel;
    public GameObject? NewItemGun;
    public GameObject? NewItemSkin;
    public GameObject? VictoryBanner;
    public GameObject? VictoryPanel;
    public GameObject? NewItemPanel;
    public GameObject? SkinBlack;
    public GameObject? SkinFill;
    public GameObject? GunBlack;
    public GameObject? GunFill;
    public GameObject? VictoryPanelNoReward;
    public GameObject? LoadingScreen;
    /// <summary>
    /// The default 0 is also a valid item, so IsRewardAvailable tells whether a pick was made.
    /// </summary>
    public int ActiveReward;
    public bool IsRewardAvailable;
    /// <summary>
    /// A failed lookup in ActivateRewardImages leaves the earlier image here.
    /// </summary>
    public Image? ActiveFillImage;
    public int HeadShot;
    public int BodyShot;
    public Text[] HeadShotText = Array.Empty<Text>();
    public Text[] KillsText = Array.Empty<Text>();
    public Text[] LevelEarningText = Array.Empty<Text>();
    public Text[] HeadShotNumberText = Array.Empty<Text>();
    public Text[] KillsNumberText = Array.Empty<Text>();
    public int levelEarnings;
    public int BaseAmount;
    public int zero;
    public int levelearnings3x;
    public Image? loadingFill;
    public Button[] Reward3XButton = Array.Empty<Button>();
    public bool IsLevelFail;
    public GameObject? headShot;
    public GameObject? bodyShot;

    // The sound player cached when the start panel closes; the results buttons click through it.
    internal SoundManager? soundManger;

    public GameObject[] disableBulletUI = Array.Empty<GameObject>();
    public GameObject? TapToShoot;
    public GameObject? Release;
    public GameObject? crouch;
    public GameObject? IndicatorPanel;
    public Image? scope;
    public Image? pistolScope;
    /// <summary>
    /// Indexed by the saved "Gun" number; a number without an entry leaves the scope's sprite as it
    /// was.
    /// </summary>
    public Sprite[] scopeImages = Array.Empty<Sprite>();
    public GameObject? pistolBlack;
    public GameObject? sniperBlack;
    public GameObject? pistolButton;
    public GameObject? sniperButton;
    public Image? pistolOutline;
    public Image? sniperOutline;
    public Transform? pistolCam;
    public Transform? sniperCam;
    public Transform? pistolBulletPos;
    public Transform? sniperBulletPos;
    public GameObject? shootButton;
    public GameObject? timerBar;
    public GameObject[] stateButton = Array.Empty<GameObject>();
    public Sprite[] stateIcon = Array.Empty<Sprite>();
    public Image[] iconSlot = Array.Empty<Image>();
    public string[] stateName = Array.Empty<string>();
    public Text[] stateNameSlot = Array.Empty<Text>();
    public GameObject? hurtUI;
}
