using System.Numerics;
using SteadyAim.Engine;

/// <summary>
/// What the gun and outfit panels share: the cards with their pop and highlight, the state of the selected item
/// (owned, for coins, for an ad, locked), buying, the rewarded unlock and equipping. The rows come from the item table.
/// </summary>
public abstract class ShopPanel : Component
{
    private const float StatSeconds = 0.5f;
    private const float ScrollSeconds = 1f;

    public TweenAnimation[] ScaleUpAnimation = Array.Empty<TweenAnimation>();
    public GameObject[] Glow = Array.Empty<GameObject>();
    public Text priceText = null!;
    public Text unlockText = null!;
    public GameObject EquipButton = null!;
    public GameObject BuyButton = null!;
    public GameObject RewardButton = null!;
    public GameObject PriceBG = null!;
    public GameObject UnlockAtLevelBG = null!;
    public ShopManager shopManager = null!;
    public Scrollbar scrollBar = null!;
    public ParticleSystem? levelUpParticle;

    // The fill target last computed.
    protected float a;
    protected int selectedItem;
    // The selected item's ownership key as last read.
    protected int check;

    /// <summary>The item now selected.</summary>
    public int SelectedItem => selectedItem;

    /// <summary>The panel's rows of the item table.</summary>
    protected abstract ShopItem[] Items { get; }

    /// <summary>"Gun" or "Skin": the equipped item.</summary>
    protected abstract string EquippedKey { get; }

    /// <summary>"GunSound" or "SkinSound": 0 makes the next selection silent.</summary>
    protected abstract string SelectionSoundKey { get; }

    /// <summary>The scale every card returns to before the selected one pops.</summary>
    protected abstract float CardScale { get; }

    protected abstract GameObject NotEnoughCoinsPanel { get; }

    /// <summary>The placement of the panel's rewarded unlocks.</summary>
    protected abstract string AdPlacement { get; }

    protected abstract void ShowOnPreview(int item);

    protected abstract void PlaySelectionSound();

    protected abstract void FillStats(int item);

    /// <summary>The equipped item, read from the save; a number off the table is logged and read as item 0.</summary>
    protected int Equipped => SavedItem.Read(GetType().Name, EquippedKey, Items.Length);

    /// <summary>Selects an item: its state, the preview, the card pop and highlight, and the stat bars.</summary>
    protected void Select(int item)
    {
        if (PlayerPrefs.GetInt(SelectionSoundKey, 0) != 0) PlaySelectionSound();
        else PlayerPrefs.SetInt(SelectionSoundKey, 1);

        selectedItem = item;
        var row = (uint)item < (uint)Items.Length ? Items[item] : null;
        check = row != null ? PlayerPrefs.GetInt(row.OwnedKey, 0) : 0;
        if (check != 0) ShowOwned(item);
        else ShowNotOwned(row);

        ShowOnPreview(selectedItem);
        PopCard(item);
        for (int i = 0; i < Glow.Length; i++) Glow[i].SetActive(false);
        if ((uint)item < (uint)Glow.Length) Glow[item].SetActive(true);
        FillStats(item);
    }

    /// <summary>Buys the selected coin item when the balance covers its price; otherwise shows the not-enough-coins panel.</summary>
    protected void Buy()
    {
        if ((uint)selectedItem >= (uint)Items.Length) return;
        var row = Items[selectedItem];
        if (row.Unlock != ItemUnlock.Coins) return;
        int balance = PlayerPrefsManager.coinsCount;
        if (balance < row.Price)
        {
            NotEnoughCoinsPanel.SetActive(true);
            return;
        }
        PlayerPrefsManager.coinsCount = balance - row.Price;
        PlayerPrefs.SetInt(row.OwnedKey, 1);
        PlayerPrefs.SetInt(row.TrackKey!, 1);
        EventsManager.UpdateEconomy();
        EquipButton.SetActive(true);
        BuyButton.SetActive(false);
        PriceBG.SetActive(false);
        SoundManager.instance?.BuySoundPlay();
    }

