/// <summary>How a shop item becomes owned.</summary>
public enum ItemUnlock
{
    /// <summary>Owned from the start.</summary>
    Owned,

    /// <summary>Bought for coins once its claim level is reached.</summary>
    Coins,

    /// <summary>Unlocked by a rewarded ad once its claim level is reached.</summary>
    RewardedAd,

    /// <summary>Shown with its lock text and never obtainable.</summary>
    Never,
}
