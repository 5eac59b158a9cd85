/*
 * Adapts the shared shop panel to outfits: the overrides give ShopPanel the outfit list, the save
 * keys, the coin warning and the ad placement, while the button methods forward to its Select and
 * Buy. Stats flow from FillStats through FillGunData to FillImage, which writes each number with
 * ShowStat and moves its bar with TweenStat. Enabling the panel selects the equipped outfit and
 * also passes the saved gun to shopManager.
 */
using SteadyAim.Engine;

/// <summary>The shop's outfit panel: five outfit cards, the selected outfit's state and its health, armour, speed and intel bars.</summary>
public class SkinInventory : ShopPanel
{
    public Image HealthFill = null!;
    public Image ArmourFill = null!;
    public Image SpeedFill = null!;
    public Image IntelFill = null!;
    public int[] HealthValue = Array.Empty<int>();
    public int[] ArmourValue = Array.Empty<int>();
    public int[] SpeedValue = Array.Empty<int>();
    public int[] IntelValue = Array.Empty<int>();
    public Text healthText = null!;
    public Text armourText = null!;
    public Text speedText = null!;
    public Text intelText = null!;
    public GameObject NoCash = null!;

    protected override ShopItem[] Items => ShopItems.Outfits;
    protected override string EquippedKey => "Skin";
    protected override string SelectionSoundKey => "SkinSound";
    protected override float CardScale => 0.85f;
    protected override GameObject NotEnoughCoinsPanel => NoCash;
    protected override string AdPlacement => ShopItems.SkinAdPlacement;

    protected override void OnEnable()
    {
        SelectedSkin(Equipped);
        shopManager.GunChanged(SavedItem.Read(nameof(SkinInventory), "Gun", ShopItems.GunCount));
        ScrollBarValue();
        PlayerPrefs.SetInt("GunSound", 0);
    }

    /// <summary>An outfit card's button: selects outfit <paramref name="SkinID"/>.</summary>
    public void SelectedSkin(int SkinID) => Select(SkinID);

    /// <summary>The buy button.</summary>
    public void SkinBuy() => Buy();

    /// <summary>Sets the four bars and their numbers to outfit <paramref name="Id"/>.</summary>
    public void FillGunData(int Id)
    {
        FillImage(HealthFill, 0, Id);
        FillImage(ArmourFill, 1, Id);
        FillImage(SpeedFill, 2, Id);
        FillImage(IntelFill, 3, Id);
    }

    /// <summary>Stat <paramref name="Id"/> of outfit <paramref name="SkinID"/>; health fills by the outfit's rank alone.</summary>
    public void FillImage(Image Fill, int Id, int SkinID)
    {
        // A stat id outside 0 to 3 keeps this starting value: no number is written, but the bar
        // still moves.
        float target = a;
        switch (Id)
        {
            case 0:
                // Health fills in fifths by position, so outfit 0 gives 0.2 and outfit 4 gives 1;
                // HealthValue feeds only the text.
                target = (SkinID + 1) * 0.2f;
                ShowStat(HealthValue, SkinID, healthText);
                break;
            case 1:
                target = ShowStat(ArmourValue, SkinID, armourText) * 0.01f;
                break;
            case 2:
                // A speed of 25 fills the bar, as 25 * 0.04 is 1.
                target = ShowStat(SpeedValue, SkinID, speedText) * 0.04f;
                break;
            case 3:
                // The bar starts at 57, so an intel of 107 fills half of it.
                target = (ShowStat(IntelValue, SkinID, intelText) - 57) * 0.01f;
                break;
        }
        TweenStat(Fill, target);
    }

    protected override void FillStats(int item) => FillGunData(item);

    protected override void ShowOnPreview(int item) => shopManager.SkinChanged(item);

    protected override void PlaySelectionSound()
    {
        var sound = SoundManager.instance;
        sound?.ItemSelectionPlay();
        levelUpParticle?.Play();
        sound?.ParticlePlay();
    }

    /// <summary>
    /// Only two positions are used: outfits 0 to 2 scroll to 0, later ones to 1.
    /// </summary>
    private void ScrollBarValue() => MoveScrollBar(PlayerPrefs.GetInt("Skin", 0) >= 3 ? 1f : 0f);
}
