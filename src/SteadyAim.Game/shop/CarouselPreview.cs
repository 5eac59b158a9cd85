using SteadyAim.Engine;

/// <summary>Binds the carousels' selections to the preview: the chosen item pops and the preview figure shows it.</summary>
public sealed class CarouselPreview : Component
{
    public ShopManager Preview = null!;

    public void GunSelected(GameObject item)
    {
        if (item.GetComponent<GunInfo>() is not { } info) return;
        info.onSelectedGun(info.gunID);
        Preview.GunChanged(info.gunID);
    }

    public void SkinSelected(GameObject item)
    {
        if (item.GetComponent<SkinInfo>() is not { } info) return;
        info.onSelectedGun(info.skinID);
        Preview.SkinChanged(info.skinID);
    }
}
