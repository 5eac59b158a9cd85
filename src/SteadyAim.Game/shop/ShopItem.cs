/// <summary>
/// One gun or outfit of the shop: how it is obtained, its texts and price, the level that makes it claimable,
/// its reward-track number and its saved keys (built once, so selections build no strings).
/// </summary>
public sealed class ShopItem
{
    public ShopItem(bool isGun, int number, string name, ItemUnlock unlock, string? lockText = null, int claimLevel = 0,
        string? priceText = null, int price = 0, int trackNumber = 0, string? adPlacement = null)
    {
        IsGun = isGun;
        Number = number;
        Name = name;
        Unlock = unlock;
        LockText = lockText;
        ClaimLevel = claimLevel;
        PriceText = priceText;
        Price = price;
        TrackNumber = trackNumber;
        AdPlacement = adPlacement;
        OwnedKey = (isGun ? ShopItems.GunOwnedPrefix : ShopItems.SkinOwnedPrefix) + number;
        ClaimKey = claimLevel > 0 ? (isGun ? ShopItems.GunClaimPrefix : ShopItems.SkinClaimPrefix) + number : null;
        TrackKey = trackNumber > 0 ? ShopItems.TrackPrefix + trackNumber : null;
    }

    public bool IsGun { get; }

    /// <summary>Gun number 0 to 6 or outfit number 0 to 4.</summary>
    public int Number { get; }

    public string Name { get; }
    public ItemUnlock Unlock { get; }

    /// <summary>Shown while the item is locked; null for items owned from the start.</summary>
    public string? LockText { get; }

    /// <summary>The new level number at which victory sets the claim key; 0 when the item has none.</summary>
    public int ClaimLevel { get; }

    public string? PriceText { get; }

    /// <summary>Price in coins; 0 for items that are not sold.</summary>
    public int Price { get; }

    /// <summary>Reward-track number 1 to 9; 0 when the item is not on the track.</summary>
    public int TrackNumber { get; }

    /// <summary>Placement of the rewarded ad that unlocks the item, for ad items.</summary>
    public string? AdPlacement { get; }

    /// <summary>"GunUnlock" or "SkinUnlock" followed by the number: 1 when owned.</summary>
    public string OwnedKey { get; }

    /// <summary>"GunClaim" or "SkinClaim" followed by the number: 1 once the claim level is reached; null without one.</summary>
    public string? ClaimKey { get; }

    /// <summary>"RewardCheck" followed by the track number: 1 once granted; null off the track.</summary>
    public string? TrackKey { get; }
}
