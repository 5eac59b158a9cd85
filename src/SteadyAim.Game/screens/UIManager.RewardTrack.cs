using SteadyAim.Engine;

// The reward track: one gun or outfit every two levels, filled halfway at an odd level and claimed at the even one.
public partial class UIManager
{
    private const float TrackFillSeconds = 1.15f;

    /// <summary>Picks the track item for this results screen: the first one not owned after the last one offered.</summary>
    public void NextRewardInQueue()
    {
        int n = RewardedItems.Length;
        if (n == 0)
        {
            Log.Error("UIManager: the reward track has no pictures; no item is offered.");
            return;
        }
        int previous = PlayerPrefs.GetInt("PrevRewardGiven", 0);
        int i = previous;
        // A saved number beyond the track never meets itself again; the pass limit ends such a search.
        for (int pass = 0; pass < ShopItems.TrackLength + n; pass++)
        {
            i++;
            // The bound is tested before the wrap, so a search from 0 ends after the last item.
            if (i >= previous + ShopItems.TrackLength) return;
            i %= n;
            if (PlayerPrefs.GetInt(ShopItems.TrackKey(i), 0) != 1)
            {
                ActiveReward = i;
                if (PlayerPrefsManager.LevelNumber % 2 == 0) PlayerPrefs.SetInt("PrevRewardGiven", i);
                IsRewardAvailable = true;
                return;
            }
            if (i == previous)
            {
                PlayerPrefs.SetInt("AllUnlocked", 1);
                return;
            }
        }
        Log.Error($"UIManager: the saved track item {previous} is outside the track of {n}; no item is offered.");
    }

    /// <summary>Puts the picked item's picture on the track and on the new-item panel.</summary>
    public void ActivateRewardImages()
    {
        if (!IsRewardAvailable) return;
        int k = ActiveReward;
        if ((uint)k >= (uint)RewardedItems.Length)
        {
            Log.Error($"UIManager: track item {k} has no picture.");
            return;
        }
        var picture = RewardedItems[k];
        bool gun = k % 2 == 1;
        // Gun pictures take their sprite's size; outfit pictures keep the size they have.
        ShowTrackPicture(gun ? GunBlack : SkinBlack, picture, gun);
        var fill = ShowTrackPicture(gun ? GunFill : SkinFill, picture, gun);
        if (fill != null) ActiveFillImage = fill;
        ShowTrackPicture(gun ? NewItemGun : NewItemSkin, picture, gun);
    }

    /// <summary>Fills the track picture: to half at an odd level, from half to full at an even one.</summary>
    public void FillImage()
    {
        if (!IsRewardAvailable) return;
        var fill = ActiveFillImage;
        bool even = PlayerPrefsManager.LevelNumber % 2 == 0;
        if (fill == null) Log.Error("UIManager: the track picture has no fill image.");
        else if (even) fill.FillAmount = 0.5f;
        fill?.TweenFillAmount(even ? 1f : 0.5f, TrackFillSeconds);
        if (even) PlayerPrefs.SetInt("PrevRewardGiven", ActiveReward);
    }

    /// <summary>The new-item panel's claim: a rewarded ad whose reward is <see cref="GiveClaimedReward"/>.</summary>
    public void ClaimRewardButton()
    {
        ClickSound();
        Ads("the new-item claim")?.ShowRewardedAd(GiveClaimedReward, "Claimed_New_Item");
    }

    /// <summary>The earned claim: the item becomes owned and the track marks it granted.</summary>
    public void GiveClaimedReward()
    {
        if (ShopItems.AtTrack(ActiveReward) is { } item)
        {
            PlayerPrefs.SetInt(item.OwnedKey, 1);
            PlayerPrefs.SetInt(item.TrackKey!, 1);
        }
        var sound = SoundManager.instance;
        if (sound.Exists()) sound.RewardedPlay();
    }

    private Image? ShowTrackPicture(GameObject? holder, Sprite picture, bool nativeSize)
    {
        if (holder == null)
        {
            Log.Error("UIManager: a reward-track picture is not set.");
            return null;
        }
        holder.SetActive(true);
        var image = holder.GetComponent<Image>();
        if (image == null)
        {
            Log.Error($"UIManager: {holder.Name} has no image.");
            return null;
        }
        image.Sprite = picture;
        if (nativeSize) image.SetNativeSize();
        return image;
    }
}
