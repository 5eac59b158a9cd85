/// <summary>A gun of the gun carousel; <see cref="gunID"/> equals its index in the carousel.</summary>
public class GunInfo : CarouselItem
{
    public int gunID;
    public bool isDefault;
    public bool isVIP;
    public int CashValue;
    public int LevelNumber;
    public int rewardCount;

    /// <summary>Pops this item when <paramref name="gun"/> is its id.</summary>
    public void onSelectedGun(int gun)
    {
        if (gun == gunID) Pop();
    }
}
