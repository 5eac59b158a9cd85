using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// The pictures of the guns and outfits, in the colours of their 3D models: the shop's cards and carousels show them
/// by item number, the reward track by track number. Painted once per run and shared by every scene.
/// </summary>
public static class ItemArt
{
    /// <summary>Pixel size of a gun picture, which the track shows at that size.</summary>
    public const int GunWidth = 380, GunHeight = 150;

    /// <summary>Pixel size of the square outfit pictures.</summary>
    public const int OutfitSize = 200;

    private static Sprite[]? guns, outfits, track;

    /// <summary>One picture per gun number.</summary>
    public static Sprite[] GunPictures => guns ??= Paint(ShopItems.GunCount, Gun);

    /// <summary>One picture per outfit number.</summary>
    public static Sprite[] OutfitPictures => outfits ??= Paint(ShopItems.OutfitCount, Outfit);

    /// <summary>The ten reward-track pictures by track number; entry 0, which holds no item, shows outfit 0.</summary>
    public static Sprite[] TrackPictures => track ??= PaintTrack();

    private static Sprite[] Paint(int count, Func<int, Sprite> paint)
    {
        var all = new Sprite[count];
        for (int i = 0; i < all.Length; i++) all[i] = paint(i);
        return all;
    }

    private static Sprite[] PaintTrack()
    {
        var all = new Sprite[ShopItems.TrackLength];
        for (int k = 0; k < all.Length; k++)
        {
            var item = ShopItems.AtTrack(k);
            all[k] = item == null ? OutfitPictures[0] : item.IsGun ? GunPictures[item.Number] : OutfitPictures[item.Number];
        }
        return all;
    }

    // Side view of the rifle: stock, grip, magazine, body, barrel, scope and the fittings of its model.
    private static Sprite Gun(int gun)
    {
        var look = GunModels.Look(gun);
        float barrel = 60f + look.Barrel * 110f;
        var dark = look.Body * 0.6f;
        var lens = Color.FromHex("#6FB8FF");
        var layers = new List<PaintLayer>
        {
            new(p => SpriteFactory.Triangle(p, new(10f, 60f), new(100f, 66f), new(14f, 118f)) - 4f, look.Stock),   // stock
            new(p => ItemPainter.Bar(p, new(118f, 100f), new(104f, 132f), 9f), look.Stock),                         // grip
            new(p => ItemPainter.RoundBox(p, new(166f, 104f), new(12f, 28f), 4f), dark),                             // magazine
            new(p => ItemPainter.RoundBox(p, new(150f, 78f), new(62f, 18f), 6f), look.Body),                         // body
            new(p => ItemPainter.Bar(p, new(200f, 76f), new(200f + barrel, 76f), 5f), dark),                         // barrel
            new(p => ItemPainter.Bar(p, new(130f, 62f), new(130f, 50f), 5f), dark),                                  // scope mounts
            new(p => ItemPainter.Bar(p, new(180f, 62f), new(180f, 50f), 5f), dark),
            new(p => ItemPainter.RoundBox(p, new(155f, 42f), new(52f, 12f), 10f), look.Scope),                       // scope
            new(p => ItemPainter.RoundBox(p, new(206f, 42f), new(4f, 9f), 3f), lens),
        };
        if (look.Brake) layers.Add(new(p => ItemPainter.RoundBox(p, new(204f + barrel, 76f), new(12f, 9f), 2f), look.Scope));
        if (look.Bipod)
        {
            layers.Add(new(p => ItemPainter.Bar(p, new(250f, 82f), new(236f, 126f), 3.5f), dark));
            layers.Add(new(p => ItemPainter.Bar(p, new(250f, 82f), new(266f, 126f), 3.5f), dark));
        }
        return ItemPainter.Paint("Gun " + ShopItems.Guns[gun].Name, GunWidth, GunHeight, layers);
    }

    // The outfit's jacket with a chest band.
    private static Sprite Outfit(int outfit)
    {
        var cloth = OutfitMaterials.Colour(outfit);
        var band = outfit switch
        {
            0 => Color.FromHex("#2F4538"),
            1 => Color.FromHex("#F4B63F"),
            2 => Color.FromHex("#8A6A45"),
            3 => Color.FromHex("#6FB8FF"),
            _ => Color.FromHex("#E5484D"),
        };
        var skin = Color.FromHex("#E3B48F");
        var dark = cloth * 0.6f;
        var layers = new List<PaintLayer>
        {
            new(p => ItemPainter.Bar(p, new(52f, 70f), new(26f, 168f), 18f), dark),                         // left sleeve
            new(p => ItemPainter.Bar(p, new(148f, 70f), new(174f, 168f), 18f), dark),                       // right sleeve
            new(p => ItemPainter.RoundBox(p, new(100f, 118f), new(54f, 72f), 18f), cloth),                   // body
            new(p => ItemPainter.Box(p, new(100f, 110f), new(54f, 10f)), band),                              // chest band
            new(p => ItemPainter.Bar(p, new(100f, 60f), new(100f, 188f), 2.5f), dark),                       // zip
            new(p => Vector2.Distance(p, new(100f, 40f)) - 24f, skin),                                        // neck
            new(p => ItemPainter.RoundBox(p, new(100f, 52f), new(30f, 8f), 6f), dark),                       // collar
        };
        return ItemPainter.Paint("Outfit " + ShopItems.Outfits[outfit].Name, OutfitSize, OutfitSize, layers);
    }
}
