using SteadyAim.Engine;

/// <summary>The shop's gun panel: seven gun cards, the selected gun's state and its magazine, damage, reload and range bars.</summary>
public class GunInventory : ShopPanel
{
    public Image MagezineFill = null!;
    public Image DamageFill = null!;
    public Image ReloadFill = null!;
    public Image RangeFill = null!;
    public int[] MagezineValue = Array.Empty<int>();
    public int[] DamageValue = Array.Empty<int>();
    public int[] ReloadValue = Array.Empty<int>();
    public int[] RangeValue = Array.Empty<int>();
    public Text magText = null!;
    public Text damageText = null!;
    public Text reloadText = null!;
    public Text rangeText = null!;
    public GameObject NotENoughCash = null!;

    protected override ShopItem[] Items => ShopItems.Guns;
    protected override string EquippedKey => "Gun";
    protected override string SelectionSoundKey => "GunSound";
    protected override float CardScale => 1.1f;
    protected override GameObject NotEnoughCoinsPanel => NotENoughCash;
    protected override string AdPlacement => ShopItems.GunAdPlacement;

    protected override void OnEnable()
    {
        PlayerPrefs.SetInt(ShopItems.Guns[0].OwnedKey, 1);
        SelectedGun(Equipped);
        shopManager.SkinChanged(SavedItem.Read(nameof(GunInventory), "Skin", ShopItems.OutfitCount));
        ScrollBarValue();
        PlayerPrefs.SetInt("SkinSound", 0);
    }

    /// <summary>A gun card's button: selects gun <paramref name="GunID"/>.</summary>
    public void SelectedGun(int GunID) => Select(GunID);

    /// <summary>The buy button.</summary>
    public void GunBuy() => Buy();

    /// <summary>Sets the four bars and their numbers to gun <paramref name="Id"/>.</summary>
    public void FillGunData(int Id)
    {
        FillImage(MagezineFill, 0, Id);
        FillImage(DamageFill, 1, Id);
        FillImage(ReloadFill, 2, Id);
        FillImage(RangeFill, 3, Id);
    }

    /// <summary>Stat <paramref name="Id"/> of gun <paramref name="GunId"/>: its number beside the bar and the bar's tween.</summary>
    public void FillImage(Image Fill, int Id, int GunId)
    {
        float target = a;
        switch (Id)
        {
            case 0:
                target = ShowStat(MagezineValue, GunId, magText) * 0.1f;
                break;
            case 1:
                target = (ShowStat(DamageValue, GunId, damageText) - 70) * 0.01f;
                break;
            case 2:
                target = ShowStat(ReloadValue, GunId, reloadText) * 0.1f;
                break;
            case 3:
                target = (ShowStat(RangeValue, GunId, rangeText) + 40) * 0.01f;
                break;
        }
        TweenStat(Fill, target);
    }

    protected override void FillStats(int item) => FillGunData(item);

    protected override void ShowOnPreview(int item) => shopManager.GunChanged(item);

    protected override void PlaySelectionSound() => SoundManager.instance?.ItemSelectionPlay();

    // The VIP gun sits in the middle of the strip; the later guns at its end.
    private void ScrollBarValue()
    {
        int gun = PlayerPrefs.GetInt("Gun", 0);
        MoveScrollBar(gun == 3 ? 0.5f : gun >= 4 ? 1f : 0f);
    }
}
