/// <summary>
/// The item table of the game: the seven guns and five outfits, read by the shop panels, the reward track,
/// the victory's claim keys and the gun and outfit models. Odd track numbers are guns, even ones outfits.
/// </summary>
public static class ShopItems
{
    public const string GunOwnedPrefix = "GunUnlock";
    public const string SkinOwnedPrefix = "SkinUnlock";
    public const string GunClaimPrefix = "GunClaim";
    public const string SkinClaimPrefix = "SkinClaim";
    public const string TrackPrefix = "RewardCheck";

    /// <summary>Entries 0 to 9 of the reward track; entry 0 holds no item.</summary>
    public const int TrackLength = 10;

    public const string GunAdPlacement = "Gun_Ad_Unlock";
    public const string SkinAdPlacement = "Skin_Ad_Unlock";

    public static readonly ShopItem[] Guns =
    {
        new(true, 0, "Scout", ItemUnlock.Owned),
        new(true, 1, "Shadow", ItemUnlock.Coins, "Level 2", 2, "1,000", 1000, 1),
        new(true, 2, "Ranger", ItemUnlock.RewardedAd, "Level 6", 6, trackNumber: 3, adPlacement: GunAdPlacement),
        new(true, 3, "Sandstorm", ItemUnlock.Never, "VIP Offer"),
        new(true, 4, "Glacier", ItemUnlock.Coins, "Level 10", 10, "6,000", 6000, 5),
        new(true, 5, "Crimson", ItemUnlock.Coins, "Level 14", 14, "10,000", 10000, 7),
        new(true, 6, "Midas", ItemUnlock.RewardedAd, "Level 18", 18, trackNumber: 9, adPlacement: GunAdPlacement),
    };

    public static readonly ShopItem[] Outfits =
    {
        new(false, 0, "Woodland", ItemUnlock.Owned),
        new(false, 1, "Navy", ItemUnlock.Coins, "Level 4", 4, "3,000", 3000, 2),
        new(false, 2, "Desert", ItemUnlock.RewardedAd, "Level 8", 8, trackNumber: 4, adPlacement: SkinAdPlacement),
        new(false, 3, "Arctic", ItemUnlock.Coins, "Level 12", 12, "8,000", 8000, 6),
        new(false, 4, "Night", ItemUnlock.RewardedAd, "Level 16", 16, trackNumber: 8, adPlacement: SkinAdPlacement),
    };

    // "RewardCheck0" to "RewardCheck9", made once, so the victory's search of the track builds no keys.
    private static readonly string[] TrackKeys = MakeTrackKeys();

    /// <summary>The saved key of reward-track entry <paramref name="index"/>.</summary>
    public static string TrackKey(int index) => (uint)index < (uint)TrackKeys.Length ? TrackKeys[index] : TrackPrefix + index;

    private static string[] MakeTrackKeys()
    {
        var keys = new string[TrackLength];
        for (int i = 0; i < keys.Length; i++) keys[i] = TrackPrefix + i;
        return keys;
    }

    public static int GunCount => Guns.Length;
    public static int OutfitCount => Outfits.Length;

    /// <summary>The item at a reward-track number, or null for 0 and numbers off the track.</summary>
    public static ShopItem? AtTrack(int trackNumber)
    {
        if (trackNumber <= 0 || trackNumber >= TrackLength) return null;
        var items = trackNumber % 2 == 1 ? Guns : Outfits;
        foreach (var item in items)
            if (item.TrackNumber == trackNumber) return item;
        return null;
    }

    /// <summary>The claim key that victory sets when the level number becomes <paramref name="levelNumber"/>, or null.</summary>
    public static string? ClaimKeyAtLevel(int levelNumber)
    {
        if (levelNumber <= 0) return null;
        foreach (var item in Guns)
            if (item.ClaimLevel == levelNumber) return item.ClaimKey;
        foreach (var item in Outfits)
            if (item.ClaimLevel == levelNumber) return item.ClaimKey;
        return null;
    }
}