    /// <summary>The watch-ad button: a rewarded ad whose reward unlocks the selected item.</summary>
    public void GetItem()
    {
        var ads = AdsManagerQZ.Instance;
        if (!ads.Exists())
        {
            Log.Error($"{GetType().Name}: no ads manager to show the rewarded ad.");
            return;
        }
        ads.ShowRewardedAd(GiveItemAfterRewarded, AdPlacement);
    }

    /// <summary>The earned reward: the selected item becomes owned and its track entry granted; it is not equipped.</summary>
    public void GiveItemAfterRewarded()
    {
        // Only an ad item can be unlocked this way, so the VIP gun stays out of reach whatever is selected.
        if ((uint)selectedItem >= (uint)Items.Length || Items[selectedItem].Unlock != ItemUnlock.RewardedAd)
        {
            Log.Error($"{GetType().Name}: item {selectedItem} is not unlocked by an ad; the reward grants nothing.");
            return;
        }
        var row = Items[selectedItem];
        PlayerPrefs.SetInt(row.OwnedKey, 1);
        PlayerPrefs.SetInt(row.TrackKey!, 1);
        EquipButton.SetActive(true);
        RewardButton.SetActive(false);
        SoundManager.instance?.RewardedPlay();
    }

    /// <summary>Equips the selected item for the next level.</summary>
    public void EquipItem()
    {
        PlayerPrefs.SetInt(EquippedKey, selectedItem);
        EquipButton.SetActive(false);
        SoundManager.instance?.ButtonClickPlay();
    }

    /// <summary>Tweens a stat bar to <paramref name="target"/> over half a second.</summary>
    protected void TweenStat(Image fill, float target)
    {
        a = target;
        fill.TweenFillAmount(a, StatSeconds);
    }

    /// <summary>Glides the card strip's scrollbar to <paramref name="target"/> over a second.</summary>
    protected void MoveScrollBar(float target) => scrollBar.TweenValue(target, ScrollSeconds);

    /// <summary>Writes an item's stat value beside its bar and returns it; an item with no entry is logged and reads 0.</summary>
    protected static int ShowStat(int[] values, int item, Text text)
    {
        int v = 0;
        if ((uint)item < (uint)values.Length) v = values[item];
        else Log.Error($"Shop: no stat value for item {item}.");
        text.Content = v.ToString();
        return v;
    }

    private void ShowOwned(int item)
    {
        EquipButton.SetActive(item != PlayerPrefs.GetInt(EquippedKey, 0));
        RewardButton.SetActive(false);
        BuyButton.SetActive(false);
        PriceBG.SetActive(false);
        UnlockAtLevelBG.SetActive(false);
    }

    private void ShowNotOwned(ShopItem? row)
    {
        EquipButton.SetActive(false);
        if (row == null || row.Unlock == ItemUnlock.Owned) return;
        bool claimable = row.ClaimKey != null && PlayerPrefs.GetInt(row.ClaimKey, 0) != 0;
        if (row.Unlock == ItemUnlock.Never || !claimable)
        {
            unlockText.Content = row.LockText ?? "";
            UnlockAtLevelBG.SetActive(true);
            BuyButton.SetActive(false);
            RewardButton.SetActive(false);
            PriceBG.SetActive(false);
            return;
        }
        UnlockAtLevelBG.SetActive(false);
        bool coins = row.Unlock == ItemUnlock.Coins;
        BuyButton.SetActive(coins);
        RewardButton.SetActive(!coins);
        if (coins) priceText.Content = row.PriceText ?? "";
        PriceBG.SetActive(coins);
    }

    private void PopCard(int item)
    {
        foreach (var card in ScaleUpAnimation)
        {
            card.Transform.LocalScale = new Vector3(CardScale);
            card.Rewind();
        }
        if ((uint)item < (uint)ScaleUpAnimation.Length) ScaleUpAnimation[item].Play();
    }
}
