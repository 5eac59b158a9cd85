/// <summary>An outfit of the outfit carousel; <see cref="skinID"/> equals its index in the carousel.</summary>
public class SkinInfo : CarouselItem
{
    public int skinID;

    /// <summary>Pops this item when <paramref name="gun"/> is its id.</summary>
    public void onSelectedGun(int gun)
    {
        if (gun == skinID) Pop();
    }
}
